/*
 * Exercises NascentRules directly for the arithmetic and through the tab and its pop-ups for the
 * flow. A refine pays the tier of the current count and yields a roll; only Confirm adds that roll
 * to the soul and raises the count, which in turn decides the next tier and price. Tests that
 * change the global or tier tables' context do so on their own CultivationBed. Costs are read from
 * the content tables rather than written out, so the expectations follow the data.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.cultivation;
using Game.framework;
using Game.player;

namespace Game.Tests.cultivation.nascent;

/// <summary>The nascent soul: the roll's split, the tiers, the refine's order of checks, the confirm, the root activation and the cap.</summary>
public class NascentTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    [InlineData(29)]
    [InlineData(100000)]
    public void TheTenSharesAlwaysSumToTheTotal(int total)
    {
        // A fixed seed makes the 200 rolls repeatable. Totals of 0, 1 and 9 are smaller than the
        // number of shares, so some shares have to be 0.
        var random = new GameRandom(11);
        for (var n = 0; n < 200; n++)
        {
            var shares = NascentRules.Split(total, random);
            Assert.Equal(10, shares.Length);
            Assert.Equal(total, shares.Sum());
            // The sum alone would also accept a negative share balanced by a larger one, so the
            // range is checked as well.
            Assert.All(shares, s => Assert.InRange(s, 0, total));
        }
    }

    /// <summary>
    /// Above means strictly above: 49 belongs to tier 50, but 50 already belongs to tier 100. From
    /// 400 on no key is higher, so the last one stays.
    /// </summary>
    [Theory]
    // The first key above the count, the last key past the end.
    [InlineData(0, 50)]
    [InlineData(49, 50)]
    [InlineData(50, 100)]
    [InlineData(399, 400)]
    [InlineData(400, 400)]
    [InlineData(9999, 400)]
    public void ATierIsTheFirstKeyAboveTheCount(int count, int tier)
    {
        using var bed = new CultivationBed();
        Assert.Equal(tier, NascentRules.Tier(count));
    }

    /// <summary>
    /// The result is element * 1000 + quality. In the first row elements 2 and 3 tie at 800 and the
    /// earlier wins; 800 is within the first threshold, hence 2001. A sum equal to a threshold
    /// stays in that quality, so 5000 gives 2, and 30000, past the last, is held at 3. With no sum
    /// above zero the first element stands, giving 1001.
    /// </summary>
    [Theory]
    [InlineData(new[] { 500, 800, 800, 0, 0 }, new[] { 1000, 5000, 20000 }, 2001)]
    [InlineData(new[] { 0, 0, 0, 0, 5000 }, new[] { 1000, 5000, 20000 }, 5002)]
    [InlineData(new[] { 30000, 0, 0, 0, 0 }, new[] { 1000, 5000, 20000 }, 1003)]
    [InlineData(new[] { -5, -1, 0, 0, 0 }, new[] { 0, 30 }, 1001)]
    public void ActivationTakesTheStrongestElementAndTheQualityOfItsSum(int[] sums, int[] thresholds, int root)
    {
        var block = new BaseAttrInfo();
        for (var k = 0; k < 5; k++)
        {
            // Attack and defence split the sum; the rule adds them back.
            block.ElementAtk[k] = sums[k] / 2;
            // Defence takes the remainder, so an odd sum survives integer division: -5 splits into
            // -2 and -3.
            block.ElementDef[k] = sums[k] - sums[k] / 2;
        }
        Assert.Equal(root, NascentRules.ActivationRoot(block, thresholds));
    }

    static void PayFor(CultivationBed bed, int costid)
    {
        // Sets each cost line to exactly its price, replacing what was held, so a paid cost shows
        // as zero afterwards.
        foreach (var l in bed.Cost(costid))
            bed.Hold(l.ID, l.Num);
    }

    [Fact]
    public void ARefinePaysItsTierRollsAndJoinsTheSoulOnlyOnConfirmOnce()
    {
        using var bed = new CultivationBed();
        var record = bed.Attr.playerAttrInfo;
        var cost = bed.Cost(NascentRules.RefineCostId(0));

        // Short of the cost: nothing paid, no roll.
        foreach (var l in cost)
            bed.Hold(l.ID, 0);
        Assert.Equal(RefineOutcome.NotPaid, NascentRules.Refine(false, out var none));
        Assert.Null(none);

        PayFor(bed, NascentRules.RefineCostId(0));
        Assert.Equal(RefineOutcome.Rolled, NascentRules.Refine(false, out var roll));
        Assert.All(cost, l => Assert.Equal(0, bed.Info.GetItemNum(l.ID)));
        // A count of 0 falls in tier 50, the first row.
        var row = GameSheetMgr.dc_reamlBaby[50];
        // The upper bound is exclusive: a total equal to BaseNumMax is not rolled.
        Assert.InRange(roll!.Total, row.BaseNumMin, row.BaseNumMax - 1);
        // Paying and rolling do not count as a refine yet; the count rises with the confirm.
        Assert.Equal(0, record.ReamlBabyTime);

        // A copy, so the comparison does not depend on what Confirm does with the roll's own
        // array.
        var shares = (int[])roll.randattr.Clone();
        var recalculated = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateReamlBabyAttr, () => recalculated++);
        Assert.True(NascentRules.Confirm(roll));
        Assert.Equal(1, record.ReamlBabyTime);
        for (var i = 0; i < 10; i++)
            Assert.Equal(shares[i], NascentRules.Value(record.ReamlBaby, i));
        Assert.Equal(shares.Sum(), record.ReamlBabyAttrNow);
        // The maximum grows by the tier's BaseNumMax, not by the total that was rolled.
        Assert.Equal(row.BaseNumMax, record.ReamlBabyAttrMax);
        Assert.Equal(1, recalculated);
        // The soul's values reach the final block through the recalculation.
        Assert.Equal(shares[0], bed.Attr.playerAttrInfo.AttrInfo.ElementAtk[0]);

        // A second confirm of the same roll does nothing.
        Assert.False(NascentRules.Confirm(roll));
        Assert.Equal(1, record.ReamlBabyTime);
    }

    [Fact]
    public void AtTheCapTheTabTipsWhileRefiningAgainActivatesTheRoot()
    {
        using var bed = new CultivationBed();
        var battle = bed.UseBattle();
        var record = bed.Attr.playerAttrInfo;
        var unlock = GameSheetMgr.dc_globalInfo.LingGenUnlockTime;
        // Lowers the first cap to the unlock count, so one record is both at its cap and ready to
        // activate a root.
        GameSheetMgr.dc_globalInfo.EnergyBallTimes![0] = unlock;
        record.ReamlBabyTime = unlock;
        // Index 2 is the third element, which is why the root's thousands digit is expected to be
        // 3.
        record.ReamlBaby.ElementAtk[2] = 100000;
        // ActivationRoot is given the final block below, so the soul's new value has to be
        // recalculated into it first.
        bed.Attr.ResetPlayerAttr();

        // The same state gives two outcomes depending on the flag: false only tips and leaves the
        // root at 0, true activates it. Neither produces a roll.
        Assert.Equal(RefineOutcome.Capped, NascentRules.Refine(false, out _));
        Assert.Equal(0, bed.N.LingGen);
        Assert.Contains(NascentRules.CapTip, bed.Tips());

        Assert.Equal(RefineOutcome.Activated, NascentRules.Refine(true, out var roll));
        Assert.Null(roll);
        var expected = NascentRules.ActivationRoot(record.AttrInfo, GameSheetMgr.dc_globalInfo.LingGenUnlockNum);
        Assert.Equal(3, expected / 1000);
        Assert.Equal(expected, bed.N.LingGen);
        Assert.Equal(1, bed.N.LingGenLv);
        Assert.Contains(NascentRules.ActivatedTip + GameSheetMgr.dc_lingGen[expected].Name, bed.Tips());
        Assert.Equal(NascentRules.CaptionRefine, NascentRules.Caption);
    }

    [Fact]
    public void TheTabChargesTheTierOfTheCountAtTheMomentOfPayingAndRedrawsItsCost()
    {
        using var bed = new CultivationBed();
        var record = bed.Attr.playerAttrInfo;
        // One cap raise puts the limit at 100, leaving room for the refine that moves the count
        // from 49 to 50.
        record.ReamlBabyUpTime = 1;
        record.ReamlBabyTime = 49;
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        panel.ReamlBaby();
        bed.W.Step(3);
        var tab = panel.transform.FindDeep("reamlbaby")!.gameObject.GetComponent<AttrReamlBaby>()!;
        Assert.Equal(50, tab.lv);
        Assert.Equal("凝练次数（49/100）", tab.times!.text);
        Assert.Equal(bed.Cost(GameSheetMgr.dc_reamlBaby[50].Consume).Select(l => l.ID), tab.consumeList!.itemConsumes.Select(l => l.ID));

        // A refine confirmed while the tab is open moves the count into the next tier.
        PayFor(bed, NascentRules.RefineCostId(49));
        Assert.Equal(RefineOutcome.Rolled, tab.Refine());
        // The pop-up is not there in the same frame, so the host is stepped until it exists, for a
        // limited time.
        Assert.True(bed.W.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<AttrReamlBabyAttrUpPanel>(AttrReamlBaby.UpPanelName) != null, 10));
        var popup = UIMgr.GetInstance().GetPanel<AttrReamlBabyAttrUpPanel>(AttrReamlBaby.UpPanelName)!;
        bed.W.Step(2);
        var ok = popup.GetControl<Button>("btn_ok")!;
        Assert.True(ok.interactable);
        bed.Click(popup, "btn_ok");
        Assert.Equal(50, record.ReamlBabyTime);
        // The button goes dead as soon as the roll is used, which keeps a second press from
        // confirming it again.
        Assert.False(ok.interactable);
        bed.W.Step(2);
        // The count of 50 has crossed into tier 100, and the open tab follows without being
        // reopened.
        Assert.Equal(100, tab.lv);
        Assert.Equal("凝练次数（50/100）", tab.times.text);
        var tier100 = bed.Cost(GameSheetMgr.dc_reamlBaby[100].Consume);
        Assert.Equal(tier100.Select(l => l.Num), tab.consumeList.itemConsumes.Select(l => l.Num));

        // Refining again pays the new tier, not the one the tab first showed.
        PayFor(bed, GameSheetMgr.dc_reamlBaby[50].Consume);
        foreach (var l in tier100)
            bed.Hold(l.ID, l.Num);
        bed.Click(popup, "btn_more");
        Assert.All(tier100, l => Assert.Equal(0, bed.Info.GetItemNum(l.ID)));
        Assert.True(ok.interactable);
        // The new roll enables the confirm button again, and the pop-up carries the tier that was
        // just paid.
        Assert.Equal(100, popup.lv);
    }

    [Fact]
    public void TheRootButtonTipsTheActivationCountUntilThereIsARoot()
    {
        using var bed = new CultivationBed();
        var panel = bed.Open<AttrPanel>(AttrPanel.PanelNameConst);
        panel.ReamlBaby();
        bed.W.Step(2);
        bed.Click(panel, "btn_linggen");
        Assert.Contains("需要凝练元婴" + GameSheetMgr.dc_globalInfo.LingGenUnlockTime + "次才能激活灵根哦！", bed.Tips());
        // Without a root the press ends in the tip, and the root panel must not open.
        Assert.Null(UIMgr.GetInstance().GetPanel<BasePanel>(AttrLingGen.PanelNameConst));
    }

    [Fact]
    public void TheCapRisesStepByStepAndRefusesAtTheLastFree()
    {
        using var bed = new CultivationBed();
        var record = bed.Attr.playerAttrInfo;
        var panel = bed.Open<AttrReamlBabyUpTime>(AttrReamlBaby.UpTimeName);
        bed.W.Step(2);
        Assert.Equal("喂养上限：50", panel.GetControl<Text>("maxnow")!.text);
        Assert.Equal("100", panel.GetControl<Text>("maxnext")!.text);
        // The range belongs to the next step, as does the cap of 100 beside it.
        Assert.Equal("8-15", panel.GetControl<Text>("effectupnext")!.text);

        PayFor(bed, NascentRules.CapCostId(0));
        bed.Click(panel, "btn_ok");
        Assert.Equal(1, record.ReamlBabyUpTime);
        Assert.Equal("喂养上限：100", panel.GetControl<Text>("maxnow")!.text);

        // The last index of the cap list is the highest step; nothing follows it.
        var last = GameSheetMgr.dc_globalInfo.EnergyBallTimes!.Length - 1;
        record.ReamlBabyUpTime = last;
        // The record was changed behind the panel's back, so it has to be redrawn by hand.
        panel.Draw();
        Assert.Equal("已达上限", panel.GetControl<Text>("maxnext")!.text);
        Assert.Equal("已达上限", panel.GetControl<Text>("effectupnext")!.text);
        var cost = bed.Cost(NascentRules.CapCostId(last));
        // The full price is held, so the refusal can only come from the cap, and every item must
        // still be there afterwards.
        PayFor(bed, NascentRules.CapCostId(last));
        bed.Click(panel, "btn_ok");
        Assert.Equal(last, record.ReamlBabyUpTime);
        Assert.All(cost, l => Assert.Equal(l.Num, bed.Info.GetItemNum(l.ID)));
        Assert.Contains(NascentRules.CapRaiseTip, bed.Tips());
    }
}
