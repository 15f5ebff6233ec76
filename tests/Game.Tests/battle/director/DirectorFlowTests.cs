/*
 * Checks how the battle director takes a map through spawning, boss, defeat, map change and loot.
 * Each test sets up a DirectorBed on the real content and drives it by stepping frames, killing
 * fighters through bed.Kill or setting the director's fields. The outcome is read from the
 * director, the map's progress entry and the recording screens. Live counts go by key: 1 for the
 * level's monsters, 2 for its boss. Waits are given in frames, 40 to a second, so 40 * 20 allows
 * twenty seconds.
 */
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.director;

public class DirectorFlowTests
{
    [Fact]
    public void First_farming_map_fills_to_its_cap_counts_kills_brings_the_boss_and_advances()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var main = DirectorBed.MainMap;
        Assert.Equal(main, d.mapInfo.ID);
        Assert.Equal(E_Scene_State.isMonstor, d.e_Scene_State);
        Assert.NotNull(d.playercontrol);
        var cap = d.levelMonsterInfo.FreshNum;
        Assert.True(cap > 0);
        // The sheet gives the interval in milliseconds, the director counts it in seconds.
        Assert.Equal(d.mapInfo.MonstorFreshTime / 1000f, d.monstorFreshTime);

        // Spawns up to the cap (the player holding back), then the timer stands still.
        bed.HoldBackPlayerSide();
        var filled = bed.StepUntil(() => bed.Live(1) == cap, 40 * 20);
        Assert.True(filled, $"live {bed.Live(1)} kills {bed.Progress(main).KillNum} fresh {bed.Progress(main).FreshNum} state {d.e_Scene_State}");
        for (var i = 0; i < 200; i++)
        {
            bed.Step();
            Assert.True(bed.Live(1) <= cap);
            // FreshNum counts spawns and KillNum deaths, so their difference is the number still
            // standing.
            Assert.Equal(bed.Progress(main).FreshNum - bed.Progress(main).KillNum, bed.Live(1));
        }

        var entry = bed.Progress(main);
        var target = entry.HangUpKillNum;
        Assert.True(target > 0);
        var kills = 0;
        while (kills < target)
        {
            // The field can be empty between two spawns, and First below would throw then.
            Assert.True(bed.StepUntil(() => bed.Live(1) > 0, 40 * 20));
            bed.Kill(bed.Fighters(1).First());
            kills++;
            Assert.Equal(kills, entry.KillNum);
        }
        // Spawning stops at the kill target even though deaths leave room under the cap, so no
        // monster is left over when the boss is due.
        Assert.Equal(target, entry.FreshNum);
        var history = PlayerInfoMgr.GetInstance().playerInfo.playerHistoryData;
        // The history splits kills into ordinary and elite; only their sum has to match the
        // target.
        Assert.Equal(target, history.KillMonsterNum + history.KillEliteNum);

        // The next request brings the boss with its warning.
        Assert.True(bed.StepUntil(() => bed.Live(2) == 1, 40 * 10));
        Assert.Equal(["Prefab/Effect/warn"], bed.Screens.Warnings);
        Assert.Equal(E_Scene_State.BossContinue, d.e_Scene_State);
        Assert.Equal(0, bed.Live(1));

        // The boss's death closes the level: the level numbers go from 1 to 2 and the kill count
        // starts again at 0.
        bed.Kill(bed.Fighters(2).First());
        Assert.Equal(2, entry.NowLevel);
        Assert.Equal(2, entry.MaxLevel);
        Assert.Equal(0, entry.KillNum);
        Assert.Equal(E_Scene_State.isMonstor, d.e_Scene_State);
        // Saved.
        var saved = EncryptMgr.Load<PlayerMap>(PlayerMapMgr.PlayerInfo_Url);
        // Read back from the file, so this proves the save and not just the entry in memory.
        Assert.Equal(2, saved.playerMapInfos.Single(m => m.ID == main).MaxLevel);
    }

    [Fact]
    public void Defeat_counts_down_then_replays_the_level_without_its_boss()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var entry = bed.Progress(DirectorBed.MainMap);
        d.playercontrol!.nowblood = 0;
        bed.Step();
        // The record holds the map type passed to the fail screen, and a single entry shows that
        // the screen came up once.
        Assert.Equal([1], bed.Screens.Fails);
        Assert.Equal(E_Scene_State.Pause, d.e_Scene_State);
        Assert.True(d.isSceneOver);
        // The fail panel's countdown, then the level again in state 2.
        Assert.True(bed.StepUntil(() => d.e_Scene_State == E_Scene_State.isMonstor, 40 * 6));
        Assert.Equal(2, entry.NowLevelState);
        Assert.Equal(d.playercontrol.MaxHp, d.playercontrol.nowblood);
        Assert.False(d.isSceneOver);
    }

    [Fact]
    public void A_death_while_paused_waits_for_the_first_unpaused_frame()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        d.e_Scene_State = E_Scene_State.Pause;
        d.playercontrol!.nowblood = 0;
        // Hp stays at 0 through three paused frames without the defeat being handled.
        bed.Step(3);
        Assert.Empty(bed.Screens.Fails);
        Assert.False(d.isSceneOver);
        d.e_Scene_State = E_Scene_State.isMonstor;
        bed.Step();
        Assert.Equal([1], bed.Screens.Fails);
    }

    [Fact]
    public void A_spawn_arriving_after_the_map_changed_goes_back_to_the_pool()
    {
        // With start off the bed stops before Init, so the test can act between the map's setup
        // and the frames that would follow it.
        using var bed = new DirectorBed(start: false);
        var d = bed.D;
        d.Init();
        bed.Step();
        d.InitInfoSceneInfo();
        // The first monster template loads on a later frame; the map changes meanwhile.
        d.timer = d.monstorFreshTime + 1;
        // Steps the director alone and not the world: the monster is requested, but its template
        // has not arrived when the map changes.
        d.Step();
        var manor = GameSheetMgr.dc_globalInfo.ZhuangYuanMapId;
        d.LoadNewScene(E_Scene_Load_Type.HasScene, manor, 0, 0);
        bed.Step(3);
        Assert.Equal(E_Scene_State.Peace, d.e_Scene_State);
        Assert.Equal(0, bed.Live(1));
        Assert.DoesNotContain(d.creatures, go => go.GetComponent<MonstorControl>() != null);
        // The pool has an entry for the monster's path, so the late body was handed back and not
        // just dropped.
        Assert.True(PoolMgr.GetInstance().poolDic.ContainsKey(ResMgr.CreatureRes_Url + SceneDataMgr.MonstorRes));
    }

    [Fact]
    public void Loot_is_rolled_for_a_kill_and_flies_to_landing_points()
    {
        using var bed = new DirectorBed();
        Assert.True(bed.StepUntil(() => bed.Live(1) > 0, 40 * 20));
        var before = bed.Screens.Loot.Count;
        for (var i = 0; i < 5; i++)
        {
            Assert.True(bed.StepUntil(() => bed.Live(1) > 0, 40 * 20));
            bed.Kill(bed.Fighters(1).First());
        }
        // Only the total over five kills has to grow. It also keeps the check below from passing
        // on an empty list.
        Assert.True(bed.Screens.Loot.Count > before);
        Assert.All(bed.Screens.Loot, l => Assert.Contains(l.to, bed.D.dropPos));
    }
}
