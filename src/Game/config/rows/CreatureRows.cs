namespace Game.config;

/// <summary>A fighter: monster, boss, ally or the player's own row (table "Creature").</summary>
public class Creature : SheetDataBase
{
    public string? Name;
    public string? Icon;

    /// <summary>Home map of a boss, named in boss notices; clones carry 0.</summary>
    public int MapId;

    /// <summary>Body template name (bosses).</summary>
    public string? Body;

    /// <summary>`E_Creature_Type`.</summary>
    public int Type;

    /// <summary>`E_Creature_SubType`: monster 0, elite 1, boss 2, legend 3, epic 4, myth 5.</summary>
    public int SubType;
    public List<E_Creature_Tag>? Tabs;
    public int[]? Skill;
    public int[]? SkillLv;
    public int[]? Atk;
    public int[]? AtkLv;

    /// <summary>Element 0 to 4 (metal, wood, water, fire, earth); above 4 none.</summary>
    public int LingGenType;

    /// <summary>Spiritual root whose skills the creature gets; 0 = none.</summary>
    public int LingGenId;
    public int LingGenLevel;
    public int Reaml;
    public int Level;
    public int[]? PassiveSkill;
    public int[]? PassiveSkillLv;

    /// <summary>Buffs added when the fighter starts.</summary>
    public int[]? Buffs;

    /// <summary>Cost row the player pays before this monster's drops roll; 0 = roll at once.</summary>
    public int Consume;
    public int RewardID;
    public int HangUpEquipDrop;
    public int HangUpItemDrop;
    public BaseAttrInfo? AttrInfo;

    /// <summary>
    /// The copy a spawned fighter carries: every field of the row except <see cref="MapId"/>
    /// (0), with an attribute block of its own; the arrays and lists stay shared.
    /// </summary>
    public Creature Clone()
    {
        var c = (Creature)MemberwiseClone();
        c.MapId = 0;
        c.AttrInfo = AttrInfo?.DeepCopy();
        return c;
    }

    /// <summary>This creature becomes what <see cref="Clone"/> of src would be, keeping its own attribute block.</summary>
    public Creature CopyFrom(Creature src)
    {
        ID = src.ID;
        Name = src.Name;
        Icon = src.Icon;
        MapId = 0;
        Body = src.Body;
        Type = src.Type;
        SubType = src.SubType;
        Tabs = src.Tabs;
        Skill = src.Skill;
        SkillLv = src.SkillLv;
        Atk = src.Atk;
        AtkLv = src.AtkLv;
        LingGenType = src.LingGenType;
        LingGenId = src.LingGenId;
        LingGenLevel = src.LingGenLevel;
        Reaml = src.Reaml;
        Level = src.Level;
        PassiveSkill = src.PassiveSkill;
        PassiveSkillLv = src.PassiveSkillLv;
        Buffs = src.Buffs;
        Consume = src.Consume;
        RewardID = src.RewardID;
        HangUpEquipDrop = src.HangUpEquipDrop;
        HangUpItemDrop = src.HangUpItemDrop;
        AttrInfo = src.AttrInfo == null ? null : (AttrInfo ?? new BaseAttrInfo()).DeepCopyFrom(src.AttrInfo);
        return this;
    }
}

/// <summary>
/// A fixed monster attribute block (table "MonsterAttr"). Only read: a map level's monsters get a
/// clone of the block, the tutorial's bonus is added from it.
/// </summary>
[SharedRows]
public class MonsterAttr : SheetDataBase
{
    public BaseAttrInfo? Attr;
}

/// <summary>The hero rows (table "HeroInfo"; row 1 is the player hero).</summary>
public class HeroInfo : SheetDataBase
{
    public string? HeroName;

    /// <summary>Base attributes added to the level attributes.</summary>
    public BaseAttrInfo? InitInfo;
    public BaseAttrInfo? LevelInfo;
    public AttrPointInfo? AttrPointInfo;

    /// <summary>Combat-power weights.</summary>
    public BaseAttrInfo? PowerRate;

    /// <summary>Experience needed at each level, indexed by level.</summary>
    public long[]? LevelExp;

    /// <summary>Cumulative experience by level.</summary>
    public long[]? LevelExpSum;

    // Skill ids of the skill screen's three tabs.
    public int[]? Atk;
    public int[]? Skill;
    public int[]? Mental;
}

/// <summary>What one attribute point of each kind gives.</summary>
public class AttrPointInfo
{
    public int AddPointNum;
    public int LiLiangToAtk;
    public int JingGuToDef;
    public int TiZhiToHp;
}
