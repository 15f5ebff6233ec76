using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.ui.cells;

/// <summary>A detail panel that records the records it is handed.</summary>
sealed class DetailProbe : BasePanel, IItemInfoPanel
{
    public List<ItemInfo> shown = new();

    public void InitInfo(ItemInfo iteminfo) => shown.Add(iteminfo);
}

/// <summary>
/// A game booted on the real content with the kit's cell and reward templates, and cells made
/// from those templates under the canvas.
/// </summary>
sealed class CellBed : IDisposable
{
    public static readonly string[] DetailPanels =
        [ItemDetails.EquipInfoPanel, ItemDetails.HomeSoilItemBagDetail, ItemDetails.ItemBagDetailInfo, ItemDetails.ItemDetailInfo];

    public CellBed(bool fakes = false)
    {
        Boot = new PlayerBoot(fakes: fakes);
        CellTemplates.Register(World);
        RewardTemplates.Register(World);
        UI = UIMgr.GetInstance();
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public UIMgr UI { get; }

    /// <summary>Registers a recording detail panel under each detail panel's name.</summary>
    public void RegisterDetailPanels()
    {
        foreach (var name in DetailPanels)
            World.Resources.RegisterTemplate(ResMgr.Panel_Url + name, () =>
            {
                var root = UIBuild.Stretched(name);
                root.AddComponent<DetailProbe>();
                return root;
            });
    }

    /// <summary>A cell of template name on the canvas, awake and laid out.</summary>
    public T Cell<T>(string name) where T : Component
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + name)!;
        go.transform.SetParent(UI.mid, false);
        W.Step();
        return go.GetComponent<T>()!;
    }

    /// <summary>The open detail panels, by name.</summary>
    public Dictionary<string, DetailProbe> OpenDetails() =>
        DetailPanels.Select(n => (n, p: UI.GetPanel<DetailProbe>(n))).Where(x => x.p != null).ToDictionary(x => x.n, x => x.p!);

    public static string? Frame(Image image) => image.gameObject.activeSelf ? image.sprite?.name : null;

    public static string? Shown(Text text) => text.gameObject.activeSelf ? text.text : null;

    public void Dispose() => Boot.Dispose();
}
