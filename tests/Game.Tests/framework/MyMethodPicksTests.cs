/*
 * Checks the random picks, threshold searches and shuffles of MyMethod. Exact tests use Seeded,
 * where a second random source with the same seed predicts the world's rolls; this works only
 * while both draw the same number of times. Distribution tests use a fixed seed and many rolls,
 * comparing shares with a tolerance. The threshold searches use no predicted rolls and are checked
 * with plain inputs, mainly at and past the ends of their data.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodPicksTests
{
    const int Seed = 1234;

    /// <summary>A world with a fixed seed and a twin random source that predicts its rolls.</summary>
    static (TestWorld w, MyMethod m, GameRandom twin) Seeded()
    {
        // The world and the twin must start from the same seed, and neither may be drawn from
        // before the test begins.
        var w = new TestWorld(seed: Seed);
        return (w, MyMethod.GetInstance(), new GameRandom(Seed));
    }

    [Fact]
    public void WeightedPickRollsFromOneToTheTotal()
    {
        var (w, m, twin) = Seeded();
        using (w)
        {
            for (var i = 0; i < 200; i++)
            {
                // One twin roll per pick keeps the two sources in step. With weights 1 and 3 the
                // total is 4, so roll 1 picks index 0 and rolls 2 to 4 pick index 1.
                var r = twin.Range(1, 5);
                Assert.Equal(r == 1 ? 0 : 1, m.MatchGroupIndex([1, 3]));
            }
        }
    }

    /// <summary>
    /// No entries, a single entry or a total of zero leave nothing to choose, so the answer is 0.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 7 })]
    [InlineData(new[] { 0 })]
    [InlineData(new[] { 0, 0 })]
    public void DegenerateWeightsGiveZeroWithoutRolling(int[] weights)
    {
        var (w, m, twin) = Seeded();
        using (w)
        {
            Assert.Equal(0, m.MatchGroupIndex(weights));
            // The source was not touched: its next roll is the twin's first.
            Assert.Equal(twin.Range(0, 1000000), w.World.Random.Range(0, 1000000));
        }
    }

    [Fact]
    public void WeightedPicksFollowTheWeights()
    {
        using var w = new TestWorld(seed: 99);
        var m = MyMethod.GetInstance();
        int[] weights = [1, 0, 3, 6];
        var hits = new int[weights.Length];
        const int rolls = 100000;
        for (var i = 0; i < rolls; i++)
            hits[m.MatchGroupIndex(weights)]++;
        // A zero weight must never be picked, so this count is exact while the others have a
        // tolerance.
        Assert.Equal(0, hits[1]);
        // The weights add up to 10, which gives expected shares of 0.1, 0, 0.3 and 0.6.
        for (var i = 0; i < weights.Length; i++)
            Assert.InRange(hits[i] / (double)rolls, weights[i] / 10.0 - 0.01, weights[i] / 10.0 + 0.01);
    }

    [Fact]
    public void HugeWeightsDoNotWrapTheTotal()
    {
        using var w = new TestWorld(seed: 5);
        var m = MyMethod.GetInstance();
        var hits = new int[2];
        // The two weights add up to 4294967294, which would wrap to -2 in 32 bits. Equal weights
        // should give about 1000 hits each.
        for (var i = 0; i < 2000; i++)
            hits[m.MatchGroupIndex([int.MaxValue, int.MaxValue])]++;
        Assert.InRange(hits[0], 850, 1150);
    }

    /// <summary>
    /// With n = 2 the weight 7 lies outside the range and only zeros remain, giving 0. An n past
    /// the end uses the whole array, so index 2 wins.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5, 9 }, 0, 0)]
    [InlineData(new[] { 0, 0, 7 }, 2, 0)]
    [InlineData(new[] { 0, 0, 7 }, 9, 2)]
    public void RangePickUsesTheFirstNWeights(int[] weights, int n, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().MatchGroupRangeIndex(weights, n));
    }

    [Fact]
    public void OutRangePickFavoursSmallValues()
    {
        using var w = new TestWorld(seed: 3);
        var m = MyMethod.GetInstance();
        var hits = new int[3];
        for (var i = 0; i < 30000; i++)
            hits[m.MatchGroupOutRangeIndex([1000, 0, 4000], 2)]++;
        // Weights 10, 0 and 2.
        Assert.Equal(0, hits[1]);
        // 10 of 12 is about 0.833. Index 2 takes the rest even though n is 2, so n is the last
        // index here and not a count as in MatchGroupRangeIndex.
        Assert.InRange(hits[0] / 30000.0, 0.80, 0.87);
    }

    /// <summary>
    /// x is the picked index and y is 1 when the group still has something after the pick: a count
    /// of 3 leaves 2, while a single 1 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3 }, 0, 1)]
    [InlineData(new[] { 0 }, 0, 0)]
    [InlineData(new[] { 0, 1 }, 1, 0)]
    [InlineData(new[] { 0, 0 }, 0, 1)]
    public void RewardGroupPickSaysWhetherTheGroupLastsAfterIt(int[] counts, int x, int y)
    {
        using var w = new TestWorld();
        var pick = MyMethod.GetInstance().MatchGroupIndexRewardGroup(counts);
        Assert.Equal((x, y), (pick.x, pick.y));
    }

    [Fact]
    public void ReturnPreIndexRollsBelowTenThousand()
    {
        var (w, m, twin) = Seeded();
        using (w)
        {
            for (var i = 0; i < 500; i++)
            {
                var r = twin.Range(1, 10000);
                // The thresholds are cumulative and the result counts from one, so a roll of 5000
                // still gives 1 and 5001 gives 2.
                Assert.Equal(r <= 5000 ? 1 : 2, m.Method_ReturnPreIndex([5000, 10000]));
            }
            // No roll is at or below 0, so the result is one past the last position.
            Assert.Equal(3, m.Method_ReturnPreIndex([0, 0]));
        }
    }

    /// <summary>
    /// A value equal to a threshold matches it. A value above them all gives the last index, and
    /// empty data gives 0. The int and long overloads must agree.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { 1, 5, 9 }, 1)]
    [InlineData(6, new[] { 1, 5, 9 }, 2)]
    [InlineData(0, new[] { 1, 5, 9 }, 0)]
    [InlineData(10, new[] { 1, 5, 9 }, 2)]
    [InlineData(10, new int[0], 0)]
    public void MatchIndexFindsTheFirstThresholdAtOrAbove(int v, int[] data, int expected)
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        Assert.Equal(expected, m.MatchIndex(v, data));
        Assert.Equal(expected, m.MatchIndex((long)v, data.Select(d => (long)d).ToArray()));
    }

    /// <summary>
    /// With n = 1 only 1 and 5 are looked at, so 6 passes both and the result stops at n, although
    /// 9 would match further on.
    /// </summary>
    [Theory]
    [InlineData(6, new[] { 1, 5, 9, 20 }, 1, 1)]
    [InlineData(50, new[] { 1, 5, 9, 20 }, 0, 0)]
    [InlineData(50, new[] { 1, 5, 9, 20 }, 1, 1)]
    [InlineData(4, new[] { 1, 5, 9, 20 }, 2, 1)]
    public void MatchRangeIndexLooksAtNPlusOneThresholds(int v, int[] data, int n, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().MatchRangeIndex(v, data, n));
    }

    /// <summary>
    /// The result is an offset from n: for 6 with n = 1 the search starts at 5 and finds 9 one step
    /// later. Past all thresholds it is the last offset, and an n beyond the data gives 0.
    /// </summary>
    [Theory]
    [InlineData(6L, new long[] { 1, 5, 9, 20 }, 1, 1)]
    [InlineData(6L, new long[] { 1, 5, 9, 20 }, 2, 0)]
    [InlineData(100L, new long[] { 1, 5, 9, 20 }, 1, 2)]
    [InlineData(100L, new long[] { 1, 5 }, 5, 0)]
    public void MatchOutFrontIndexCountsFromN(long v, long[] data, int n, int expected)
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        Assert.Equal(expected, m.MatchOutFrontIndex(v, data, n));
        Assert.Equal(expected, m.MatchOutFrontIndex((int)v, data.Select(d => (int)d).ToArray(), n));
    }

    /// <summary>
    /// The index is held within the array: 7 reads the last entry and -1 the first. An empty array
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 4, 5, 6 }, 5)]
    [InlineData(7, new[] { 4, 5, 6 }, 6)]
    [InlineData(-1, new[] { 4, 5, 6 }, 4)]
    [InlineData(0, new int[0], 0)]
    public void MatchIndexNumTakesTheLastPastTheEnd(int i, int[] nums, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().MatchIndexNum(i, nums));
    }

    /// <summary>
    /// Bounds are the lower ends of their bands, so 30 already belongs to index 2, and a value
    /// below the first bound still gives 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10, 20, 30 }, 5, 0)]
    [InlineData(new[] { 10, 20, 30 }, 10, 0)]
    [InlineData(new[] { 10, 20, 30 }, 25, 1)]
    [InlineData(new[] { 10, 20, 30 }, 30, 2)]
    public void MatchGroupSizeIndexFindsTheBand(int[] bounds, int v, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().MatchGroupSizeIndex(bounds, v));
    }

    [Fact]
    public void MatchIndexOfAMapFindsTheFirstGreaterKeyInMapOrder()
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        var map = new Dictionary<int, string> { [10] = "a", [30] = "b", [20] = "c" };
        Assert.Equal(10, m.MatchIndex(5, map));
        // Returns a key, not a position, and the key must be strictly greater. 30 comes before 20
        // in the map, so it wins although 20 is nearer.
        Assert.Equal(30, m.MatchIndex(10, map));
        // No key is greater than 30, so the last key in map order is returned.
        Assert.Equal(20, m.MatchIndex(30, map));
        Assert.Equal(0, m.MatchIndex(1, new Dictionary<int, string>()));
    }

    /// <summary>
    /// An n of zero, below zero or past the end means the whole array. Otherwise only the first n
    /// entries are copied and shuffled.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(3, 3)]
    [InlineData(9, 5)]
    [InlineData(-2, 5)]
    public void ArrayShuffleCopiesTheFirstNEntries(int n, int length)
    {
        using var w = new TestWorld();
        int[] data = [1, 2, 3, 4, 5];
        var shuffled = MyMethod.GetInstance().Method_RandomIndex(data, n);
        Assert.NotSame(data, shuffled);
        // Sorted before comparing, because the test fixes which entries are present and not their
        // order.
        Assert.Equal(data[..length], shuffled.Order());
        Assert.Equal([1, 2, 3, 4, 5], data);
    }

    [Fact]
    public void ShuffleIsUnbiased()
    {
        // Every one of the six orders of three items comes up about equally often; the naive
        // "swap each with any position" shuffle gives some orders 4/27 and others 5/27.
        using var w = new TestWorld(seed: 42);
        var m = MyMethod.GetInstance();
        var counts = new Dictionary<string, int>();
        const int rolls = 60000;
        for (var i = 0; i < rolls; i++)
        {
            var key = string.Concat(m.Method_RandomIndex(new[] { 'a', 'b', 'c' }));
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // The expected share is about 0.167. The biased shares 4/27 and 5/27 are about 0.148 and
        // 0.185, both outside the 0.01 tolerance.
        foreach (var c in counts.Values)
            Assert.InRange(c / (double)rolls, 1 / 6.0 - 0.01, 1 / 6.0 + 0.01);
    }

    [Fact]
    public void ListShuffleIsInPlaceAndMapShuffleKeepsTheKeys()
    {
        using var w = new TestWorld(seed: 8);
        var m = MyMethod.GetInstance();
        var list = Enumerable.Range(0, 20).ToList();
        Assert.Same(list, m.Method_RandomIndex(list));
        Assert.Equal(Enumerable.Range(0, 20), list.Order());
        // Could fail by chance if the shuffle returned the starting order; the fixed seed keeps
        // the outcome the same on every run.
        Assert.NotEqual(Enumerable.Range(0, 20), list);

        var map = Enumerable.Range(0, 10).ToDictionary(i => i, i => i * 10);
        // A key apart from the run 0 to 9, which must keep its value while the values of the
        // others change places.
        map[50] = 7;
        m.Method_RandomIndex(map);
        Assert.Equal(7, map[50]);
        // Compares the sorted values, so it proves that none is lost or doubled, not that the
        // order changed.
        Assert.Equal(Enumerable.Range(0, 10).Select(i => i * 10), map.Where(p => p.Key < 10).Select(p => p.Value).Order());
        Assert.Empty(m.Method_RandomIndex(new List<int>()));
    }
}
