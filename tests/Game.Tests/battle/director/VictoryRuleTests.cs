/*
 * Checks what follows a won or lost fight: the level and best level, the progress event, the
 * reward screen and the map the player returns to. The boss tests share BossOnField, which brings
 * the boss out and keeps the player alive, and then end the fight through the bed or by setting
 * the player's health. Progress records are fetched first and read again after the fight, as the
 * director changes them in place.
 */
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.director;

public class VictoryRuleTests
{
    /// <summary>
    /// Calls the boss, waits up to 200 steps for it to stand alone on side 2, and returns it alive;
    /// the kill is left to the caller.
    /// </summary>
    static CreatureControl BossOnField(DirectorBed bed)
    {
        bed.HoldBackPlayerSide();
        bed.D.BossWillCome(null);
        Assert.True(bed.StepUntil(() => bed.Live(2) == 1, 40 * 5));
        // Whatever the boss's strength, the player lives to see it fall.
        bed.D.playercontrol!.nowblood = long.MaxValue / 4;
        return bed.Fighters(2).First();
    }

    // level played, best level → level and best afterwards, the level progress event
    [Theory]
    [InlineData(20, 20, 21, 21, true)]
    [InlineData(18, 20, 18, 20, false)]
    public void A_tower_boss_advances_the_best_level_or_replays_a_chosen_one(int now, int max, int now2, int max2, bool progress)
    {
        using var bed = new DirectorBed();
        var e = bed.Progress(DirectorBed.MainMap);
        (e.NowLevel, e.MaxLevel) = (now, max);
        // Collects the level sent with each progress event. Beating 20 as the best level reports
        // 20, the level won, though the record already moves on to 21.
        var ups = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.HuanJingProgressUp, ups.Add);
        bed.Kill(BossOnField(bed));
        Assert.Equal((now2, max2), (e.NowLevel, e.MaxLevel));
        Assert.Equal(progress ? [20] : [], ups);
        // A replayed level stays at 18 and is marked with state 1; an advance starts the new level
        // at state 0.
        Assert.Equal(progress ? 0 : 1, e.NowLevelState);
        Assert.Empty(bed.Screens.Rewards);
    }

    [Fact]
    public void A_dungeon_ends_at_its_kill_target_without_rewards_and_returns_to_its_parent()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        // The parent's id is the dungeon's id without its last two digits, by integer division,
        // and that map has to exist for the return.
        var dungeon = GameSheetMgr.dc_map.Values.First(m => m.Type == (int)E_MapType.Dungeon
            && m.LevelMonsterInfos![0].HangUpKillNum > 0 && GameSheetMgr.dc_map.ContainsKey(m.ID / 100));
        d.LoadNewScene(E_Scene_Load_Type.HasScene, dungeon.ID, 0, 0);
        bed.HoldBackPlayerSide();
        // Read before the loop, because the record is gone once the target is reached.
        var target = bed.Progress(dungeon.ID).HangUpKillNum;
        for (var i = 0; i < target; i++)
        {
            Assert.True(bed.StepUntil(() => bed.Live(1) > 0, 40 * 10));
            bed.Kill(bed.Fighters(1).First());
        }
        Assert.Equal(dungeon.ID / 100, d.mapInfo.ID);
        Assert.False(PlayerMapMgr.GetInstance().dc_playerMapInfo.ContainsKey(dungeon.ID));
        Assert.Empty(bed.Screens.Rewards);
    }

    [Fact]
    public void The_last_level_of_a_hell_tower_says_so_and_goes_back_one_past_its_end()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var hell = GameSheetMgr.dc_map.Values.First(m => m.Type == (int)E_MapType.DiYuTower && GameSheetMgr.dc_map.ContainsKey(m.BackMapId));
        // The first trip makes the record, the levels are then set to the end of the tower, and
        // the second trip enters at that last level.
        d.LoadNewScene(E_Scene_Load_Type.HasScene, hell.ID, 0, 0);
        var e = bed.Progress(hell.ID);
        (e.NowLevel, e.MaxLevel) = (hell.MaxLevel, hell.MaxLevel);
        d.LoadNewScene(E_Scene_Load_Type.HasScene, hell.ID, 0, 0);
        var boss = BossOnField(bed);
        bed.Kill(boss);
        Assert.Equal((hell.MaxLevel + 1, hell.MaxLevel + 1), (e.NowLevel, e.MaxLevel));
        Assert.Single(bed.Screens.Rewards);
        Assert.Equal(hell.BackMapId, d.mapInfo.ID);
    }

    [Fact]
    public void A_player_death_after_the_boss_fell_changes_nothing()
    {
        using var bed = new DirectorBed();
        var e = bed.Progress(DirectorBed.MainMap);
        BossOnField(bed);
        // Marks the fight as decided by hand, with the boss still standing, so that the death
        // below is what comes too late.
        bed.D.isSceneOver = true;
        bed.D.playercontrol!.nowblood = 0;
        bed.Step(3);
        Assert.Empty(bed.Screens.Fails);
        Assert.Equal(0, e.NowLevelState);
    }
}
