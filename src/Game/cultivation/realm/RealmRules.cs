using System.Globalization;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.cultivation;

/// <summary>How a breakthrough attempt ended.</summary>
public enum RealmOutcome
{
    /// <summary>At the highest realm: nothing paid.</summary>
    Capped,

    /// <summary>The cost was not affordable (or the realm has no cost row): nothing changed.</summary>
    NotPaid,
    Success,

    /// <summary>Paid, the roll failed, the refund was granted.</summary>
    Failure,
}

/// <summary>
/// The realm breakthrough: the cost is always paid, a roll of 1 to 9999 against the realm's chance
/// (plus the fighter's breakthrough buffs) decides, a success grants the new realm's points and a
/// failure gives back a share of the cost (the fighter's refund buffs).
/// </summary>
public static class RealmRules
{
    public const string CapTip = "已经到达当前版本最高境界！";
    public const string SuccessTip = "境界等级提升！";
    public const string FailTip = "境界升级失败！";

    /// <summary>Buff effects: a chance bonus over a range of realms, and the failure refund percent.</summary>
    public const int ChangeReamlPro = 28, ReamlUpFailGetLingLi = 30;

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    /// <summary>The bonus per 10,000 of the buffs (from realm, to realm, bonus) whose range holds lv.</summary>
    public static long ChanceBonus(IEnumerable<(long from, long to, long bonus)> buffs, int lv)
    {
        long sum = 0;
        foreach (var (from, to, bonus) in buffs)
            if (from <= lv && lv <= to)
                sum += bonus;
        return sum;
    }

    /// <summary>The player fighter's breakthrough buffs, evaluated; none without a fighter.</summary>
    public static IEnumerable<(long from, long to, long bonus)> FighterChanceBuffs()
    {
        if (PlayerSeams.Fighter is not { } fighter)
            yield break;
        var f = FormulaSeam.Current;
        foreach (var b in fighter.SheetBuffsOfEffect(ChangeReamlPro))
            yield return (f.PlayerAttrFormulaTranslate(b.Param1 ?? "", b.ID, b.BuffShowTypeSkill),
                f.PlayerAttrFormulaTranslate(b.Param2 ?? "", b.ID, b.BuffShowTypeSkill),
                f.PlayerAttrFormulaTranslate(b.Param3 ?? "", b.ID, b.BuffShowTypeSkill));
    }

    /// <summary>The refund percent of a failed step: the sum over the fighter's refund buffs; 0 without.</summary>
    public static long FighterRefundPercent()
    {
        if (PlayerSeams.Fighter is not { } fighter)
            return 0;
        long sum = 0;
        foreach (var b in fighter.SheetBuffsOfEffect(ReamlUpFailGetLingLi))
            sum += FormulaSeam.Current.PlayerAttrFormulaTranslate(b.Param1 ?? "", b.ID, b.BuffShowTypeSkill);
        return sum;
    }

    /// <summary>A roll succeeds when it is at most the chance plus the bonus.</summary>
    public static bool Succeeds(int roll, int chance, long bonus) => roll <= chance + bonus;

    /// <summary>The refund of one cost line: amount × p / 100 in 64 bits, never negative.</summary>
    public static long Refund(long amount, long percent)
    {
        if (amount <= 0 || percent <= 0)
            return 0;
        var r = (Int128)amount * percent / 100;
        return r > long.MaxValue ? long.MaxValue : (long)r;
    }

    /// <summary>The refund lines of a failed step, one per cost line in order (zero lines included).</summary>
    public static List<ItemInfo> RefundLines(IEnumerable<ItemConsume> cost, long percent)
    {
        var list = new List<ItemInfo>();
        var rewards = RewardDataMgr.GetInstance();
        foreach (var line in cost)
        {
            var item = rewards.CreateItemInfo(line.ID, 0, 1, 1);
            item.Num = Refund(line.Num, percent);
            list.Add(item);
        }
        return list;
    }

    /// <summary>"晋升概率：" and the whole percent, then the bonus "(+x%)" in the colour of quality 4 when there is one.</summary>
    public static string ChanceText(int chance, long bonus)
    {
        var text = "晋升概率：" + (chance / 100).ToString(Inv) + "%";
        if (bonus != 0)
            text += GameSheetMgr.GetQualityText("(+" + (bonus / 100).ToString(Inv) + "%)", 4);
        return text;
    }

    /// <summary>The button's caption: "突破" when the next realm opens a stage, else "修炼".</summary>
    public static string Caption(int lv) => (lv + 1) % 10 == 0 ? "突破" : "修炼";

    /// <summary>Whether sub-stage i of the stage starting at stageMin is lit at realm lv.</summary>
    public static bool IsStageLit(int lv, int stageMin, int i) => MathF.Ceiling((lv - stageMin + 2) / 10f) > i;

    /// <summary>Whether stage mark k (1 to 9) is lit at realm lv.</summary>
    public static bool IsMarkLit(int lv, int k) => k <= lv % 10;

    /// <summary>Whether the player may try to rise from this realm.</summary>
    public static bool IsCapped(int reaml) => reaml >= GameSheetMgr.dc_globalInfo.ReamlMax;

    /// <summary>
    /// One attempt from the shown realm lv (normally the current one): cap check, payment, roll,
    /// then the success or the refund with its tip. roll draws 1 to 9999.
    /// </summary>
    public static RealmOutcome Try(int lv, Func<int>? roll = null)
    {
        var attr = PlayerAttrMgr.GetInstance();
        var n = attr.PlayerNotFightAttr;
        if (IsCapped(n.Reaml))
        {
            CommonTipsMgr.CreateTips(CapTip);
            return RealmOutcome.Capped;
        }
        if (!GameSheetMgr.dc_reamlInfo.TryGetValue(lv, out var row) || !GameSheetMgr.dc_consumeInfo.TryGetValue(row.Consume, out var cost))
        {
            GameWorld.Current.Log.Error($"境界{lv}没有突破消耗");
            return RealmOutcome.NotPaid;
        }
        var outcome = RealmOutcome.NotPaid;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(row.Consume, 0, () =>
        {
            var r = roll?.Invoke() ?? GameWorld.Current.Random.Range(1, 10000);
            outcome = Succeeds(r, row.LevelUpChance, ChanceBonus(FighterChanceBuffs(), lv)) ? RealmOutcome.Success : RealmOutcome.Failure;
            if (outcome == RealmOutcome.Success)
                Rise(attr, n);
            else
                Fail(cost.Consume ?? []);
        }, null);
        return outcome;
    }

    static void Rise(PlayerAttrMgr attr, NotFightAttrInfo n)
    {
        n.Reaml += 1;
        var info = PlayerInfoMgr.GetInstance();
        var points = GameSheetMgr.dc_reamlInfo.TryGetValue(n.Reaml, out var next) ? next.ReamlNum : 0;
        info.playerInfo.ReamlNum[0] += points;
        info.playerInfo.ReamlNum[2] += points;
        info.SavePlayerInfo();
        attr.UpDateReamlAttr();
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.RedPointReamlPointChange);
        events.EventTrigger(EventDefine.ReamlUp, n.Reaml);
    }

    static void Fail(List<ItemConsume> paid)
    {
        RewardDataMgr.GetInstance().DropFixedItems(RefundLines(paid, FighterRefundPercent()), 2);
        CommonTipsMgr.CreateTips(FailTip);
    }
}
