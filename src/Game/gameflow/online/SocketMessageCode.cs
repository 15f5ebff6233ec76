/*
 * Names the numbers to which SocketMessageMgr casts a received code before choosing an action; a
 * code without a case does nothing.
 */
namespace Game.gameflow;

/// <summary>The message codes of the optional message server.</summary>
public enum E_SocketMessageCode
{
    Login = 1000,
    EquipUpOn = 1130,
    EquipTearDown = 1131,
    EquipSmelt = 1132,
    HangUpReward = 1150,
    CommonReward = 1151,
    CommonConsume = 1152,
    CommonConsumeItem = 1153,
    NewScene = 1154,
    KillMapBoss = 1155,
    FreshDailyInfo = 1156,
    FreshTaskInfo = 1157,
    FreshAttrInfo = 1158,
}
