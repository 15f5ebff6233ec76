namespace Game.framework;

/// <summary>The style of a floating text.</summary>
public enum E_Tips_Type
{
    /// <summary>Plain text that pops in.</summary>
    OnlyText = 0,

    /// <summary>Shows nothing.</summary>
    PanleWarn = 1,

    /// <summary>The combat-power count-up.</summary>
    TipsPower = 2,

    /// <summary>Plain text shown at full size at once.</summary>
    FiexdScale = 3,
}

/// <summary>The channel of a tip; callers pass it and it selects nothing.</summary>
public enum E_Channel_Type
{
    Common = 0,
}

/// <summary>
/// The kind of a shown number of a hit; the numbers are fixed (6 to 9 have no name). The tips
/// service picks the damage number's template, holder and switch by it.
/// </summary>
public enum E_Hurt_Type
{
    Dodge = 0,
    Crit = 1,
    Block = 2,
    Common = 3,
    Element = 4,
    Shield = 5,
    Skill = 10,
    Qiege = 11,
    AddNowHp = 12,

    /// <summary>Buff and shield notices; combat does not produce it.</summary>
    AddBuff = 13,
}
