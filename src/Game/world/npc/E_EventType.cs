namespace Game.world;

/// <summary>What a click on an NPC figure does (`NpcInfo.NpcType`).</summary>
public enum E_EventType
{
    Common = 1,
    YanWuNpc = 2,
    ChuanSong = 3,
    DiYuTower = 4,
    HuangQuanNpc = 5,
}
