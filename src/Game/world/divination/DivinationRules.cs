using System.Globalization;
using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The fortune-teller's rules: today's almanac row, drawing a fortune, the daily allowance, the
/// re-roll's cost with the bead's discount, and the divine and re-roll actions themselves. Every
/// action checks all that can refuse it before anything is paid or changed.
/// </summary>
public static class DivinationRules
{
    /// <summary>The re-roll cost row; element 0 of its `Consume` is the cost line.</summary>
    public const int ReRollCostId = 5001;

    /// <summary>The spirit treasure (the reincarnation bead) that unlocks re-rolling.</summary>
    public const int ReRollTreasure = 4020003;

    /// <summary>The bead's discount buff: effect 40, `Param1` per 10,000 off the re-roll cost.</summary>
    public const int DiscountBuff = 402000301;

    public const string TipAllowanceUsed = "今日算卦次数已达上限！";
    public const string TipNoTreasure = "需要解锁轮回珠才可以使用逆天改命！";
    public const string TipNoSelection = "请选择你要重置的buff！";
    public const string TipNoAlmanac = "今日暂无卦象，明日再来吧！";

    /// <summary>The fortune rows the screen always shows, empty ones included.</summary>
    public const int MinRows = 4;

    /// <summary>The almanac key of a date: year/month/day without leading zeros.</summary>
    public static string DateKey(DateTime t) => string.Create(CultureInfo.InvariantCulture, $"{t.Year}/{t.Month}/{t.Day}");

    /// <summary>Today's almanac row on the device's local date, or null when the table has none.</summary>
    public static Divination? Today() =>
        GameSheetMgr.dc_Divination.GetValueOrDefault(DateKey(TimerMgr.GetInstance().DeviceNow()));

    /// <summary>
    /// The ids a draw picks from: element 0 of the day's list is never drawn while there are
    /// others; a list of one gives that one; an empty list gives none.
    /// </summary>
    public static ArraySegment<int> Drawable(Divination? day)
    {
        var ids = day?.DivinationBuffID ?? [];
        return ids.Length <= 1 ? new ArraySegment<int>(ids) : new ArraySegment<int>(ids, 1, ids.Length - 1);
    }

    /// <summary>Draws one of the day's fortunes (uniform over the drawable ids); null when there is none to draw.</summary>
    public static DivinationBuff? Draw(Divination? day)
    {
        var ids = Drawable(day);
        if (ids.Count == 0)
            return null;
        var id = ids[GameWorld.Current.Random.Range(0, ids.Count)];
        return GameSheetMgr.dc_DivinationBuff.GetValueOrDefault(id);
    }

    /// <summary>The day offers something to draw: its row exists and names at least one known fortune.</summary>
    static bool CanDraw(Divination? day)
    {
        foreach (var id in Drawable(day))
            if (GameSheetMgr.dc_DivinationBuff.ContainsKey(id))
                return true;
        return false;
    }

    static List<int> Fortunes => PlayerAttrMgr.GetInstance().playerAttrInfo.DivinationBuffs;

    /// <summary>Why a divination cannot be made now, or null when it can.</summary>
    public static string? DivineRefusal(Divination? day)
    {
        if (!CanDraw(day))
            return TipNoAlmanac;
        if (Fortunes.Count >= PlayerInfoMgr.GetInstance().playerInfo.DivinationCount)
            return TipAllowanceUsed;
        return null;
    }

    /// <summary>
    /// Divines: refused (the tip given, null returned) when the allowance is used or the day has
    /// nothing to draw; else the drawn fortune joins the list and the player fighter, and the
    /// record is saved. A divination costs nothing.
    /// </summary>
    public static DivinationBuff? Divine(Divination? day)
    {
        if (DivineRefusal(day) is { } refusal)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return null;
        }
        var row = DrawKnown(day)!;
        Fortunes.Add(row.Buff);
        PlayerSeams.Fighter?.AddBuff(row.Buff, 0, false, true);
        PlayerAttrMgr.GetInstance().SavePlayerAttr();
        return row;
    }

    /// <summary>A draw that lands on a known fortune (the day's list may name ids the table lacks).</summary>
    static DivinationBuff? DrawKnown(Divination? day)
    {
        var known = Drawable(day).Where(static id => GameSheetMgr.dc_DivinationBuff.ContainsKey(id)).ToArray();
        if (known.Length == 0)
            return null;
        return GameSheetMgr.dc_DivinationBuff[known[GameWorld.Current.Random.Range(0, known.Length)]];
    }

    /// <summary>The amount after the bead's discount: param per 10,000 off, truncated, never below 0.</summary>
    public static long Discounted(long amount, long param1)
    {
        var off = (long)((decimal)amount * param1 / 10000m);
        return Math.Max(0, amount - off);
    }

    /// <summary>`Param1` of the player fighter's live discount entry (effect 40, buff 402000301), or null when it carries none.</summary>
    public static long? DiscountParam()
    {
        if (PlayerSeams.Fighter is not CreatureControl fighter
            || !fighter.dc_CreatureBuff.TryGetValue(E_Buff_Type.ReduceSuanGuaMoney, out var kept)
            || !kept.TryGetValue(DiscountBuff, out var entry))
            return null;
        return entry.Param1;
    }

    /// <summary>The re-roll cost as shown and charged: a copy of the row's line, its formula evaluated, the discount applied; null without the row.</summary>
    public static ItemConsume? ReRollCost(long? discountParam)
    {
        if (!GameSheetMgr.dc_consumeInfo.TryGetValue(ReRollCostId, out var row) || row.Consume is not { Count: > 0 } lines)
            return null;
        var line = lines[0].Clone().TranslateToNum(0, 0);
        if (discountParam is { } p)
            line.Num = Discounted(line.Num, p);
        return line;
    }

    /// <summary>Why the fortune at index cannot be re-rolled now (before any payment), or null.</summary>
    public static string? ReRollRefusal(Divination? day, int index)
    {
        var treasures = PlayerAttrMgr.GetInstance().dc_LingQiAttrInfo;
        if (!treasures.TryGetValue(ReRollTreasure, out var bead) || !bead.IsOpen)
            return TipNoTreasure;
        if (index < 0 || index >= Fortunes.Count)
            return TipNoSelection;
        if (!CanDraw(day))
            return TipNoAlmanac;
        return null;
    }

    /// <summary>
    /// Re-rolls the fortune at index: every refusal first, then the cost is paid (short: the
    /// item's not-enough tip and nothing else), then the new fortune replaces the old one on the
    /// list and on the fighter, both records are saved. Returns the new fortune, or null.
    /// </summary>
    public static DivinationBuff? ReRoll(Divination? day, int index, ItemConsume? cost)
    {
        if (ReRollRefusal(day, index) is { } refusal)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return null;
        }
        DivinationBuff? drawn = null;
        void Act()
        {
            var row = DrawKnown(day)!;
            var fortunes = Fortunes;
            PlayerSeams.Fighter?.RemoveBuff(fortunes[index], 0, true);
            fortunes[index] = row.Buff;
            PlayerSeams.Fighter?.AddBuff(row.Buff, 0, false, true);
            PlayerAttrMgr.GetInstance().SavePlayerAttr();
            var daily = DailyInfoMgr.GetInstance();
            daily.dailyInfo.GaiMingCount++;
            daily.SaveDailyInfo();
            drawn = row;
        }
        if (cost == null || cost.Num <= 0)
            Act();
        else
            PlayerInfoMgr.GetInstance().IsItemEnoughServer(cost, 0, Act, null);
        return drawn;
    }

    /// <summary>A fortune row's line on the list: name and description.</summary>
    public static string Line(DivinationBuff row) => row.Name + "：" + row.Desc;
}
