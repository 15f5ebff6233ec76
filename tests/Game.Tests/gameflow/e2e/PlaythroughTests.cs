using Engine;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.scenes;
using Game.world;

namespace Game.Tests.gameflow.e2e;

/// <summary>The real game played headless from an empty data folder, the way a new player goes through it.</summary>
public class PlaythroughTests
{
    static DateTime now = new(2024, 3, 5, 16, 0, 0, DateTimeKind.Utc);

    /// <summary>The game started on the network clock <see cref="now"/>, its data folder holding files (an earlier run's, or none).</summary>
    static TestWorld Start(Dictionary<string, byte[]>? files = null)
    {
        var folder = Path.Combine(Path.GetTempPath(), "xiantu-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        foreach (var (name, bytes) in files ?? [])
            File.WriteAllBytes(Path.Combine(folder, name), bytes);
        var w = new TestWorld(contentRoot: GameWorld.FindContentRoot(), dataFolder: folder);
        w.World.MakeCurrent();
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = static () => now;
        GameBoot.Boot(w.World);
        return w;
    }

    /// <summary>Agrees on a first run (a restart asks no more), then enters and waits for the first map.</summary>
    static void Enter(TestWorld w, bool firstRun)
    {
        var loading = StartUpKit.Loading(w);
        var agreement = StartUpKit.Panel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel);
        Assert.Equal(firstRun, agreement != null);
        if (agreement != null)
            Assert.True(w.Host.Click(StartUpKit.Child(agreement, "ok")));
        // The compliance service answers a moment after the agreement.
        Assert.True(w.Host.StepUntil(() => w.World.Settings.HasKey(StartUpKeys.IsAnti), 80), "the compliance check never answered");
        Assert.True(w.Host.Click(StartUpKit.Child(loading, "logon")));
        Assert.True(w.Host.StepUntil(() => w.World.Scenes.ActiveScene.name == GameScenes.Main, 40),
            "main did not load: " + string.Join(" / ", StartUpKit.Tips(w)) + string.Join(" / ", w.Lines.Select(l => l.text)));
        Assert.True(w.Host.StepUntil(() => StartUpKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 200), "the loading screen stayed");
        Assert.Empty(w.Errors);
    }

    /// <summary>Plays the tutorial chain: taps the shown button or the veil until the guide is over.</summary>
    static void PlayTutorial(TestWorld w)
    {
        var p = PlayerInfoMgr.GetInstance().playerInfo;
        PlayDialogues(w, () => p.GuildStep >= 2 && p.GuildStepHasExec.Contains(DialogueRules.FirstGuide), 40 * 600);
    }

    /// <summary>Taps through the dialogue shown (the shown button, else the veil) until done holds and no chain plays.</summary>
    static void PlayDialogues(TestWorld w, Func<bool> done, int frames = 40 * 60)
    {
        var panel = StartUpKit.Panel<DialoguePanel>(DialoguePanel.PanelNameConst)!;
        for (var frame = 0; frame < frames; frame++)
        {
            if (done() && !panel.IsPlaying && Open<BasePanel>(CommonLoading.PanelNameConst) == null)
                return;
            w.Step();
            Assert.Empty(w.Errors);
            if (frame % 8 != 0 || !panel.IsPlaying || panel.sheetShow == null)
                continue;
            // A highlighted button is pressed where it lies; otherwise the veil is tapped.
            var shown = panel.sheetShow.objs.FirstOrDefault(o => o.activeSelf && DialoguePanel.Highlights.Any(h => h.prama == o.name));
            var mask = panel.sheetShow.objs.FirstOrDefault(o => o.name == DialoguePanel.Mask);
            if (shown != null)
                w.Host.Click(shown);
            else if (mask is { activeInHierarchy: true })
                w.Host.Click(mask);
        }
        Assert.Fail("the dialogue stalled at step " + panel.nowDialogueId);
    }

    static T? Open<T>(string name) where T : BasePanel => UIMgr.GetInstance().GetPanel<T>(name);

    static void Press(TestWorld w, GameObject go)
    {
        var hit = Raycaster.Raycast(w.World, Engine.Hosting.HeadlessHost.ScreenCenter(go));
        var path = "";
        for (var t = hit?.transform; t != null; t = t.parent)
            path = t.name + "/" + path;
        Assert.True(w.Host.Click(go), go.name + " is covered by " + path);
        w.Step(3);
    }

    /// <summary>Presses the screen's close button and waits for it to go.</summary>
    static void Close(TestWorld w, string screen)
    {
        w.Step(5);
        var panel = Open<BasePanel>(screen)!;
        var close = panel.transform.FindDeep("close") ?? panel.transform.FindDeep("btn_close");
        if (close != null)
            Press(w, close.gameObject);
        else
        {
            // A pop-up without a close button closes by a tap on its veil, away from its box.
            Assert.True(panel.transform.FindDeep("PanelMask") != null, screen + " has no way to close");
            w.Host.ClickAt(new System.Numerics.Vector2(8, 8));
        }
        Assert.True(w.Host.StepUntil(() => Open<BasePanel>(screen) == null, 30), screen + " did not close");
    }

    /// <summary>The side buttons and the screen each opens.</summary>
    static readonly (string button, string screen)[] SideScreens =
    [
        ("btn_speed", AttrPanelSpeed.PanelNameConst), ("btn_attr", AttrDetailsPanel.PanelNameConst),
        ("btn_reamlskill", SkillTemplates.AttrReamlUpSkill), ("btn_method", GameIntroductionPanel.PanelNameConst),
        ("btn_jubaopen", JuBaoPenPanel.PanelNameConst), ("PlayerBuff", PlayerBuffPanel.PanelNameConst),
        ("tempbuff", PlayerTempBuffPanel.PanelNameConst), ("PlayerHeadIcon", SettingsKeys.SettingPanel),
        ("btn_hangup", OutLineRewardPanle.PanelNameConst),
    ];

    /// <summary>Opens every tab and goes back to the fight, then opens and closes every side button's screen.</summary>
    static void VisitMainScreen(TestWorld w)
    {
        var main = Open<MainPanel>(MainPanel.PanelNameConst)!;
        var side = Open<OtherButtonPanel>(OtherButtonPanel.PanelNameConst)!;
        // The gated tabs open once the player has come that far.
        foreach (var gate in new[] { "Skill", "Activity", "Home" })
            foreach (var id in GameSheetMgr.dc_functionOpen[gate].Conditions ?? [])
            {
                PlayerTaskMgr.GetInstance().playTaskInfo.condionHistoryEnough.Add(id);
                EventCenter.GetInstance().EventTrigger(EventDefine.ConditionChange, id);
            }
        // A tab's screen covers the whole screen; its close button leads back to the fight.
        foreach (var tab in MainPanel.Tabs.Skip(1))
            if (Open<BasePanel>(tab) != null)
                Close(w, tab);
        // The home tab travels to the home garden; the fight tab travels back.
        Press(w, main.selectGroup!.dc_objs[MainPanel.HomePanel]);
        PlayDialogues(w, () => main.now_panel == MainPanel.HomePanel && MainSeams.Director.NowMapId == GameSheetMgr.dc_globalInfo.ZhuangYuanMapId);
        // The manor shows the garden: the first page of twelve soils, and a free soil opens the herb bag.
        var garden = MapObjPanel.Open!.NpcNodes!.GetComponentsInChildren<HomePanel>().Single();
        Assert.True(w.Host.StepUntil(() => garden.SoilItems.Count == 12, 10), "the garden did not show");
        Press(w, garden.SoilItems[0].transform.FindDeep("soil")!.gameObject);
        Assert.True(w.Host.StepUntil(() => Open<BasePanel>(HomeBagPanel.PanelNameConst) != null, 30), "the herb bag did not open");
        Close(w, HomeBagPanel.PanelNameConst);
        foreach (var button in new[] { MapObjPanel.GardenRight, MapObjPanel.GardenLeft, MapObjPanel.GardenHarvestAll })
            Press(w, MapObjPanel.Open!.NpcNodes!.transform.FindDeep(button)!.gameObject);
        Assert.Equal(0, DailyInfoMgr.GetInstance().nowSoilSheet);
        Press(w, main.selectGroup!.dc_objs[MainPanel.FightPanel]);
        PlayDialogues(w, () => main.now_panel == MainPanel.FightPanel && MainSeams.Director.NowMapId != GameSheetMgr.dc_globalInfo.ZhuangYuanMapId);
        // The world map screen is not built yet: its tab stays locked for a new player and
        // only tells what opens it. Once the screen exists, meet the "World" gate here and
        // let the loop below open and close it.
        Press(w, main.selectGroup!.dc_objs[MainPanel.MapPanel]);
        Assert.Equal(MainPanel.FightPanel, main.now_panel);
        foreach (var tab in MainPanel.Tabs.Skip(3))
        {
            Press(w, main.selectGroup!.dc_objs[tab]);
            Assert.True(w.Host.StepUntil(() => main.now_panel == tab && Open<BasePanel>(tab) != null, 30), tab + " did not open");
            Close(w, tab);
            // Closed by its own button, the screen opens again from its tab.
            Press(w, main.selectGroup!.dc_objs[tab]);
            Assert.True(w.Host.StepUntil(() => Open<BasePanel>(tab) != null, 30), tab + " did not open again");
            Close(w, tab);
            Press(w, main.selectGroup!.dc_objs[MainPanel.FightPanel]);
            Assert.Equal(MainPanel.FightPanel, main.now_panel);
        }
        foreach (var name in side.dc_functionButtons.Keys.ToList())
            side.ChangeButtonState(name, true);
        w.Step();
        foreach (var (button, screen) in SideScreens)
        {
            Press(w, side.GetControl<Button>(button)!.gameObject);
            Assert.True(w.Host.StepUntil(() => Open<BasePanel>(screen) != null, 30), screen + " did not open");
            Close(w, screen);
        }
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TheMarketsPeopleCanBePressedOverTheMainScreen()
    {
        now = new DateTime(2024, 3, 5, 16, 0, 0, DateTimeKind.Utc);
        using var w = Start();
        Enter(w, firstRun: true);
        PlayTutorial(w);
        var director = Game.battle.SceneDataMgr.GetInstance();
        director.LoadNewScene(Game.battle.E_Scene_Load_Type.NewScene, 102003, 0, 0);
        Assert.True(w.Host.StepUntil(() => director.mapInfo.ID == 102003 && NpcStage.Current!.Figures().Any(f => f.gameObject.activeInHierarchy), 200));
        // A first visit may tell its story first.
        PlayDialogues(w, () => true);
        w.Step(5);
        foreach (var figure in NpcStage.Current!.Figures().Where(f => f.gameObject.activeInHierarchy))
        {
            var hit = Raycaster.Raycast(w.World, Engine.Hosting.HeadlessHost.ScreenCenter(figure.icon!.gameObject));
            var path = "";
            for (var t = hit?.transform; t != null; t = t.parent)
                path = t.name + "/" + path;
            Assert.True(hit != null && path.Contains(figure.icon.name, StringComparison.Ordinal) && path.Contains(figure.gameObject.name, StringComparison.Ordinal), figure.hero_name?.text + " is covered by " + path);
        }
        // A press on a shopkeeper opens his details, as a player's click would.
        var keeper = NpcStage.Current!.Figures().First(f => f.gameObject.activeInHierarchy && f.npcInfo?.NpcType == 1);
        Assert.True(w.Host.Click(keeper.icon!.gameObject));
        Assert.True(w.Host.StepUntil(() => Open<BasePanel>(NpcScreens.NpcDetails) != null, 20), keeper.hero_name?.text + " opened nothing");
    }

    [Fact]
    public void ANewPlayerGoesThroughTheTutorialEveryScreenAQuitAndAnOfflineReward()
    {
        now = new DateTime(2024, 3, 5, 16, 0, 0, DateTimeKind.Utc);
        Dictionary<string, byte[]> saved;
        long born;
        using (var w = Start())
        {
            Enter(w, firstRun: true);
            PlayTutorial(w);
            VisitMainScreen(w);
            born = DailyInfoMgr.GetInstance().dailyInfo.TimeSpanBorn;
            // The offline screen waits for a player past the tenth level of the main map; this
            // one is taken there rather than fought through ten levels here.
            var maps = PlayerMapMgr.GetInstance();
            maps.ReturnMainMapLevel();
            maps.dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId].MaxLevel = 11;
            maps.SaveMapInfo();
            w.World.Quit();
            Assert.True(w.Host.IsQuitRequested);
            saved = Directory.GetFiles(w.DataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
            Assert.Empty(w.Errors);
        }

        // Eight hours later the player starts the game again.
        now = now.AddHours(8);
        using var again = Start(saved);
        Enter(again, firstRun: false);
        var p = PlayerInfoMgr.GetInstance().playerInfo;
        Assert.Equal(2, p.GuildStep);
        Assert.Equal(born, DailyInfoMgr.GetInstance().dailyInfo.TimeSpanBorn);
        Assert.Equal(8 * 60, DailyInfoMgr.GetInstance().lerp);
        Assert.True(again.Host.StepUntil(() => Open<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst) != null, 200), "no offline reward after 8 hours");
        // The map's story on a start plays first; the player taps through it.
        PlayDialogues(again, () => true);
        Assert.True(Open<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst) != null, "the story closed the offline screen");
        var info = PlayerInfoMgr.GetInstance();
        var screen = Open<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst)!;
        var reward = screen.reward!;
        Assert.True(reward.exp > 0, "eight hours earned nothing");
        var before = info.playerInfo.Exp + info.playerInfo.HunPo;
        Press(again, screen.transform.FindDeep("btn_common")!.gameObject);
        Assert.True(again.Host.StepUntil(() => Open<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst) == null, 40), "the offline screen stayed after the claim");
        // The experience may be spent at once on the next levels, so only a change is certain.
        Assert.NotEqual(before, info.playerInfo.Exp + info.playerInfo.HunPo);
        Assert.Empty(again.Errors);
    }
}
