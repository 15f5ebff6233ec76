/*
 * Checks the bank page of the treasure bowl: deposits for a fixed term, their payout or early
 * withdrawal, and swaps between two currencies. Tests set the skill level and the balance, open
 * the page, and go through its tabs, buttons and dialogs, while limits and rounding are checked on
 * DepositRules directly. A deposit lives in two places, the day's record and a named countdown
 * timer, and the tests check that both change together. Terms are ended by moving the timer's
 * value, not by waiting.
 */
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;
using static Game.Tests.world.economy.EconomyBoot;

namespace Game.Tests.world.economy;

/// <summary>The treasure bowl's bank page: time deposits and the currency exchange, driven through their buttons.</summary>
public class BankScreenTests
{
    static void SkillLevel(int level)
    {
        var attr = PlayerAttrMgr.GetInstance();
        // The return value is not used. The next line needs the skill's entry to be in the
        // dictionary already, so keep this call first.
        attr.GetSkillLevel(DepositRules.SkillId);
        attr.dc_SkillAttrInfo[DepositRules.SkillId].SkillLv = level;
    }

    static TouZhDaiKuan OpenBank(PlayerBoot boot) => Open<JuBaoPenPanel>(boot, JuBaoPenPanel.PanelNameConst).daikuan!;

    static PlayerCunKuan Deposit => DailyInfoMgr.GetInstance().dailyInfo.playerCunKuan;

    /// <summary>Picks a term tab, presses the deposit button and deposits the steps pressed in the dialog.</summary>
    static MoneyDuiHuan DepositThrough(PlayerBoot boot, TouZhDaiKuan bank, int tab, params string[] steps)
    {
        // The tab is chosen before the dialog opens, because its index becomes the deposit's
        // Level. The dialog is returned still open and unconfirmed: the caller presses btn_ok.
        Assert.True(boot.W.Host.Click(bank.selectGroup!.objs[tab]));
        boot.W.Step();
        Press(boot, bank, "cunkuan");
        var dialog = Open<MoneyDuiHuan>(boot, MoneyDuiHuan.PanelNameConst);
        foreach (var s in steps)
            Press(boot, dialog, s);
        return dialog;
    }

    /// <summary>Lets the term's countdown run out on the next frame.</summary>
    static void EndTerm(PlayerBoot boot)
    {
        var timers = TimerMgr.GetInstance();
        timers.UpdateTimeEveryMin();
        var t = timers.dc_timer![DepositRules.TimerName];
        // Timer counts up towards MaxTimer, so setting it one below leaves only the last stretch
        // for the two steps. GetCutDownTime answers -1 once the countdown is gone.
        t.Timer = t.MaxTimer - 1;
        boot.W.Step(2);
        Assert.Equal(-1, timers.GetCutDownTime(DepositRules.TimerName));
    }

    [Fact]
    public void ADepositOnTheEightHourTermPaysItsInterestAfterTheCountdown()
    {
        using var boot = Boot();
        SkillLevel(2);
        SetMoney(60_000_000);
        var bank = OpenBank(boot);
        // Each skill level allows 50 million, so level 2 gives the 100 million shown here.
        Assert.Equal("最大金额：1亿", Text(bank, "money"));
        var dialog = DepositThrough(boot, bank, 3, "Btn4");
        Assert.Equal(50_000_000, dialog.nownum);
        Press(boot, dialog, "btn_ok");

        Assert.Equal((50_000_000L, 3), (Deposit.MoneyInit, Deposit.Level));
        Assert.Equal(10_000_000, Money());
        // Eight hours is 28,800 seconds. The tolerance of one second covers the frames stepped
        // since the deposit.
        Assert.Equal(8 * 3600f, TimerMgr.GetInstance().GetCutDownTime(DepositRules.TimerName), 1f);
        Assert.Equal("取款", Text(bank, "cunkuanname"));
        // The label rounds to one decimal in units of ten million: the payout of 50,800,000 is
        // 5.08 units and shows as 5.1.
        Assert.Equal("到期收益：5.1千万", Text(bank, "reward"));

        EndTerm(boot);
        Press(boot, bank, "cunkuan");
        // The 10,000,000 left over plus the payout of 50,800,000, which is the principal with
        // 800,000 interest. The reward pop-up lists the whole payout, not the interest alone.
        Assert.Equal(60_800_000, Money());
        Assert.Equal(0, Deposit.MoneyInit);
        Assert.Equal(50_800_000, Assert.Single(boot.F!.Screens.RewardPanels)[0].Num);
        Assert.Equal("存款", Text(bank, "cunkuanname"));
    }

    [Fact]
    public void AnEarlyWithdrawalAfterTheConfirmationReturnsThePrincipalOnly()
    {
        using var boot = Boot();
        SkillLevel(1);
        SetMoney(3_000_000);
        var bank = OpenBank(boot);
        Press(boot, DepositThrough(boot, bank, 7, "Btn3"), "btn_ok");
        Assert.Equal(3_000_000, Deposit.MoneyInit);

        // While the term runs, the same button withdraws, and it asks for confirmation before
        // giving anything back.
        Press(boot, bank, "cunkuan");
        var confirm = Open<TipsPanel>(boot, TipsPanel.PanelNameConst);
        Assert.Equal(DepositRules.EarlyConfirm, Text(confirm, "tips"));
        Press(boot, confirm, "btn_yes");
        Assert.Equal(3_000_000, Money());
        Assert.Equal(0, Deposit.MoneyInit);
        // The countdown must go together with the deposit, or a timer would run on with no money
        // behind it.
        Assert.Equal(-1, TimerMgr.GetInstance().GetCutDownTime(DepositRules.TimerName));
    }

    [Fact]
    public void ADepositIsRefusedBeforeAnythingIsTakenWithoutTheSkillOrBelowOneStone()
    {
        using var boot = Boot();
        SetMoney(5_000_000);
        var bank = OpenBank(boot);
        Press(boot, bank, "cunkuan");
        // The dialog gets three frames to appear, so that its absence means a refusal and not a
        // slow opening.
        boot.W.Step(3);
        Assert.Null(Panel<MoneyDuiHuan>(MoneyDuiHuan.PanelNameConst));
        Assert.Contains(DepositRules.NoSkillTip, boot.F!.Tips.Texts);

        SkillLevel(1);
        // No step button is pressed, so btn_ok confirms without an amount having been chosen. The
        // record, the balance and the timer must all stay untouched.
        var dialog = DepositThrough(boot, bank, 0);
        Press(boot, dialog, "btn_ok");
        Assert.Contains(DepositRules.NotEnoughTip, boot.F.Tips.Texts);
        Assert.Equal((0L, 5_000_000L), (Deposit.MoneyInit, Money()));
        Assert.Equal(-1, TimerMgr.GetInstance().GetCutDownTime(DepositRules.TimerName));

        // More than the stones held (the steps stop at what is held; the rule refuses it too).
        Press(boot, dialog, "Btn6");
        Assert.Equal(5_000_000, dialog.nownum);
        // One more than is held, yet far below the 50 million allowed at level 1, so only the
        // balance can be the reason for the refusal.
        Assert.False(DepositRules.MakeDeposit(5_000_001, 0));
        Assert.Equal(5_000_000, Money());
    }

    [Fact]
    public void EveryDepositStartsItsOwnCountdownInPlaceOfAStaleOne()
    {
        using var boot = Boot();
        SkillLevel(1);
        SetMoney(2_000_000);
        // A leftover timer under the same name with 600,000 seconds to run. If the deposit kept
        // it, the check for two hours (7,200 seconds) would fail.
        TimerMgr.GetInstance().NewRecordTimer(DepositRules.TimerName, 600_000f);
        Assert.True(DepositRules.MakeDeposit(1_000_000, 1));
        Assert.Equal(2 * 3600f, TimerMgr.GetInstance().GetCutDownTime(DepositRules.TimerName), 1f);
    }

    /// <summary>
    /// The expected values keep the float error on purpose. A million at 0.4% would be 1,004,000
    /// exactly, but the float product falls just short and is cut to 1,003,999. Near a billion,
    /// floats lie 64 apart, hence 1,049,999,936 in place of 1,050,000,000. Changing the arithmetic
    /// to decimal or double breaks these cases.
    /// </summary>
    [Theory]
    [InlineData(1_000_000, 1, 1_003_999)]
    [InlineData(50_000_000, 3, 50_800_000)]
    [InlineData(1_000_000_000, 7, 1_049_999_936)]
    [InlineData(3_000_000_000, 7, 3_149_999_872)]
    public void ThePayoutIsTheSinglePrecisionProductTruncated(long money, int tab, long payout) =>
        Assert.Equal(payout, DepositRules.Payout(money, tab));

    [Fact]
    public void TheMostADepositHoldsIsSixtyFourBit()
    {
        using var boot = Boot();
        // Level 43 is the first whose limit passes the 32-bit maximum of 2,147,483,647: 42 levels
        // give 2,100,000,000 and 43 give 2,150,000,000.
        SkillLevel(43);
        Assert.Equal(2_150_000_000L, DepositRules.MaxDeposit());
    }

    [Fact]
    public void ADepositKeepsItsCountdownAcrossARestartAndShowsMaturedWhenItEnds()
    {
        Dictionary<string, byte[]> files;
        // The first game is saved, its files are copied out and it is disposed before the second
        // starts, since both use the same singletons. Only the files carry the deposit across.
        using (var boot = Boot())
        {
            SkillLevel(1);
            SetMoney(1_000_000);
            Assert.True(DepositRules.MakeDeposit(1_000_000, 0));
            PlayerBoot.SaveAll();
            files = boot.Files();
        }
        using var later = new PlayerBoot(files, fakes: true);
        Assert.Equal(DepositState.Running, DepositRules.State());
        var t = TimerMgr.GetInstance().dc_timer![DepositRules.TimerName];
        t.Timer = t.MaxTimer;
        TimerMgr.GetInstance().UpdateTimeEveryMin();
        later.W.Step(2);
        Assert.Equal(DepositState.Matured, DepositRules.State());
        Assert.Equal("倒计时：已到期", DepositRules.Lines(0).time);
    }

    /// <summary>
    /// The two directions have different rates: one jade sells for 1,000 stones but costs 2,000 to
    /// buy back.
    /// </summary>
    [Theory]
    [InlineData("duihuanlingshi", E_BagSubType.XianYu, E_BagSubType.Money, 10, 10_000)]
    [InlineData("duihuanxianyu", E_BagSubType.Money, E_BagSubType.XianYu, 20_000, 10)]
    public void AnExchangeSellsTheBanksOfferThroughTheQuantityDialog(string button, E_BagSubType paid, E_BagSubType got, long price, long gain)
    {
        using var boot = Boot();
        // SetMoney applies the difference to the current balance, so both currencies start at
        // known amounts whatever a new player holds.
        SetMoney(100_000, paid);
        SetMoney(0, got);
        var bank = OpenBank(boot);
        Press(boot, bank, button);
        var dialog = Open<ShopBuyNumPanel>(boot, ShopBuyNumPanel.PanelNameConst);
        Press(boot, dialog, "btn_addten");
        Press(boot, dialog, "btn_buy");
        Assert.Equal(100_000 - price, Money(paid));
        Assert.Equal(gain, Money(got));
    }
}
