namespace Game.config;

/// <summary>A natal-treasure kind (table "BenMingFaBao"; 1 sword, 2 shield, 3 orb).</summary>
public class BenMingFaBao : SheetDataBase
{
    public string? Desc;

    /// <summary>Icon under the skill icon root.</summary>
    public string? CreatureIcon;
    public string? Icon;
    public string? Res;

    /// <summary>Its attack skill.</summary>
    public int Atk;
    public int[]? Skills;
    public int[]? OpenLevel;

    /// <summary>Experience per level; the screens read row 1's for every kind.</summary>
    public int[]? Exps;
}

/// <summary>A natal-treasure material slot (table "BenMingFaBaoMaterial"; ID = slot 0 to 4).</summary>
public class BenMingFaBaoMaterial : SheetDataBase
{
    /// <summary>Candidate item ids.</summary>
    public int[]? Subs;

    /// <summary>Per candidate, aligned with <see cref="Subs"/>.</summary>
    public List<BenMingFaBaoMaterialInfo>? ItemConsumeInfo;
}

/// <summary>One refining material: cost, attributes and experience per unit.</summary>
public class BenMingFaBaoMaterialInfo : SheetDataBase
{
    public List<ItemConsume>? Consume;
    public BaseAttrInfo? Attr;
    public int Exp;
}

/// <summary>A spirit treasure (table "LingBao").</summary>
public class LingBao : SheetDataBase
{
    public int SuitID;
    public string? Name;
    public int MaxLv;
    public int Quality;

    /// <summary>Its skill; the description is shown at level / 10.</summary>
    public int SkillID;
    public string? Desc;
    public string? Icon;
    public int[]? ItemDropLoad;

    /// <summary>Attribute lines; formulas read the treasure's level.</summary>
    public List<AttrAddStruct>? LingBaoAttrs;
}

/// <summary>A spirit-treasure suit (table "LingQiSuitInfo").</summary>
public class LingQiSuitInfo : SheetDataBase
{
    public string? Name;
    public int[]? Subs;
    public int[]? SuitBuff;
    public string? SuitSkillDesc;
}

/// <summary>An artifact (table "ShenQi").</summary>
public class ShenQi : SheetDataBase
{
    public int IsOpen;
    public string? Name;
    public int MaxLevel;
    public string? CreatureIcon;
    public string? Icon;

    /// <summary>Model template.</summary>
    public string? Res;
    public int Atk;
    public int[]? Skills;

    /// <summary>Artifact level that unlocks each skill.</summary>
    public int[]? LockLevel;

    /// <summary>One entry per level.</summary>
    public List<ShenQiLevelInfo>? LevelInfo;
}

/// <summary>One artifact level: experience needed, feeding cost and gains.</summary>
public class ShenQiLevelInfo
{
    public int Exp;
    public List<ItemConsume>? Consume;
    public int AddExp;
    public BaseAttrInfo? AttrInfo;
}
