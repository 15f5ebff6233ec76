using System.Globalization;
using Game.config;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The debug tools of the `GM` table, by `Type`: 1 grants "item,count", 2 rolls a reward id,
/// 3 rolls the equipment drop at "quality,stage", 4 sets the illusion-realm level, 5 calls the
/// companion, 6 sends it away. They run only while the debug tools are on; counts and levels
/// must be positive and qualities 1 to 6, and a refused input says why.
/// </summary>
public static class GMTools
{
    public const int MinQuality = 1, MaxQuality = 6;

    public const string BadInput = "输入格式不正确";
    public const string BadCount = "数量必须大于0";
    public const string BadQuality = "品质只能是1到6";

    /// <summary>Runs the tool of type with input s; false when it did nothing (off, refused input, unknown type).</summary>
    public static bool Run(int type, string? s)
    {
        if (!SettingsKeys.IsDebugTools())
            return false;
        var text = s ?? "";
        switch (type)
        {
            case 1:
                if (!Pair(text, out var id, out var count) || id > int.MaxValue || id < int.MinValue)
                    return Refuse(BadInput);
                if (count <= 0)
                    return Refuse(BadCount);
                PlayerInfoMgr.GetInstance().AddItemByID((int)id, count);
                return true;
            case 2:
                if (!Int(text, out var reward))
                    return Refuse(BadInput);
                RewardDataMgr.GetInstance().DropItemsSocket(reward, 2);
                return true;
            case 3:
                if (!Pair(text, out var quality, out var stage) || stage > int.MaxValue)
                    return Refuse(BadInput);
                if (quality < MinQuality || quality > MaxQuality)
                    return Refuse(BadQuality);
                if (stage <= 0)
                    return Refuse(BadInput);
                RewardDataMgr.GetInstance().DropItemsClient(GameSheetMgr.dc_globalInfo.EquipDropId, 2, (int)quality, (int)stage);
                return true;
            case 4:
                if (!Int(text, out var level) || level <= 0)
                    return Refuse(BadInput);
                var maps = PlayerMapMgr.GetInstance();
                if (!maps.dc_playerMapInfo.TryGetValue(GameSheetMgr.dc_globalInfo.HuanJingMapId, out var progress))
                    return false;
                // No level past the map's last one; kept in memory, stored with the next save of the map record.
                if (maps.dc_mapinfo.TryGetValue(progress.ID, out var map) && map.MaxLevel > 0)
                    level = Math.Min(level, map.MaxLevel);
                progress.NowLevel = level;
                progress.MaxLevel = level;
                return true;
            case 5:
                var info = PlayerInfoMgr.GetInstance();
                info.playerInfo.FriendId = 1;
                SettingsSeams.Companion?.CreateFriend();
                info.SavePlayerInfo();
                return true;
            case 6:
                SettingsSeams.Companion?.GoDownFriend();
                return true;
            default:
                return false;
        }
    }

    static bool Refuse(string tip)
    {
        PlayerSeams.Tips.CreateTips(tip);
        return false;
    }

    /// <summary>A decimal integer (optional sign, no spaces, no separators).</summary>
    static bool Int(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    /// <summary>"a,b": the text before the first comma and after it, as 64-bit decimals.</summary>
    static bool Pair(string text, out long a, out long b)
    {
        a = b = 0;
        var comma = text.IndexOf(',');
        return comma >= 0
            && long.TryParse(text.AsSpan(0, comma), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out a)
            && long.TryParse(text.AsSpan(comma + 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out b);
    }
}
