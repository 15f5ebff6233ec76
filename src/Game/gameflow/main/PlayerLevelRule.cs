namespace Game.gameflow;

/// <summary>One level reached: the new level, the experience left inside it and the levels this step gained.</summary>
public readonly record struct LevelStep(int Level, long Exp, int Gained);

/// <summary>
/// Turns experience into player levels. `levelExp[i]` is the experience needed to leave level i,
/// `levelExpSum[i]` the experience of levels 0 to i together. Every entry is bound-tested before
/// it is read, and the level never passes the table's last entry: experience beyond the end of
/// the table is kept at the last level.
/// </summary>
public static class PlayerLevelRule
{
    /// <summary>Above this level an experience change changes nothing.</summary>
    public const int MaxRuleLevel = 4999;

    /// <summary>Below this level several levels are reached in one step (one level-up event); from it on, one at a time.</summary>
    public const int JumpBelow = 400;

    /// <summary>The level-up steps for a player at level with exp inside it; none when no level is gained.</summary>
    public static List<LevelStep> Apply(int level, long exp, long[]? levelExp, long[]? levelExpSum)
    {
        if (level > MaxRuleLevel || level < 0 || levelExp == null)
            return [];
        return level < JumpBelow ? Jump(level, exp, levelExp, levelExpSum ?? []) : OneByOne(level, exp, levelExp);
    }

    /// <summary>The bar's fill: experience over the level's need; a missing or 0 entry shows a full bar.</summary>
    public static float Fill(int level, long exp, long[]? levelExp)
    {
        if (levelExp == null || level < 0 || level >= levelExp.Length || levelExp[level] <= 0)
            return 1f;
        return Math.Clamp((float)exp / levelExp[level], 0f, 1f);
    }

    static List<LevelStep> Jump(int level, long exp, long[] levelExp, long[] sum)
    {
        var last = Math.Min(levelExp.Length, sum.Length) - 1;
        if (level >= last || exp <= levelExp[level])
            return [];
        var total = exp + Below(level, sum);
        var reached = last;
        for (var n = level; n <= last; n++)
        {
            if (sum[n] >= total)
            {
                reached = n;
                break;
            }
        }
        return reached > level ? [new LevelStep(reached, total - Below(reached, sum), reached - level)] : [];
    }

    static List<LevelStep> OneByOne(int level, long exp, long[] levelExp)
    {
        var steps = new List<LevelStep>();
        var last = levelExp.Length - 1;
        while (level < last && levelExp[level] < exp)
        {
            exp -= levelExp[level];
            level++;
            steps.Add(new LevelStep(level, exp, 1));
        }
        return steps;
    }

    /// <summary>The experience of all levels below level n.</summary>
    static long Below(int n, long[] sum) => n > 0 ? sum[n - 1] : 0;
}
