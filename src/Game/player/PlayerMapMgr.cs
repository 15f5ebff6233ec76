using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// Map progress, "PlayerMapInfo.txt": the current, fighting and idle maps, one progress entry
/// per map visited, and the saved state of the herb garden and the underworld.
/// </summary>
public sealed partial class PlayerMapMgr : BaseManager<PlayerMapMgr>
{
    public static string PlayerInfo_Url => EncryptMgr.persistentDataPath + "/PlayerMapInfo.txt";

    public PlayerMap playerMap = new();

    /// <summary>Map id → its entry of `playerMapInfos`.</summary>
    public Dictionary<int, PlayerMapInfo> dc_playerMapInfo = new();

    /// <summary>The `Map` table.</summary>
    public Dictionary<int, Map> dc_mapinfo = new();

    /// <summary>Loads or creates the record and indexes it. Runs first of the player-state managers.</summary>
    public void Init() => throw new NotImplementedException("PlayerMapMgr.Init");

    public void SaveMapInfo() => EncryptMgr.Save(playerMap, PlayerInfo_Url);

    /// <summary>Indexes the progress entries; a second entry of one map is dropped.</summary>
    public void CreateMapDc() => throw new NotImplementedException("PlayerMapMgr.CreateMapDc");

    /// <summary>The level row `NowLevel` − 1 + level_offset of the map's progress.</summary>
    public LevelAttrInfo ReturnMapAttrInfo(int mapid, int level_offset) => throw new NotImplementedException("PlayerMapMgr.ReturnMapAttrInfo");

    /// <summary>The spawn row of the current map's level (towers by `LevelMax`; others the first row).</summary>
    public LevelMonsterInfo ReturnMapMonsterInfo(int level_offset) => throw new NotImplementedException("PlayerMapMgr.ReturnMapMonsterInfo");

    /// <summary>The spawn row of the main map's level; nothing calls it.</summary>
    public LevelMonsterInfo ReturnMainMapMonsterInfo() => throw new NotImplementedException("PlayerMapMgr.ReturnMainMapMonsterInfo");

    /// <summary>The equipment stage of a map: a tower's level row, otherwise the player's realm.</summary>
    public int ReturnEquipStage(int mapid) => throw new NotImplementedException("PlayerMapMgr.ReturnEquipStage");

    public int ReturnMainEquipStage() => throw new NotImplementedException("PlayerMapMgr.ReturnMainEquipStage");

    /// <summary>`MaxLevel` of the main map (an unsaved level-500 entry when it has none).</summary>
    public int ReturnMainMapLevel() => throw new NotImplementedException("PlayerMapMgr.ReturnMainMapLevel");

    /// <summary>`MaxLevel` of a map's progress, 1 without progress.</summary>
    public int ReturnMapLevel(int mapid) => throw new NotImplementedException("PlayerMapMgr.ReturnMapLevel");
}
