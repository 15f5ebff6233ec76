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

    // The record's path, made once per world (this record is saved often).
    string? savePath;

    public void SaveMapInfo() => EncryptMgr.Save(playerMap, savePath ??= PlayerInfo_Url);

}
