using Game.gameflow;

namespace Game.Tests.gameflow.main;

/// <summary>The level-up rule on a small table: 10 experience per level, one entry of 0 at level 402.</summary>
public class PlayerLevelRuleTests
{
    const int Levels = 5010;

    static readonly long[] Need = [.. Enumerable.Range(0, Levels).Select(i => i == 402 ? 0L : 10L)];
    static readonly long[] Sum = Running(Need);

    static long[] Running(long[] need)
    {
        var sum = new long[need.Length];
        for (long i = 0, s = 0; i < need.Length; i++)
            sum[i] = s += need[i];
        return sum;
    }

    [Theory]
    // level, exp → new level, exp left, the levels a LevelUp is fired with
    [InlineData(0, 11, 1, 1L, new[] { 1 })]
    [InlineData(0, 10, 0, 10L, new int[0])]
    [InlineData(298, 101, 308, 1L, new[] { 308 })]
    [InlineData(400, 21, 403, 1L, new[] { 401, 402, 403 })]
    [InlineData(401, 11, 403, 1L, new[] { 402, 403 })]
    [InlineData(4999, 21, 5001, 1L, new[] { 5000, 5001 })]
    [InlineData(5000, 1000, 5000, 1000L, new int[0])]
    public void LevelsFollowTheTable(int level, long exp, int newLevel, long left, int[] levelUps)
    {
        var steps = PlayerLevelRule.Apply(level, exp, Need, Sum);

        Assert.Equal(levelUps, steps.Select(s => s.Level));
        Assert.Equal(newLevel, steps.Count > 0 ? steps[^1].Level : level);
        Assert.Equal(left, steps.Count > 0 ? steps[^1].Exp : exp);
        Assert.Equal(newLevel - level, steps.Sum(s => s.Gained));
    }

    [Theory]
    // A table that ends at level 402 (or 2): the level stops at the last entry and keeps the experience.
    [InlineData(401, 1000, 402, 990L)]
    [InlineData(402, 1000, 402, 1000L)]
    [InlineData(410, 1000, 410, 1000L)]
    [InlineData(0, 10_000, 2, 10_000 - 617L)]
    [InlineData(2, 10_000, 2, 10_000L)]
    [InlineData(7, 10_000, 7, 10_000L)]
    public void TheLevelStopsAtTheLastEntryOfTheTable(int level, long exp, int newLevel, long left)
    {
        long[] need = level < 400 ? [60, 557, 1125] : [.. Enumerable.Repeat(10L, 403)];
        var steps = PlayerLevelRule.Apply(level, exp, need, Running(need));

        Assert.Equal(newLevel, steps.Count > 0 ? steps[^1].Level : level);
        Assert.Equal(left, steps.Count > 0 ? steps[^1].Exp : exp);
    }

    [Theory]
    [InlineData(5, 5, 0.5f)]
    [InlineData(402, 7, 1f)]
    [InlineData(Levels, 7, 1f)]
    [InlineData(5, 30, 1f)]
    public void TheBarShowsProgressAndAZeroOrMissingEntryAsFull(int level, long exp, float fill) =>
        Assert.Equal(fill, PlayerLevelRule.Fill(level, exp, Need));
}
