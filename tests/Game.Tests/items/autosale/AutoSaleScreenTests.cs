/*
 * Checks the auto-sale rule from its settings panel to the bag: pieces are stocked, the panel is
 * opened from the bag, marks are ticked and btn_sale confirms them. Confirming stores the marks in
 * the player's SaleSetInfo (quality) and StageSetInfo (stage bracket), and the stored rule then
 * also applies to pieces added through AddItem. The last test checks the stage brackets on the
 * rules alone. The test framework creates a new instance per test, so the bed isn't shared between
 * them.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;

namespace Game.Tests.items.autosale;

/// <summary>The auto-sale settings opened from the bag on the real content, driven through the marks and the button.</summary>
public sealed class AutoSaleScreenTests : IDisposable
{
    readonly ItemsBed bed = new();

    public AutoSaleScreenTests() => AutoSaleTemplates.Register(bed.Boot.World);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Takes the first equipment row of the table, so pieces differ only by the quality and stage
    /// asked for and by what the creation rolls.
    /// </summary>
    ItemInfo Piece(int quality, int stage)
    {
        var row = GameSheetMgr.dc_itemInfo.Values.First(static r => r.Type == (int)E_BagType.Equip);
        return RewardDataMgr.GetInstance().CreateEquipItemInfoAttr(row, quality, stage);
    }

    /// <summary>Puts pieces in the equipment bag past the rule (inserted directly).</summary>
    List<ItemInfo> Stock(params (int quality, int stage)[] pieces)
    {
        var made = pieces.Select(p => Piece(p.quality, p.stage)).ToList();
        foreach (var p in made)
            bed.Info.InsertItem(p);
        return made;
    }

    /// <summary>
    /// Compares unique ids, because pieces made from the same row share their item ID.
    /// </summary>
    static bool InBag(ItemInfo p) => PlayerInfoMgr.GetInstance().PlayerEquips.Any(e => e.UID == p.UID);

    BagSalePanel OpenFromBag(BagPanel bag)
    {
        bed.Press(bag, "btn_sale");
        bed.Until(() => bed.UI.GetPanel<BagSalePanel>(BagSalePanel.PanelNameConst) != null);
        bed.Boot.W.Step();
        return bed.UI.GetPanel<BagSalePanel>(BagSalePanel.PanelNameConst)!;
    }

    void Tick(BagSalePanel sale, string toggle)
    {
        // Click reports whether the toggle was really hit, so a toggle hidden behind another
        // element fails here and not in some later check.
        Assert.True(bed.Boot.W.Host.Click(sale.transform.FindDeep(toggle)!.gameObject), toggle + " is covered");
        bed.Boot.W.Step();
    }

    [Fact]
    public void Marking_quality_one_sells_the_listed_pieces_and_every_later_one()
    {
        // The third piece has a far higher stage than the first, to show that a quality mark sells
        // at either stage.
        var stocked = Stock((1, 10), (2, 10), (1, 300));
        var bag = bed.OpenBag();
        var money = bed.Info.GetMoneyNum((int)E_BagSubType.Money);
        var sale = OpenFromBag(bag);
        Tick(sale, "toggle1");
        bed.Press(sale, "btn_sale");
        Assert.False(bed.IsOpen(BagSalePanel.PanelNameConst));
        // The marks count from 0, so quality 1 is stored at index 0.
        Assert.True(bed.Info.playerInfo.SaleSetInfo[0]);
        Assert.False(InBag(stocked[0]));
        Assert.True(InBag(stocked[1]));
        Assert.False(InBag(stocked[2]));
        Assert.True(bed.Info.GetMoneyNum((int)E_BagSubType.Money) > money);

        var later = Piece(1, 20);
        // AddItem, unlike the direct insert in Stock, goes through the stored rule, so the piece
        // is sold without the panel being open.
        bed.Info.AddItem(later);
        Assert.False(InBag(later));
        var kept = Piece(2, 20);
        bed.Info.AddItem(kept);
        Assert.True(InBag(kept));
    }

    [Fact]
    public void A_piece_matching_only_its_stage_bracket_is_sold()
    {
        // Stage 400 is the last of bracket 7 and 401 the first of bracket 8. Quality 3 isn't
        // marked, so only the stage can sell a piece.
        var stocked = Stock((3, 400), (3, 401));
        var sale = OpenFromBag(bed.OpenBag());
        Tick(sale, "togglestage7");
        bed.Press(sale, "btn_sale");
        Assert.False(InBag(stocked[0]));
        Assert.True(InBag(stocked[1]));
        Assert.True(bed.Info.playerInfo.StageSetInfo[7]);
    }

    [Fact]
    public void With_the_goods_filter_the_marks_are_stored_but_nothing_is_sold()
    {
        var stocked = Stock((1, 10));
        var bag = bed.OpenBag();
        bed.Press(bag, "btn_isdaoju");
        var sale = OpenFromBag(bag);
        Tick(sale, "toggle1");
        bed.Press(sale, "btn_sale");
        Assert.True(bed.Info.playerInfo.SaleSetInfo[0]);
        Assert.True(InBag(stocked[0]));
    }

    [Fact]
    public void Closing_without_the_button_keeps_the_stored_rule()
    {
        var stocked = Stock((1, 10));
        var sale = OpenFromBag(bed.OpenBag());
        Tick(sale, "toggle1");
        // The tick changes the panel's own marks; the player's stored marks must stay false until
        // btn_sale is pressed.
        Assert.True(sale.SaleSetInfo[0]);
        bed.Press(sale, "close");
        Assert.False(bed.IsOpen(BagSalePanel.PanelNameConst));
        Assert.False(bed.Info.playerInfo.SaleSetInfo[0]);
        Assert.True(InBag(stocked[0]));
        var again = OpenFromBag(bed.UI.GetPanel<BagPanel>(BagPanel.PanelNameConst)!);
        Assert.False(again.toggle[0].isOn);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(50, 0)]
    [InlineData(51, 1)]
    [InlineData(400, 7)]
    [InlineData(401, 8)]
    [InlineData(500, 17)]
    [InlineData(999, 17)]
    public void Stages_fall_in_the_first_bracket_whose_bound_holds_them(int stage, int bracket)
    {
        Assert.Equal(bracket, AutoSaleRules.Bracket(stage));
        // Finds the bracket a second way, as the first bound not below the stage: 50 gives 0 and
        // 51 gives 1. Stages above 500 are cut to 500, so 999 lands in bracket 17 instead of
        // finding none.
        Assert.Equal(bracket, Array.FindIndex(AutoSaleRules.BracketBounds, b => b >= Math.Min(stage, 500)));
    }
}
