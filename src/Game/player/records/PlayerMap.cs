using Game.config;

namespace Game.player;

/// <summary>
/// Where the player is and how far each map has been cleared, "PlayerMapInfo.txt". A new
/// record stands on the main map; the manager adds the main map's first progress entry.
/// </summary>
public sealed class PlayerMap
{
    /// <summary>The map the player is on.</summary>
    public int MapID = GameSheetMgr.dc_globalInfo.HuanJingMapId;

    /// <summary>The fighting map to come back to.</summary>
    public int FightMapID = GameSheetMgr.dc_globalInfo.HuanJingMapId;

    /// <summary>The idle map.</summary>
    public int HangUpMapID = GameSheetMgr.dc_globalInfo.HuanJingMapId;
    public List<PlayerMapInfo> playerMapInfos = [];

    /// <summary>The special herb stands on the herb garden.</summary>
    public bool is_rsg;

    /// <summary>Per herb-garden plot, the creature id of the herb on it.</summary>
    public int[] wzgMonstorInfos = new int[10];

    /// <summary>Wandering spirits of the underworld, at most 8.</summary>
    public List<HuangQuanMonstorInfo> HuangQuanMonstorInfo = [];
}

/// <summary>Progress on one map.</summary>
public sealed class PlayerMapInfo
{
    /// <summary>Map id.</summary>
    public int ID;
    public int NowLevel;
    public int MaxLevel;

    /// <summary>Kills counted on the current level.</summary>
    public int KillNum;

    /// <summary>Monsters spawned on the current level.</summary>
    public int FreshNum;

    /// <summary>Kills that bring the level's boss.</summary>
    public int HangUpKillNum;

    /// <summary>State of the current level: 0, 1, or 2 after a failed challenge.</summary>
    public int NowLevelState;
    public int MaxLevelState;

    public PlayerMapInfo()
    {
    }

    public PlayerMapInfo(int id, int level, int maxlevel, int hangUpKillNum, int killNum, int freshNum)
    {
        ID = id;
        NowLevel = level;
        MaxLevel = maxlevel;
        HangUpKillNum = hangUpKillNum;
        KillNum = killNum;
        FreshNum = freshNum;
    }

    /// <summary>A new entry with the map and its levels; counters and states 0.</summary>
    public PlayerMapInfo Clone() => new() { ID = ID, NowLevel = NowLevel, MaxLevel = MaxLevel };
}

/// <summary>A wandering spirit of the underworld.</summary>
public sealed class HuangQuanMonstorInfo
{
    /// <summary>`NpcInfo` row: look and events.</summary>
    public int NpcId;

    /// <summary>The `NpcEvent` the spirit runs when clicked.</summary>
    public int EventId;

    /// <summary>The reward, rolled at creation, granted at the victory.</summary>
    public List<ItemInfo> itemInfos = [];
}

/// <summary>A herb-garden plot's herb; declared for old data, never made.</summary>
public sealed class WzgMonstorInfo
{
    public int Index;
    public int Id;
}
