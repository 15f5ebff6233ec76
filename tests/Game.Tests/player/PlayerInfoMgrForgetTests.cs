/*
 * Checks the mishaps of ForgetSomeThing, which are chosen by a random roll from 1 to 8. Each test
 * asks for a world whose seed gives the wanted roll, prepares the state that the mishap touches,
 * calls the method once and compares the result. The choice only works while that roll is the
 * first one the world makes, so anything that draws a random number earlier would lead to a
 * different mishap.
 */
using Game.config;
using Game.player;

namespace Game.Tests.player;

/// <summary>The forgetting item's mishaps, each reached by a world seed that rolls it.</summary>
public class PlayerInfoMgrForgetTests
{
    /// <summary>
    /// A seed whose first roll in [1, 8] is k. The world's random source is the seeded
    /// System.Random, so the first roll of a fresh world with this seed is the same.
    /// </summary>
    static int SeedRolling(int k)
    {
        // The upper bound of Next is exclusive, so rolls run from 1 to 8. The loop has no other
        // exit, so k must lie in that range.
        for (var seed = 0; ; seed++)
        {
            if (new Random(seed).Next(1, 9) == k)
                return seed;
        }
    }

    static PlayerInfoMgrBed Rolling(int k) => new(SeedRolling(k));

    [Fact]
    public void TheHellTowerLevelIsCappedThenSetBackButNeverBelowOne()
    {
        using var b = Rolling(5);
        var progress = new PlayerMapInfo { ID = PlayerInfoMgr.DiYuMapId, NowLevel = 150, MaxLevel = 150 };
        PlayerMapMgr.GetInstance().dc_playerMapInfo[PlayerInfoMgr.DiYuMapId] = progress;

        b.Mgr.ForgetSomeThing();

        // Level 150 is first cut to 101 and then lowered by 6 to 19, which leaves 82 to 95.
        Assert.InRange(progress.NowLevel, 101 - 19, 101 - 6);
        Assert.Equal(progress.NowLevel, progress.MaxLevel);
        Assert.Equal(["今天好像忘记了下地狱了？？"], b.Tips.Texts);

        using var low = Rolling(5);
        // Even the smallest setback of 6 would take level 3 below zero, so this case shows the
        // floor of 1, for the highest level too.
        var start = new PlayerMapInfo { ID = PlayerInfoMgr.DiYuMapId, NowLevel = 3 };
        PlayerMapMgr.GetInstance().dc_playerMapInfo[PlayerInfoMgr.DiYuMapId] = start;
        low.Mgr.ForgetSomeThing();
        Assert.Equal((1, 1), (start.NowLevel, start.MaxLevel));
    }

    [Fact]
    public void ForgottenUsesComeBackOnlyForACounterThePlayerHas()
    {
        using var b = Rolling(1);
        var counter = new Count { ID = 2, Num = 20 };
        DailyInfoMgr.GetInstance().dc_DailyCount[2] = counter;
        b.Mgr.ForgetSomeThing();
        Assert.InRange(counter.Num, 0, 5);
        Assert.Equal(["今天好像忘记了摇摇乐？？"], b.Tips.Texts);
        Assert.True(File.Exists(DailyInfoMgr.DailyInfo_Url));

        // Roll 3 meets a player without the matching counter, so there is nothing to give back and
        // no tip appears.
        using var none = Rolling(3);
        none.Mgr.ForgetSomeThing();
        Assert.Empty(none.Tips.Texts);
    }

    [Fact]
    public void TheNameIsForgotten()
    {
        using var b = Rolling(6);
        b.Mgr.ForgetSomeThing();
        Assert.Equal("狗蛋儿", b.P.Name);
        Assert.Equal(["name"], b.Main.Calls);
        Assert.Equal("狗蛋儿", Game.framework.EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).Name);
    }

    [Theory]
    [InlineData(7, 1005, 905)]
    [InlineData(8, 99, 90)]
    public void ATenthOfTheSpiritStonesOrTheAuraIsLost(int k, long start, long after)
    {
        using var b = Rolling(k);
        b.P.Money = start;
        // Both amounts start equal, so the one that was not rolled shows that it was left alone.
        b.P.Aura = start;
        b.Mgr.ForgetSomeThing();
        // The tenth is rounded down: 1005 loses 100 and 99 loses 9.
        Assert.Equal(after, k == 7 ? b.P.Money : b.P.Aura);
        Assert.Equal(start, k == 7 ? b.P.Aura : b.P.Money);
    }
}
