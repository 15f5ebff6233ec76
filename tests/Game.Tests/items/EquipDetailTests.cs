/*
 * Checks what the equipment detail panel shows in its two halves and what its buttons do to the
 * piece, the stones and the money. The panel tests fill a long game's bag through ItemsBed, pick a
 * bag or worn piece, open the panel on it with Open and press controls by name. They then read the
 * outcome from the player model, EquipRules and the recorded tips. Other tests call EquipRules
 * directly, several of them on hand-made pieces whose numbers can be worked out beforehand.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items;

/// <summary>The equipment detail on a long game's bag: the halves, wearing, sale, re-rolling and god-refining through its buttons.</summary>
public class EquipDetailTests
{
    const int RerollStone = 2002002, GodStone = 2002003, Money = 101;

    /// <summary>
    /// Takes the first bag piece whose slot already has something worn, so there is a piece to
    /// compare it with. Quality 0 accepts any quality, and First throws if nothing fits.
    /// </summary>
    static ItemInfo BagPieceOfWornSlot(ItemsBed bed, int quality = 0) =>
        bed.Info.PlayerEquips.First(p => EquipRules.WornInSlot(p) != null && (quality == 0 || p.Quality == quality));

    static EquipInfoPanel Open(ItemsBed bed, ItemInfo piece) =>
        bed.Open<EquipInfoPanel>(EquipInfoPanel.PanelNameConst, p => p.InitInfo(piece));

    /// <summary>
    /// Looks at the whole chain of parents, so a button that is switched on inside a hidden half
    /// still counts as inactive. A name that is not in the panel throws.
    /// </summary>
    static bool Active(EquipInfoPanel panel, string name) => panel.transform.FindDeep(name)!.gameObject.activeInHierarchy;

    [Fact]
    public void ABagPieceIsComparedWithTheWornOneAndWearingSwapsThem()
    {
        using var bed = new ItemsBed(longBag: true);
        // Set before the panel opens, because the offer of sale and wearing depends on this state:
        // while smelting, the same bag piece gets neither button.
        bed.UI.e_UI_State = E_UI_State.Bag;
        var piece = BagPieceOfWornSlot(bed);
        // Kept from before the press, since afterwards the slot returns the newly worn piece.
        var worn = EquipRules.WornInSlot(piece)!;
        var panel = Open(bed, piece);
        Assert.Equal(EquipHalves.Both, panel.halves);
        Assert.True(Active(panel, "equip_left") && Active(panel, "equip_right") && Active(panel, "bnt_equip_right"));
        Assert.Equal("战力：" + worn.Power, panel.GetControl<Text>("equip_power_left")!.text);
        bed.Press(panel, "bnt_equip_right");
        // The slot must hold this very object, not an equal one, and the piece it replaced is
        // looked up in the bag by its UID.
        Assert.Same(piece, EquipRules.WornInSlot(piece));
        Assert.Contains(bed.Info.PlayerEquips, p => p.UID == worn.UID);
        bed.Until(() => !bed.IsOpen(EquipInfoPanel.PanelNameConst));
    }

    [Fact]
    public void SellingPaysThePriceAndClosesThePanel()
    {
        using var bed = new ItemsBed(longBag: true);
        bed.UI.e_UI_State = E_UI_State.Bag;
        var piece = BagPieceOfWornSlot(bed);
        var before = bed.Info.GetMoneyNum(Money);
        var panel = Open(bed, piece);
        bed.Press(panel, "bnt_sale_right");
        Assert.DoesNotContain(piece, bed.Info.PlayerEquips);
        // The piece has left the bag but is still referenced here, so its price can be worked out
        // after the sale and added to the money counted before it.
        Assert.Equal(before + PlayerInfoMgr.SaleValueAtRemoval(piece), bed.Info.GetMoneyNum(Money));
        bed.Until(() => !bed.IsOpen(EquipInfoPanel.PanelNameConst));
    }

    [Theory]
    // A copy shown as a preview: alone, without sale or wearing, even in the wearing mode.
    [InlineData("preview", EquipHalves.Right, false)]
    // The worn piece itself: only the left half with its upgrades.
    [InlineData("worn", EquipHalves.Left, false)]
    // A bag piece while smelting: both halves, no sale or wearing.
    [InlineData("smelting", EquipHalves.Both, false)]
    public void SaleAndWearingAreOfferedOnlyForABagPieceInTheWearingMode(string kind, EquipHalves halves, bool offered)
    {
        using var bed = new ItemsBed(longBag: true);
        var bagPiece = BagPieceOfWornSlot(bed);
        bed.UI.e_UI_State = kind == "smelting" ? E_UI_State.RongLian : E_UI_State.Bag;
        // The clone is a separate object that was never put in the bag, and the preview case rests
        // on that.
        var piece = kind switch { "preview" => bagPiece.Clone(), "worn" => EquipRules.WornInSlot(bagPiece)!, _ => bagPiece };
        var panel = Open(bed, piece);
        Assert.Equal(halves, panel.halves);
        Assert.Equal(offered, EquipRules.OffersSaleAndWear(piece));
        // Both buttons belong to the right half, so they are not looked at when only the left half
        // shows.
        if (halves != EquipHalves.Left)
            Assert.Equal(offered, Active(panel, "bnt_sale_right") || Active(panel, "bnt_equip_right"));
        // A press that reaches the rules anyway changes nothing for a piece that is not in the bag.
        Assert.Equal(kind == "smelting", EquipRules.Sell(piece));
    }

    /// <summary>
    /// Presses the same button once for each outcome on one open panel. The order matters: each
    /// stage supplies only what the stage before it lacked, so each result has a single cause.
    /// </summary>
    [Fact]
    public void AReRollIsRefusedBeforePaymentThenPaidAndAppliedToTheWornPiece()
    {
        using var bed = new ItemsBed(longBag: true);
        var piece = BagPieceOfWornSlot(bed);
        var worn = EquipRules.WornInSlot(piece)!;
        // ToList takes the numbers now. A lazy query would read the lines again after the re-roll
        // and find no difference.
        var lines = worn.EquipAttrItem.Select(l => l.Num).ToList();
        var panel = Open(bed, piece);
        var stones = bed.Info.GetItemNum(RerollStone);

        // Locked: the tip, nothing paid.
        bed.Press(panel, "bnt_xilian");
        // The whole list can be compared because ItemsBed empties the tips at the end of its
        // constructor.
        Assert.Equal([EquipRules.RerollLocked], bed.F.Tips.Texts);
        Assert.Equal(stones, bed.Info.GetItemNum(RerollStone));

        // Unlocked but short of stones: the not-enough reaction, the piece unchanged.
        bed.Info.playerInfo.EquipFunctionState[1] = true;
        bed.Info.ReduceBagItem(new ItemInfo { ID = RerollStone, Num = stones });
        bed.Press(panel, "bnt_xilian");
        Assert.Equal([RerollStone], bed.F.Tips.NotEnough);
        Assert.Equal(lines, worn.EquipAttrItem.Select(l => l.Num));

        // Paid: one stone and the money go, one line grows, the power follows, the bag piece is untouched.
        bed.Info.AddItemByID(RerollStone, 3);
        bed.Info.MoneyChangeSave(Money, 1_000_000);
        var bagLines = piece.EquipAttrItem.Select(l => l.Num).ToList();
        var perfectBefore = worn.PerfectNum();
        bed.Press(panel, "bnt_xilian");
        Assert.Equal(2, bed.Info.GetItemNum(RerollStone));
        var changed = worn.EquipAttrItem.Select(l => l.Num).Zip(lines).Count(p => p.First != p.Second);
        // Usually one line differs. When the re-roll makes the last missing line perfect, the
        // bonus raises the other lines as well, so several numbers differ and the rise of
        // PerfectNum is accepted instead.
        Assert.True(changed == 1 || worn.PerfectNum() > perfectBefore);
        // The stored power must match one computed afresh from the lines, so a re-roll that
        // changed a line without updating Power would fail here.
        Assert.Equal(EquipRules.Power(worn), worn.Power);
        Assert.Equal(bagLines, piece.EquipAttrItem.Select(l => l.Num));
        Assert.Equal("战力：" + worn.Power, panel.GetControl<Text>("equip_power_left")!.text);
    }

    /// <summary>
    /// With a maximum of 1000 a re-roll adds 20 to 50. From 990 this passes the maximum and is cut
    /// to 1000, which makes the line perfect; 1500 starts above the maximum and is brought down to
    /// it. In the last case this is the sixth perfect line, so ten percent is added: 1000 becomes
    /// 1100, and the other lines go from 100 to 110.
    /// </summary>
    [Theory]
    // Line value, its maximum, five perfect flags already, → value after, perfect, bonus applied.
    [InlineData(50, 1000, false, 50, false, false)]
    [InlineData(990, 1000, false, 1000, true, false)]
    [InlineData(1500, 1000, false, 1000, true, false)]
    [InlineData(990, 1000, true, 1100, true, true)]
    public void AReRollGrowsTowardTheMaximumAndTheSixthPerfectLineGivesTenPercent(long num, long max, bool fivePerfect, long after, bool perfect, bool supreme)
    {
        using var bed = new ItemsBed();
        // With five lines perfect only the first can be picked; without, the piece has that one line.
        var count = fivePerfect ? 6 : 1;
        var piece = new ItemInfo { Quality = 6, EquipAttrItem = [.. Enumerable.Range(1, count).Select(t => new AttrAddStruct(t, 100))] };
        piece.EquipAttrItem[0].Num = num;
        for (var i = 1; i < count; i++)
            piece.IsPerfect[i] = 1;
        // Line types run from 1, so type 1 is the line under test and gets the case's maximum. The
        // others get 100, the value they are built with.
        var maxima = Enumerable.Range(1, 6).ToDictionary(t => t, t => t == 1 ? max : 100L);
        EquipRules.ApplyReroll(piece, maxima);
        // The first case has no single result, so a range of 70 to 100 is checked and the 50 given
        // as its value after is not read.
        if (num == 50)
            Assert.InRange(piece.EquipAttrItem[0].Num, 50 + 20, 50 + 50);
        else
            Assert.Equal(after, piece.EquipAttrItem[0].Num);
        Assert.Equal(perfect, piece.IsPerfect[0] == 1);
        Assert.Equal(supreme, piece.IsAllPerfect);
        if (fivePerfect)
            Assert.Equal(110, piece.EquipAttrItem[1].Num);
    }

    [Fact]
    public void GodRefiningNeedsARedPieceThenDrawsASeventhLineAndDrawsItAgain()
    {
        using var bed = new ItemsBed(longBag: true);
        bed.Info.playerInfo.EquipFunctionState[2] = true;
        var page = BagRules.Page();
        // The long game must wear at least one piece below quality 6 and, for the second half of
        // the test, one of quality 6; First throws otherwise.
        var low = Enumerable.Range(1, 6).Select(k => BagRules.Worn(page, k)!).First(p => p.Quality < 6);
        var panel = Open(bed, low);
        bed.Press(panel, "bnt_shenlian");
        Assert.Equal([EquipRules.BelowRed], bed.F.Tips.Texts);
        // Open returns as soon as a panel of that name exists, so the one showing the low piece is
        // put away first and a frame is stepped before the next opening.
        bed.UI.HidePanel(EquipInfoPanel.PanelNameConst);
        bed.Boot.W.Step();

        var red = Enumerable.Range(1, 6).Select(k => BagRules.Worn(page, k)!).First(p => p.Quality == 6);
        // Copies type and value of the first six lines, so that the later comparison is with the
        // state before any refining.
        var six = red.EquipAttrItem.Take(6).Select(l => (l.Type, l.Num)).ToList();
        bed.Info.AddItemByID(GodStone, 2);
        // Counted after the two stones are added, so the final check of two spent holds whatever
        // the bag had before.
        var stones = bed.Info.GetItemNum(GodStone);
        bed.Info.MoneyChangeSave(Money, 1_000_000);
        panel = Open(bed, red);
        bed.Press(panel, "bnt_shenlian");
        Assert.Equal(7, red.EquipAttrItem.Count);
        Assert.Equal(EquipRules.Power(red), red.Power);
        Assert.NotEqual("", panel.GetControl<Text>("attr_7_left")!.text);
        // The second press replaces the seventh line: the count stays at 7, the first six lines
        // keep their values, and another stone is paid.
        bed.Press(panel, "bnt_shenlian");
        Assert.Equal(7, red.EquipAttrItem.Count);
        Assert.Equal(six, red.EquipAttrItem.Take(6).Select(l => (l.Type, l.Num)));
        Assert.Equal(stones - 2, bed.Info.GetItemNum(GodStone));
    }

    [Fact]
    public void TheWornHalfKeepsItsSeventhLineClearOfTheUpgradeCosts()
    {
        using var bed = new ItemsBed(longBag: true);
        var page = BagRules.Page();
        var red = Enumerable.Range(1, 6).Select(k => BagRules.Worn(page, k)!).First(p => p.Quality == 6);
        // Puts a chosen seventh line on through the rules, without stones or a random draw, so the
        // layout is measured with that line filled.
        EquipRules.ApplyGodRefine(red, new AttrAddStruct(EquipRules.BuffLineType, 0) { Num = 9000013 });
        var panel = Open(bed, red);
        Engine.Rect Box(string name) => panel.transform.FindDeep(name)!.gameObject.rectTransform!.WorldBounds();
        string[] parts = ["attr_6_left", "attr_7_left", "xilian_label", "consume_xilian", "bnt_xilian", "shenlian_label", "consume_shenlian", "bnt_shenlian"];
        // Top to bottom: the two last lines, then each upgrade's caption above its cost and button.
        string[][] stacked = [["attr_6_left", "attr_7_left"], ["attr_7_left", "xilian_label"], ["xilian_label", "consume_xilian"], ["xilian_label", "bnt_xilian"],
            ["consume_xilian", "shenlian_label"], ["bnt_xilian", "shenlian_label"], ["shenlian_label", "consume_shenlian"], ["shenlian_label", "bnt_shenlian"]];
        // The y axis grows upwards, so the first box of a pair is above the second when its bottom
        // edge is not below the other's top. Edges that touch are allowed.
        foreach (var pair in stacked)
            Assert.True(Box(pair[0]).yMin >= Box(pair[1]).yMax, pair[0] + " overlaps " + pair[1]);
        var half = Box("equip_left");
        // The pairs only prove the order of the parts, so each one is also held against the bottom
        // edge of the half, where a column that is too tall would run out.
        foreach (var name in parts)
            Assert.True(Box(name).yMin >= half.yMin, name + " leaves the half");
    }

    [Fact]
    public void BothHalvesWithTheirCloseButtonsStayOnScreen()
    {
        using var bed = new ItemsBed(longBag: true);
        bed.UI.e_UI_State = E_UI_State.Bag;
        var panel = Open(bed, BagPieceOfWornSlot(bed));
        Assert.Equal(EquipHalves.Both, panel.halves);
        // The panel's own rectangle is taken as the screen, so both sides of the comparison are in
        // world units.
        var screen = panel.gameObject.rectTransform!.WorldBounds();
        foreach (var name in new[] { "equip_left", "equip_right" })
        {
            var half = panel.transform.FindDeep(name)!;
            // The close button is measured apart from its half, because a child can stick out of
            // its parent's rectangle.
            foreach (var part in new[] { half, half.FindDeep("close")! })
            {
                var box = part.gameObject.rectTransform!.WorldBounds();
                Assert.True(box.xMin >= screen.xMin && box.xMax <= screen.xMax, name + "/" + part.gameObject.name + " leaves the screen");
            }
        }
    }

    [Theory]
    [InlineData(21, 1234, 3, "12.34%")]
    [InlineData(22, 1234, 7, "12%")]
    [InlineData(1, 1234, 3, "1234")]
    public void LinesShowPercentagesForCriticalAndBlockDamage(int type, long num, int k, string ends)
    {
        using var bed = new ItemsBed();
        // All seven lines are alike, so k may pick any of them and still meet the type under test.
        var piece = new ItemInfo { Quality = 6, EquipAttrItem = [.. Enumerable.Range(0, 7).Select(_ => new AttrAddStruct(type, 0) { Num = num })] };
        var (text, _) = EquipRules.Line(piece, k, evaluate: false);
        Assert.EndsWith(" + " + ends, text);
    }

    [Fact]
    public void ALowQualityPieceShowsOnlyItsOwnLines()
    {
        using var bed = new ItemsBed();
        var piece = new ItemInfo { Quality = 4, EquipAttrItem = [.. Enumerable.Range(1, 4).Select(t => new AttrAddStruct(t, 10))] };
        piece.IsPerfect[0] = 1;
        Assert.Equal([true, true, true, true, false, false, false], Enumerable.Range(1, 7).Select(k => EquipRules.Line(piece, k, false).text.Length > 0));
        Assert.Equal("(完美)", EquipRules.Line(piece, 1, false).perfect);
        for (var i = 1; i < 4; i++)
            piece.IsPerfect[i] = 1;
        // Unlocked first, so that the refusal comes from the perfect lines and not from the lock.
        // Four flags are enough because the piece has four lines.
        bed.Info.playerInfo.EquipFunctionState[1] = true;
        Assert.False(EquipRules.Reroll(piece));
        Assert.Equal([EquipRules.AllPerfect], bed.F.Tips.Texts);
    }

    [Fact]
    public void TheSuitCountsTheWornPiecesAndShowsItsTrueFormWhileItsSkillIsTheAttack()
    {
        using var bed = new ItemsBed(longBag: true);
        var page = BagRules.Page();
        var worn = BagRules.Worn(page, 1)!;
        var row = GameSheetMgr.dc_itemInfo[worn.ID];
        var suit = GameSheetMgr.dc_Suit[row.SuitID];
        // Counts the worn pieces of the same suit straight from the table. All six slots must be
        // filled, as an empty one throws here.
        var n = Enumerable.Range(1, 6).Count(k => GameSheetMgr.dc_itemInfo[BagRules.Worn(page, k)!.ID].SuitID == row.SuitID);
        Assert.Equal(suit.Name + "(" + n + "/6)", EquipRules.SuitTexts(row).name);
        var skills = PlayerAttrMgr.GetInstance().dc_SkillAttrInfo;
        // Every skill is taken out of use first, so the suit's true skill set below is the only
        // one in use.
        foreach (var r in skills.Values)
            r.IsUse = false;
        skills[suit.SuitSkillReal] = new SkillAttrInfo { SkillID = suit.SuitSkillReal, SkillLv = 1, IsUse = true };
        Assert.Equal(MyMethod.GetInstance().SkillDescTranslate(suit.SuitSkillRealDesc, 0), EquipRules.SuitTexts(row).desc);
    }

    [Fact]
    public void CostsAreEvaluatedOnCopiesOfTheTableRows()
    {
        using var bed = new ItemsBed();
        var row = GameSheetMgr.dc_consumeInfo[GameSheetMgr.dc_globalInfo.EquipXiLian].Consume![0];
        // Gives the row a formula that depends on the equipment level, so its cost has to be
        // evaluated and cannot be read from Num.
        row.Param = "formula1:200,100,EquipLv";
        var cost = EquipRules.RerollCost(new ItemInfo { Stage = 21 })!;
        // The expected number is evaluated on a separate ItemConsume, so working it out leaves the
        // table row alone.
        var expected = new ItemConsume(row.ID, row.Num) { Param = row.Param }.TranslateToNum(21, 0).Num;
        Assert.Equal(expected, cost.Num);
        // If the formula happened to give the row's own number, an overwritten row could not be
        // told from an untouched one. This rules that out before the row is checked to be still 1.
        Assert.NotEqual(expected, row.Num);
        Assert.Equal(1, row.Num);
    }
}
