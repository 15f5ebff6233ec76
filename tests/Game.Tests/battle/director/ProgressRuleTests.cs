/*
 * Checks how the director changes a map's saved progress and the scene state when the player
 * travels, restarts, loses the network or is asked to confirm a trip. The tests write to the
 * progress records and player map held by PlayerMapMgr, call the director, and then read the same
 * records back. Those managers are reached through GetInstance, so the director and the test see
 * the same state. Most trips go through LoadNewScene; the table of rules calls LoadSceneData and
 * then LoadMapData directly.
 */
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.director;

public class ProgressRuleTests
{
    // load type, offset, before (now, max, kill, fresh, state, maxState), after (now, max, kill, fresh, state, maxState)
    [Theory]
    [InlineData(E_Scene_Load_Type.HangupPass, 0, 3, 3, 8, 8, 0, 0, 4, 4, 0, 0, 0, 0)]
    [InlineData(E_Scene_Load_Type.HangupFail, 0, 3, 3, 8, 8, 0, 0, 3, 3, 0, 0, 2, 2)]
    [InlineData(E_Scene_Load_Type.HangupFail, 0, 2, 3, 8, 8, 1, 0, 2, 3, 0, 0, 2, 0)]
    [InlineData(E_Scene_Load_Type.HangupReapeat, 0, 2, 5, 3, 6, 0, 0, 2, 5, 0, 0, 1, 0)]
    [InlineData(E_Scene_Load_Type.HasScene, 0, 2, 5, 3, 6, 2, 0, 5, 5, 3, 3, 2, 0)]
    [InlineData(E_Scene_Load_Type.NewScene, 0, 2, 5, 3, 6, 0, 0, 5, 5, 3, 3, 0, 0)]
    [InlineData(E_Scene_Load_Type.HasScene, -3, 40, 40, 0, 0, 0, 0, 37, 40, 0, 0, 1, 0)]
    public void Each_load_type_moves_a_farming_maps_progress_by_its_rule(E_Scene_Load_Type type, int offset,
        int now, int max, int kill, int fresh, int state, int maxState,
        int now2, int max2, int kill2, int fresh2, int state2, int maxState2)
    {
        // A pass at 3 of 3 moves to 4 of 4 and clears both tallies. A fail sets state 2, and the
        // best level's state follows when the level played is the best one. A repeat keeps the
        // level and sets state 1. Entering a map jumps to the best level, keeps the 3 kills and
        // lowers the fresh count from 6 to 3. An offset of -3 turns 40 into 37 with state 1,
        // leaving the best at 40.
        using var bed = new DirectorBed();
        var main = DirectorBed.MainMap;
        var e = bed.Progress(main);
        (e.NowLevel, e.MaxLevel, e.KillNum, e.FreshNum, e.NowLevelState, e.MaxLevelState) = (now, max, kill, fresh, state, maxState);
        bed.D.LoadSceneData(main);
        bed.D.LoadMapData(type, main, offset);
        Assert.Equal((now2, max2, kill2, fresh2, state2, maxState2), (e.NowLevel, e.MaxLevel, e.KillNum, e.FreshNum, e.NowLevelState, e.MaxLevelState));
        Assert.Equal(E_Scene_State.isMonstor, bed.D.e_Scene_State);
        // The director works on the saved record itself, not on a copy, which is why reading e
        // after the load shows the result.
        Assert.Same(e, bed.D.nowPlayerMapInfo);
        Assert.Equal(main, PlayerMapMgr.GetInstance().playerMap.HangUpMapID);
    }

    [Fact]
    public void A_first_visit_makes_a_record_and_an_offset_applies_only_to_farming_maps()
    {
        using var bed = new DirectorBed();
        var secret = GameSheetMgr.dc_map.Values.First(m => m.Type == (int)E_MapType.Secret);
        bed.D.LoadNewScene(E_Scene_Load_Type.HasScene, secret.ID, -3, 0);
        // Fetched after the trip, because the visit is what makes the record.
        var e = bed.Progress(secret.ID);
        Assert.Equal((1, 1), (e.NowLevel, e.MaxLevel));
        Assert.Equal(0, DailyInfoMgr.GetInstance().dc_DailySecretInfo[secret.ID].FreshTime);
        // The same offset again, now with a record present: level 1 must stay 1 here, whereas a
        // farming map would apply the -3.
        bed.D.LoadNewScene(E_Scene_Load_Type.HasScene, secret.ID, -3, 0);
        Assert.Equal(1, e.NowLevel);
        Assert.Equal(secret.ID, PlayerMapMgr.GetInstance().playerMap.FightMapID);
    }

    [Fact]
    public void A_peaceful_map_spawns_nothing()
    {
        using var bed = new DirectorBed();
        bed.D.LoadNewScene(E_Scene_Load_Type.HasScene, GameSheetMgr.dc_globalInfo.ZhuangYuanMapId, 0, 0);
        bed.Step(200);
        Assert.Equal(E_Scene_State.Peace, bed.D.e_Scene_State);
        Assert.Equal(0, bed.Live(1) + bed.Live(2));
        // The manor is not a fighting map to come back to.
        Assert.Equal(DirectorBed.MainMap, PlayerMapMgr.GetInstance().playerMap.FightMapID);
    }

    [Fact]
    public void A_saved_dungeon_is_left_at_start_for_its_back_map_and_its_record_dropped()
    {
        // Left unstarted so that the saved dungeon can be put in place before Init runs.
        using var bed = new DirectorBed(start: false);
        var dungeon = GameSheetMgr.dc_map.Values.First(m => m.Type == (int)E_MapType.Dungeon && GameSheetMgr.dc_map.ContainsKey(m.BackMapId));
        var maps = PlayerMapMgr.GetInstance();
        var entry = new PlayerMapInfo(dungeon.ID, 1, 1, 0, 0, 0);
        // A record lives both in the saved list and in the lookup by id. Both are filled here, and
        // the start has to remove it from both.
        maps.playerMap.playerMapInfos.Add(entry);
        maps.dc_playerMapInfo[dungeon.ID] = entry;
        maps.playerMap.MapID = dungeon.ID;
        bed.D.Init();
        bed.Step();
        bed.D.InitInfoSceneInfo();
        Assert.Equal(dungeon.BackMapId, bed.D.mapInfo.ID);
        Assert.False(maps.dc_playerMapInfo.ContainsKey(dungeon.ID));
        Assert.DoesNotContain(maps.playerMap.playerMapInfos, m => m.ID == dungeon.ID);
    }

    [Fact]
    public void The_travel_guard_asks_before_leaving_a_dungeon_and_its_no_travels_nowhere()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        // Travelling to the map one is already on is refused.
        Assert.Equal(E_MapButtonCheck.NoToNextScene, d.MapButtonCheck(d.mapInfo.ID));
        Assert.Equal(E_MapButtonCheck.GoToNextScene, d.MapButtonCheck(GameSheetMgr.dc_globalInfo.ZhuangYuanMapId));
        var dungeon = GameSheetMgr.dc_map.Values.First(m => m.Type == (int)E_MapType.Dungeon);
        d.LoadNewScene(E_Scene_Load_Type.HasScene, dungeon.ID, 0, 0);
        var travelled = 0;
        EventCenter.GetInstance().AddEventListener(SceneDataMgr.GoToNextSceneCallback, () => travelled++);
        // Inside a dungeon the answer is to wait: the trip is held until GoToNextScene or
        // NoToNextScene is called.
        Assert.Equal(E_MapButtonCheck.WaitToNextScene, d.MapButtonCheck(DirectorBed.MainMap));
        // Saying no drops the waiting listener, so the GoToNextScene that follows finds nothing to
        // call and the count stays 0.
        d.NoToNextScene();
        d.GoToNextScene();
        Assert.Equal(0, travelled);
        // A fresh listener is needed after the refusal. The count must end at 1; had the first
        // listener survived, it would be 2.
        EventCenter.GetInstance().AddEventListener(SceneDataMgr.GoToNextSceneCallback, () => travelled++);
        d.GoToNextScene();
        Assert.Equal(1, travelled);
        Assert.False(PlayerMapMgr.GetInstance().dc_playerMapInfo.ContainsKey(dungeon.ID));
        Assert.Equal(DirectorBed.MainMap, PlayerMapMgr.GetInstance().playerMap.MapID);
    }

    [Fact]
    public void Network_loss_pauses_a_boss_fight_and_the_reconnect_reloads_the_map()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        d.BossWillCome(null);
        bed.Step(80);
        EventCenter.GetInstance().EventTrigger(EventDefine.NoHttp);
        // The pause takes effect within the event call itself, while the message panel is looked
        // for two steps later.
        Assert.Equal(E_Scene_State.Pause, d.e_Scene_State);
        bed.Step(2);
        Assert.NotNull(UIMgr.GetInstance().GetPanel<TipsPanel>(TipsPanel.PanelNameConst));
        d.Reconnect();
        bed.Step(3);
        Assert.Equal(E_Scene_State.isMonstor, d.e_Scene_State);
        // The boss does not survive the reload: the level starts over in its monster phase with
        // side 2 empty.
        Assert.Equal(0, bed.Live(2));
    }

    [Fact]
    public void Without_the_battle_screens_a_trip_loads_behind_the_common_loading_bar()
    {
        using var bed = new DirectorBed();
        // Replaces the bed's recording screens, so the trip can no longer rely on the battle
        // screens to cover the loading.
        BattleScreens.Register(bed.World, new QuietBattleScreens());
        var manor = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
        bed.D.LoadNewScene(E_Scene_Load_Type.HasScene, manor, 0, 0);
        // The state stays at Timeout while the bar is up, and the map counts as entered once it
        // turns to Peace.
        Assert.Equal(E_Scene_State.Timeout, bed.D.e_Scene_State);
        Assert.True(bed.StepUntil(() => bed.D.e_Scene_State == E_Scene_State.Peace, 10));
        Assert.Equal(manor, bed.D.mapInfo.ID);
        // The bar fills and closes itself.
        Assert.True(bed.StepUntil(() => UIMgr.GetInstance().GetPanel<CommonLoading>(CommonLoading.PanelNameConst) == null, 60));
    }
}
