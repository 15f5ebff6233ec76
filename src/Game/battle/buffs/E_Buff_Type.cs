namespace Game.battle;

/// <summary>The effect code of a `Buff` row (there is no code 20).</summary>
public enum E_Buff_Type
{
    ChangeAttrForever = 1,
    ChangeAttr = 2,
    ChangeAttrNotFightForever = 3,
    Attack = 4,
    AttackByAttr = 5,
    Effect = 6,
    BuffIcon = 7,
    HpRecovery = 8,
    TriggerSkill = 9,
    IgnoreElementDef = 10,
    AddTag = 11,
    AddReward = 12,
    AddBuffToSkill = 13,
    AddHangUpExp = 14,
    AddLucky = 15,
    AddSaleEquipMoney = 16,
    MapEquipDropAdd = 17,
    DropItem = 18,
    ControlEffect = 19,
    AddBuffRate = 21,
    RandomBuff = 22,
    ReduceCD = 23,
    AddShield = 24,
    AttackYuanShu = 25,
    TimesReward = 26,
    TagCountExecBuff = 27,
    ChangeReamlPro = 28,
    AddReamlAttr = 29,
    ReamlUpFailGetLingLi = 30,
    TagHurt = 31,
    ReamlHurt = 32,
    ReamlBigMeHurt = 33,
    ReamlLessMeHurt = 34,
    BuffHurt = 35,
    MonsterHurt = 36,
    YaoQianShuLingShi = 37,
    ShopPrice = 38,
    LuckySum = 39,
    ReduceSuanGuaMoney = 40,
    BeAtkElement = 41,
    AtkElement = 42,
    ChangeElementDefRate = 43,
    ReduceDeBuffDelayTime = 44,
    HpLowerTriggerSkill = 45,
    DieTriggerSkill = 46,
    ReviveTriggerSkill = 47,
    AddBuffs = 48,
    SuperHpRecovery = 49,
    GetMyDog = 50,
    ClearShield = 51,
    HasCreature = 52,
    StrongDog = 53,
}

/// <summary>Display group of a buff in the buff lists.</summary>
public enum E_BuffShowType
{
    Buff = 1,
    TempBuff = 2,
}

/// <summary>The look of a control buff (its `Param1`): all three show "buff_xuanyun".</summary>
public enum E_ControlEffect_Type
{
    Frozen = 1,
    Vertigo = 2,
    Palsy = 3,
}

/// <summary>A buff held by one fighter with its five parameters evaluated.</summary>
public sealed class CreatureBuff
{
    public int buffid;
    public int Param1;
    public int Param2;
    public int Param3;
    public int Param4;
    public int Param5;
}
