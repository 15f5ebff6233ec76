using Engine;
using Game.battle;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The rules of the activities: the money tree's shakes, the lucky wheel's spin and its cost,
/// the dragon palace's draws. Every paying action checks what can refuse it, then pays, then acts.
/// </summary>
public static class ActivityRules
{
    /// <summary>The daily counter of money-tree shakes.</summary>
    public const int BlessCountId = 2;

    /// <summary>The persisted cooldown between two shakes, and its length.</summary>
    public const string BlessTimer = "bless";
    public const float BlessCooldownMs = 30_000;

    /// <summary>The rule shown by the money tree's rule button.</summary>
    public const int BlessRuleId = 1;

    public const string NoShakesLeft = "今日次数已耗尽，请明日再来！";
    public const string Cooling = "抽奖正在冷却中，请稍后再试！";
    public const string NoLuck = "幸运值不足哦，去看几个广告吧亲！";
    public const string WheelRerolled = "转盘奖励已刷新，请再试一次！";

    /// <summary>Buff codes read here: the money tree's bonus and the wheel's cost change.</summary>
    public const int YaoQianShuLingShi = 37, LuckySum = 39;

    /// <summary>The sound of every activity reward.</summary>
    public const string AwardSound = "award";

    /// <summary>Prizes on the wheel; slot 0 is never drawn.</summary>
    public const int WheelSlots = 8;

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();
    static DailyInfoMgr Daily => DailyInfoMgr.GetInstance();

    // ---- buffs of the player fighter -----------------------------------------------------

    /// <summary>The player fighter's live buffs of one effect code: buff id and first parameter.</summary>
    public static IEnumerable<(int buffid, int param1)> LiveBuffs(int effect)
    {
        if (PlayerSeams.Fighter is not CreatureControl fighter || !fighter.dc_CreatureBuff.TryGetValue((E_Buff_Type)effect, out var kept))
            yield break;
        foreach (var b in kept.Values)
            yield return (b.buffid, b.Param1);
    }

    static int EffectType(int buffid) => GameSheetMgr.dc_buff.TryGetValue(buffid, out var row) ? row.EffectType : 0;

    /// <summary>The money tree's bonus per 10,000: the buffs' first parameters, negated for rows of effect type other than 0.</summary>
    public static int LingShiAdd(IEnumerable<(int buffid, int param1)> buffs)
    {
        long sum = 0;
        foreach (var (id, p1) in buffs)
            sum += EffectType(id) != 0 ? -(long)p1 : p1;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>The wheel's cost change per 10,000: positive for rows of effect type other than 0, negative for effect type 0.</summary>
    public static int LuckyCost(IEnumerable<(int buffid, int param1)> buffs)
    {
        long sum = 0;
        foreach (var (id, p1) in buffs)
            sum += EffectType(id) != 0 ? p1 : -(long)p1;
        return (int)Math.Clamp(sum, int.MinValue, int.MaxValue);
    }

    /// <summary>A bonus per 10,000 as the screens show it: empty for 0, else the caption, a plus sign when positive, the percent.</summary>
    public static string BonusText(string caption, int per10000)
    {
        if (per10000 == 0)
            return "";
        var pct = (per10000 / 100.0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return caption + (per10000 > 0 ? "+" : "") + pct + "%";
    }

    /// <summary>An amount raised or lowered by a bonus per 10,000 (truncated toward zero), never below 0.</summary>
    public static long WithBonus(long amount, int per10000) =>
        Math.Max(0, amount + (long)(per10000 / 10000.0 * amount));

    // ---- the money tree ------------------------------------------------------------------

    /// <summary>Shakes a day (the counter row's limit, its formula evaluated for the player).</summary>
    public static int ShakeLimit() =>
        GameSheetMgr.dc_Count.TryGetValue(BlessCountId, out var row) ? row.TranslateToNum().Num : 0;

    public static int ShakesToday() => Daily.GetDailyCount(BlessCountId);

    /// <summary>"今日剩余次数：(left/limit）", the left part in the shortfall colour when none are left.</summary>
    public static string ShakesText()
    {
        var limit = ShakeLimit();
        var left = limit - ShakesToday();
        var shown = left <= 0 ? GameSheetMgr.GetQualityText(left.ToString(System.Globalization.CultureInfo.InvariantCulture), 6)
            : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return "今日剩余次数：(" + shown + "/" + limit + "）";
    }

    /// <summary>The most spirit stones a shake gives at the player's realm.</summary>
    public static int RealmCap() =>
        GameSheetMgr.dc_reamlInfo.TryGetValue(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml, out var row) ? row.BlessNumMax : 0;

    public static string MoneyText() =>
        "当前可获得灵石：<size=30><color=#d66a35>" + Info.GetNowBlessMoneyNum() + "</color></size>";

    /// <summary>Spirit stones one shake pays now: the base amount with the bonus, never below 0.</summary>
    public static long ShakeAmount(int lingshiadd) => WithBonus(Info.GetNowBlessMoneyNum(), lingshiadd);

    /// <summary>The refusal of a shake now, or null. The advertisement shake ignores the cooldown.</summary>
    public static string? ShakeRefusal(bool advert)
    {
        if (ShakesToday() >= ShakeLimit())
            return NoShakesLeft;
        if (!advert && TimerMgr.GetInstance().GetCutDownTime(BlessTimer) > 0)
            return Cooling;
        return null;
    }

    /// <summary>
    /// One shake, once its refusals were checked: pays times × the amount in spirit stones,
    /// counts the shake and starts the cooldown again. Returns the reward list (one line per time).
    /// </summary>
    public static List<ItemInfo> Shake(int lingshiadd, int times)
    {
        var amount = ShakeAmount(lingshiadd);
        var list = new List<ItemInfo>(times);
        for (var i = 0; i < times; i++)
            list.Add(new ItemInfo { ID = 105, Quality = 5, Num = amount });
        Info.MoneyChangeSave((int)E_BagSubType.Money, amount * times);
        Info.playerInfo.BlessAllTimes++;
        Daily.NewDailyCount(BlessCountId);
        Daily.dc_DailyCount[BlessCountId].Num++;
        Daily.SaveDailyInfo();
        // A shake behind an advertisement starts the cooldown afresh, as a plain one does.
        TimerMgr.GetInstance().DeleteTimer(BlessTimer);
        TimerMgr.GetInstance().NewRecordTimer(BlessTimer, BlessCooldownMs);
        Info.SavePlayerInfo();
        return list;
    }

    /// <summary>"m分ss秒" of the cooldown left, empty once it is over.</summary>
    public static string CooldownText(float secondsLeft, float frameTime)
    {
        if (secondsLeft <= 0)
            return "";
        var m = (int)((secondsLeft - frameTime) / 60);
        var s = (int)(secondsLeft - m * 60);
        return m + "分" + s.ToString("00", System.Globalization.CultureInfo.InvariantCulture) + "秒";
    }

    // ---- the lucky wheel -----------------------------------------------------------------

    /// <summary>The base luck a spin needs after today's spins: the step of the first threshold not below them, else the last.</summary>
    public static int SpinNeed(int spinsToday)
    {
        var g = GameSheetMgr.dc_globalInfo;
        var times = g.TurnTableTime ?? [];
        var needs = g.TurnTableTimeNeedBless ?? [];
        if (needs.Length == 0)
            return 0;
        var i = Array.FindIndex(times, t => t >= spinsToday);
        if (i < 0)
            i = times.Length - 1;
        return needs[Math.Clamp(i, 0, needs.Length - 1)];
    }

    /// <summary>The luck the next spin costs, changed by the fighter's buffs, never below 0.</summary>
    public static int SpinCost(int luckycost) =>
        (int)WithBonus(SpinNeed(Daily.dailyInfo.TurnTableTodayTime), luckycost);

    /// <summary>"幸运值:" and the luck held over the cost, the luck in the shortfall colour when short.</summary>
    public static string LuckText(int cost)
    {
        var have = Info.playerInfo.BlessNum;
        var held = have < cost ? GameSheetMgr.GetQualityText(have.ToString(System.Globalization.CultureInfo.InvariantCulture), 6)
            : MyMethod.GetInstance().GetRichText(have.ToString(System.Globalization.CultureInfo.InvariantCulture), "#F6FF8A");
        return MyMethod.GetInstance().GetRichText("幸运值:", "#F6FF8A") + held + MyMethod.GetInstance().GetRichText("/" + cost, "#F6FF8A");
    }

    /// <summary>The wheel held is stale: none, or rolled below the main map's equipment stage now.</summary>
    public static bool WheelStale()
    {
        var p = Info.playerInfo;
        return p.BlessReward.Count == 0 || p.BlessRewardStage < PlayerMapMgr.GetInstance().ReturnMainEquipStage();
    }

    /// <summary>The slot a spin wins: uniform in 1..7.</summary>
    public static int DrawSlot() => GameWorld.Current.Random.Range(1, WheelSlots);

    /// <summary>
    /// One spin: refused without paying when the luck is short (tip) or the wheel does not hold
    /// all its prizes (a new wheel is rolled, tip). Otherwise marks the won slot, grants a copy of
    /// its prize, pays the luck, counts the spin and records the win. Returns the reward list and
    /// the slot, or null when refused.
    /// </summary>
    public static (List<ItemInfo> rewards, int slot)? Spin(int cost)
    {
        var p = Info.playerInfo;
        if (p.BlessNum < cost)
        {
            PlayerSeams.Tips.CreateTips(NoLuck);
            return null;
        }
        if (p.BlessReward.Count < WheelSlots)
        {
            GameWorld.Current.Log.Warn("转盘奖励不足" + WheelSlots + "个，重新生成");
            Info.CreatBlessReward();
            PlayerSeams.Tips.CreateTips(WheelRerolled);
            return null;
        }
        var slot = DrawSlot();
        var won = p.BlessReward[slot];
        won.IsGet = true;
        var prize = won.Clone();
        prize.IsGet = false;
        var rewards = new List<ItemInfo> { prize };
        Info.AddItemsClient(rewards.ConvertAll(static i => i.Clone()));
        p.BlessNum -= cost;
        var daily = Daily.dailyInfo;
        daily.TurnTableTodayTime++;
        daily.TurnTableRecord.Add(prize.Clone());
        Daily.SaveDailyInfo();
        Info.SavePlayerInfo();
        return (rewards, slot);
    }

    /// <summary>A line of the win record: "恭喜获得：", the name in its quality colour (equipment with its stage), "x" + count.</summary>
    public static string RecordLine(ItemInfo item)
    {
        var my = MyMethod.GetInstance();
        var name = "";
        if (GameSheetMgr.dc_itemInfo.TryGetValue(item.ID, out var row))
        {
            name = row.Name ?? "";
            if (row.Type == (int)E_BagType.Equip)
                name += "[" + item.Stage + "阶]";
        }
        return my.GetRichText("恭喜获得：", "#FFFFFF") + GameSheetMgr.GetQualityText(name, item.Quality)
            + my.GetRichText("x" + item.Num, "#FFFFFF");
    }

    // ---- the dragon palace ---------------------------------------------------------------

    /// <summary>The dragon-palace luck counter, made on first use.</summary>
    public static PlayerDataValue LongGongLuck()
    {
        var info = Info;
        info.NewPlayerDataValue((int)E_PlayerDataValue.LongGongXingYun);
        return info.dc_PlayerDataValue[(int)E_PlayerDataValue.LongGongXingYun];
    }

    /// <summary>The counter as shown: luck over its cap, and the bar's fill over a fixed 100 (full from 100 on).</summary>
    public static (string text, float fill) LuckShown()
    {
        var luck = LongGongLuck();
        return (luck.num + "/" + luck.maxnum, Math.Clamp(luck.num / 100f, 0f, 1f));
    }

    /// <summary>
    /// A draw of times rolls: pays the cost row (short: the not-enough tip and nothing else),
    /// then raises the luck by times once, then rolls the draw table times and grants every item
    /// silently. Returns the items, or null when not paid.
    /// </summary>
    public static List<ItemInfo>? Draw(int costid, int times)
    {
        List<ItemInfo>? got = null;
        Info.IsItemEnoughServer(costid, 0, () =>
        {
            LongGongLuck().num += times;
            var drop = GameSheetMgr.dc_globalInfo.LongGongDrop;
            got = times == 1
                ? RewardDataMgr.GetInstance().DropItemsClient(drop, 0, 1, 1)
                : RewardDataMgr.GetInstance().DropItemsTimes(drop, times, 0, 1, 1);
        }, null);
        return got;
    }

    /// <summary>
    /// The showcase's first item of a reward, rolled without granting. A roll leaves the luck
    /// counter as it was, whatever the table does to it.
    /// </summary>
    public static ItemInfo? ShowcaseItem(int rewardid)
    {
        var luck = LongGongLuck();
        var kept = luck.num;
        var items = RewardDataMgr.GetInstance().DropItemsClient(rewardid, 1, 1, 1);
        if (luck.num != kept)
        {
            luck.num = kept;
            EventCenter.GetInstance().EventTrigger(EventDefine.PlayValueChange, (int)E_PlayerDataValue.LongGongXingYun);
        }
        return items.Count > 0 ? items[0] : null;
    }
}
