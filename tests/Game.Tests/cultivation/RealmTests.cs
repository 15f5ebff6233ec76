/*
 * Covers raising the realm, from the arithmetic in RealmRules up to the button on the realm tab.
 * The panel tests set the realm, the buffs and the goods on a CultivationBed, open the tab through
 * OpenRealm and then press the button or call ReamlLevelUp with a fixed roll. Holding the exact
 * price, or a known amount around it, lets the remaining count prove what was paid or refunded.
 * Chances, bonuses and rolls are in ten-thousandths, so 4200 is 42%.
 */
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation;

/// <summary>The realm tab: cost, chance with its bonuses, success with its points, failure with its refund, the refusals.</summary>
public class RealmTests
{
    /// <summary>
    /// The share is in hundredths: 1000 × 55 / 100 = 550. A negative percent gives 0, and a result
    /// too large for a long stays at its maximum instead of wrapping.
    /// </summary>
    [Theory]
    [InlineData(1000, 55, 550)]
    [InlineData(1000, 0, 0)]
    [InlineData(1000, -20, 0)]
    // Amounts beyond 32 bits keep their refund.
    [InlineData(5_000_000_000, 55, 2_750_000_000)]
    [InlineData(long.MaxValue, 200, long.MaxValue)]
    public void RefundIsAShareOfTheLine(long amount, long percent, long refund) => Assert.Equal(refund, RealmRules.Refund(amount, percent));

    /// <summary>
    /// The realm is fixed at 12, and each row holds two ranges with a bonus; the filler 0, 0, 0
    /// adds nothing. In the last row 10 to 20 and 0 to 130 both hold 12, so 150 + 100 = 250.
    /// </summary>
    [Theory]
    // A buff whose range is exactly the realm counts; one ending below it does not; two in range add up.
    [InlineData(12, 12, 300, 0, 0, 0, 300)]
    [InlineData(0, 11, 300, 0, 0, 0, 0)]
    [InlineData(10, 20, 150, 0, 130, 100, 250)]
    public void BonusCountsBuffsWhoseRangeHoldsTheRealm(long f1, long t1, long b1, long f2, long t2, long b2, long bonus) =>
        Assert.Equal(bonus, RealmRules.ChanceBonus([(f1, t1, b1), (f2, t2, b2)], 12));

    /// <summary>
    /// The realm tab is the sheet at index 2. A test that reads its texts sets the realm and the
    /// buffs before calling this, as the step here lets the tab draw them.
    /// </summary>
    static AttrReamlUp OpenRealm(CultivationBed bed)
    {
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        panel.ReamlUp();
        bed.W.Step();
        return panel.sheetShow!.objs[2].GetComponent<AttrReamlUp>()!;
    }

    /// <summary>
    /// Read from the tables at each use, so ask for it only after a bed has been built.
    /// </summary>
    static int Aura => GameSheetMgr.dc_globalInfo.MoneyAuraId;

    [Fact]
    public void ASuccessRaisesTheRealmGrantsTheNewRealmsPointsAndRedraws()
    {
        using var bed = new CultivationBed();
        bed.N.Reaml = 9;
        // Brings the attributes derived from the realm in line with 9, so the Hp compared at the
        // end comes from the move to 10.
        bed.Attr.UpDateReamlAttr();
        var cost = bed.Cost(GameSheetMgr.dc_reamlInfo[9].Consume).Single();
        // The 5 extra must be all that is left, which shows the price was taken exactly once.
        bed.Hold(cost.ID, cost.Num + 5);
        var ups = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.ReamlUp, ups.Add);
        var tab = OpenRealm(bed);
        Assert.Equal("突破", tab.btn_ok_name!.text);
        Assert.Equal("晋升概率：100%", tab.chance!.text);

        // The button takes the game's own roll, so this step relies on the 100% chance asserted
        // just above.
        bed.Click(tab, "btn_ok");

        Assert.Equal(10, bed.N.Reaml);
        // The points come from the row of the realm reached, 10, and not from the one left.
        var points = GameSheetMgr.dc_reamlInfo[10].ReamlNum;
        Assert.Equal(points, bed.Info.playerInfo.ReamlNum[0]);
        Assert.Equal(points, bed.Info.playerInfo.ReamlNum[2]);
        Assert.Equal([10], ups);
        Assert.Equal(5, bed.Info.GetItemNum(cost.ID));
        Assert.Equal(GameSheetMgr.dc_reamlInfo[10].LevelInfo!.Hp, bed.Attr.ReamlLevelAttr.Hp);
        Assert.Equal(10, tab.lv);
        Assert.Equal("修炼", tab.btn_ok_name.text);
        // 10 mod 10 = 0: every stage mark is unlit.
        Assert.All(tab.marks!.nodes, m => Assert.Equal("stagenoselect", m!.sprite!.name));
        Assert.Contains(RealmRules.SuccessTip, bed.Tips());
    }

    [Fact]
    public void AFailureRefundsTheBuffsShareOfEveryLine()
    {
        using var bed = new CultivationBed();
        bed.N.Reaml = 11;
        // Two buffs of one effect add up: 30 + 25 gives the 55 percent expected below.
        bed.Fighter.Add(RealmRules.ReamlUpFailGetLingLi, "30");
        bed.Fighter.Add(RealmRules.ReamlUpFailGetLingLi, "25");
        var lines = bed.Cost(GameSheetMgr.dc_reamlInfo[11].Consume);
        // Exactly the price is held, so whatever remains after the failure is the refund.
        foreach (var l in lines)
            bed.Hold(l.ID, l.Num);
        var tab = OpenRealm(bed);

        // The passed roll replaces chance: 9999 lies beyond what realm 11 offers without a bonus,
        // so the attempt fails each time.
        Assert.Equal(RealmOutcome.Failure, tab.ReamlLevelUp(() => 9999));

        Assert.Equal(11, bed.N.Reaml);
        Assert.Equal(0, bed.Info.playerInfo.ReamlNum[0]);
        // Multiplying before the whole-number division matters: a line of 101 gives 5555 / 100 =
        // 55.
        foreach (var l in lines)
            Assert.Equal(l.Num * 55 / 100, bed.Info.GetItemNum(l.ID));
        Assert.Contains(RealmRules.FailTip, bed.Tips());
    }

    [Fact]
    public void TheCapAndAShortCostAreRefusedBeforeAnyPayment()
    {
        using var bed = new CultivationBed();
        var tab = OpenRealm(bed);
        var cost = bed.Cost(GameSheetMgr.dc_reamlInfo[0].Consume).Single();
        bed.Hold(cost.ID, cost.Num - 1);
        // A roll of 1 favours success, so the refusal comes from the one missing unit and not from
        // bad luck.
        Assert.Equal(RealmOutcome.NotPaid, tab.ReamlLevelUp(() => 1));
        Assert.Equal(0, bed.N.Reaml);
        Assert.Equal(cost.Num - 1, bed.Info.GetItemNum(cost.ID));

        bed.N.Reaml = GameSheetMgr.dc_globalInfo.ReamlMax;
        // With aura in plenty, a payment made before the cap is checked would show in the count.
        bed.Hold(Aura, 1_000_000);
        Assert.Equal(RealmOutcome.Capped, tab.ReamlLevelUp(() => 1));
        Assert.Equal(1_000_000, bed.Info.GetItemNum(Aura));
        Assert.Contains(RealmRules.CapTip, bed.Tips());
    }

    [Fact]
    public void ABreakthroughBuffRaisesTheChanceOfTheRollAndTheText()
    {
        using var bed = new CultivationBed();
        bed.N.Reaml = 129;
        // The parameters are the first realm, the last realm and the bonus, so this buff works at
        // realm 129 alone.
        bed.Fighter.Add(RealmRules.ChangeReamlPro, "129", "129", "4200");
        var lines = bed.Cost(GameSheetMgr.dc_reamlInfo[129].Consume);
        foreach (var l in lines)
            bed.Hold(l.ID, l.Num);
        var tab = OpenRealm(bed);
        Assert.EndsWith(GameSheetMgr.GetQualityText("(+42%)", 4), tab.chance!.text);
        // Base and bonus are each cut to whole percent.
        Assert.Equal("晋升概率：99%" + GameSheetMgr.GetQualityText("(+2%)", 4), RealmRules.ChanceText(9950, 250));
        // 5835 + 4200 covers every roll.
        Assert.Equal(RealmOutcome.Success, tab.ReamlLevelUp(() => 9999));
        Assert.Equal(130, bed.N.Reaml);
    }
}
