
namespace Game.config;

/// <summary>A map, dungeon, tower or special scene with its levels (table "Map").</summary>
public class Map : SheetDataBase
{
    public string? Name;

    /// <summary>Dialogue shown when the map loads; 0 = none.</summary>
    public int FirstStory;
    public string? Desc;
    public string? BgPic;

    /// <summary>Milliseconds between monster spawns.</summary>
    public int MonstorFreshTime;

    /// <summary>Map to return to after a dungeon or on defeat.</summary>
    public int BackMapId;
    public int MaxLevel;

    /// <summary>`E_MapType`.</summary>
    public int Type;

    /// <summary>Tag of special behaviour, for example "zhuangyuan".</summary>
    public string? SubType;

    /// <summary>Conditions that unlock travel.</summary>
    public int[]? Condition;
    public int Rules;

    /// <summary>Minutes: a secret realm's cooldown after a victory, or a timed map's length.</summary>
    public int FreshTime;

    /// <summary>Monster attribute multiplier per 10,000.</summary>
    public int HardRate;
    public List<LevelAttrInfo>? LevelAttrInfos;
    public List<LevelMonsterInfo>? LevelMonsterInfos;
    public int DropID;

    /// <summary>Drop tables of a won dungeon, by level.</summary>
    public int[]? DropIDSuccess;
    public string? PrefabName;
    public string? PrefabNode;

    /// <summary>`Count` row of the daily entry counter; 0 = not counted.</summary>
    public int DailyTimes;

    /// <summary>A deep copy, for the director's own map state.</summary>
    public Map Clone() =>
        RowCopy<Map>.Copy(this);
}

/// <summary>How the monsters of one map level get their attributes.</summary>
public class LevelAttrInfo
{
    /// <summary>`E_MonsterAttrType`.</summary>
    public int AttrType;

    /// <summary>Per 10,000.</summary>
    public int AttrRate;
    public int Reaml;

    /// <summary>`MonsterAttr` row.</summary>
    public int AttrId;

    /// <summary>Equipment stage of the level's drops.</summary>
    public int EquipBase;
}

/// <summary>The spawn table of a band of map levels.</summary>
public class LevelMonsterInfo
{
    /// <summary>The band ends at this level.</summary>
    public int LevelMax;

    /// <summary>Monsters alive at once.</summary>
    public int FreshNum;

    /// <summary>Kills before the boss comes.</summary>
    public int HangUpKillNum;
    public int[]? Monsters;
    public int[]? MonsterCreateRate;
    public int[]? Boss;
    public int[]? BossCreateRate;
}

/// <summary>A tier of the herb-garden map (table "GrassFresh").</summary>
public class GrassFresh : SheetDataBase
{
    public int AuraLimit;
    public int[]? MonsterAura;
    public int[]? MonsterIds;
    public int[]? CreateRate;
}

/// <summary>Wandering-spirit chance after a kill (table "YuanLingFresh"; ID = monster sub-type).</summary>
public class YuanLingFresh : SheetDataBase
{
    public int YuanQiLimit;

    /// <summary>Per 10,000.</summary>
    public int Chance;
    public int[]? MoveNpcIds;
}
