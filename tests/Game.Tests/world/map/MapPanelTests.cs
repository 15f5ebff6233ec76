/*
 * Exercises travel over the world map: region buttons, the panels they open, the nodes inside them
 * and the rules that refuse a trip. Bed makes a world with the map templates registered, Open
 * brings up a panel and waits for it, and Press clicks and lets a few steps run. Meet and
 * MeetRegions satisfy the conditions that gate a map. Tests then compare the director's map, the
 * count of screen loads, the open panels and the tips. Player progress and conditions sit in
 * singletons, so a test sets them up after its bed exists. A second class checks the ways in, from
 * the main screen's tab and the start-up.
 */
using Engine;
using Engine.UI;
using Game.battle;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.world;

namespace Game.Tests.world.map;

/// <summary>The world map and its region panels on the real content, driven through their buttons, with the director travelling.</summary>
public class MapPanelTests
{
    /// <summary>
    /// The templates go in before any test opens a map panel, so that ShowPanel finds them.
    /// </summary>
    static WorldBed Bed()
    {
        var b = new WorldBed();
        MapTemplates.Register(b.World);
        return b;
    }

    /// <summary>
    /// The panel may not exist right after ShowPanel, so this steps until it can be fetched, then
    /// two steps more before it is used. The name is the failure message if it never appears.
    /// </summary>
    static T Open<T>(WorldBed b, string name) where T : BasePanel
    {
        WorldBed.UI.ShowPanel<T>(name, null, E_UI_Layer.Top);
        Assert.True(b.W.Host.StepUntil(() => WorldBed.UI.GetPanel<T>(name) != null, 20), name);
        b.W.Step(2);
        return WorldBed.UI.GetPanel<T>(name)!;
    }

    /// <summary>
    /// Clicks through the host instead of calling the handler, so a button hidden under something
    /// else fails the test. The steps afterwards let the click's effects run.
    /// </summary>
    static void Press(WorldBed b, GameObject go)
    {
        Assert.True(b.W.Host.Click(go), go.name + " is covered");
        b.W.Step(3);
    }

    static void Press(WorldBed b, BasePanel panel, string button) => Press(b, panel.GetControl<Button>(button)!.gameObject);

    /// <summary>
    /// Records the condition before raising the event, so that a listener checking the history
    /// finds it already met.
    /// </summary>
    static void Meet(int conditionId)
    {
        PlayerTaskMgr.GetInstance().playTaskInfo.condionHistoryEnough.Add(conditionId);
        EventCenter.GetInstance().EventTrigger(EventDefine.ConditionChange, conditionId);
    }

    /// <summary>
    /// Opens the three gated regions in one go; tests that are about some other refusal call it so
    /// a locked gate cannot be the cause.
    /// </summary>
    static void MeetRegions()
    {
        foreach (var map in new[] { MapPanel.DongHaiMap, MapPanel.WzgMap, MapPanel.JiuYouMap })
            Meet(MapRules.GateOf(map));
    }

    static bool IsOpen(string name) => WorldBed.UI.GetPanel<BasePanel>(name) != null;

    [Fact]
    public void DuringABossFightNoRegionLeadsAnywhereAndTheClosedOnesStillSayWait()
    {
        using var b = Bed();
        // With the gates met, the only thing left to stop these regions is the boss fight.
        MeetRegions();
        var world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        var map = b.MapNow();
        b.D.e_Scene_State = E_Scene_State.BossContinue;
        foreach (var name in new[] { "ychj", "changan", "donghai", "wzg", "jiuyou" })
            Press(b, world, name);
        var tips = b.Tips();
        Assert.NotEmpty(tips);
        // Checked before the closed region is pressed, because that press adds a different tip.
        Assert.All(tips, t => Assert.Equal(MapRules.BossTip, t));
        // A region that is closed altogether keeps its own message even in a fight, so the closed
        // check must win over the boss check.
        Press(b, world, "nanhai");
        Assert.Contains(MapRules.ClosedTip, b.Tips());
        Assert.Equal(map, b.D.mapInfo.ID);
        Assert.False(IsOpen(MapPanel.ChapterPanel) || IsOpen(MapPanel.ChangAnPanel) || IsOpen(MapPanel.DongHaiPanel) || IsOpen(MapPanel.JiuYouPanel));
    }

    /// <summary>
    /// The flag tells whether the region starts locked. Ungated ones must open on the first press,
    /// gated ones must tip and open only after MeetRegions.
    /// </summary>
    [Theory]
    [InlineData("ychj", MapPanel.ChapterPanel, false)]
    [InlineData("changan", MapPanel.ChangAnPanel, false)]
    [InlineData("donghai", MapPanel.DongHaiPanel, true)]
    [InlineData("jiuyou", MapPanel.JiuYouPanel, true)]
    public void ARegionOpensItsPanelOnceItsGateIsMet(string button, string panel, bool gated)
    {
        using var b = Bed();
        var world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        Press(b, world, button);
        b.W.Step(3);
        // For a gated region this asserts that the panel stayed shut on the first press.
        Assert.Equal(!gated, IsOpen(panel));
        if (!gated)
            return;
        Assert.NotEmpty(b.Tips());
        MeetRegions();
        Press(b, world, button);
        b.W.Step(3);
        Assert.True(IsOpen(panel));
    }

    [Fact]
    public void TheHerbGardenLoadsAtOnceEvenWhenThereOrInADungeon()
    {
        using var b = Bed();
        MeetRegions();
        var world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        // This button has no region panel: it travels directly, and the world map closes behind
        // it.
        Press(b, world, "wzg");
        Assert.Equal(MapPanel.WzgMap, b.MapNow());
        Assert.False(IsOpen(MapPanel.PanelNameConst));

        // Again on the garden: it loads once more.
        var loads = b.Bed.Screens.Loads;
        world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        Press(b, world, "wzg");
        // Being on the garden's map already does not cancel the trip, so the load count must rise
        // by exactly one.
        Assert.Equal(loads + 1, b.Bed.Screens.Loads);

        // From a dungeon: no leave question.
        var dungeon = GameSheetMgr.dc_map.Values.First(m => m.Type == (int)E_MapType.Dungeon).ID;
        // Puts the director in the first dungeon of the sheet, and the next check makes sure it
        // arrived, so the missing question cannot come from still being in the garden.
        b.D.LoadNewScene(E_Scene_Load_Type.NewScene, dungeon, 0, 0);
        Assert.Equal(dungeon, b.MapNow());
        world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        Press(b, world, "wzg");
        Assert.False(IsOpen(TipsPanel.PanelNameConst));
        Assert.Equal(MapPanel.WzgMap, b.MapNow());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void LeavingAnIdleRunForTheHerbGardenAsksFirst(bool yes)
    {
        using var b = Bed();
        MeetRegions();
        var farming = b.D.mapInfo.ID;
        // Keeps the current map's ID and changes only the type, so the run counts as idle and a
        // refusal can still be recognised by that ID.
        b.D.mapInfo = new Map { ID = farming, Type = (int)E_MapType.YuanShenHangup, Name = "元神出窍" };
        var world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        // Taken before the press, so the next count shows that nothing loads while the question is
        // open.
        var loads = b.Bed.Screens.Loads;
        Press(b, world, "wzg");
        Assert.True(b.W.Host.StepUntil(() => IsOpen(TipsPanel.PanelNameConst), 10));
        Assert.Equal(loads, b.Bed.Screens.Loads);
        Press(b, WorldBed.UI.GetPanel<TipsPanel>(TipsPanel.PanelNameConst)!, yes ? "btn_yes" : "btn_no");
        Assert.Equal(yes ? MapPanel.WzgMap : farming, b.MapNow());
        // Answering yes adds one load; answering no leaves both the map and the count as they
        // were.
        Assert.Equal(yes ? loads + 1 : loads, b.Bed.Screens.Loads);
    }

    [Fact]
    public void TheCityTravelsThroughTheGuard()
    {
        using var b = Bed();
        var city = Open<MapChangAnPanel>(b, MapPanel.ChangAnPanel);
        Press(b, city, "liushanmen");
        Assert.Equal(102002, b.MapNow());
        // The panel is opened afresh after the trip, and pressing the same place again must answer
        // that the player is already there.
        city = Open<MapChangAnPanel>(b, MapPanel.ChangAnPanel);
        Press(b, city, "liushanmen");
        var tips = b.Tips();
        Assert.Contains(BaseMap.HereTip, tips);
        // Set only now, since the first trip had to succeed; the refused trip must leave the map
        // at 102002.
        b.D.e_Scene_State = E_Scene_State.isBoss;
        Press(b, city, "fangshi");
        Assert.Contains(BaseMap.BossTip, b.Tips());
        Assert.Equal(102002, b.D.mapInfo.ID);
    }

    [Fact]
    public void TheMarkerShowsOnTheRegionTheMapBelongsToAndTheLockLiftsWhenMet()
    {
        using var b = Bed();
        // Map 102003 shares the prefix 102 with the city region, so just the changan button may
        // carry the marker.
        b.D.LoadNewScene(E_Scene_Load_Type.HasScene, 102003, 0, 0);
        b.MapNow();
        var world = Open<MapPanel>(b, MapPanel.PanelNameConst);
        var marked = MapPanel.Buttons.Where(n => world.GetControl<Button>(n)!.GetComponent<MapButton>()!.playerpos!.gameObject.activeSelf).ToList();
        Assert.Equal(["changan"], marked);
        var donghai = world.GetControl<Button>("donghai")!.GetComponent<MapButton>()!;
        Assert.True(donghai.condition!.activeSelf);
        // A locked region quotes the short text of its own gate condition, while a region that is
        // closed altogether shows a fixed text.
        Assert.Equal(GameSheetMgr.dc_condition[MapRules.GateOf(MapPanel.DongHaiMap)].ShortDesc, donghai.conditiondesc!.text);
        Assert.Equal(MapRules.ClosedLock, world.GetControl<Button>("tianting")!.GetComponent<MapButton>()!.conditiondesc!.text);
        MeetRegions();
        // The panel stays open, so the lock has to vanish from the existing button and not from a
        // newly made one.
        EventCenter.GetInstance().EventTrigger(EventDefine.MapInfoChange);
        Assert.False(donghai.condition.activeSelf);
    }

    /// <summary>
    /// 10200301 and 102001 both begin with 102 and match despite their lengths; 101000 begins with
    /// 101, and 1 has too few digits to match.
    /// </summary>
    [Theory]
    [InlineData(102001, 102001, true)]
    [InlineData(102003, 102001, true)]
    [InlineData(10200301, 102001, true)]
    [InlineData(101000, 102001, false)]
    [InlineData(1, 102001, false)]
    public void ARegionIsTheFirstThreeDigits(int playerMap, int regionMap, bool shown) =>
        Assert.Equal(shown, MapRules.InRegion(playerMap, regionMap));

    [Fact]
    public void ANodeTravelsOnlyOnceItsMapIsOpenAndShowsItsStatus()
    {
        using var b = Bed();
        var lands = Open<MapDongHai>(b, MapPanel.DongHaiPanel);
        var nodes = lands.gameObject.GetComponentsInChildren<MapSubNode>();
        var first = nodes[0];
        // The first condition of the node's map is the one its text names while unmet, in red.
        var gate = first.map!.Condition![0];
        Assert.Equal("条件：<color=#FF0000>" + GameSheetMgr.dc_condition[gate].Desc + "</color>", first.condition!.text);
        Press(b, first.button!.gameObject);
        // The click on a locked node goes through but must not change the map; the same click
        // works once the gate is met.
        Assert.NotEqual(first.mapid, b.MapNow());

        Meet(gate);
        Press(b, first.button.gameObject);
        Assert.Equal(first.mapid, b.MapNow());

        // The secret realm's cool-down line, drawn when the panel is made.
        var secret = nodes.Single(n => n.map!.Type == (int)E_MapType.Secret);
        // All conditions are met first, because an unmet one would be shown in place of the
        // cool-down.
        foreach (var id in secret.map!.Condition!)
            Meet(id);
        var daily = DailyInfoMgr.GetInstance();
        daily.dc_DailySecretInfo[secret.mapid] = new DailyCountTimeInfo { Id = secret.mapid, FreshTime = 30 };
        // Hiding and stepping gets rid of the old panel, so the next Open builds nodes that read
        // the new FreshTime.
        WorldBed.UI.HidePanel(MapPanel.DongHaiPanel);
        b.W.Step();
        lands = Open<MapDongHai>(b, MapPanel.DongHaiPanel);
        // The earlier node belonged to the hidden panel, so its successor is looked up by map ID.
        secret = lands.gameObject.GetComponentsInChildren<MapSubNode>().Single(n => n.mapid == secret.mapid);
        Assert.Equal("状态：30分钟后刷新", secret.condition!.text);
        daily.dc_DailySecretInfo[secret.mapid].FreshTime = 0;
        // Asks the rule directly: with FreshTime at 0 the text changes to refreshed, and no panel
        // has to be rebuilt.
        Assert.Equal("状态：<color=#00FF00>已刷新</color>", MapRules.NodeStatus(secret.map!));
    }

    [Fact]
    public void ANodeOfMapZeroShowsNothingAndLooksNothingUp()
    {
        using var b = Bed();
        // Wraps a single node with map ID 0 in a template of its own, since the test needs no
        // region panel around it.
        b.World.Resources.RegisterTemplate("Prefab/UI/EmptyNode", () =>
        {
            var root = GameObject.CreateUI("EmptyNode", null);
            MapTemplates.Node(root.transform, 0);
            return root;
        });
        var node = b.World.Resources.GetTemplate("Prefab/UI/EmptyNode")!.Instantiate().GetComponentsInChildren<MapSubNode>().Single();
        // Lets the new node run once; a lookup of map 0 in that step would surface in the errors
        // checked below.
        b.W.Step();
        Assert.Null(node.map);
        Assert.False(node.transform.Find(MapSubNode.Sheet)!.gameObject.activeSelf);
        Assert.Empty(b.W.Errors);
    }

    /// <summary>
    /// Each tier spans five levels: 1 to 5 give tier 1, 6 starts tier 2, and 300 ends tier 60.
    /// </summary>
    [Theory]
    [InlineData(1, "掉落装备：掉落1阶装备")]
    [InlineData(5, "掉落装备：掉落1阶装备")]
    [InlineData(6, "掉落装备：掉落2阶装备")]
    [InlineData(300, "掉落装备：掉落60阶装备")]
    public void TheChapterShowsTheStageOfItsBestLevel(int best, string text) => Assert.Equal(text, MapRules.ChapterEquipFor(best));

    [Fact]
    public void TheChapterDescribesTheMainTowerAndItsFightButtonTravels()
    {
        using var b = Bed();
        var main = GameSheetMgr.dc_globalInfo.HuanJingMapId;
        var progress = PlayerMapMgr.GetInstance().dc_playerMapInfo[main];
        // Level 6 is the first of the second tier, so a panel that ignored the progress would show
        // the wrong equipment.
        progress.MaxLevel = progress.NowLevel = 6;
        // Starts the player in the city, so that the fight button has a trip to make.
        b.D.LoadNewScene(E_Scene_Load_Type.HasScene, 102001, 0, 0);
        b.MapNow();
        var chapter = Open<MapChapterPanel>(b, MapPanel.ChapterPanel);
        Assert.Equal(GameSheetMgr.dc_map[main].Desc, chapter.mapdesc!.text);
        Assert.Equal("当前进度：第6关", chapter.level!.text);
        // Levels count from 1 and the list from 0, so level 6 reads entry 5.
        Assert.Equal("怪物境界：" + GameSheetMgr.dc_reamlInfo[GameSheetMgr.dc_map[main].LevelAttrInfos![5].Reaml].Name, chapter.reaml!.text);
        Assert.Equal("掉落装备：掉落2阶装备", chapter.equip!.text);
        Press(b, chapter, "btn_fight");
        Assert.Equal(main, b.MapNow());
    }

    [Fact]
    public void TheChaptersTaskCellsKeepTheirNameAboveTheRewardRow()
    {
        using var b = Bed();
        // Registered before the chapter panel opens, since the panel fills itself with task cells.
        QuestTemplates.Register(b.World);
        var chapter = Open<MapChapterPanel>(b, MapPanel.ChapterPanel);
        var cells = chapter.gameObject.GetComponentsInChildren<HuanJingTask>();
        Assert.Equal(GameSheetMgr.dc_globalInfo.HuanJingTaskList!.Length, cells.Count);
        foreach (var cell in cells)
        {
            // All three boxes are in world coordinates with y growing upwards, so they can be
            // compared directly whatever their parents.
            var box = cell.gameObject.rectTransform!.WorldBounds();
            var name = cell.GetControl<Text>("taskname")!.rectTransform!.WorldBounds();
            var row = cell.reward!.rectTransform.WorldBounds();
            // The lower edge of the name may touch the upper edge of the row but not go below it.
            Assert.True(name.yMin >= row.yMax, $"the name {name} runs into the reward row {row}");
            Assert.True(name.yMax <= box.yMax && row.yMin >= box.yMin, $"{name} or {row} leaves the cell {box}");
        }
    }

    [Fact]
    public void TheUnderworldShowsItsMapAndItsNodes()
    {
        using var b = Bed();
        var under = Open<MapJiuYou>(b, MapPanel.JiuYouPanel);
        Assert.Equal(GameSheetMgr.dc_map[MapPanel.JiuYouMap].Name, under.map_name!.text);
        Assert.Equal(GameSheetMgr.dc_map[MapPanel.JiuYouMap].Desc, under.map_desc!.text);
        Assert.NotEmpty(under.gameObject.GetComponentsInChildren<MapSubNode>());
    }
}

/// <summary>Where the world map is reached from: the main screen's map tab, and the start-up's NPC-event manager.</summary>
public class WorldMapReachTests
{
    [Fact]
    public void TheMainScreensMapTabOpensTheWorldMap()
    {
        // The map templates are registered in the hook that runs before the boot, so they are
        // there when the tab asks for the panel.
        using var b = new Game.Tests.gameflow.main.MainBoot(before: boot => MapTemplates.Register(boot.World), screens: false);
        // Meets whatever conditions the sheet sets for this function; a missing entry or an empty
        // list simply means there is nothing to meet.
        foreach (var id in GameSheetMgr.dc_functionOpen.GetValueOrDefault("World")?.Conditions ?? [])
            Game.Tests.gameflow.main.MainBoot.Meet(id);
        b.PressTab(Game.gameflow.MainPanel.MapPanel);
        Assert.True(b.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<MapPanel>(MapPanel.PanelNameConst) != null, 20));
    }

    [Fact]
    public void TheGameRegistersTheNpcEventManagerForTheStart()
    {
        using var w = new TestWorld();
        GameBoot.Boot(w.World);
        // Boot must hand over the singleton itself, because a second manager would keep separate
        // state.
        Assert.Same(EventMrg.GetInstance(), BootSeams.NpcEvents);
        Assert.IsType<NpcStage>(Game.battle.NpcPages.Current);
    }
}
