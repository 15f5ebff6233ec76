/*
 * Exercises the bag screen against the player's bag data: the slot map that the grid shows, the
 * filters, the worn strip, the detail panel and the smelting view. ItemsBed boots the game, with a
 * long bag on request, and opens and presses the screens. The grid creates cells for a window of
 * slots, so tests compare the shown cells with the map by slot number. Filters live in the player
 * info manager and not in the screen, which is why some tests set them before opening the bag.
 */
using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items;

/// <summary>The bag screen on a long game's bag (300 pieces, 100 stacks), driven by presses and scrolling.</summary>
public class BagScreenTests
{
    /// <summary>A condition of the shop's opening, not met on a new game.</summary>
    const int Unmet = 1010;

    [Fact]
    public void TheLongBagOpensScrollsAndFilters()
    {
        using var bed = new ItemsBed(longBag: true);
        var info = bed.Info;
        Assert.Equal(LongGameBag.Pieces, info.PlayerEquips.Count);
        // The range leaves room for up to five goods stacks beyond those of the long bag.
        Assert.InRange(info.playerInfo.Goods.Count(g => g.BagType < 100), LongGameBag.Stacks, LongGameBag.Stacks + 5);
        var bag = bed.OpenBag();
        Assert.Equal(info.bag_index_to_iteminfo.Count, bag.Sv.Count);
        // Same reference, not merely equal values: each visible cell must hold the very object the
        // map has for its slot.
        Assert.All(ItemsBed.Shown(bag), e => Assert.Same(info.bag_index_to_iteminfo[e.Key], e.Value));
        Assert.StartsWith("背包容量：", bag.GetControl<Engine.UI.Text>("bag_num")!.text);
        Assert.Contains("(" + BagRules.Held() + "/1000)", bag.GetControl<Engine.UI.Text>("bag_num")!.text);

        // Scrolling half-way down shows the slots of that row on.
        var pitch = CellTemplates.CellSize + 10;
        bag.content!.anchoredPosition = new Vector2(0, pitch * 30);
        bed.Boot.W.Step(2);
        var shown = ItemsBed.Shown(bag);
        // The grid has six slots per row, so scrolling 30 rows down makes 30 × 6 = 180 the first
        // slot shown.
        Assert.Equal(180, shown.Keys.Min());
        Assert.All(shown, e => Assert.Same(info.bag_index_to_iteminfo[e.Key], e.Value));

        // Goods only, then equipment narrowed to a suit, then goods again shows every goods stack.
        bed.Press(bag, "btn_isdaoju");
        Assert.Equal((int)E_BagType.Item, info.CheckType);
        // Returns to the top, since the offset of 30 rows was set for the unfiltered list.
        bag.content.anchoredPosition = Vector2.Zero;
        bed.Boot.W.Step(2);
        Assert.All(ItemsBed.Shown(bag).Values.Where(v => v != null), v => Assert.Equal((int)E_BagType.Item, v!.BagType));
        bed.Press(bag, "btn_isequip");
        var suits = bed.Open<BagSuitPanel>(BagSuitPanel.PanelNameConst);
        bed.Press(suits, "suit3");
        Assert.Equal((9, 903), (info.CheckType, info.CheckSubType));
        bed.Press(suits, "close");
        bed.Press(bag, "btn_isdaoju");
        // Switching back to goods must drop suit 903; if it stayed, the goods would be narrowed by
        // an equipment suit and the count below would fall short.
        Assert.Equal(0, info.CheckSubType);
        Assert.Equal(info.playerInfo.Goods.Count(g => g.BagType == (int)E_BagType.Item), info.bag_index_to_iteminfo.Count);
        Assert.Empty(bed.Boot.W.Errors);
    }

    [Fact]
    public void OpeningWithTheHerbFilterDropsASubTypeChosenElsewhere()
    {
        using var bed = new ItemsBed();
        // Both filter values are set before the bag opens. Opening must keep the herb type, shown
        // by tab index 2, and clear the sub-type 903.
        bed.Info.CheckType = (int)E_BagType.LingYao;
        bed.Info.CheckSubType = 903;
        var bag = bed.OpenBag();
        Assert.Equal(0, bed.Info.CheckSubType);
        Assert.Equal(2, bag.check_selectGroup!.index);
    }

    [Fact]
    public void EmptyWornSlotsShowTheirOwnPlaceholders()
    {
        using var bed = new ItemsBed();
        foreach (var key in bed.Info.dc_equip_wear.Keys.ToList())
        {
            var worn = bed.Info.dc_equip_wear[key];
            bed.Info.playerInfo.Goods.Remove(worn);
        }
        // Rebuilds the lookup tables after the worn pieces have left the record, so the screen
        // opens on empty slots.
        bed.Info.CreateBagDc();
        var bag = bed.OpenBag();
        string[] pictures = ["pos_0", "pos_1", "pos_2", "pos_3", "pos_4", "pos_5"];
        for (var k = 0; k < 6; k++)
            Assert.Same(ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + pictures[k]), bag.worn[k].ItemQuality.sprite);
        Assert.Equal("战力：0", bag.equippower!.text);
    }

    [Fact]
    public void PressingANewPieceOpensItsDetailAndClearsTheMark()
    {
        using var bed = new ItemsBed(longBag: true);
        bed.Info.CheckType = (int)E_BagType.Equip;
        var bag = bed.OpenBag();
        // Takes a piece from the first 18 slots, that is the top three rows of six, so that its
        // cell exists and can be clicked without scrolling.
        var (slot, piece) = bed.Info.bag_index_to_iteminfo.First(e => e.Value is { BagType: 9 } && e.Key < 18);
        // The mark is set on the data only; the cell shows it once UpdateShowItems has redrawn the
        // grid.
        piece!.IsNew = 1;
        bag.Sv.UpdateShowItems();
        var cell = bag.Sv.nowShowItems[slot]!.GetComponent<BagItem>()!;
        Assert.True(cell.New.gameObject.activeSelf);
        Assert.True(bed.Boot.W.Host.Click(cell.ItemPic.gameObject));
        bed.Until(() => bed.IsOpen(EquipInfoPanel.PanelNameConst));
        Assert.Equal(0, piece.IsNew);
        Assert.False(cell.New.gameObject.activeSelf);

        // Wearing it from the detail puts it in the strip and the piece it replaced in its grid slot.
        var detail = bed.UI.GetPanel<EquipInfoPanel>(EquipInfoPanel.PanelNameConst)!;
        // Must be read before the press on the wear button, because afterwards the slot holds the
        // new piece.
        var before = EquipRules.WornInSlot(piece)!;
        bed.Boot.W.Step();
        bed.Press(detail, "bnt_equip_right");
        // The item table's Position doubles as the index into the worn strip.
        var k = GameSheetMgr.dc_itemInfo[piece.ID].Position;
        Assert.Same(piece, bag.worn[k].iteminfo);
        // The old piece must take over the freed slot both in the map and in the visible cell, so
        // a swap that forgets to redraw fails on the next line.
        Assert.Equal(before.UID, bed.Info.bag_index_to_iteminfo[slot]!.UID);
        Assert.Equal(before.UID, bag.Sv.nowShowItems[slot]!.GetComponent<BagItem>()!.iteminfo!.UID);
    }

    [Fact]
    public void TheSmeltingViewListsStrongPiecesOnlyAndForgetsPiecesThatLeft()
    {
        using var bed = new ItemsBed(longBag: true);
        var bag = bed.OpenBag();
        bag.ShowMode(1);
        bed.Boot.W.Step(2);
        var info = bed.Info;
        Assert.All(info.dc_check_item, p => Assert.True(p.Quality >= 4));
        Assert.Equal(info.dc_check_item.Count, bag.Sv.Count);
        // A piece picked for smelting is sold elsewhere: the next refresh drops it from both lists.
        var sold = info.dc_check_item[0];
        // Imitates a sale made elsewhere: the piece leaves the bag and the UID map, while both
        // smelting lists still hold it. The event's handler has to clean them up at once, as no
        // step runs before the checks.
        info.dc_ronglian_item.Add(sold);
        info.PlayerEquips.Remove(sold);
        info.uid_to_iteminfo.Remove(sold.UID);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateBagPanel);
        Assert.DoesNotContain(sold, info.dc_check_item);
        Assert.DoesNotContain(sold, info.dc_ronglian_item);
        // A press while smelting never opens a detail.
        bed.Until(() => bag.Sv.nowShowItems.Count > 0 && bag.Sv.nowShowItems.Values.All(v => v != null));
        var cell = bag.Sv.nowShowItems[0]!.GetComponent<BagItem>()!;
        Assert.True(bed.Boot.W.Host.Click(cell.ItemPic.gameObject));
        // Gives a detail panel time to appear; checking right after the click could pass merely
        // because opening takes a few steps.
        bed.Boot.W.Step(3);
        Assert.False(bed.IsOpen(EquipInfoPanel.PanelNameConst));
    }

    [Fact]
    public void ALockedSmeltingTabChangesNothing()
    {
        using var bed = new ItemsBed();
        // Smelting opens with a condition a new game has not met.
        GameSheetMgr.dc_functionOpen["EquipRongLian"] = new FunctionOpen { Conditions = [Unmet] };
        // Confirms the precondition. If a new game met this condition, the tab would be open and
        // the test would prove nothing.
        Assert.False(PlayerTaskMgr.GetInstance().IsConditionEnough(Unmet));
        var bag = bed.OpenBag();
        bed.Press(bag, "btn_melt");
        // The press lands on the button, yet both the interface state and the selected tab must
        // stay as they were.
        Assert.Equal(E_UI_State.Bag, bed.UI.e_UI_State);
        Assert.Equal(0, bag.selectGroup!.index);
    }
}
