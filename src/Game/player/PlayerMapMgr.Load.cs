using Game.config;
using Game.framework;

namespace Game.player;

// Start-up of the map-progress record: load or create, leave a hell tower, index the entries.
public sealed partial class PlayerMapMgr
{
    /// <summary>The map type of the hell tower; a record saved there loads on its back map.</summary>
    const int HellTowerType = 8;

    /// <summary>Loads or creates the record and indexes it. Runs first of the player-state managers.</summary>
    public void Init()
    {
        playerMap = PlayerRecords.GetInstance().Open<PlayerMap>(PlayerInfo_Url, out _) ?? NewPlayerMap();
        dc_mapinfo = GameSheetMgr.dc_map;

        // A hell tower is never resumed: the player comes back on its back map.
        if (dc_mapinfo.TryGetValue(playerMap.MapID, out var now) && now.Type == HellTowerType)
        {
            playerMap.MapID = now.BackMapId;
            if (dc_mapinfo.TryGetValue(playerMap.MapID, out var back))
                playerMap.FightMapID = back.BackMapId;
        }

        CreateMapDc();
        if (!dc_playerMapInfo.ContainsKey(playerMap.MapID))
            playerMap.MapID = MainMapId;
        SaveMapInfo();
    }

    /// <summary>
    /// The map a saved record starts on, by the rules of <see cref="Init"/> (a hell tower's back
    /// map; the main map when the record has no progress on its map), without changing the record.
    /// </summary>
    public static int StartMapId(PlayerMap record)
    {
        var id = record.MapID;
        if (GameSheetMgr.dc_map.TryGetValue(id, out var now) && now.Type == HellTowerType)
            id = now.BackMapId;
        return record.playerMapInfos.Exists(entry => entry != null && entry.ID == id) ? id : MainMapId;
    }

    /// <summary>Indexes the progress entries; a second entry of one map is dropped.</summary>
    public void CreateMapDc()
    {
        dc_playerMapInfo.Clear();
        playerMap.playerMapInfos.RemoveAll(entry => entry == null || !dc_playerMapInfo.TryAdd(entry.ID, entry));
    }

    static int MainMapId => GameSheetMgr.dc_globalInfo.HuanJingMapId;

    /// <summary>A new game: on the main map, at its first level with the first spawn row's kill quota.</summary>
    static PlayerMap NewPlayerMap()
    {
        var record = new PlayerMap();
        if (GameSheetMgr.dc_map.TryGetValue(MainMapId, out var main))
        {
            var quota = main.LevelMonsterInfos is { Count: > 0 } rows ? rows[0].HangUpKillNum : 0;
            record.playerMapInfos.Add(new PlayerMapInfo(MainMapId, 1, 1, quota, 0, 0));
        }
        return record;
    }
}
