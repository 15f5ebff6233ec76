using System.Globalization;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>The world map's rules: the position marker, the lock texts, a map node's status line, the chapter panel's texts.</summary>
public static class MapRules
{
    public const string BossTip = "打BOSS期间不能切换地图！";
    public const string ClosedTip = "敬请期待！";
    public const string ClosedLock = "敬请期待";
    public const string Green = "00FF00";
    public const string Red = "FF0000";

    /// <summary>The player stands in the region of mapid: the first three digits of the two ids agree.</summary>
    public static bool InRegion(int playerMapId, int mapid)
    {
        var a = playerMapId.ToString(CultureInfo.InvariantCulture);
        var b = mapid.ToString(CultureInfo.InvariantCulture);
        return a.Length >= 3 && b.Length >= 3 && string.CompareOrdinal(a, 0, b, 0, 3) == 0;
    }

    /// <summary>The region's lock text: null when every condition of the map is met (the plate hides), "敬请期待" for a map the tables lack.</summary>
    public static string? LockText(int mapid)
    {
        if (!GameSheetMgr.dc_map.TryGetValue(mapid, out var map))
            return ClosedLock;
        if (PlayerTaskMgr.GetInstance().IsConditionEnough(map.Condition))
            return null;
        return ConditionOf(map.Condition![0])?.ShortDesc ?? "";
    }

    /// <summary>The condition that gates a region button: element 0 of its map row's list; 0 (no gate) when the row or the list is missing.</summary>
    public static int GateOf(int mapid) =>
        GameSheetMgr.dc_map.TryGetValue(mapid, out var map) && map.Condition is { Length: > 0 } c ? c[0] : 0;

    /// <summary>
    /// A map node's status line: for a dungeon or secret realm whose conditions are met, its
    /// cool-down ("状态：" + time + "后刷新", or a green "已刷新"); for an unmet map the red
    /// description of its first condition; otherwise empty.
    /// </summary>
    public static string NodeStatus(Map map)
    {
        var my = MyMethod.GetInstance();
        if (PlayerTaskMgr.GetInstance().IsConditionEnough(map.Condition))
        {
            if (map.Type is not ((int)E_MapType.Dungeon or (int)E_MapType.Secret))
                return "";
            return DailyInfoMgr.GetInstance().dc_DailySecretInfo.TryGetValue(map.ID, out var cd) && cd.FreshTime > 0
                ? "状态：" + my.ShowTime(cd.FreshTime) + "后刷新"
                : "状态：" + my.GetRichText("已刷新", "#" + Green);
        }
        if (map.Condition is not { Length: > 0 } list)
            return "";
        return "条件：" + my.GetRichText(ConditionOf(list[0])?.Desc ?? "", "#" + Red);
    }

    static Condition? ConditionOf(int id) => GameSheetMgr.dc_condition.GetValueOrDefault(id);

    /// <summary>"当前进度：第N关" with the map's best level.</summary>
    public static string ChapterLevel(int mapid) => "当前进度：第" + PlayerMapMgr.GetInstance().ReturnMapLevel(mapid).ToString(CultureInfo.InvariantCulture) + "关";

    /// <summary>"怪物境界：" and the realm of the map's current level's monsters.</summary>
    public static string ChapterRealm(int mapid)
    {
        var realm = PlayerMapMgr.GetInstance().ReturnMapAttrInfo(mapid, 0).Reaml;
        return "怪物境界：" + (GameSheetMgr.dc_reamlInfo.TryGetValue(realm, out var row) ? row.Name : "");
    }

    /// <summary>"掉落装备：掉落N阶装备": the stage is the best level divided by 5, rounded up.</summary>
    public static string ChapterEquip(int mapid) => ChapterEquipFor(PlayerMapMgr.GetInstance().ReturnMapLevel(mapid));

    public static string ChapterEquipFor(int maxLevel) =>
        "掉落装备：掉落" + ((int)Math.Ceiling(maxLevel / 5.0)).ToString(CultureInfo.InvariantCulture) + "阶装备";

    /// <summary>The battle scene plays an idle run now (its played copy is of type 11).</summary>
    public static bool InIdleRun() => SceneDataMgr.GetInstance().mapInfo.Type == (int)E_MapType.YuanShenHangup;
}
