/*
 * Checks maps with rules of their own: the garden, where herbs cost aura, the idle run, which must
 * leave saved progress alone, and the spirits called by strong kills. The garden and idle tests
 * travel with LoadNewScene, step the bed and compare the saved player data before and after. The
 * spirit tests call CreateYuanLing directly and follow two values that move together, the list of
 * spirits and the player's YuanQi.
 */
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.battle.director;

public class SpecialMapTests
{
    const int Garden = 103000;

    [Fact]
    public void Garden_herbs_are_bought_with_aura_saved_on_their_plots_and_come_back_free()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        bed.HoldBackPlayerSide();
        var daily = DailyInfoMgr.GetInstance().dailyInfo;
        daily.WZGLingQiNum = 300;
        d.LoadNewScene(E_Scene_Load_Type.HasScene, Garden, 0, 0);
        Assert.True(bed.StepUntil(() => bed.Live(2) == 2, 40 * 10));
        Assert.True(daily.WZGLingQiNum < 300);
        Assert.Empty(bed.Screens.Warnings);
        // This is the live saved list, indexed by plot, where 0 means an empty plot. It is read
        // again after both trips.
        var saved = PlayerMapMgr.GetInstance().playerMap.wzgMonstorInfos;
        // ToList fixes the pairs of herb and plot now; a lazy query would read the later contents
        // and compare them with themselves.
        var plots = saved.Select((id, i) => (id, i)).Where(p => p.id != 0).ToList();
        Assert.Equal(2, plots.Count);

        // Away and back: the same herbs on the same plots, without paying again.
        d.LoadNewScene(E_Scene_Load_Type.HasScene, DirectorBed.MainMap, 0, 0);
        // With no aura left, a herb that had to be paid for could not come back, so two herbs on
        // return mean they were restored from the plots.
        daily.WZGLingQiNum = 0;
        d.LoadNewScene(E_Scene_Load_Type.HasScene, Garden, 0, 0);
        Assert.True(bed.StepUntil(() => bed.Live(2) == 2, 40 * 10));
        Assert.Equal(plots, saved.Select((id, i) => (id, i)).Where(p => p.id != 0).ToList());
        Assert.Equal(0, daily.WZGLingQiNum);

        // A herb's death frees its plot and wins nothing.
        var herb = bed.Fighters(2).First();
        bed.Kill(herb);
        Assert.Equal(1, saved.Count(id => id != 0));
        Assert.False(d.isSceneOver);
    }

    [Fact]
    public void Too_little_aura_for_a_herb_spends_nothing_and_says_so()
    {
        using var bed = new DirectorBed();
        var daily = DailyInfoMgr.GetInstance().dailyInfo;
        // Less than a herb costs. The balance must still be 10 after the wait, so no part payment
        // is taken.
        daily.WZGLingQiNum = 10;
        bed.D.LoadNewScene(E_Scene_Load_Type.HasScene, Garden, 0, 0);
        bed.Step(40 * 3);
        Assert.Equal(0, bed.Live(2));
        Assert.Equal(10, daily.WZGLingQiNum);
    }

    [Fact]
    public void The_idle_run_hides_the_players_side_tallies_and_a_direct_trip_away_restores_them()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var main = DirectorBed.MainMap;
        var saved = bed.Progress(main);
        // Level 3 makes a change visible: the idle run must neither raise it nor reset it to 1.
        saved.MaxLevel = saved.NowLevel = 3;
        d.LoadNewScene(E_Scene_Load_Type.YuanShenHangupScene, main, 0, 0);
        Assert.Equal((int)E_MapType.YuanShenHangup, d.mapInfo.Type);
        // The run plays on a separate record with its own kill target of 10000, so its kills
        // cannot move the saved one.
        Assert.NotSame(saved, d.nowPlayerMapInfo);
        Assert.Equal(10000, d.nowPlayerMapInfo.HangUpKillNum);
        Assert.False(d.obj_player!.activeSelf);
        d.AddYuanShenHangUpRewards([MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.Exp, 1000)]);
        // Rewards of the run are collected by money type, here 1000 under Exp.
        Assert.Equal(1000, d.dc_HangUpReward[(int)E_BagSubType.Exp].Num);

        d.LoadNewScene(E_Scene_Load_Type.HasScene, main, 0, 0);
        Assert.True(d.obj_player.activeSelf);
        // A remaining time of -1 means the timer no longer exists, so leaving directly has also
        // stopped the run's countdown.
        Assert.Equal(-1f, TimerMgr.GetInstance().GetCutDownTime(SceneDataMgr.YuanShenHangupTimer));
        Assert.Equal(3, saved.NowLevel);
    }

    [Fact]
    public void An_idle_run_on_a_map_never_visited_plays_its_first_level_and_leaves_no_progress_behind()
    {
        using var bed = new DirectorBed();
        var d = bed.D;
        var maps = PlayerMapMgr.GetInstance().dc_playerMapInfo;
        // Needs an idle map without a record; First throws if the player has visited them all.
        var far = GameSheetMgr.dc_globalInfo.YuanShenHangUpMaps!.First(id => !maps.ContainsKey(id));
        d.LoadNewScene(E_Scene_Load_Type.YuanShenHangupScene, far, 0, 0);
        Assert.Equal((int)E_MapType.YuanShenHangup, d.mapInfo.Type);
        Assert.Equal((far, 1), (d.nowPlayerMapInfo.ID, d.nowPlayerMapInfo.NowLevel));
        Assert.True(TimerMgr.GetInstance().GetCutDownTime(SceneDataMgr.YuanShenHangupTimer) > 0);
        Assert.Equal(E_Scene_State.isMonstor, d.e_Scene_State);
        // The run has a record at level 1 to play on, but it must not enter the saved lookup, or
        // the map would pass for visited.
        Assert.False(maps.ContainsKey(far));
        Assert.Empty(bed.W.Errors);
    }
}

public class UnderworldSpiritTests
{
    /// <summary>
    /// Sub type 1 calls nothing even with plenty of qi. For sub type 5 the limit lies between 500,
    /// which is too little, and 501, which is enough. A list already holding 8 takes no more.
    /// </summary>
    [Theory]
    [InlineData(1, 100000, 0, 0)]
    [InlineData(5, 500, 0, 0)]
    [InlineData(5, 501, 0, 1)]
    [InlineData(5, 100000, 8, 8)]
    public void Strong_kills_call_spirits_paid_with_primordial_qi(int subType, long yuanQi, int before, int after)
    {
        using var bed = new DirectorBed();
        var info = PlayerInfoMgr.GetInstance().playerInfo;
        var list = PlayerMapMgr.GetInstance().playerMap.HuangQuanMonstorInfo;
        for (var i = 0; i < before; i++)
            list.Add(new HuangQuanMonstorInfo { NpcId = 51 });
        info.YuanQi = yuanQi;
        // Enough kills that a chance of 30 % would show.
        for (var i = 0; i < 60 && list.Count == before; i++)
            bed.D.CreateYuanLing(subType);
        Assert.Equal(after, list.Count);
        if (after > before)
        {
            // Row 5 can be fixed here because the one case that gains a spirit has sub type 5.
            Assert.Equal(yuanQi - GameSheetMgr.dc_YuanLingFresh[5].YuanQiLimit, info.YuanQi);
            Assert.Contains(list[^1].NpcId, GameSheetMgr.dc_YuanLingFresh[5].MoveNpcIds!);
        }
    }
}
