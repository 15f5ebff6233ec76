namespace Game.config;

/// <summary>A skill (table "Skill").</summary>
public class Skill : SheetDataBase
{
    public string? Name;
    public int Quality;
    public string? ShortDesc;

    /// <summary>Skills whose learned level follows this one's whenever it is levelled.</summary>
    public int[]? SkillRelation;
    public int IsCanActive;

    /// <summary>Description templates of the aura bonuses, shown at the skill level.</summary>
    public string? LingLiMaxAdd;
    public string? LingLiRecovery;
    public string? LingLiRecoveryPre;

    /// <summary>Attribute lines the learned skill grants; formulas read the skill id.</summary>
    public List<AttrAddStruct>? Attr;

    /// <summary>Skill level from which the effect text applies.</summary>
    public int BuffCondition;

    /// <summary>`E_Skill_Sheet_Type`.</summary>
    public int SheetType;

    /// <summary>Cooldown, milliseconds.</summary>
    public int CDTime;

    /// <summary>Delivery, `E_Skill_Logic_Type`.</summary>
    public int LogicType;

    /// <summary>Realm-skill points for the next level, indexed by the current level.</summary>
    public int[]? ReamlSkillConsume;

    /// <summary>1 = shuffle the candidate targets before choosing.</summary>
    public int TargetAtkType;

    /// <summary>Not 0 = the caster targets itself.</summary>
    public int SkillTargetType;
    public int TargetNum;
    public int LvMax;
    public string? Icon;
    public string? PrefabRes;

    /// <summary>Lines drawn to each target by line skills; 0 counts as 1.</summary>
    public int DrawLineNum;
    public string? Music;
    public int Probability;
    public string? MasterDesc;

    /// <summary>Description template, shown at the skill level.</summary>
    public string? Desc;

    /// <summary>Buffs the skill applies.</summary>
    public int[]? Buff;
}

/// <summary>A buff (table "Buff"); its parameters are formulas read with its id and skill.</summary>
public class Buff : SheetDataBase
{
    public string? Desc;

    /// <summary>Effect code, `E_Buff_Type`.</summary>
    public int Effect;

    /// <summary>Sign of economy bonuses and other per-effect choices.</summary>
    public int EffectType;

    /// <summary>`E_BuffShowType`: 1 permanent, 2 timed, 0 or less not listed.</summary>
    public int BuffShowType;

    /// <summary>The owning skill; the formulas' second parameter.</summary>
    public int BuffShowTypeSkill;

    /// <summary>Lowest level of the owning skill at which the buff is added.</summary>
    public int BuffCondition;

    /// <summary>Milliseconds before the buff runs.</summary>
    public int Delay;

    /// <summary>0 kept on the fighter, 1 run on hits, 2 both, 99 on hits with the texts as written.</summary>
    public int ExecType;

    /// <summary>Most stacks.</summary>
    public int OverlyType;

    /// <summary>Chance per 10,000 of a hit-time run; a formula for the player's fighter.</summary>
    public string? Probability;

    /// <summary>Cooldown, milliseconds; 0 or less is none.</summary>
    public int BuffCD;
    public string? Param1;
    public string? Param2;
    public string? Param3;
    public string? Param4;
    public string? Param5;

    /// <summary>0: the buff's side is its owner; 1: the target.</summary>
    public int TargetType;

    /// <summary>Effect template spawned after a hit-time run; absent = none.</summary>
    public string? EffectExtra;

    /// <summary>A private copy of the row: every field is a number or a string.</summary>
    public Buff Clone() => (Buff)MemberwiseClone();
}

/// <summary>
/// The clamp of one formula variable (string-keyed table "BuffParamSeting"; ID = the name
/// written in formulas).
/// </summary>
public class BuffParamSeting : SheetDataBaseString
{
    /// <summary>The variable actually read.</summary>
    public string? Param;
    public int Min;
    public int Max;
}
