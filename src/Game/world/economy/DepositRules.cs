using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>What the one time deposit is doing.</summary>
public enum DepositState
{
    None,
    Running,
    Matured,
}

/// <summary>
/// The rules of the bank's time deposit: eight terms with their rates, the most a deposit may
/// hold (set by the level of the skill 理性消费), the payout at maturity, depositing and the
/// withdrawals. Amounts are 64-bit; the payout is the single-precision product, truncated.
/// </summary>
public static class DepositRules
{
    /// <summary>The persisted countdown of the term.</summary>
    public const string TimerName = "CunKuan";

    /// <summary>The skill whose level sets the most a deposit may hold.</summary>
    public const int SkillId = 61001;

    /// <summary>Spirit stones a deposit may hold per level of the skill.</summary>
    public const long PerLevel = 50_000_000;

    public const string NoSkillTip = "请升级理性消费技能等级提高存款额度！";
    public const string NotEnoughTip = "身上的灵石不够，存款失败！";
    public const string EarlyConfirm = "提前取款只返还本金，确定提前取出存款么？";

    /// <summary>The terms in hours, by term tab.</summary>
    public static readonly int[] cunkuantimes = [1, 2, 4, 8, 12, 16, 20, 24];

    /// <summary>The rates of the terms, plain fractions.</summary>
    public static readonly float[] lilv = [0.002f, 0.004f, 0.008f, 0.016f, 0.025f, 0.033f, 0.042f, 0.05f];

    static PlayerCunKuan Deposit => DailyInfoMgr.GetInstance().dailyInfo.playerCunKuan;

    static int SkillLevel() =>
        PlayerAttrMgr.GetInstance().dc_SkillAttrInfo.TryGetValue(SkillId, out var s) ? Math.Max(0, s.SkillLv) : 0;

    /// <summary>The most a deposit may hold now.</summary>
    public static long MaxDeposit() => SkillLevel() * PerLevel;

    static int Term(int level) => Math.Clamp(level, 0, cunkuantimes.Length - 1);

    /// <summary>What a deposit of that amount on that term pays at maturity.</summary>
    public static long Payout(long money, int level) => (long)((1f + lilv[Term(level)]) * money);

    public static DepositState State()
    {
        if (Deposit.MoneyInit <= 0)
            return DepositState.None;
        return TimerMgr.GetInstance().GetCutDownTime(TimerName) > 0 ? DepositState.Running : DepositState.Matured;
    }

    /// <summary>The page's four lines and the button caption: the chosen term's offer, or the deposit held.</summary>
    public static (string time, string rate, string money, string reward, string button) Lines(int tab)
    {
        var my = MyMethod.GetInstance();
        var d = Deposit;
        if (State() == DepositState.None)
        {
            var max = MaxDeposit();
            var i = Term(tab);
            return ("存款时间：" + cunkuantimes[i] + "小时", "当前利率：" + Rate(i), "最大金额：" + my.ShowNum(max),
                "预期收益：" + my.ShowNum(Payout(max, i)), "存款");
        }
        var left = TimerMgr.GetInstance().GetCutDownTime(TimerName);
        var time = left > 0 ? "倒计时：" + my.ShowTime((int)(left / 60)) : "倒计时：已到期";
        return (time, "到期利率：" + Rate(d.Level), "存款本金：" + my.ShowNum(d.MoneyInit),
            "到期收益：" + my.ShowNum(Payout(d.MoneyInit, d.Level)), "取款");
    }

    static string Rate(int level) => lilv[Term(level)].ToString(CultureInfo.InvariantCulture);

    /// <summary>The deposit button with no deposit held: refused with a tip while the skill is at level 0.</summary>
    public static bool CanOpenDeposit()
    {
        if (SkillLevel() > 0)
            return true;
        PlayerSeams.Tips.CreateTips(NoSkillTip);
        return false;
    }

    /// <summary>
    /// Deposits money on the term of tab: refused with a tip when the amount is below 1 or above
    /// the spirit stones held (and, quietly, above the most allowed or while a deposit is held).
    /// Once the stones are taken: the principal and term are stored, any old countdown is deleted
    /// and the term's countdown starts, and the daily record is saved.
    /// </summary>
    public static bool MakeDeposit(long money, int tab)
    {
        var info = PlayerInfoMgr.GetInstance();
        if (money < 1 || info.GetMoneyNum((int)E_BagSubType.Money) < money)
        {
            PlayerSeams.Tips.CreateTips(NotEnoughTip);
            return false;
        }
        if (money > MaxDeposit() || Deposit.MoneyInit > 0)
            return false;
        info.MoneyChangeSave((int)E_BagSubType.Money, -money);
        var d = Deposit;
        d.MoneyInit = money;
        d.Level = Term(tab);
        var timers = TimerMgr.GetInstance();
        timers.DeleteTimer(TimerName);
        timers.NewRecordTimer(TimerName, cunkuantimes[d.Level] * 3_600_000f);
        DailyInfoMgr.GetInstance().SaveDailyInfo();
        return true;
    }

    /// <summary>
    /// Takes the deposit out: the payout when the term is over, the principal alone before. The
    /// stones are credited and shown, the deposit and its countdown are cleared, and the daily
    /// record is saved. Returns the stones paid out (0 when there is no deposit).
    /// </summary>
    public static long Withdraw()
    {
        var state = State();
        if (state == DepositState.None)
            return 0;
        var d = Deposit;
        var paid = state == DepositState.Matured ? Payout(d.MoneyInit, d.Level) : d.MoneyInit;
        d.MoneyInit = 0;
        d.Level = 0;
        TimerMgr.GetInstance().DeleteTimer(TimerName);
        DailyInfoMgr.GetInstance().SaveDailyInfo();
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.Money, paid);
        PlayerSeams.Screens.ShowRewardPanel([MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.Money, paid)]);
        return paid;
    }

    /// <summary>The deposit dialog's amount after a step button: added, then cut to the most allowed and to the stones held.</summary>
    public static long Step(long nownum, long step)
    {
        var held = PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);
        var n = nownum > long.MaxValue - step ? long.MaxValue : nownum + step;
        return Math.Max(0, Math.Min(Math.Min(n, MaxDeposit()), held));
    }

    /// <summary>The step of each of the deposit dialog's buttons "Btn1" to "Btn6".</summary>
    public static readonly long[] Steps = [1_000_000, 5_000_000, 10_000_000, 50_000_000, 100_000_000, 1_000_000_000];
}
