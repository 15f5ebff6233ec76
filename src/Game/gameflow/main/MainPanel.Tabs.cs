using Game.config;
using Game.framework;
using Game.player;

namespace Game.gameflow;

public sealed partial class MainPanel
{
    /// <summary>Back to the battle view; from the home garden the fight map is loaded again.</summary>
    public void GoToFightPanel() => ToFight(loadMap: true);

    /// <summary>Back to the battle view after the director loaded a map; never loads one.</summary>
    public void GoToFightButton() => ToFight(loadMap: false);

    void ToFight(bool loadMap)
    {
        if (now_panel == FightPanel)
            return;
        tabScreenShown = false;
        selectGroup?.SelectSub(FightPanel);
        HideSonPanel("");
        if (loadMap && MainSeams.Director.NowMapId == Global.ZhuangYuanMapId)
            MainSeams.Director.LoadNewScene(PlayerMapMgr.GetInstance().playerMap.FightMapID);
        now_panel = FightPanel;
        UIMgr.GetInstance().e_UI_State = E_UI_State.Common;
    }

    /// <summary>Closes the other screens and travels to the home garden (after a leave confirmation when one is needed).</summary>
    public void GoToHomePanel()
    {
        if (now_panel == HomePanel)
            return;
        if (MapCodes.IsBossFight(MainSeams.Director.e_Scene_State))
        {
            CommonTipsMgr.CreateTips(BossTip);
            return;
        }
        var conditions = GameSheetMgr.dc_functionOpen.GetValueOrDefault("Home")?.Conditions ?? [];
        if (!PlayerTaskMgr.GetInstance().IsConditionEnough(conditions))
        {
            CommonTipsMgr.CreateConditionTips(conditions);
            return;
        }
        var ui = UIMgr.GetInstance();
        ui.HideOtherPanel();
        tabScreenShown = false;
        selectGroup?.SelectSub(HomePanel);
        ui.e_UI_State = E_UI_State.Common;
        var home = Global.ZhuangYuanMapId;
        switch (MainSeams.Director.MapButtonCheck(home))
        {
            case MapCodes.WaitToNextScene:
                EventCenter.GetInstance().AddEventListener(GoToNextSceneEvent, () => GoToNextScene(home));
                break;
            case MapCodes.GoToNextScene:
                GoToNextScene(home);
                break;
        }
        now_panel = HomePanel;
    }

    public void GoToMapPanel()
    {
        if (Showing(MapPanel))
            return;
        if (MapCodes.IsBossFight(MainSeams.Director.e_Scene_State))
        {
            CommonTipsMgr.CreateTips(BossTip);
            return;
        }
        Open(MapPanel, null, E_UI_State.Common);
    }

    public void GoToSkillPanel() => GoToSkillPanel(0);

    public void GoToSkillPanel(int sheetnum)
    {
        if (Showing(SkillPanel))
            return;
        Open(SkillPanel, p => SetSheet(p, sheetnum), E_UI_State.Common);
    }

    public void GoToActivityPanel() => GoToActivityPanel(0);

    public void GoToActivityPanel(int sheetnum)
    {
        if (Showing(ActivityPanel) || Player.GuildStep == 1)
            return;
        Open(ActivityPanel, p => SetSheet(p, sheetnum), E_UI_State.Common);
    }

    public void GoToAttrPanel()
    {
        if (Showing(AttrPanel) || Player.GuildStep == 1)
            return;
        // The attribute screen sets the bag mode back only once it has arrived.
        Open(AttrPanel, _ => UIMgr.GetInstance().e_UI_State = E_UI_State.Common, null);
    }

    public void GoToBagPanel()
    {
        if (Showing(BagPanel) || Player.GuildStep == 1)
            return;
        Open(BagPanel, null, E_UI_State.Bag);
    }

    /// <summary>
    /// The tab is the current one and its screen is still open. A screen closed by its own close
    /// button leaves the tab current, and its button must open it again.
    /// </summary>
    bool Showing(string tab) => now_panel == tab && UIMgr.GetInstance().GetPanel<BasePanel>(tab) != null;

    /// <summary>Selects the tab and opens its screen as this panel's child screen.</summary>
    void Open(string tab, Action<BasePanel>? fill, E_UI_State? state)
    {
        selectGroup?.SelectSub(tab);
        tabScreenShown = false;
        UIMgr.GetInstance().ShowPanel<BasePanel>(tab, p =>
        {
            HideSonPanel(tab);
            fill?.Invoke(p);
            if (now_panel == tab)
                tabScreenShown = true;
        }, E_UI_Layer.Top);
        now_panel = tab;
        if (state is { } s)
            UIMgr.GetInstance().e_UI_State = s;
    }

    static void SetSheet(BasePanel panel, int sheetnum)
    {
        if (panel is ISheetPanel sheets)
            sheets.sheetnum = sheetnum;
    }

    /// <summary>After the other screens were closed: the tab of the map the battle scene shows.</summary>
    public void ResetSceneState()
    {
        tabScreenShown = false;
        var tab = MainSeams.Director.NowMapId == Global.ZhuangYuanMapId ? HomePanel : FightPanel;
        selectGroup?.SelectSub(tab);
        now_panel = tab;
    }

    /// <summary>
    /// A tab's screen that has arrived and is gone again (its own close button, its veil, any
    /// other closing) leaves the battle or garden view showing: the bar lights that view's tab,
    /// as the battle tab would, instead of the closed screen's.
    /// </summary>
    public void CheckTabScreenClosed()
    {
        if (!tabScreenShown || UIMgr.GetInstance().GetPanel<BasePanel>(now_panel) != null)
            return;
        ResetSceneState();
        UIMgr.GetInstance().e_UI_State = E_UI_State.Common;
    }
}
