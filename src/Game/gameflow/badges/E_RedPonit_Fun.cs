/*
 * Gives each badge check a fixed number, 1 to 25, with 0 for Null. The numbers are explicit, so
 * reordering members is harmless, but renumbering one would point it at a different table row.
 */
namespace Game.gameflow;

/// <summary>What a badge counts; each value is the id of its "RedPoint" table row.</summary>
public enum E_RedPonit_Fun
{
    Null = 0,
    CheckShowButton = 1,
    CheckHuanJingTask = 2,
    CheckTaskCondition = 3,
    CheckAtkSpeed = 4,
    CheckAtrrPoint = 5,
    CheckHangUp = 6,
    CheckReamlSkills = 7,
    CheckXuanShangTask = 8,
    CheckTaskState = 9,
    CheckItemEnough = 10,
    CheckAttrPanel = 11,
    CheckSkills = 12,
    CheckReamlUp = 13,
    CheckReamlBabyUp = 14,
    CheckBag = 15,
    CheckEquipStrong = 16,
    CheckHome = 17,
    CheckMap = 18,
    CheckActivity = 19,
    CheckEquipRongLian = 20,
    CheckReamlSkill = 21,
    CheckReaml = 22,
    CheckSkill = 23,
    CheckActivityYQS = 24,
    CheckActivityLuckyTable = 25,
}
