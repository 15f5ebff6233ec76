/*
 * Boots the main screen through MainBoot and plays a user on it: tabs are pressed with PressTab,
 * and the outcome is read back from the open panels, the lit tab, now_panel, the UI state and the
 * director's Loads. The experience, currency and attack tests go in through the managers or a
 * click and watch the events and controls that react. The managers are singletons reached by
 * GetInstance, so each test creates its MainBoot before touching them and disposes it at the end.
 * GuildStep is set to 2 where a test needs the screen past the tutorial fight.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.Tests.gameflow.main;

/// <summary>The main screen opened on the real content: its tabs, currencies, experience bar and level-up rule.</summary>
public class MainPanelTests
{
    /// <summary>
    /// The panel-name constants double as keys of the tab group, so one name finds both a tab and
    /// the screen it opens. The null-forgiving marks check nothing: a tab object without a MainTab
    /// fails at the first member read on the result.
    /// </summary>
    static MainTab Tab(MainBoot b, string name) => b.Main.selectGroup!.dc_objs[name].GetComponent<MainTab>()!;

    [Fact]
    public void TabsOpenTheirScreensOnceAndTheFightTabClosesThem()
    {
        using var b = new MainBoot(boot => boot.P.GuildStep = 2);
        Assert.True(Tab(b, MainPanel.FightPanel).IsChosen);

        b.PressTab(MainPanel.BagPanel);
        Assert.True(b.IsOpen(MainPanel.BagPanel));
        Assert.Equal(E_UI_State.Bag, UIMgr.GetInstance().e_UI_State);
        Assert.True(Tab(b, MainPanel.BagPanel).IsChosen);
        Assert.False(Tab(b, MainPanel.FightPanel).IsChosen);

        // Pressing the tab that is already chosen must not open its screen again, so the count
        // stays at 1.
        b.PressTab(MainPanel.BagPanel);
        Assert.Equal(1, b.Opened[MainPanel.BagPanel]);

        b.PressTab(MainPanel.AttrPanel);
        Assert.True(b.IsOpen(MainPanel.AttrPanel));
        Assert.False(b.IsOpen(MainPanel.BagPanel));
        // The bag has a UI state of its own; leaving it for the attribute screen has to bring
        // Common back.
        Assert.Equal(E_UI_State.Common, UIMgr.GetInstance().e_UI_State);

        // The fight tab stands for the battle view itself, so choosing it closes the open screen.
        // The player is already on a fight map here, hence no map load.
        b.PressTab(MainPanel.FightPanel);
        Assert.False(b.IsOpen(MainPanel.AttrPanel));
        Assert.Equal(MainPanel.FightPanel, b.Main.now_panel);
        Assert.Empty(b.Director.Loads);
        Assert.Empty(b.W.Errors);
    }

    [Theory]
    [InlineData(MainPanel.BagPanel, "", false)]
    [InlineData(MainPanel.AttrPanel, "", false)]
    [InlineData(MainPanel.SkillPanel, "Skill", false)]
    [InlineData(MainPanel.MapPanel, "World", false)]
    [InlineData(MainPanel.BagPanel, "", true)]
    public void ATabScreenClosedByItsOwnButtonLightsTheViewsTabAgain(string tab, string gate, bool onHomeMap)
    {
        using var b = new MainBoot(boot => boot.P.GuildStep = 2);
        // An empty gate means the tab has no conditions to meet; otherwise the conditions of that
        // row in the function table are met first, or the press would be refused.
        foreach (var id in gate == "" ? [] : GameSheetMgr.dc_functionOpen[gate].Conditions!)
            MainBoot.Meet(id);
        if (onHomeMap)
            b.Director.NowMapId = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
        // The tab to light again depends on the map the player stands on: the home tab on the home
        // map, the fight tab elsewhere.
        var view = onHomeMap ? MainPanel.HomePanel : MainPanel.FightPanel;

        b.PressTab(tab);
        Assert.True(b.IsOpen(tab));
        Assert.True(Tab(b, tab).IsChosen);

        // What the screen's close button does.
        UIMgr.GetInstance().HidePanel(tab);
        // HidePanel goes round the tabs, so the main screen gets two frames to notice that the
        // screen is gone.
        b.W.Step(2);
        Assert.True(Tab(b, view).IsChosen);
        Assert.False(Tab(b, tab).IsChosen);
        Assert.Equal(view, b.Main.now_panel);
        Assert.Equal(E_UI_State.Common, UIMgr.GetInstance().e_UI_State);

        // This press shows that the choice was really reset: had the tab stayed chosen, it would
        // count as a repeat and open nothing. The count of 2 is the first opening plus this one.
        b.PressTab(tab);
        Assert.True(b.IsOpen(tab));
        Assert.Equal(2, b.Opened[tab]);
        Assert.True(Tab(b, tab).IsChosen);
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void ATabPressedWhileAnotherTabsScreenIsStillOnItsWayKeepsTheLaterTab()
    {
        using var b = new MainBoot(boot => boot.P.GuildStep = 2);
        // No frame is stepped between the two calls, so the second request arrives while the bag
        // is still on its way. The bag must not take the choice back when it is ready.
        b.Main.GoToBagPanel();
        b.Main.GoToAttrPanel();
        b.W.Step(4);
        Assert.True(b.IsOpen(MainPanel.AttrPanel));
        Assert.Equal(MainPanel.AttrPanel, b.Main.now_panel);
        Assert.True(Tab(b, MainPanel.AttrPanel).IsChosen);
    }

    [Fact]
    public void DuringTheTutorialFightTheBagTabDoesNothingAndALockedTabStaysGreyUntilItsConditionIsMet()
    {
        // GuildStep is left alone here, which keeps the tutorial fight on.
        using var b = new MainBoot();
        b.PressTab(MainPanel.BagPanel);
        b.PressTab(MainPanel.SkillPanel);
        Assert.False(b.IsOpen(MainPanel.BagPanel));
        Assert.False(b.IsOpen(MainPanel.SkillPanel));
        Assert.True(Tab(b, MainPanel.FightPanel).IsChosen);
        var caption = Tab(b, MainPanel.SkillPanel).buttonname!;
        Assert.Equal(ButtonCondition.Grey, caption.color);

        // The tutorial is still running at this point, so what held the skill tab back was its own
        // condition and not the fight. The caption is the same Text object as before and changes
        // colour in place.
        MainBoot.Meet(GameSheetMgr.dc_functionOpen["Skill"].Conditions![0]);
        Assert.NotEqual(ButtonCondition.Grey, caption.color);
        b.PressTab(MainPanel.SkillPanel);
        Assert.True(b.IsOpen(MainPanel.SkillPanel));
    }

    [Fact]
    public void TheHomeTabIsRefusedInABossFightAndAfterALeaveConfirmationTravelsOnlyOnYes()
    {
        using var b = new MainBoot();
        var home = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
        b.Director.e_Scene_State = MapCodes.isBoss;
        // Called straight on the screen, before the Home conditions are met below; the boss tip is
        // the one answer expected.
        PlayerSeams.MainScreen.GoToHomePanel();
        Assert.Equal([BaseMap.BossTip], b.Tips());
        Assert.True(Tab(b, MainPanel.FightPanel).IsChosen);

        b.Director.e_Scene_State = 1;
        foreach (var id in GameSheetMgr.dc_functionOpen["Home"].Conditions!)
            MainBoot.Meet(id);
        // With this answer from the director the travel waits for a confirmation: the tab is
        // chosen at once, but Loads stays empty until the event that a yes would raise.
        b.Director.Check = _ => MapCodes.WaitToNextScene;
        b.PressTab(MainPanel.HomePanel);
        Assert.Equal(MainPanel.HomePanel, b.Main.now_panel);
        Assert.True(Tab(b, MainPanel.HomePanel).IsChosen);
        Assert.Empty(b.Director.Loads);

        EventCenter.GetInstance().EventTrigger(BaseMap.GoToNextSceneEvent);
        Assert.Equal([home], b.Director.Loads);

        // Back from the garden the fight map is loaded again.
        b.Director.NowMapId = home;
        b.PressTab(MainPanel.FightPanel);
        // Check still answers WaitToNextScene, yet the second load comes without the event: the
        // way back to the fight map asks nothing.
        Assert.Equal([home, PlayerMapMgr.GetInstance().playerMap.FightMapID], b.Director.Loads);
    }

    [Fact]
    public void TheCurrenciesRedrawWhenTheirMoneyChanges()
    {
        using var b = new MainBoot();
        var text = b.Main.lingshiShow!.GetControl<Text>("itemnum")!;
        // A copy of the string, taken before the change, while the line above keeps the control
        // itself in order to read its new text afterwards.
        var aura = b.Main.auraShow!.GetControl<Text>("itemnum")!.text;

        PlayerInfoMgr.GetInstance().MoneyChangeNotSave((int)E_BagSubType.Money, 123_456);

        Assert.Equal(MyMethod.GetInstance().ShowNum(b.P.Money), text.text);
        Assert.Equal(aura, b.Main.auraShow!.GetControl<Text>("itemnum")!.text);
    }

    [Fact]
    public void GainedExperienceRaisesTheLevelGivesPointsAndRedrawsBarAndHeader()
    {
        using var b = new MainBoot();
        var attr = PlayerAttrMgr.GetInstance();
        var need = GameSheetMgr.dc_heroInfo[1].LevelExp!;
        var perLevel = GameSheetMgr.dc_Reincarnation[b.P.ZhuanShenTimes].AttrLittle;
        var points = attr.playerAttrInfo.pointnum_leave;
        var levelUps = new List<int>();
        var badges = 0;
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.LevelUp, levelUps.Add);
        EventCenter.GetInstance().AddEventListener(EventDefine.RedPointAttrPointChange, () => badges++);
        Assert.Equal(0, attr.PlayerNotFightAttr.Level);

        // The first entry is used up and half of the second remains, too little for another level.
        // With entries of 10 and 10, a gain of 15 gives level 1, 5 left and a bar at 0.5. This
        // counts on the player starting with no experience.
        PlayerInfoMgr.GetInstance().MoneyChangeNotSave((int)E_BagSubType.Exp, need[0] + need[1] / 2);

        Assert.Equal(1, attr.PlayerNotFightAttr.Level);
        Assert.Equal(need[1] / 2, b.P.Exp);
        Assert.Equal(points + perLevel, attr.playerAttrInfo.pointnum_leave);
        Assert.Equal([1], levelUps);
        Assert.Equal(1, badges);
        Assert.Equal((float)(need[1] / 2) / need[1], b.Main.expbar!.fillAmount, 3);
        Assert.Equal("Lv:1", b.Side.GetControl<Text>("PlayLv")!.text);

        // Far beyond the table: the last level, the rest of the experience kept.
        PlayerInfoMgr.GetInstance().MoneyChangeNotSave((int)E_BagSubType.Exp, long.MaxValue / 4);
        // Levels index the table from 0, so the last one is Length - 1. A quarter of long.MaxValue
        // leaves room to add the experience already held without overflow.
        Assert.Equal(need.Length - 1, attr.PlayerNotFightAttr.Level);
        Assert.True(b.P.Exp > need[^1]);
        Assert.Equal(1f, b.Main.expbar!.fillAmount);
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void APressOnTheBattleViewAttacksButNotOnAButtonNorWithAnotherScreenOpen()
    {
        using var b = new MainBoot(boot => boot.P.GuildStep = 2);
        var attacks = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.PlayerAtkMore, () => attacks++);

        b.W.Host.ClickAt(new System.Numerics.Vector2(300, 640));
        Assert.Equal(1, attacks);

        b.PressSide("HurtRecord");
        Assert.Equal(1, attacks);
        // The same point attacked a moment ago; the difference now is the screen that HurtRecord
        // opened.
        b.W.Host.ClickAt(new System.Numerics.Vector2(300, 640));
        Assert.Equal(1, attacks);
    }

    [Fact]
    public void TheAttributeTabLightsUpWhenALevelUpGivesPointsToSpend()
    {
        using var b = new MainBoot();
        RedPointMgr.GetInstance().Init();
        MainBoot.Meet(1005);
        MainBoot.Meet(2005);
        var dot = b.Main.selectGroup!.dc_objs[MainPanel.AttrPanel].transform.Find(RedPointDot.DotName)!.gameObject;
        // Writing the field notifies nobody, so the event is raised by hand to make the dot read
        // the zero points.
        PlayerAttrMgr.GetInstance().playerAttrInfo.pointnum_leave = 0;
        EventCenter.GetInstance().EventTrigger(EventDefine.RedPointAttrPointChange);
        Assert.False(dot.activeSelf);

        // One more than the entry, because an exact match does not raise the level: with an entry
        // of 10, 10 stays at level 0 and 11 gives level 1 with 1 left.
        PlayerInfoMgr.GetInstance().MoneyChangeNotSave((int)E_BagSubType.Exp, GameSheetMgr.dc_heroInfo[1].LevelExp![0] + 1);

        Assert.True(dot.activeSelf);
    }
}
