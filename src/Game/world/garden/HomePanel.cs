using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The garden page of the manor: one page of 12 numbered soils (the page the manor overlay's
/// arrows choose), the herb bag and the bonus-list buttons. It lives on the manor overlay and
/// draws itself each time the manor shows; while shown it plants the seeds the player uses.
/// </summary>
public sealed class HomePanel : BasePanel
{
    public const string DanyaoAttrPanel = "DanyaoAttrPanel";

    /// <summary>The anchors of the 12 soil positions, in position order.</summary>
    public List<GameObject> homeSoilItems = new();

    /// <summary>The tile shown at each position 0 to 11.</summary>
    public Dictionary<int, GameObject> SoilItems { get; } = new();

    /// <summary>The soil chosen by the last tap on a free soil; −1 = none.</summary>
    public int nowindex = -1;

    /// <summary>The page drawn last.</summary>
    public int nowSoilSheet;

    Action<int>? onSoil;
    Action? onRedraw;
    Action<ItemInfo>? onPlant;
    bool wired;

    /// <summary>Draws of the page so far; a tile that arrives for an earlier draw is not shown.</summary>
    int generation;

    public override IEnumerable<string> RequiredControls => ["btn_attr", "btn_homebag"];

    protected override void OnEnable()
    {
        WireButtons();
        nowindex = -1;
        InitHomeElixirInfo();
        if (onSoil != null)
            return;
        onSoil = SetIndex;
        onRedraw = InitHomeElixirInfo;
        onPlant = AddHomeElixir;
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.ClickElixirSoil, onSoil);
        events.AddEventListener(EventDefine.UpdateHomeElixirPanel, onRedraw);
        events.AddEventListener(EventDefine.AddHomeElixir, onPlant);
    }

    /// <summary>
    /// On the manor overlay the page wakes while its children are still hidden, so its buttons are
    /// not among its looked-up controls: they are wired here, once.
    /// </summary>
    void WireButtons()
    {
        if (wired)
            return;
        wired = true;
        foreach (var name in RequiredControls)
        {
            if (GetControl<Button>(name) != null)
                continue;
            var button = name;
            transform.FindDeep(button)?.gameObject.GetComponent<Button>()?.onClick.AddListener(() => OnClick(button));
        }
    }

    protected override void OnDisable()
    {
        Leave();
        // The bag or list this page opened closes with it.
        HideSonPanel("");
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
    }

    void Leave()
    {
        if (onSoil == null)
            return;
        var events = EventCenter.GetInstance();
        events.RemoveEventListener(EventDefine.ClickElixirSoil, onSoil);
        events.RemoveEventListener(EventDefine.UpdateHomeElixirPanel, onRedraw!);
        events.RemoveEventListener(EventDefine.AddHomeElixir, onPlant!);
        onSoil = null;
    }

    protected override void OnClick(string btnName)
    {
        var ui = UIMgr.GetInstance();
        switch (btnName)
        {
            case "btn_attr":
                ui.ShowPanel<BasePanel>(DanyaoAttrPanel, null, E_UI_Layer.Top);
                HideSonPanel(DanyaoAttrPanel);
                break;
            case "btn_homebag":
                ui.ShowPanel<HomeBagPanel>(HomeBagPanel.PanelNameConst, null, E_UI_Layer.Top);
                HideSonPanel(HomeBagPanel.PanelNameConst);
                break;
        }
    }

    public void SetIndex(int index) => nowindex = index;

    /// <summary>Draws the page the overlay's arrows chose: each position asks the pool for its soil's tile.</summary>
    public void InitHomeElixirInfo()
    {
        var page = Math.Clamp(DailyInfoMgr.GetInstance().nowSoilSheet, 0, GardenRules.LastPage);
        nowSoilSheet = page;
        var gen = ++generation;
        for (var k = 0; k < GardenRules.PageSize && k < homeSoilItems.Count; k++)
        {
            var soil = GardenRules.PageSize * page + k;
            var path = GardenTemplates.TilePath(GardenRules.TileName(soil));
            var position = k;
            PoolMgr.GetInstance().GetObj(path, tile => Arrive(tile, position, soil, gen));
        }
    }

    void Arrive(GameObject tile, int k, int soil, int gen)
    {
        if (gen != generation || this.IsNullOrDestroyed() || homeSoilItems[k].IsNullOrDestroyed())
        {
            PoolMgr.GetInstance().PushObj(tile.name, tile);
            return;
        }
        tile.transform.SetParent(homeSoilItems[k].transform, false);
        tile.transform.localScale = Vector3.One;
        tile.transform.localPosition = Vector3.Zero;
        if (tile.GetComponent<HomeSoilItem>() is { } item)
        {
            item.index = soil;
            item.InitInfo();
        }
        if (SoilItems.TryGetValue(k, out var old) && old != tile && !old.IsNullOrDestroyed())
            PoolMgr.GetInstance().PushObj(old.name, old);
        SoilItems[k] = tile;
    }

    /// <summary>Plants a used seed: the tapped soil first, else the lowest free ones.</summary>
    public void AddHomeElixir(ItemInfo itemInfoReduce)
    {
        if (nowindex == -1)
            nowindex = CreatIndex();
        GardenRules.Plant(itemInfoReduce, nowindex);
        nowindex = -1;
    }

    public int CreatIndex() => GardenRules.CreatIndex();
}
