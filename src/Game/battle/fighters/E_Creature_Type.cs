namespace Game.battle;

/// <summary>Kinds of fighter: a `Creature` row's `Type`, the key of the fighter registry and of `OpposeRelation`.</summary>
public enum E_Creature_Type
{
    NoCreature = 0,
    Monstor = 1,
    Boss = 2,
    Npc = 3,
    Player = 4,
    Friend = 5,
    Skill = 6,
    MonsterSkill = 7,
    TianJie = 8,
    Pet = 9,
    FaBao = 10,
    YuanShen = 11,
    BossDog = 12,
    YuanShenHero = 13,
}

/// <summary>What a fighter is doing; `IsHit` means stunned: it casts nothing.</summary>
public enum E_Creature_State
{
    Continue = 0,
    Idle = 1,
    Run = 2,
    Atk = 3,
    IsHit = 4,
}
