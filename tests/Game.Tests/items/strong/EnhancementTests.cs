/*
 * Covers one enhancement attempt from the chosen slot to the saved level: the chance, the cost,
 * the roll and the refusals. OpenStrong opens the page through the bag, and GiveCost and Held work
 * on the cost of a given level. Levels reads the live level array, so a test can both check it and
 * write to it. Attempts go through the button or through page.Enhance, which takes the roll as a
 * function and so makes success or failure certain.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items.strong;

/// <summary>The bag's enhancement page on the real content, driven through its slot cells and its button.</summary>
public class EnhancementTests
{
    /// <summary>
    /// The rows fit 100 − 5 × (lv % 10 + lv / 50) with integer division. Level 59 gives 100 − 5 ×
    /// (9 + 1) = 50, and level 999 gives 100 − 5 × (9 + 19) = −40, so the result is not clamped at
    /// zero.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1, 95)]
    [InlineData(9, 55)]
    [InlineData(10, 100)]
    [InlineData(49, 55)]
    [InlineData(50, 95)]
    [InlineData(59, 50)]
    [InlineData(100, 90)]
    [InlineData(199, 40)]
    [InlineData(200, 80)]
    [InlineData(499, 10)]
    [InlineData(500, 50)]
    [InlineData(999, -40)]
    public void TheChanceFallsWithTheLevel(int lv, int chance) => Assert.Equal(chance, StrongRules.Chance(lv));

    static (ItemsBed bed, EquipStrongPanel page) OpenStrong()
    {
        var bed = new ItemsBed();
        var bag = bed.OpenBag();
        bed.Press(bag, "btn_strong");
        return (bed, bag.transform.FindDeep("strong")!.GetComponent<EquipStrongPanel>()!);
    }

    static BagPanel Bag(ItemsBed bed) => bed.UI.GetPanel<BagPanel>(BagPanel.PanelNameConst)!;

    /// <summary>
    /// The array is fetched anew at each use and is not a copy: writing to an element changes the
    /// player's level.
    /// </summary>
    static int[] Levels => PlayerAttrMgr.GetInstance().playerAttrInfo.equipStrongAttrLv;

    static void GiveCost(ItemsBed bed, int lv)
    {
        foreach (var line in StrongRules.Cost(lv))
            bed.Info.AddItemByID(line.ID, line.Num);
    }

    /// <summary>
    /// Follows the first cost line alone, which is enough to tell paid from unpaid.
    /// </summary>
    static long Held(ItemsBed bed, int lv) => bed.Info.GetItemNum(StrongRules.Cost(lv)[0].ID);

    [Fact]
    public void ASuccessRaisesTheChosenSlotAndAFailureKeepsItButTakesTheCost()
    {
        var (bed, page) = OpenStrong();
        using var _ = bed;
        var cost = StrongRules.Cost(0);
        Assert.NotEmpty(cost);
        // The table keeps its formula: the cost was evaluated into copies.
        var row = GameSheetMgr.dc_consumeInfo[GameSheetMgr.dc_EquipStrong.Consume].Consume![0];
        var rowNum = row.Num;

        // The ring's cell is pressed, then the button: at level 0 the chance is 100.
        bed.Boot.W.Host.Click(page.main_btns[2].ItemPic.gameObject);
        bed.Boot.W.Step();
        Assert.Equal(2, page.index);
        Assert.Equal("成功率：100%", page.chanceText!.text);
        // The badges are set up before the cost is handed out, so the wait below sees the light
        // come on.
        Game.gameflow.RedPointMgr.GetInstance().Init();
        GiveCost(bed, 0);
        // The cell's badge lights once the cost is affordable.
        bed.Until(() => page.main_btns[2].badge!.redPoint!.activeSelf);
        var power = PlayerAttrMgr.GetInstance();
        bed.Press(Bag(bed), "btn_ok");
        Assert.Equal([0, 0, 1, 0, 0, 0], Levels);
        Assert.Equal("当前属性：Lv1", page.nowlevel!.text);
        Assert.Equal("下级属性：Lv2", page.nextlevel!.text);
        Assert.Equal("Lv.1", page.main_btns[2].Level!.text);
        // Loading the saved record again shows that the level was written to storage and not just
        // changed in memory.
        Assert.Equal(1, EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url).equipStrongAttrLv[2]);
        Assert.Equal(rowNum, row.Num);
        // The stored bonus must equal the sum over all six slots at their current levels.
        Assert.Equal(power.EquipStrongAttr.Atk + power.EquipStrongAttr.Def + power.EquipStrongAttr.Hp,
            Enumerable.Range(0, 6).Sum(k => { var a = StrongRules.Attr(k, Levels[k]); return a.Atk + a.Def + a.Hp; }));

        // At level 1 (chance 95) a roll of 96 fails: the cost is gone, the level stays.
        GiveCost(bed, 1);
        var before = Held(bed, 1);
        // A roll succeeds when it is not above the chance: at 95, a roll of 96 fails and 95 itself
        // passes.
        Assert.Equal(StrongResult.Failed, page.Enhance(() => 96));
        Assert.Equal(1, Levels[2]);
        Assert.Equal(before - StrongRules.Cost(1)[0].Num, Held(bed, 1));
        Assert.Contains(StrongRules.FailTip, bed.F.Tips.Texts);
        // A roll of 95 succeeds.
        GiveCost(bed, 1);
        Assert.Equal(StrongResult.Succeeded, page.Enhance(() => 95));
        Assert.Equal(2, Levels[2]);
    }

    [Theory]
    // At the top level (200 on the content), and at level 559 of a table raised to 1000 (at 559 the chance is 100 − 5 × (9 + 11) = 0): refused before anything is paid.
    [InlineData(200, 200, StrongRules.MaxTip, StrongResult.AtMax)]
    [InlineData(1000, 559, StrongRules.NoChanceTip, StrongResult.NoChance)]
    public void AnAttemptThatCannotSucceedIsRefusedBeforePaying(int max, int lv, string tip, StrongResult result)
    {
        var (bed, page) = OpenStrong();
        using var _ = bed;
        GameSheetMgr.dc_EquipStrong.MaxLevel = max;
        // Guards the test data: the row expecting NoChance must really stand at a chance of zero
        // or less.
        Assert.True(result != StrongResult.NoChance || StrongRules.Chance(lv) <= 0);
        // The level is written straight into the array, so InitInfo has to be called for the page
        // to show it.
        Levels[0] = lv;
        page.InitInfo();
        // With the cost in the bag, the refusal cannot come from missing materials.
        GiveCost(bed, lv);
        var held = Held(bed, lv);
        // Two attempts are made, the press for the path through the button and the direct call for
        // its result; neither may take anything.
        bed.Press(Bag(bed), "btn_ok");
        Assert.Equal(result, page.Enhance(() => 1));
        Assert.Equal(lv, Levels[0]);
        Assert.Equal(held, Held(bed, lv));
        Assert.Contains(tip, bed.F.Tips.Texts);
        if (result == StrongResult.AtMax)
            Assert.Equal("下级属性：已满级", page.nextlevel!.text);
    }

    [Fact]
    public void WithoutTheCostNothingChanges()
    {
        var (bed, page) = OpenStrong();
        using var _ = bed;
        var held = Held(bed, 0);
        // The starting bag may already cover the cost. It is then spent through this call, since
        // NotPaid needs less than one full cost in hand.
        if (held >= StrongRules.Cost(0)[0].Num)
            bed.Info.IsItemEnoughServer(StrongRules.Cost(0), 0, null, null);
        // A roll of 1 would pass at level 0, so the missing cost is what stops the attempt.
        Assert.Equal(StrongResult.NotPaid, page.Enhance(() => 1));
        Assert.All(Levels, l => Assert.Equal(0, l));
    }
}
