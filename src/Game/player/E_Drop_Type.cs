/*
 * Gives names to the numbers 1 to 19 that select how a reward is drawn, so renumbering a member
 * changes which rule existing rows pick.
 */
namespace Game.player;

/// <summary>Draw rules of a reward row (`RewardInfo.Type`).</summary>
public enum E_Drop_Type
{
    /// <summary>
    /// Numbering starts at 1, so an unset 0 matches no member.
    /// </summary>
    Fixed = 1,
    Rand = 2,
    Box = 3,
    Group = 4,
    Time = 5,
    TimeReset = 6,
    Condition = 7,
    ReamlMatch = 8,
    MonsterReamlMatch = 9,
    FavorMatch = 10,
    ReamlSamllStageMatch = 11,
    MainDungeonEquipDrop = 12,
    DungeonLevelDrop = 13,
    LianDanTimesDrop = 14,
    GroupReset = 15,
    LongGongLuckyDrop = 16,
    MainDungeonLevelDrop = 17,
    DropByQiYun = 18,
    HangUpLevelEquip = 19,
}
