using Engine;
using Engine.UI;
using Game.framework;
using Game.items;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.items;

/// <summary>
/// A new game on the real content with the kit's and the item screens' templates and recording
/// fakes of the player model's seams; optionally the bag of a long game.
/// </summary>
internal sealed class ItemsBed : IDisposable
{
    public ItemsBed(bool longBag = false)
    {
        Boot = new PlayerBoot(fakes: true);
        UITemplates.Register(Boot.World);
        ItemsTemplates.Register(Boot.World);
        if (longBag)
            LongGameBag.Fill();
        F.Tips.Texts.Clear();
    }

    public PlayerBoot Boot { get; }
    public PlayerBoot.Fakes F => Boot.F!;
    public PlayerInfoMgr Info => Boot.Info;
    public UIMgr UI => UIMgr.GetInstance();

    /// <summary>Opens a panel by name on the top layer and steps until it is there.</summary>
    public T Open<T>(string name, Action<T>? init = null) where T : BasePanel
    {
        UI.ShowPanel(name, init, E_UI_Layer.Top);
        Until(() => UI.GetPanel<T>(name) != null);
        Boot.W.Step();
        return UI.GetPanel<T>(name)!;
    }

    /// <summary>Opens the bag as the main screen does: the bag state first.</summary>
    public BagPanel OpenBag()
    {
        UI.e_UI_State = E_UI_State.Bag;
        var bag = Open<BagPanel>(BagPanel.PanelNameConst);
        Until(() => bag.Sv.nowShowItems.Count > 0 && bag.Sv.nowShowItems.Values.All(v => v != null));
        return bag;
    }

    public void Until(Func<bool> condition) => Assert.True(Boot.W.Host.StepUntil(condition, 30));

    /// <summary>Presses a named control of a panel (it must be on top there).</summary>
    public void Press(BasePanel panel, string name)
    {
        var go = panel.transform.FindDeep(name)!.gameObject;
        var hit = Engine.UI.Raycaster.Raycast(Boot.World, Engine.Hosting.HeadlessHost.ScreenCenter(go));
        Assert.True(Boot.W.Host.Click(go), name + " is covered by " + hit?.name + " of " + hit?.transform.parent?.name);
        Boot.W.Step();
    }

    public bool IsOpen(string name) => UI.GetPanel<BasePanel>(name) != null;

    /// <summary>The records the grid's live cells show, by slot.</summary>
    public static Dictionary<int, ItemInfo?> Shown(BagPanel bag) =>
        bag.Sv.nowShowItems.Where(e => e.Value != null).ToDictionary(e => e.Key, e => e.Value!.GetComponent<BagItem>()!.iteminfo);

    public void Dispose() => Boot.Dispose();
}
