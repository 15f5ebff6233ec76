/*
 * Gives the battle scene's state its values; a new BattleField starts at MonsterNon, the zero
 * default.
 */
namespace Game.battle;

/// <summary>States of the battle scene.</summary>
public enum E_Scene_State
{
    MonsterNon = 0,
    isMonstor = 1,
    MonstorContinue = 2,
    isBoss = 3,
    BossContinue = 4,
    isPk = 5,
    PkContinue = 6,
    isTower = 7,
    TowerContinue = 8,
    Pause = 9,
    DieContinue = 10,
    Timeout = 11,
    Peace = 12,
}
