/*
 * Presses the main screen's tabs and side buttons with the real screen templates registered, to
 * prove that the names used by the buttons lead to screens that can be built. Boot prepares the
 * player, the templates and the gates, and Arrived then steps frames until the asked panel exists,
 * since opening takes time. Jumps by event, by HudSeams and from the where-to-obtain guide are
 * followed in the same way. OpenGuide and GoButton serve the guide test, which needs the rows
 * filled before it can press one.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.gameflow;
using Game.items;
using Game.world;

namespace Game.Tests.gameflow.main;

/// <summary>The main screen and its side panel over the real screens: every tab and button whose screen exists reaches it.</summary>
public class MainScreenReachTests
{
    /// <summary>The main screens with every real screen's template, past the tutorial fight and with the gated tabs unlocked.</summary>
    static MainBoot Boot()
    {
        // With screens set to false the names resolve to the templates registered here, so a panel
        // that opens is the real one. A new family of screens needs its Register call in this list
        // before a test can reach it.
        var b = new MainBoot(boot =>
        {
            boot.P.GuildStep = 2;
            boot.P.GameMethod = true;
            var world = boot.World;
            Game.ui.UITemplates.Register(world);
            AdsTemplates.Register(world);
            SettingsTemplates.Register(world);
            CultivationTemplates.Register(world);
            SkillTemplates.Register(world);
            ItemsTemplates.Register(world);
            EconomyTemplates.Register(world);
            AlchemyTemplates.Register(world);
            DialogueTemplates.Register(world);
            ActivitiesTemplates.Register(world);
        }, screens: false);
        // Just these two gates are met; a tab behind another gate would need its key added here. A
        // row without conditions counts as open.
        foreach (var gate in new[] { "Skill", "Activity" })
            foreach (var id in GameSheetMgr.dc_functionOpen[gate].Conditions ?? [])
                MainBoot.Meet(id);
        // The optional function buttons show once the player switches them on.
        foreach (var name in b.Side.dc_functionButtons.Keys.ToList())
            b.Side.ChangeButtonState(name, true);
        // Gives the newly switched buttons a frame before a test presses them.
        b.W.Step();
        return b;
    }

    /// <summary>
    /// Steps until the panel manager knows the name, and fails with that name if the limit runs
    /// out. Ask for BasePanel when presence is enough, and for the real type when the test reads
    /// its fields.
    /// </summary>
    static T Arrived<T>(MainBoot b, string name) where T : BasePanel
    {
        Assert.True(b.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<T>(name) != null, 30), name + " did not open");
        return UIMgr.GetInstance().GetPanel<T>(name)!;
    }

    /// <summary>
    /// The first value picks the way in: true presses a main tab, false a side button. The last is
    /// the panel name that must appear, which need not resemble the button's.
    /// </summary>
    [Theory]
    [InlineData(true, MainPanel.SkillPanel, SkillTemplates.SkillPanel)]
    [InlineData(true, MainPanel.ActivityPanel, ActivityPanel.PanelNameConst)]
    [InlineData(true, MainPanel.AttrPanel, AttrPanel.PanelNameConst)]
    [InlineData(true, MainPanel.BagPanel, BagPanel.PanelNameConst)]
    [InlineData(false, "btn_speed", AttrPanelSpeed.PanelNameConst)]
    [InlineData(false, "btn_attr", AttrDetailsPanel.PanelNameConst)]
    [InlineData(false, "btn_reamlskill", SkillTemplates.AttrReamlUpSkill)]
    [InlineData(false, "btn_method", GameIntroductionPanel.PanelNameConst)]
    [InlineData(false, "btn_jubaopen", JuBaoPenPanel.PanelNameConst)]
    [InlineData(false, "PlayerBuff", PlayerBuffPanel.PanelNameConst)]
    [InlineData(false, "tempbuff", PlayerTempBuffPanel.PanelNameConst)]
    [InlineData(false, "PlayerHeadIcon", SettingsKeys.SettingPanel)]
    [InlineData(false, "btn_hangup", OutLineRewardPanle.PanelNameConst)]
    public void EachTabAndSideButtonOpensItsScreen(bool tab, string button, string screen)
    {
        using var b = Boot();
        if (tab)
            b.PressTab(button);
        else
            b.PressSide(button);
        Arrived<BasePanel>(b, screen);
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void TheQuickHangUpFillsTheOfflineScreenInItsHangUpView()
    {
        using var b = Boot();
        b.PressSide("btn_hangup");
        var screen = Arrived<OutLineRewardPanle>(b, OutLineRewardPanle.PanelNameConst);
        // Opening is not enough here: the screen keeps a view value, and both it and the title
        // must be those of the hang-up.
        Assert.Equal(OutLineRewardPanle.ViewHangUp, screen.view);
        Assert.Equal(OutLineRewardPanle.TitleHangUp, screen.TitleCode!.text);
    }

    [Fact]
    public void TheSkillAndActivityJumpsOpenTheirScreensOnTheAskedTab()
    {
        using var b = Boot();
        // The number sent with the event is the sheet the skill screen must show.
        EventCenter.GetInstance().EventTrigger(EventDefine.GoToSkillPanel, 2);
        Assert.Equal(2, Arrived<SkillPanel>(b, SkillTemplates.SkillPanel).sheetnum);

        HudSeams.Main!.GoToActivityPanel(1);
        Assert.Equal(ActivityPanel.Nodes[1], Arrived<ActivityPanel>(b, ActivityPanel.PanelNameConst).ShownNode);
        // The jump to the activities replaces the skill screen instead of opening on top of it.
        Assert.Null(UIMgr.GetInstance().GetPanel<BasePanel>(SkillTemplates.SkillPanel));
    }

    [Fact]
    public void TheCharacterSheetsElixirButtonOpensTheElixirList()
    {
        using var b = Boot();
        b.PressTab(MainPanel.AttrPanel);
        var sheet = Arrived<AttrPanel>(b, AttrPanel.PanelNameConst);
        b.W.Step();
        b.Press(sheet.transform.FindDeep("btn_danyaoattr")!.gameObject);
        Arrived<BasePanel>(b, DanyaoListPanel.PanelNameConst);
    }

    /// <summary>
    /// Opens the guide for the first item that has a way to obtain it; the pattern rejects null and
    /// empty lists, so row 0 exists. The rows are filled after the panel appears, hence the second
    /// wait until there is one per path.
    /// </summary>
    static ItemDropPathPanel OpenGuide(MainBoot b)
    {
        var item = GameSheetMgr.dc_itemInfo.Values.First(r => r.ItemDropLoad is { Length: > 0 });
        CommonTipsMgr.CreateItemNotEnough(item.ID);
        var guide = Arrived<ItemDropPathPanel>(b, ItemDropPathPanel.PanelNameConst);
        Assert.True(b.W.Host.StepUntil(() => guide.commonList.objs.Count == item.ItemDropLoad!.Length, 20));
        b.W.Step();
        return guide;
    }

    /// <summary>
    /// Row is an index into the filled list, so call this after OpenGuide has returned.
    /// </summary>
    static ButtonItemLoad GoButton(ItemDropPathPanel guide, int row) =>
        guide.commonList.objs[row].GetComponent<ItemDropPathSub>()!.buttonItemLoad!;

    [Fact]
    public void TheWhereToObtainGuideTravelsThroughTheDirectorAndLeadsToTheActivities()
    {
        using var b = Boot();
        // The player fights elsewhere, so the hang-up place is a real trip.
        b.Director.NowMapId = 104001;
        b.Press(GoButton(OpenGuide(b), 0).gameObject);
        // The first row sends the player to the hang-up map, and the guide closes itself on the
        // way.
        Assert.Equal([Game.player.PlayerMapMgr.GetInstance().playerMap.HangUpMapID], b.Director.Loads);
        Assert.Null(UIMgr.GetInstance().GetPanel<BasePanel>(ItemDropPathPanel.PanelNameConst));

        // A place of the activities, once its condition holds, opens them on their first tab.
        var activities = GameSheetMgr.dc_ItemDropPath.Values.First(p => p.Url == 1);
        // The conditions are met before InitInfo, so that the button finds its place already open.
        foreach (var id in activities.Condition ?? [])
            MainBoot.Meet(id);
        var go = GoButton(OpenGuide(b), 0);
        // Points an existing row at the activities path, which saves looking for an item that
        // happens to drop there.
        go.InitInfo(activities.ID);
        b.Press(go.gameObject);
        Assert.Equal(ActivityPanel.Nodes[0], Arrived<ActivityPanel>(b, ActivityPanel.PanelNameConst).ShownNode);
        // The main screen's own choice follows too, so the guide's jump leaves the activity tab as
        // the current one.
        Assert.Equal(MainPanel.ActivityPanel, b.Main.now_panel);
        Assert.Null(UIMgr.GetInstance().GetPanel<BasePanel>(ItemDropPathPanel.PanelNameConst));
    }
}
