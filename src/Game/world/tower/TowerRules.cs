using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The rules of the underworld tower and the training ground: which events the NPC offers, the
/// tower's progress and previews, the reset counter, and the training trip's count and cost.
/// Every entry checks what can refuse it before anything is paid.
/// </summary>
public static class TowerRules
{
    /// <summary>The challenge letter the instructor fight asks for (it is shown, not taken).</summary>
    public const int ChallengeLetter = 2000002;

    public const string TipCleared = "已通关，请重置！";
    public const string TipNoLetter = "需要比武拜帖方可挑战教官哦！";
    public const string TipUsedUp = "今日次数已耗尽，请明日再来哦";

    /// <summary>The count tabs: monsters and the discount of each.</summary>
    public static readonly (int num, float discount)[] CountTabs = [(100, 1f), (250, 1f), (500, 0.9f), (1000, 0.9f), (2000, 0.85f), (5000, 0.8f)];

    static int Int(string? s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) ? v : 0;

    static NpcEvent? Event(int id) => GameSheetMgr.dc_npcEvent.GetValueOrDefault(id);

    /// <summary>The tower-fight event F and the reset event R named by the NPC's first event.</summary>
    public static (NpcEvent? fight, NpcEvent? reset) TowerEvents(NpcInfo npc)
    {
        if (npc.EventList is not { Length: > 0 } list || Event(list[0]) is not { } first)
            return (null, null);
        return (Event(Int(first.Param1)), Event(Int(first.Param2)));
    }

    /// <summary>The map an event enters (its first parameter).</summary>
    public static int MapOf(NpcEvent e) => Int(e.Param1);

    /// <summary>The best floor of the tower map (1 without progress).</summary>
    public static int Floor(NpcEvent fight) => PlayerMapMgr.GetInstance().ReturnMapLevel(MapOf(fight));

    static int Cap => PlayerInfoMgr.GetInstance().playerInfo.DiYuMaxLevel;

    /// <summary>The fight event's description with the progress up to the player's tower cap.</summary>
    public static string FightDesc(NpcEvent fight)
    {
        var level = Floor(fight);
        return (fight.Desc ?? "") + (level < Cap
            ? string.Create(CultureInfo.InvariantCulture, $"\n(进度：{level}/{Cap})")
            : "\n(进度：已通关)");
    }

    /// <summary>The fixed reward of the floor (the last one past the list) and the random reward of the preview map.</summary>
    public static (int fixedDrop, int randDrop) Previews(NpcEvent fight)
    {
        if (!GameSheetMgr.dc_map.TryGetValue(GameSheetMgr.dc_globalInfo.DiYuDiTu, out var map))
            return (0, 0);
        var fixedDrop = map.DropIDSuccess is { Length: > 0 } drops ? MyMethod.GetInstance().MatchIndexNum(Floor(fight) - 1, drops) : 0;
        return (fixedDrop, map.DropID);
    }

    /// <summary>"剩余：left/allowed" of the reset's daily bound.</summary>
    public static string ResetText(NpcEvent reset)
    {
        var allowed = TaskRules.Allowed(reset.Limit);
        var used = DailyInfoMgr.GetInstance().GetDailyCount(reset.Limit);
        return string.Create(CultureInfo.InvariantCulture, $"剩余：{unchecked(allowed - used)}/{allowed}");
    }

    /// <summary>Whether an event's daily bound (its `Limit`, when set) is used up.</summary>
    public static bool IsUsedUp(NpcEvent e) =>
        e.Limit != 0 && DailyInfoMgr.GetInstance().GetDailyCount(e.Limit) >= TaskRules.Allowed(e.Limit);

    /// <summary>Why the tower fight is refused, or null: the tower is done up to the cap.</summary>
    public static string? FightRefusal(NpcEvent fight) => Floor(fight) >= Cap ? TipCleared : null;

    /// <summary>The training trip's cost: each line's amount (its formula evaluated first) × the tab's factor, truncated.</summary>
    public static List<ItemConsume> TrainingCost(List<ItemConsume>? lines, int brushnum, float discount)
    {
        var factor = (int)(discount * brushnum);
        var cost = new List<ItemConsume>();
        foreach (var line in lines ?? [])
        {
            if (line == null)
                continue;
            line.TranslateToNum(0, 0);
            cost.Add(new ItemConsume(line.ID, Saturate.ToLong((double)line.Num * factor)));
        }
        return cost;
    }

    /// <summary>Why the instructor fight is refused, or null: the letter is missing, or the fight's daily bound is used up.</summary>
    public static string? BossRefusal(NpcEvent boss)
    {
        if (PlayerInfoMgr.GetInstance().CheckItemEnough(new ItemConsume(ChallengeLetter, 1)) != 0)
            return TipNoLetter;
        return IsUsedUp(boss) ? TipUsedUp : null;
    }
}
