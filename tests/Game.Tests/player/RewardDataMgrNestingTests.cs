/*
 * Covers rewards whose entries name other rewards, which the roll replaces by the items of the
 * inner roll. The tests build small chains, cycles and wide lists in the reward table, then check
 * the items returned and the errors logged. Two limits are exercised: MaxNestDepth bounds how deep
 * one chain goes, and MaxNestedRolls bounds the number of inner rolls when a reward branches.
 */
using Game.config;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>Nested reward ids: expansion, and rewards that name themselves.</summary>
public class RewardDataMgrNestingTests
{
    const int Nested = (int)E_BagType.Reward;

    [Fact]
    public void ANestedRewardIsReplacedByItsOwnRoll()
    {
        using var w = new W();
        w.Reward(801, E_Drop_Type.Fixed, W.Entry(W.Goods, 2), W.Entry(W.Goods2, 3));
        w.Reward(800, E_Drop_Type.Fixed, W.Entry(801, dropType: Nested));
        var got = w.Roll(800);
        Assert.Equal([(W.Goods, 2L), (W.Goods2, 3L)], got.Select(i => (i.ID, i.Num)));
        Assert.DoesNotContain(got, i => i.BagType == Nested);
    }

    [Fact]
    public void NestedRewardsAreRolledWithTheQualityAndStageOfTheOuterRoll()
    {
        using var w = new W();
        w.Reward(801, E_Drop_Type.Fixed, W.Entry(W.ShopOffer, dropType: 50));
        // Quality 4 and stage 9 sit on the nesting entry and must not reach the inner roll, which
        // gets the outer 3 and 8.
        w.Reward(800, E_Drop_Type.Fixed, W.Entry(801, dropType: Nested, p2: 4, p3: 9));
        var got = w.Roll(800, quality: 3, stage: 8).Single();
        Assert.Equal((3, 8), (got.Quality, got.Stage));
    }

    [Fact]
    public void ARewardThatNamesItselfStopsAtTheDepthLimitAndNamesTheReward()
    {
        using var w = new W();
        w.Reward(900, E_Drop_Type.Fixed, W.Entry(W.Goods), W.Entry(900, dropType: Nested));
        var got = w.Roll(900);
        // The reward itself and 32 levels below it.
        Assert.Equal(RewardDataMgr.MaxNestDepth + 1, got.Count);
        Assert.All(got, i => Assert.Equal(W.Goods, i.ID));
        Assert.Single(w.Test.Errors, e => e.Contains("奖励id:900"));
    }

    [Fact]
    public void ACycleThroughTwoRewardsStopsToo()
    {
        using var w = new W();
        w.Reward(901, E_Drop_Type.Fixed, W.Entry(W.Goods), W.Entry(902, dropType: Nested));
        w.Reward(902, E_Drop_Type.Fixed, W.Entry(W.Goods2), W.Entry(901, dropType: Nested));
        var got = w.Roll(901);
        // Each roll, of 901 or 902, adds one item of its own before going deeper, so the count
        // equals the number of levels, just as for a reward naming itself.
        Assert.Equal(RewardDataMgr.MaxNestDepth + 1, got.Count);
        Assert.DoesNotContain(got, i => i.BagType == Nested);
        // The shortened id matches both 901 and 902, so the check does not depend on which of them
        // met the limit.
        Assert.Contains(w.Test.Errors, e => e.Contains("奖励id:90"));
    }

    [Fact]
    public void ARewardThatNamesItselfTwiceEndsInsteadOfDoublingAtEveryLevel()
    {
        using var w = new W();
        w.Reward(903, E_Drop_Type.Fixed, W.Entry(W.Goods), W.Entry(903, dropType: Nested), W.Entry(903, dropType: Nested));
        var got = w.Roll(903);
        // Two self-references per roll would double at each level, about 2^33 rolls before the
        // depth limit alone ended it. Each roll adds one item, so the total is at most the allowed
        // inner rolls plus the outer one.
        Assert.InRange(got.Count, 1, RewardDataMgr.MaxNestedRolls + 1);
        Assert.DoesNotContain(got, i => i.BagType == Nested);
        Assert.Contains(w.Test.Errors, e => e.Contains("奖励id:903"));
    }

    [Fact]
    public void ALuckBoostedEntryThatNamesItsOwnRewardStopsToo()
    {
        using var w = new W();
        // 10000 per ten thousand means one certain inner roll, so the reward keeps calling itself
        // without ever yielding an item.
        w.Reward(904, E_Drop_Type.DropByQiYun, new Drops { ItemID = 904, NumMin = 10000 });
        Assert.Empty(w.Roll(904));
        Assert.Contains(w.Test.Errors, e => e.Contains("奖励id:904"));
    }

    [Fact]
    public void WideRewardsAreNotMistakenForDeepOnes()
    {
        using var w = new W();
        w.Reward(801, E_Drop_Type.Fixed, W.Entry(W.Goods));
        // Fifty siblings all sit one level down. That is more than the 32 levels allowed, so a
        // depth counter not lowered after each inner roll would log an error here.
        w.Reward(800, E_Drop_Type.Fixed, Enumerable.Range(0, 50).Select(_ => W.Entry(801, dropType: Nested)).ToArray());
        Assert.Equal(50, w.Roll(800).Count);
        Assert.Empty(w.Test.Errors);
    }
}
