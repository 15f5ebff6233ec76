namespace Game.config;

/// <summary>A spiritual root (table "LingGen"; ID = element 1 to 5 × 1000 + quality).</summary>
public class LingGen : SheetDataBase
{
    public string? Name;
    public int Quality;

    /// <summary>Multiplier of the level costs.</summary>
    public int ConsumeRate;
    public string? Icon;
    public int MaxLevel;

    /// <summary>One formula per attribute, evaluated for the player.</summary>
    public FormulaAttrInfo? Attr;
    public int[]? Skills;

    /// <summary>Root level needed for each skill, by position.</summary>
    public int[]? Conditions;
}

/// <summary>The cost of a spiritual-root level (table "LingGenConsume"; ID = root level).</summary>
public class LingGenConsume : SheetDataBase
{
    /// <summary>Cost row of the next level, scaled by the root's `ConsumeRate`.</summary>
    public int Consume;

    /// <summary>Drop table refunded when a root of this level is reset.</summary>
    public int ResetReward;
}

/// <summary>A primordial-spirit level (table "YuanShen").</summary>
public class YuanShen : SheetDataBase
{
    /// <summary>Cost row of one feeding.</summary>
    public int Consume;

    /// <summary>Talent points gained at the level-up.</summary>
    public int Talent;

    /// <summary>Experience per feeding.</summary>
    public int AddExp;

    /// <summary>Experience needed.</summary>
    public int Exp;

    /// <summary>Attributes gained per feeding.</summary>
    public BaseAttrInfo? AttrInfo;
}

/// <summary>A selectable primordial-spirit hero (table "YuanShenHero").</summary>
public class YuanShenHero : SheetDataBase
{
    public string? Name;
    public string? Icon;
    public int[]? Skills;
}
