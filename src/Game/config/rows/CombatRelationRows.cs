namespace Game.config;

/// <summary>Element relations (table "AttrRestraint"; ID = element 0 to 4).</summary>
public class AttrRestraint : SheetDataBase
{
    public int KeZhi;

    /// <summary>The element that overcomes this one.</summary>
    public int BeiKeZhi;
    public int XiangSheng;
}

/// <summary>Which creature types a type attacks (table "OpposeRelation").</summary>
public class OpposeRelation : SheetDataBase
{
    public int[]? Oppose;
}

/// <summary>An attack-speed level (table "SpeedConsume"); the highest ID is the cap.</summary>
public class SpeedConsume : SheetDataBase
{
    /// <summary>Attack interval, milliseconds.</summary>
    public int AtkCD;
    public string? DescNow;
    public string? DescNext;

    /// <summary>Cost row of the next level.</summary>
    public int Consume;
}

/// <summary>Display data of an attribute id (table "AttrInfo").</summary>
public class AttrInfo : SheetDataBase
{
    public string? Type;
    public string? Name;
    public string? Icon;
    public string? TextColor;
    public string? AttrColor;
}

/// <summary>A quality (table "QualitySetInfo"; ID = quality 1 and up).</summary>
public class QualitySetInfo : SheetDataBase
{
    public string? Name;

    /// <summary>Rich-text colour of the quality.</summary>
    public string? Color;

    /// <summary>Scale of equipment attribute rolls of the quality.</summary>
    public int AttrRate;
}
