using Engine;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>How a refine press ended.</summary>
public enum RefineOutcome
{
    /// <summary>The count is at the cap: a tip, nothing paid.</summary>
    Capped,

    /// <summary>The root was activated instead, free of charge.</summary>
    Activated,

    /// <summary>The cost could not be paid: nothing changed.</summary>
    NotPaid,

    /// <summary>Paid and rolled: the roll waits for its confirm.</summary>
    Rolled,
}

/// <summary>A paid roll that waits for its confirm: the tier it was paid at and the ten shares in <see cref="NascentRules.Attrs"/> order.</summary>
public sealed class RefineRoll
{
    public int lv;
    public int[] randattr = new int[NascentRules.Attrs.Length];
    public bool confirmed;

    public int Total => randattr.Sum();
}

/// <summary>
/// The nascent soul: each paid refine pours a random amount of five-element energy into the
/// soul, split at random over the ten element attributes; the count of refines is capped by the
/// cap step; at the root-activation count a player without a root activates one instead.
/// </summary>
public static class NascentRules
{
    public const string CapTip = "元婴凝练次数已达上限，请提升上限！";
    public const string CapRaiseTip = "已达上限！";
    public const string ActivatedTip = "恭喜您成功激活：";
    public const string CaptionRefine = "凝练";
    public const string CaptionActivate = "修灵";

    /// <summary>The ten element attributes, attack and defence of each element in element order.</summary>
    public static readonly E_Player_Attr_type[] Attrs =
    [
        E_Player_Attr_type.Jin, E_Player_Attr_type.JinDef, E_Player_Attr_type.Mu, E_Player_Attr_type.MuDef,
        E_Player_Attr_type.Shui, E_Player_Attr_type.ShuiDef, E_Player_Attr_type.Huo, E_Player_Attr_type.HuoDef,
        E_Player_Attr_type.Tu, E_Player_Attr_type.TuDef,
    ];

    static PlayerAttrInfo Record => PlayerAttrMgr.GetInstance().playerAttrInfo;

    /// <summary>The tip of the root button without a root, with the activation count of the tables.</summary>
    public static string NoRootTip => "需要凝练元婴" + GameSheetMgr.dc_globalInfo.LingGenUnlockTime + "次才能激活灵根哦！";

    /// <summary>The tier of a refine count: the first key, in table order, above t; the last key when none is.</summary>
    public static int Tier(int t)
    {
        var last = 0;
        foreach (var key in GameSheetMgr.dc_reamlBaby.Keys)
        {
            if (key > t)
                return key;
            last = key;
        }
        return last;
    }

    public static ReamlBaby? TierRow(int t) => GameSheetMgr.dc_reamlBaby.GetValueOrDefault(Tier(t));

    /// <summary>The cost row of one refine at the count t; 0 without a tier.</summary>
    public static int RefineCostId(int t) => TierRow(t)?.Consume ?? 0;

    /// <summary>The refine cap of a cap step (the last step's for a step past the table, 0 without one).</summary>
    public static int Cap(int step)
    {
        var times = GameSheetMgr.dc_globalInfo.EnergyBallTimes ?? [];
        return times.Length == 0 ? 0 : times[Math.Clamp(step, 0, times.Length - 1)];
    }

    public static bool AtCap => Record.ReamlBabyTime >= Cap(Record.ReamlBabyUpTime);

    /// <summary>Whether the next press activates the root: the count is the activation count and the player has no root.</summary>
    public static bool ActivatesRoot =>
        Record.ReamlBabyTime == GameSheetMgr.dc_globalInfo.LingGenUnlockTime && Record.NotFightAttrInfo.LingGen == 0;

    public static string Caption => ActivatesRoot ? CaptionActivate : CaptionRefine;

    public static string TimesText() => "凝练次数（" + Record.ReamlBabyTime + "/" + Cap(Record.ReamlBabyUpTime) + "）";

    /// <summary>The soul's ten element values in <see cref="Attrs"/> order.</summary>
    public static long Value(BaseAttrInfo block, int i) => i % 2 == 0 ? block.ElementAtk[i / 2] : block.ElementDef[i / 2];

    /// <summary>The tab's rows: the ten element attributes of the soul.</summary>
    public static List<AttrAddStruct> Rows()
    {
        var attr = PlayerAttrMgr.GetInstance();
        return [.. Attrs.Select(t => attr.CreateAttrStruct(Record.ReamlBaby, t))];
    }

    /// <summary>The pop-up's rows: each value with its pending share as the increase.</summary>
    public static List<AttrAddStructAddShow> PendingRows(RefineRoll? roll)
    {
        var attr = PlayerAttrMgr.GetInstance();
        return [.. Attrs.Select((t, i) => attr.CreateAttrStructAddShow(Record.ReamlBaby, t, roll == null || roll.confirmed ? 0 : roll.randattr[i]))];
    }

    /// <summary>
    /// Ten shares summing to the total: nine drawn one after another from what is left, the
    /// rest to the tenth, then every position swapped with a random one.
    /// </summary>
    public static int[] Split(int total, GameRandom random)
    {
        var share = new int[Attrs.Length];
        var remaining = Math.Max(0, total);
        for (var i = 0; i < share.Length - 1; i++)
        {
            share[i] = remaining > 0 ? random.Range(0, remaining) : 0;
            remaining -= share[i];
        }
        share[^1] = remaining;
        for (var i = 0; i < share.Length; i++)
        {
            var j = random.Range(0, share.Length);
            (share[i], share[j]) = (share[j], share[i]);
        }
        return share;
    }

    /// <summary>A roll at the count t: the energy total of its tier split over the ten attributes.</summary>
    public static RefineRoll Roll(int t, GameRandom random)
    {
        var row = TierRow(t);
        var total = row == null ? 0 : row.BaseNumMax > row.BaseNumMin ? random.Range(row.BaseNumMin, row.BaseNumMax) : row.BaseNumMin;
        return new RefineRoll { lv = Tier(t), randattr = Split(total, random) };
    }

    /// <summary>
    /// One refine press. The tab asks with the cap first, the pop-up's refine-again with the
    /// activation first. The cost is the tier of the count at the moment of paying; the roll is
    /// made once paid.
    /// </summary>
    public static RefineOutcome Refine(bool activationFirst, out RefineRoll? roll)
    {
        roll = null;
        if (activationFirst && ActivatesRoot)
        {
            ActivateRoot();
            return RefineOutcome.Activated;
        }
        if (AtCap)
        {
            CommonTipsMgr.CreateTips(CapTip);
            return RefineOutcome.Capped;
        }
        if (ActivatesRoot)
        {
            ActivateRoot();
            return RefineOutcome.Activated;
        }
        var t = Record.ReamlBabyTime;
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(RefineCostId(t), 0, () => paid = true, null);
        if (!paid)
            return RefineOutcome.NotPaid;
        roll = Roll(t, GameWorld.Current.Random);
        return RefineOutcome.Rolled;
    }

    /// <summary>
    /// The confirm: the shares join the soul's ten values (a new block, nothing else of the old
    /// one kept), the count rises by 1 and the attributes are recalculated. A roll is confirmed once.
    /// </summary>
    public static bool Confirm(RefineRoll? roll)
    {
        if (roll == null || roll.confirmed)
            return false;
        var r = Record;
        var block = new BaseAttrInfo();
        for (var i = 0; i < Attrs.Length; i++)
        {
            var v = Saturate.ToInt(Value(r.ReamlBaby, i) + (long)roll.randattr[i]);
            if (i % 2 == 0)
                block.ElementAtk[i / 2] = v;
            else
                block.ElementDef[i / 2] = v;
        }
        r.ReamlBabyAttrNow = Saturate.ToInt((long)r.ReamlBabyAttrNow + roll.Total);
        r.ReamlBaby = block;
        r.ReamlBabyTime += 1;
        r.ReamlBabyAttrMax = Saturate.ToInt((long)r.ReamlBabyAttrMax + (TierRow(r.ReamlBabyTime)?.BaseNumMax ?? 0));
        roll.confirmed = true;
        Array.Clear(roll.randattr);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpDateReamlBabyAttr);
        return true;
    }

    /// <summary>The element that wins: the highest attack + defence sum of the final block, the lower index on ties, 0 when none is above 0.</summary>
    public static (int element, long value) BestElement(BaseAttrInfo block)
    {
        var best = 0L;
        var index = 0;
        for (var k = 0; k < 5; k++)
        {
            var v = (long)block.ElementAtk[k] + block.ElementDef[k];
            if (v > best)
            {
                best = v;
                index = k;
            }
        }
        return (index, best);
    }

    /// <summary>The root the activation gives: element index k + 1 by thousands, the quality by the first threshold at or above the best value.</summary>
    public static int ActivationRoot(BaseAttrInfo block, int[]? thresholds)
    {
        var (k, best) = BestElement(block);
        var q = 0;
        if (thresholds is { Length: > 0 })
        {
            q = thresholds.Length - 1;
            for (var i = 0; i < thresholds.Length; i++)
            {
                if (thresholds[i] >= best)
                {
                    q = i;
                    break;
                }
            }
        }
        return (k + 1) * 1000 + q + 1;
    }

    /// <summary>The root activation: the root from the player's element attributes, its attributes and skills, a tip.</summary>
    public static void ActivateRoot()
    {
        var root = ActivationRoot(Record.AttrInfo, GameSheetMgr.dc_globalInfo.LingGenUnlockNum);
        LingGenRules.Activate(root);
        CommonTipsMgr.CreateTips(ActivatedTip + (GameSheetMgr.dc_lingGen.GetValueOrDefault(root)?.Name ?? ""));
    }

    /// <summary>Shows a cost row's lines in a cost widget; without the row (or id 0) the widget is emptied.</summary>
    public static void ShowCost(ConsumeList? list, int costid)
    {
        if (list == null)
            return;
        if (costid != 0 && CostText.CostRow(costid) is { } lines)
            list.InitInfo(lines);
        else
            list.Clear();
    }

    /// <summary>The cost row of raising the cap from a step; 0 when the table has none.</summary>
    public static int CapCostId(int step)
    {
        var costs = GameSheetMgr.dc_globalInfo.EnergyBallAddTimeConsume ?? [];
        return step >= 0 && step < costs.Length ? costs[step] : 0;
    }

    public static bool LastCapStep(int step) => step >= (GameSheetMgr.dc_globalInfo.EnergyBallTimes?.Length ?? 0) - 1;

    /// <summary>The cap raise: at the last step a tip and nothing paid; otherwise paid, one step up, saved.</summary>
    public static bool RaiseCap()
    {
        var r = Record;
        if (LastCapStep(r.ReamlBabyUpTime))
        {
            CommonTipsMgr.CreateTips(CapRaiseTip);
            return false;
        }
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(CapCostId(r.ReamlBabyUpTime), 0, () =>
        {
            paid = true;
            r.ReamlBabyUpTime += 1;
            PlayerAttrMgr.GetInstance().SavePlayerAttr();
            EventCenter.GetInstance().EventTrigger(EventDefine.UpdateReamlBabyAttr);
        }, null);
        return paid;
    }

    /// <summary>The cap screen's texts by control name at a cap step.</summary>
    public static Dictionary<string, string> CapTexts(int step)
    {
        var times = GameSheetMgr.dc_globalInfo.EnergyBallTimes ?? [];
        var t = Math.Clamp(step, 0, Math.Max(0, times.Length - 1));
        var cur = times.Length > 0 ? GameSheetMgr.dc_reamlBaby.GetValueOrDefault(times[t]) : null;
        var last = LastCapStep(t);
        var next = last ? null : GameSheetMgr.dc_reamlBaby.GetValueOrDefault(times[t + 1]);
        return new()
        {
            ["maxnow"] = "喂养上限：" + Cap(t),
            ["effectup"] = "五行能量：" + cur?.BaseNumMin + "-" + cur?.BaseNumMax,
            ["maxnext"] = last ? "已达上限" : times[t + 1].ToString(System.Globalization.CultureInfo.InvariantCulture),
            ["effectupnext"] = last ? "已达上限" : next?.BaseNumMin + "-" + next?.BaseNumMax,
            ["consumenow"] = "当前消耗：" + cur?.ConsumeText,
            ["consumenext"] = "下级消耗：" + cur?.NextConsume,
        };
    }
}
