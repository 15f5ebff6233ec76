using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

/// <summary>What one row of the level chooser shows: the level, its texts and its mark.</summary>
public sealed record LevelRowText(int Level, string MapName, string Exp, string Reaml, string Drop, string State);

/// <summary>
/// The rows of the level chooser. They count from the highest level reached (`MaxLevel`), which
/// is also the level a tap loads (`MaxLevel` + offset), so a row always reads the level it
/// sends the player to, also after the player went back to an earlier level; the level being
/// fought (`NowLevel`) carries the mark "ishangup".
/// </summary>
public static class LevelRows
{
    /// <summary>The offsets of the five rows, top to bottom.</summary>
    public static readonly int[] Offsets = [-4, -3, -2, -1, 0];

    public const string Green = "#4F7835";
    public const string Fighting = "ishangup", Passed = "ispass", Highest = "isnow";

    /// <summary>The texts of a row; null when the map has no progress or the row's level is below 1.</summary>
    public static LevelRowText? Describe(int mapid, int offset)
    {
        if (!GameSheetMgr.dc_map.TryGetValue(mapid, out var map)
            || !PlayerMapMgr.GetInstance().dc_playerMapInfo.TryGetValue(mapid, out var info))
            return null;
        var level = info.MaxLevel + offset;
        if (level < 1)
            return null;
        var m = MyMethod.GetInstance();
        var stage = (info.MaxLevel + 4) / 5;
        var (chance, kind) = (level % 5) switch
        {
            0 => ("中概率掉落", "阶红装"),
            1 => ("大概率掉落", "阶紫装"),
            2 => ("小概率掉落", "阶橙装"),
            3 => ("大概率掉落", "阶橙装"),
            _ => ("小概率掉落", "阶红装"),
        };
        var state = info.NowLevel - info.MaxLevel == offset ? Fighting : offset != 0 ? Passed : Highest;
        return new LevelRowText(
            level,
            map.Name + "(第" + Num(level) + "关)",
            "怪物经验：" + m.GetRichText(Num(level * 50) + "经验值/怪", Green),
            "怪物境界：" + m.GetRichText(ReamlName(map, level), Green),
            "掉落装备：" + m.GetRichText(chance + Num(stage) + kind, Green),
            state);
    }

    /// <summary>The realm of the level's monsters: the name of its level row's realm.</summary>
    static string ReamlName(Map map, int level)
    {
        var rows = map.LevelAttrInfos;
        if (rows == null || rows.Count == 0)
            return "";
        var row = rows[Math.Clamp(level - 1, 0, rows.Count - 1)];
        return GameSheetMgr.dc_reamlInfo.TryGetValue(row.Reaml, out var r) ? r.Name ?? "" : "";
    }

    /// <summary>The word shown on a row's mark.</summary>
    public static string StateCaption(string state) => state switch
    {
        Fighting => "挂机中",
        Passed => "已通关",
        _ => "最高关",
    };

    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);
}
