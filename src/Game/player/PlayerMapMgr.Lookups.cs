using Engine;
using Game.config;

namespace Game.player;

// Turning a map's progress into its level rows, equipment stage and level.
public sealed partial class PlayerMapMgr
{
    /// <summary>The map type of a tower; its equipment stage and spawn rows follow the level.</summary>
    const int TowerType = 1;

    /// <summary>The level a missing main-map entry is taken to have reached.</summary>
    const int MainMapFallbackLevel = 500;

    /// <summary>
    /// The level row `NowLevel` − 1 + level_offset of the map's progress. Callers ask only for maps
    /// the player has visited; should the entry or the row be missing, the nearest row serves
    /// (an empty row when the map has none), so a table change never stops a drop.
    /// </summary>
    public LevelAttrInfo ReturnMapAttrInfo(int mapid, int level_offset)
    {
        var rows = dc_mapinfo.TryGetValue(mapid, out var map) ? map.LevelAttrInfos : null;
        if (rows == null || rows.Count == 0)
        {
            GameWorld.Current.Log.Warn($"地图{mapid}没有关卡属性配置");
            return new LevelAttrInfo();
        }
        var level = dc_playerMapInfo.TryGetValue(mapid, out var info) ? info.NowLevel : 1;
        var index = level - 1 + level_offset;
        if (index < 0 || index >= rows.Count)
        {
            GameWorld.Current.Log.Warn($"地图{mapid}第{index + 1}关没有关卡属性配置");
            index = Math.Clamp(index, 0, rows.Count - 1);
        }
        return rows[index];
    }

    /// <summary>The spawn row of the current map's level (towers by `LevelMax`; others the first row).</summary>
    public LevelMonsterInfo ReturnMapMonsterInfo(int level_offset)
    {
        var mapid = playerMap.MapID;
        if (!dc_mapinfo.TryGetValue(mapid, out var map) || map.LevelMonsterInfos is not { Count: > 0 } rows)
            return new LevelMonsterInfo();
        if (map.Type != TowerType && map.Type != HellTowerType)
            return rows[0];
        var level = dc_playerMapInfo.TryGetValue(mapid, out var info) ? info.NowLevel : 0;
        return LastRowUpTo(rows, level + level_offset);
    }

    /// <summary>The spawn row of the main map's level; nothing calls it.</summary>
    public LevelMonsterInfo ReturnMainMapMonsterInfo()
    {
        if (!dc_mapinfo.TryGetValue(MainMapId, out var map) || map.LevelMonsterInfos is not { Count: > 0 } rows)
            return new LevelMonsterInfo();
        var level = dc_playerMapInfo.TryGetValue(MainMapId, out var info) ? info.NowLevel : 0;
        return LastRowUpTo(rows, level);
    }

    /// <summary>The last row, in table order, whose `LevelMax` is at most the level; an empty row when none is.</summary>
    static LevelMonsterInfo LastRowUpTo(List<LevelMonsterInfo> rows, int level)
    {
        LevelMonsterInfo? found = null;
        foreach (var row in rows)
        {
            if (row.LevelMax <= level)
                found = row;
        }
        return found ?? new LevelMonsterInfo();
    }

    /// <summary>The equipment stage of a map: a tower's level row, otherwise the player's realm.</summary>
    public int ReturnEquipStage(int mapid)
    {
        if (dc_mapinfo.TryGetValue(mapid, out var map) && map.Type == TowerType)
            return ReturnMapAttrInfo(mapid, 0).EquipBase;
        var realm = PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml;
        return GameSheetMgr.dc_reamlInfo.TryGetValue(realm, out var row) ? row.EquipStage : 0;
    }

    public int ReturnMainEquipStage() => ReturnEquipStage(MainMapId);

    /// <summary>`MaxLevel` of the main map (an unsaved level-500 entry when it has none).</summary>
    public int ReturnMainMapLevel()
    {
        if (dc_playerMapInfo.TryGetValue(MainMapId, out var info))
            return info.MaxLevel;
        var standIn = new PlayerMapInfo(MainMapId, MainMapFallbackLevel, MainMapFallbackLevel, 100, 100, 100);
        playerMap.playerMapInfos.Add(standIn);
        dc_playerMapInfo[MainMapId] = standIn;
        return MainMapFallbackLevel;
    }

    /// <summary>`MaxLevel` of a map's progress, 1 without progress.</summary>
    public int ReturnMapLevel(int mapid) => dc_playerMapInfo.TryGetValue(mapid, out var info) ? info.MaxLevel : 1;
}
