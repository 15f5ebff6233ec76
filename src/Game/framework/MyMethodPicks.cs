namespace Game.framework;

/// <summary>
/// Weighted and random picks. Every roll goes through the world's random source, so a fixed
/// seed gives the same picks. Weighted picks roll in [1, total weight].
/// </summary>
public sealed partial class MyMethod
{
    /// <summary>
    /// Cumulative thresholds per 10,000: rolls r in [1, 9999] and returns the 1-based position
    /// of the first threshold at or above r, or length + 1 when there is none.
    /// </summary>
    public int Method_ReturnPreIndex(int[] data)
    {
        var r = Random.Range(1, 10000);
        for (var i = 0; i < data.Length; i++)
        {
            if (data[i] >= r)
                return i + 1;
        }
        return data.Length + 1;
    }

    /// <summary>
    /// A weighted pick: the index of one weight, with a chance in proportion to it. One weight
    /// gives 0 without rolling; no weights or a total of 0 gives 0.
    /// </summary>
    public int MatchGroupIndex(int[] group) => MatchGroupIndex(group.AsSpan());

    /// <summary>The weighted pick over the first n weights (all of them when n is larger); 0 when n is 0.</summary>
    public int MatchGroupRangeIndex(int[] nums, int n)
    {
        if (n <= 0)
            return 0;
        return MatchGroupIndex(nums.AsSpan(0, Math.Min(n, nums.Length)));
    }

    /// <summary>
    /// The weighted pick with weights 10000 / value over entries 0 to n (n + 1 of them, as many
    /// as there are): smaller values are more likely; a value of 0 has no weight.
    /// </summary>
    public int MatchGroupOutRangeIndex(int[] nums, int n)
    {
        var count = Math.Clamp(n + 1, 0, nums.Length);
        var weights = count <= 64 ? stackalloc int[count] : new int[count];
        for (var i = 0; i < count; i++)
            weights[i] = nums[i] == 0 ? 0 : 10000 / nums[i];
        return MatchGroupIndex(weights);
    }

    /// <summary>
    /// The pick of a drop group from its remaining counts: x = the picked index, y = whether the
    /// group is still in use after it (0 when this was its last unit).
    /// </summary>
    public DoubleInt MatchGroupIndexRewardGroup(int[] group)
    {
        if (group.Length == 1)
            return group[0] >= 1 ? new DoubleInt(0, 1) : new DoubleInt(0, 0);
        long sum = 0;
        foreach (var v in group)
            sum += v;
        return new DoubleInt(MatchGroupIndex(group), sum == 1 ? 0 : 1);
    }

    int MatchGroupIndex(ReadOnlySpan<int> group)
    {
        if (group.Length == 1)
            return 0;
        // Running sums in 64 bits, so large weights cannot wrap the total.
        long total = 0;
        foreach (var w in group)
            total += w;
        if (total <= 0)
            return 0;
        var r = RollInclusive(total);
        long running = 0;
        for (var i = 0; i < group.Length; i++)
        {
            running += group[i];
            if (running >= r)
                return i;
        }
        return group.Length - 1;
    }

    /// <summary>A uniform roll in [1, total].</summary>
    long RollInclusive(long total)
    {
        if (total < int.MaxValue)
            return Random.Range(1, (int)total + 1);
        return 1 + Math.Min(total - 1, (long)(Random.NextDouble() * total));
    }

    /// <summary>The first index whose threshold is at or above v; the last index when none (0 when empty).</summary>
    public int MatchIndex(int v, int[] data) => FirstAtOrAbove<int>(v, data);

    /// <inheritdoc cref="MatchIndex(int, int[])"/>
    public int MatchIndex(long v, long[] data) => FirstAtOrAbove<long>(v, data);

    /// <summary><see cref="MatchIndex(int, int[])"/> over the first n + 1 thresholds.</summary>
    public int MatchRangeIndex(int v, int[] data, int n) =>
        FirstAtOrAbove<int>(v, data.AsSpan(0, Math.Clamp(n + 1, 0, data.Length)));

    /// <summary>
    /// <see cref="MatchIndex(int, int[])"/> over the thresholds from position n on; the result
    /// counts from n (0 = position n).
    /// </summary>
    public int MatchOutFrontIndex(int v, int[] data, int n) =>
        FirstAtOrAbove<int>(v, data.AsSpan(Math.Clamp(n, 0, data.Length)));

    /// <inheritdoc cref="MatchOutFrontIndex(int, int[], int)"/>
    public int MatchOutFrontIndex(long v, long[] data, int n) =>
        FirstAtOrAbove<long>(v, data.AsSpan(Math.Clamp(n, 0, data.Length)));

    static int FirstAtOrAbove<T>(T v, ReadOnlySpan<T> data) where T : struct, IComparable<T>
    {
        for (var i = 0; i < data.Length; i++)
        {
            if (data[i].CompareTo(v) >= 0)
                return i;
        }
        return Math.Max(0, data.Length - 1);
    }

    /// <summary>nums[i], or the last entry when i is past the end (the first when i is negative; 0 when empty).</summary>
    public int MatchIndexNum(int i, int[] nums)
    {
        if (nums.Length == 0)
            return 0;
        return nums[Math.Clamp(i, 0, nums.Length - 1)];
    }

    /// <summary>
    /// Ascending bounds: for the first i with v below bound i, i − 1 (0 when i is 0); the last
    /// index when v is below none.
    /// </summary>
    public int MatchGroupSizeIndex(int[] group, int v)
    {
        for (var i = 0; i < group.Length; i++)
        {
            if (v < group[i])
                return Math.Max(0, i - 1);
        }
        return Math.Max(0, group.Length - 1);
    }

    /// <summary>The first key, in map order, greater than v; the last key when none; 0 for an empty map.</summary>
    public int MatchIndex<T>(int v, Dictionary<int, T> data)
    {
        var last = 0;
        foreach (var key in data.Keys)
        {
            if (key > v)
                return key;
            last = key;
        }
        return last;
    }

    /// <summary>
    /// A shuffled copy of the first n entries (the whole array when n is 0, negative or larger
    /// than the length). Every order is equally likely.
    /// </summary>
    public T[] Method_RandomIndex<T>(T[] data, int n = 0)
    {
        if (n <= 0 || n > data.Length)
            n = data.Length;
        var copy = data[..n];
        Shuffle(copy.AsSpan());
        return copy;
    }

    /// <summary>Shuffles the list in place (every order equally likely) and returns it.</summary>
    public List<T> Method_RandomIndex<T>(List<T> data)
    {
        Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(data));
        return data;
    }

    /// <summary>Shuffles, in place, the values under the keys 0 to count − 1 of an int-keyed map.</summary>
    public Dictionary<int, T> Method_RandomIndex<T>(Dictionary<int, T> data)
    {
        // Keys outside 0..count-1 (or missing ones) are left alone rather than failing.
        var keys = new List<int>(data.Count);
        for (var k = 0; k < data.Count; k++)
        {
            if (data.ContainsKey(k))
                keys.Add(k);
        }
        var values = new T[keys.Count];
        for (var i = 0; i < keys.Count; i++)
            values[i] = data[keys[i]];
        Shuffle(values.AsSpan());
        for (var i = 0; i < keys.Count; i++)
            data[keys[i]] = values[i];
        return data;
    }

    /// <summary>
    /// A shuffled copy of items (as <see cref="Shuffle"/>) in a buffer the caller keeps, grown when
    /// too short: no new array each time. Valid until the buffer's next use.
    /// </summary>
    public Span<T> ShuffledCopy<T>(ReadOnlySpan<T> items, ref T[] buffer)
    {
        if (buffer.Length < items.Length)
            buffer = new T[items.Length];
        var copy = buffer.AsSpan(0, items.Length);
        items.CopyTo(copy);
        Shuffle(copy);
        return copy;
    }

    /// <summary>Fisher–Yates: position i swaps with a uniform position in [0, i], from the end down.</summary>
    public void Shuffle<T>(Span<T> items)
    {
        for (var i = items.Length - 1; i > 0; i--)
        {
            var j = Random.Range(0, i + 1);
            (items[i], items[j]) = (items[j], items[i]);
        }
    }
}
