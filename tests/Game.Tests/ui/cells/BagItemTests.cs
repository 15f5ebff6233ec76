/*
 * Checks the bag cell in its empty, filled and pressed states, on cells that a CellBed makes from
 * the real template. A press has two routes, chosen by the UI state: the smelting service, played
 * here by SmeltProbe, or the detail panel, played by the bed's recording panels. Both routes clear
 * the piece's new mark.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.Tests.ui.cells;

public class BagItemTests
{
    sealed class SmeltProbe : IBagSmelt
    {
        public readonly HashSet<ItemInfo> slots = new();

        public bool InSmeltSlot(ItemInfo piece) => slots.Contains(piece);

        /// <summary>
        /// Remove returns false when the piece is not in the set, so one call both tests and takes
        /// out, and a second press undoes the first.
        /// </summary>
        public void ToggleSmelt(ItemInfo piece)
        {
            if (!slots.Remove(piece))
                slots.Add(piece);
        }
    }

    [Theory]
    [InlineData(E_BageItemType.None, "q0")]
    [InlineData(E_BageItemType.EquipWeapon, "pos_0")]
    [InlineData(E_BageItemType.EquipClothes, "pos_1")]
    [InlineData(E_BageItemType.EquipNecklace, "pos_3")]
    [InlineData(E_BageItemType.EquipShoes, "pos_5")]
    [InlineData(E_BageItemType.EquipRing, "pos_2")]
    [InlineData(E_BageItemType.EquipBelt, "pos_4")]
    [InlineData((E_BageItemType)BagItem.RonglianSlot, "sq1")]
    [InlineData((E_BageItemType)BagItem.RonglianHidden, null)]
    public void AnEmptySlotShowsOnlyItsPlaceholder(E_BageItemType type, string? frame)
    {
        using var bed = new CellBed();
        var cell = bed.Cell<BagItem>(CellTemplates.BagItem);
        // A full item goes in first, so the empty form has leftovers to clear: picture, count,
        // stage and new mark.
        cell.InitInfo(new ItemInfo { ID = 9100037, Num = 1, Stage = 3, Quality = 3, IsNew = 1 });
        cell.InitInfo(type);

        // A null frame stands for a hidden or missing quality picture. The other cases name the
        // end of the sprite's name, and the pos numbers do not follow the order of the rows:
        // necklace is 3, ring 2.
        if (frame == null)
            Assert.Null(CellBed.Frame(cell.ItemQuality));
        else
            Assert.EndsWith(frame, CellBed.Frame(cell.ItemQuality));
        Assert.All(new Component[] { cell.ItemPic, cell.ItemNum, cell.ItemStage, cell.New, cell.ItemRonglian },
            c => Assert.False(c.gameObject.activeSelf));
        Assert.Null(cell.iteminfo);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void ABagItemShowsItsNewMarkAndNoItemIsTheEmptyCell()
    {
        using var bed = new CellBed();
        var cell = bed.Cell<BagItem>(CellTemplates.BagItem);
        // The index is set apart from the fill and must survive it.
        cell.SetIndex(7);
        cell.InitInfo(new ItemInfo { ID = 9100037, Num = 1, Stage = 4, Quality = 3, IsNew = 1 });
        Assert.True(cell.New.gameObject.activeSelf);
        Assert.Equal("4阶", CellBed.Shown(cell.ItemStage));
        Assert.Equal(7, cell.index);

        cell.InitInfo((ItemInfo?)null);
        Assert.EndsWith("q0", CellBed.Frame(cell.ItemQuality));
        Assert.False(cell.New.gameObject.activeSelf);
        Assert.False(cell.ItemPic.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(E_UI_State.Bag, false)]
    [InlineData(E_UI_State.RongLian, true)]
    public void APressInSmeltingModeChoosesThePieceElseOpensItsDetailEitherWayItIsNoLongerNew(E_UI_State state, bool smelting)
    {
        using var bed = new CellBed();
        bed.RegisterDetailPanels();
        var smelt = new SmeltProbe();
        // The probe has to be registered before the press, since the cell reaches the smelting
        // screen only through this interface.
        IBagSmelt.Register(bed.World, smelt);
        bed.UI.e_UI_State = state;
        var piece = new ItemInfo { ID = 9100055, Num = 1, Stage = 1, Quality = 4, IsNew = 1 };
        var cell = bed.Cell<BagItem>(CellTemplates.BagItem);
        cell.InitInfo(piece);

        Assert.True(bed.W.Host.Click(cell.ItemPic.gameObject));
        bed.W.Step(3);

        Assert.Equal(0, piece.IsNew);
        Assert.False(cell.New.gameObject.activeSelf);
        Assert.Equal(smelting, smelt.slots.Contains(piece));
        Assert.Equal(smelting, cell.ItemRonglian.gameObject.activeSelf);
        // Smelting must open no panel at all; otherwise the equipment panel must be the only one
        // open.
        Assert.Equal(smelting ? [] : [ItemDetails.EquipInfoPanel], bed.OpenDetails().Keys);

        if (smelting)
        {
            // A second press takes the piece out again.
            Assert.True(bed.W.Host.Click(cell.ItemPic.gameObject));
            Assert.Empty(smelt.slots);
            Assert.False(cell.ItemRonglian.gameObject.activeSelf);
        }
    }
}
