namespace Game.framework;

/// <summary>
/// Every event of the game bus. The numbers are stable identifiers: each value keeps its
/// number whether it is used or not. The comment gives the argument type of its callbacks.
/// </summary>
public enum EventDefine
{
    /// <summary>Argument: no argument.</summary>
    ExpChange = 0,
    /// <summary>Argument: ItemInfo.</summary>
    AddItem = 1,
    /// <summary>Argument: no argument.</summary>
    NoHttp = 2,
    /// <summary>Reserved.</summary>
    Reserved3 = 3,
    /// <summary>Argument: int.</summary>
    RefreshShopItem = 4,
    /// <summary>Argument: no argument.</summary>
    UpdateEquipSheetName = 5,
    /// <summary>Argument: int.</summary>
    RefreshGuPiaoSubItem = 6,
    /// <summary>Argument: no argument.</summary>
    ConsumeItemChange = 7,
    /// <summary>Argument: string.</summary>
    UpdateRedPointStateCount = 8,
    /// <summary>Argument: no argument.</summary>
    RedPointAttrPointChange = 9,
    /// <summary>Argument: no argument.</summary>
    RedPointReamlPointChange = 10,
    /// <summary>Argument: 64-bit integer.</summary>
    PlayerHpChange = 11,
    /// <summary>Argument: int.</summary>
    ShowDialogues = 12,
    /// <summary>Argument: no argument.</summary>
    PlayerAtkMore = 13,
    /// <summary>Argument: CreatureControl.</summary>
    ComeOnAtkMe = 14,
    /// <summary>Argument: int.</summary>
    LevelUp = 15,
    /// <summary>Argument: int.</summary>
    FavorLevelUp = 16,
    /// <summary>Argument: no argument.</summary>
    PlayAdvert = 17,
    /// <summary>Argument: int.</summary>
    PlayValueChange = 18,
    /// <summary>Argument: unused.</summary>
    SectChange = 19,
    /// <summary>Argument: int.</summary>
    GoToSkillPanel = 20,
    /// <summary>Argument: E_BagSubType.</summary>
    MoneyChange = 21,
    /// <summary>Argument: unused.</summary>
    ReduceBagItem = 22,
    /// <summary>Argument: unused.</summary>
    EquipClickIndex = 23,
    /// <summary>Argument: no argument.</summary>
    UpdateBagPanel = 24,
    /// <summary>Argument: no argument.</summary>
    UpdateItemDetailPanel = 25,
    /// <summary>Argument: unused.</summary>
    UpdateReamlBabyBag = 26,
    /// <summary>Argument: no argument.</summary>
    UpdateReamlBabyAttr = 27,
    /// <summary>Argument: no argument.</summary>
    UpDateLingGenAttr = 28,
    /// <summary>Argument: no argument.</summary>
    UpdateTaskProgress = 29,
    /// <summary>Argument: unused.</summary>
    SkillItemClick = 30,
    /// <summary>Argument: no argument.</summary>
    ShenQiLevelUp = 31,
    /// <summary>Argument: int.</summary>
    UpPlayerSkill = 32,
    /// <summary>Argument: int.</summary>
    RemovePlayerSkill = 33,
    /// <summary>Argument: int.</summary>
    ResetPlayerSkill = 34,
    /// <summary>Argument: int.</summary>
    StudyPlayerSkill = 35,
    /// <summary>Argument: int.</summary>
    UsePlayerSkill = 36,
    /// <summary>Argument: int.</summary>
    CommonListItemBeClick = 37,
    /// <summary>Argument: unused.</summary>
    CommonListItemCancelClick = 38,
    /// <summary>Argument: no argument.</summary>
    UpDatePlayerAttr = 39,
    /// <summary>Argument: unused.</summary>
    RewardListSubLoadOver = 40,
    /// <summary>Argument: unused.</summary>
    UpDatePlayerInfo = 41,
    /// <summary>Argument: no argument.</summary>
    UpdateRongLianPanel = 42,
    /// <summary>Argument: int.</summary>
    UpdatePower = 43,
    /// <summary>Argument: no argument.</summary>
    UpdateEquipPanel = 44,
    /// <summary>Argument: int.</summary>
    RemoveElixirByIndex = 45,
    /// <summary>Argument: no argument.</summary>
    BlessNumChange = 46,
    /// <summary>Argument: no argument.</summary>
    TimeMinCome = 47,
    /// <summary>Argument: no argument.</summary>
    ElixirUpDateTime = 48,
    /// <summary>Argument: unused.</summary>
    UpdateHomeAttrPanel = 49,
    /// <summary>Argument: no argument.</summary>
    UpdateHomeElixirPanel = 50,
    /// <summary>Argument: unused.</summary>
    UpdateHomeBagPanel = 51,
    /// <summary>Argument: ItemInfo.</summary>
    AddHomeElixir = 52,
    /// <summary>Argument: no argument.</summary>
    UpDateReamlBabyAttr = 53,
    /// <summary>Argument: string.</summary>
    ReloadNpcNode = 54,
    /// <summary>Argument: int.</summary>
    ClickElixirSoil = 55,
    /// <summary>Argument: no argument.</summary>
    SkillResetCD = 56,
    /// <summary>Argument: map int to int.</summary>
    SkillReduceCD = 57,
    /// <summary>Argument: map int to int.</summary>
    SkillReduceCDOther = 58,
    /// <summary>Argument: no argument.</summary>
    ResetPlayerAttr = 59,
    /// <summary>Argument: no argument.</summary>
    ResetSkillAttr = 60,
    /// <summary>Argument: no argument.</summary>
    ResetEquipAttr = 61,
    /// <summary>Argument: no argument.</summary>
    RestetSkillAttr = 62,
    /// <summary>Argument: no argument.</summary>
    ResetLingQiAttr = 63,
    /// <summary>Argument: no argument.</summary>
    SkillInfoChange = 64,
    /// <summary>Argument: unused.</summary>
    SkillUseInfoChange = 65,
    /// <summary>Argument: unused.</summary>
    ChoseSkillInfo = 66,
    /// <summary>Argument: int.</summary>
    UpdateChooseLevelPanel = 67,
    /// <summary>Argument: unused.</summary>
    SendPlayerPos = 68,
    /// <summary>Argument: unused.</summary>
    SendMonstorPos = 69,
    /// <summary>Argument: unused.</summary>
    SendDropPos = 70,
    /// <summary>Argument: string.</summary>
    PanelClose = 71,
    /// <summary>Argument: no argument.</summary>
    PlayerDie = 72,
    /// <summary>Argument: unused.</summary>
    CreatureBeAtk = 73,
    /// <summary>Argument: int.</summary>
    CreateHeroBoss = 74,
    /// <summary>Argument: int.</summary>
    CreatePet = 75,
    /// <summary>Argument: unused.</summary>
    CallBack_ButMoveOver = 76,
    /// <summary>Argument: int.</summary>
    RefreshNoticeList = 77,
    /// <summary>Argument: scene object (of the dead fighter).</summary>
    MonstorDieToSceneMgr = 78,
    /// <summary>Argument: CreatureControl.</summary>
    AddTargets = 79,
    /// <summary>Argument: CreatureControl.</summary>
    RemoveTargets = 80,
    /// <summary>Argument: no argument.</summary>
    ResetSceneState = 81,
    /// <summary>Argument: no argument.</summary>
    MapInfoChange = 82,
    /// <summary>Argument: int.</summary>
    NpcEvent = 83,
    /// <summary>Argument: no argument.</summary>
    PkStart = 84,
    /// <summary>Argument: float.</summary>
    UpDateLoading = 85,
    /// <summary>Argument: key code.</summary>
    KeyDown = 86,
    /// <summary>Argument: key code.</summary>
    KeyUp = 87,
    /// <summary>Argument: int.</summary>
    ConditionChange = 88,
    /// <summary>Argument: int.</summary>
    TaskComplete = 89,
    /// <summary>Argument: int.</summary>
    TaskSubmit = 90,
    /// <summary>Argument: int.</summary>
    HuanJingProgressUp = 91,
    /// <summary>Argument: int.</summary>
    ReamlUp = 92,
    /// <summary>Argument: unused.</summary>
    UpdateConditionProgress = 93,
    /// <summary>Argument: Condition.</summary>
    AddCondition = 94,
    /// <summary>Argument: unused.</summary>
    MonsterBeAtk = 95,
    /// <summary>Argument: no argument.</summary>
    LoadDungeonOver = 96,
    /// <summary>Argument: no argument.</summary>
    GetLiXianReward = 97,
    /// <summary>Argument: unused.</summary>
    SetRedInfo = 98,
    /// <summary>Argument: string.</summary>
    RecordTimerOver = 99,
    /// <summary>Argument: string.</summary>
    RecordTimerStart = 100,
    /// <summary>Argument: no argument.</summary>
    UpdateDanyaoListPanel = 101,
    /// <summary>Argument: no argument.</summary>
    UpdateHurtRecordPanel = 102,
    /// <summary>Argument: no argument.</summary>
    YushenLevelUp = 103,
    /// <summary>Argument: unused.</summary>
    SocketCommonConsume = 104,
    /// <summary>Argument: no argument.</summary>
    UpdateYuanShenHangUpResPanle = 105,
    /// <summary>Argument: no argument.</summary>
    WearWeapon = 106,
}
