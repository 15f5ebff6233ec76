namespace Game.config;

/// <summary>A realm level (table "ReamlInfo").</summary>
public class ReamlInfo : SheetDataBase
{
    public string? Name;

    /// <summary>Natal-treasure level cap at this realm.</summary>
    public int FaBaoMaxLevel;

    /// <summary>Equipment stage of drops matched to this realm.</summary>
    public int EquipStage;

    /// <summary>Cap of the spirit stones one money-tree shake gives.</summary>
    public int BlessNumMax;

    /// <summary>Aura regained per minute.</summary>
    public int LingLiRecovery;
    public int LingLiMaxAdd;

    /// <summary>Realm points added at the breakthrough.</summary>
    public int ReamlNum;

    // Chances of monsters of this realm.
    public int ReamlDodge;
    public int ReamlCrit;
    public int ReamlBlock;

    /// <summary>`ReamlStage` row of the realm.</summary>
    public int StageID;
    public string? StageName;

    /// <summary>Breakthrough chance per 10,000.</summary>
    public int LevelUpChance;

    /// <summary>Cost row of the breakthrough.</summary>
    public int Consume;

    /// <summary>Player attributes of the realm.</summary>
    public BaseAttrInfo? LevelInfo;
    public int Exp;

    /// <summary>Attributes of monsters of this realm.</summary>
    public BaseAttrInfo? MonsterAttrInfo;
    public int MonsterElementPower;
    public int MonsterPower;
    public int MonsterSkillLevel;
}

/// <summary>A realm stage with its sub-stage names (table "ReamlStage").</summary>
public class ReamlStage : SheetDataBase
{
    /// <summary>First realm level of the stage.</summary>
    public int StageLevelMin;
    public string[]? Stage;
}

/// <summary>A nascent-soul refining tier (table "ReamlBaby"; ID = refine-count threshold).</summary>
public class ReamlBaby : SheetDataBase
{
    public string? ConsumeText;
    public string? NextConsume;
    public int MaxLevel;
    public int MaxLevelNext;

    /// <summary>Cost row of one refine.</summary>
    public int Consume;

    /// <summary>Roll range of the points one refine gives.</summary>
    public int BaseNumMin;
    public int BaseNumMax;
}

/// <summary>A rebirth tier (table "Reincarnation"; ID = rebirth count from 0).</summary>
public class Reincarnation : SheetDataBase
{
    public string? Name;

    /// <summary>Player level needed.</summary>
    public int LevelMin;
    public int Consume;

    // Attributes per player level.
    public int Hp;
    public int Atk;
    public int Def;

    /// <summary>Aura-cap bonus.</summary>
    public int LingQiMax;

    /// <summary>Extra pill-use allowance.</summary>
    public int DanYaoLimit;

    /// <summary>Attribute points per level.</summary>
    public int AttrLittle;

    /// <summary>Highest active-skill level.</summary>
    public int SkillLevel;
}

/// <summary>A companion (table "Pet").</summary>
public class Pet : SheetDataBase
{
    public string? Name;
    public string? Desc;
    public string? Icon;

    /// <summary>Basic-attack skill.</summary>
    public int Atk;

    /// <summary>Milliseconds of charge per skill use.</summary>
    public int SkillCd;
    public int[]? Skill;
    public int[]? SkillLv;
}

/// <summary>A sect (table "Sect").</summary>
public class Sect : SheetDataBase
{
    public string? Name;
    public string? Desc;

    /// <summary>Board picture.</summary>
    public string? MapRes;
    public int[]? SkillList;
    public int MapID;
    public int ShopID;
}
