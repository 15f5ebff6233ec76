/*
 * Gives names to the numbers in event rows, which EventMrg.ExecEvent casts to this type, so
 * renumbering redirects existing rows.
 */
namespace Game.world;

/// <summary>What an NPC event does (`NpcEvent.Function`).</summary>
public enum E_FunctionType
{
    OpenUI = 1,
    Dungeon = 2,
    Task = 3,
    Shop = 4,
    Divination = 5,
    NpcFavor = 6,
    TeacherChoose = 7,
    TaskGroup = 8,
    RecoveryLingQi = 9,
    DaJia = 10,
    DiYu = 11,
    HuanJingChallenge = 12,
}
