namespace Game.battle;

/// <summary>How a skill's attack is delivered (`Skill.LogicType`).</summary>
public enum E_Skill_Logic_Type
{
    MeleeAtk = 0,
    BulletAtk = 1,
    LineSkill = 2,
    HitShow = 3,
    ChainLineSkill = 4,
    HoleScene = 5,
    NoEffect = 6,
    Passive = 99,
}

/// <summary>A skill's sheet (`Skill.SheetType`).</summary>
public enum E_Skill_Sheet_Type
{
    Atk = 1,
    Skill = 2,
    Mental = 3,
    FaBaoSkill = 5,
    ShenQiSkill = 6,
    YuanShenSkill = 7,
}

/// <summary>The five elements, indexed 0 to 4.</summary>
public enum E_Element_Type
{
    Jin = 0,
    Mu = 1,
    Shui = 2,
    Huo = 3,
    Tu = 4,
}

/// <summary>One cast: the caster, its chosen targets in order and the skill.</summary>
public sealed class AtkTarget
{
    public CreatureControl? atk_target;
    public readonly List<CreatureControl> be_atk_targets = new();
    public int skillid;
}
