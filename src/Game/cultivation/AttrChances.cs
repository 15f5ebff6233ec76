namespace Game.cultivation;

/// <summary>
/// The effective percentages of the character sheet: from the four outcome weights of each side
/// (0 miss, 1 critical, 2 blocked, 3 plain hit), in single precision and cut toward zero. A
/// figure whose weights sum to zero reads 0.
/// </summary>
public static class AttrChances
{
    public const int Hit = 15, Dodge = 16, Cirt = 17, DeCirt = 18, Block = 19, DeBlock = 20;

    public static bool IsChanceRow(int type) => type is >= Hit and <= DeBlock;

    /// <summary>The hit percent of one side's weights.</summary>
    public static int HitPercent(float[]? w)
    {
        if (w is not { Length: >= 4 })
            return 0;
        var sum = w[0] + w[1] + w[2] + w[3];
        return sum == 0 ? 0 : (int)(100f - 100f * w[0] / sum);
    }

    /// <summary>The percent shown beside a chance row, p the player's weights, m the monsters'.</summary>
    public static int Percent(int type, float[]? p, float[]? m)
    {
        var h = HitPercent(p);
        var g = HitPercent(m);
        return type switch
        {
            Hit => h,
            Dodge => 100 - g,
            Cirt => Share(p, s => h * p![1] / s),
            DeCirt => Share(m, s => 100f - g * m![1] / s),
            Block => Share(m, s => g * m![2] / s),
            DeBlock => Share(p, s => 100f - h * p![2] / s),
            _ => 0,
        };
    }

    static int Share(float[]? w, Func<float, float> f)
    {
        if (w is not { Length: >= 4 })
            return 0;
        var landed = w[1] + w[2] + w[3];
        return landed == 0 ? 0 : (int)f(landed);
    }
}
