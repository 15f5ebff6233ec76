using Engine;
using Game.framework;
using Game.player;

namespace Game.items;

/// <summary>
/// The treasure screen on the item gallery page, when the setting <see cref="ScreenSetting"/> names
/// a view: 0 the spirit treasures, 1 the natal treasure's choose page, 2 a bound and refined natal
/// treasure, 3 its material picker, 4 the artifact sheet, 5 the refund of a reset.
/// </summary>
public sealed class TreasureGalleryTour : Behaviour
{
    public const string ScreenSetting = "TreasureGalleryScreen";

    public int view;
    int frame;

    /// <summary>The view the setting names, −1 for none.</summary>
    public static int Chosen => GameWorld.Current.Settings.GetInt(ScreenSetting, -1);

    protected override void Update()
    {
        var f = frame++;
        var ui = UIMgr.GetInstance();
        if (f == 5)
        {
            if (view >= 2)
                Prepare();
            ui.ShowPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst, null, E_UI_Layer.Top);
        }
        else if (f == 15 && ui.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst) is { } panel)
        {
            if (view is 1 or 2 or 3 or 5)
                panel.ChangeSheet(1);
            else if (view == 4)
                panel.ChangeSheet(2);
        }
        else if (f == 25 && view == 3)
            ui.ShowPanel<FaBaoItemsPanel>(FaBaoItemsPanel.PanelNameConst, p => p.ShowMe(FaBaoRules.MainSlot), E_UI_Layer.Top);
        else if (f == 25 && view == 5 && ui.GetPanel<LingBaoPanel>(LingBaoPanel.PanelNameConst)?.benMingFaBaoPanel is { } natal)
        {
            FaBaoRules.Reset();
            natal.InitInfo();
        }
    }

    protected override void OnDestroy()
    {
        var ui = UIMgr.GetInstance();
        ui.HidePanel(FaBaoItemsPanel.PanelNameConst);
        ui.HidePanel(LingBaoPanel.PanelNameConst);
    }

    /// <summary>A bound treasure refined a few times, with materials left in the bag and a better main material chosen.</summary>
    static void Prepare()
    {
        var info = PlayerInfoMgr.GetInstance();
        for (var slot = 0; slot < FaBaoRules.Slots; slot++)
            foreach (var id in FaBaoRules.Slot(slot)?.Subs ?? [])
                info.AddItemByID(id, 6);
        if (!FaBaoRules.IsBound)
            FaBaoRules.Bind(1, "青锋剑");
        for (var i = 0; i < 3; i++)
            FaBaoRules.Refine();
        FaBaoRules.Choose(2, 2);
    }
}
