/*
 * Follows a material choice from the slot on the sheet, through the picker, into the ItemChoose
 * record and back to the redrawn slot. OpenPicker presses a slot's cell and waits for the picker;
 * the tests then press a candidate and either confirm or close. ItemChoose stores an index into
 * the slot's candidates, not an item id, and changes on confirmation alone. Slot 1 holds the main
 * material, so clearing it also blocks refining.
 */
using Game.items;
using Game.ui;

namespace Game.Tests.items.treasure;

/// <summary>The material picker driven from the natal-treasure sheet: choosing a candidate, clearing a slot, closing without a choice.</summary>
public class MaterialPickerTests
{
    /// <summary>
    /// Waits twice: the cell needs its quality picture before it can be pressed, and the picker
    /// needs its cells before a test can index them.
    /// </summary>
    static FaBaoItemsPanel OpenPicker(TreasureBed bed, BenMingFaBaoPanel sheet, int slot)
    {
        Assert.True(bed.W.Host.StepUntil(() => sheet.materials[slot].quality != null, 5), "the material cell did not wake");
        bed.Press(sheet.materials[slot].quality!.gameObject);
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<FaBaoItemsPanel>(FaBaoItemsPanel.PanelNameConst)?.goodsgroups?.objs.Count >= FaBaoItemsPanel.MinCells, 20), "the picker did not open");
        return bed.UI.GetPanel<FaBaoItemsPanel>(FaBaoItemsPanel.PanelNameConst)!;
    }

    [Fact]
    public void AChoiceIsStoredOnConfirmAndRedrawsTheSlot()
    {
        using var bed = new TreasureBed();
        var sheet = bed.OpenNatal();
        sheet.input!.text = "青锋";
        bed.Press(sheet, "Choose");
        // Four of the second candidate are held, which accounts for the amounts 0, 4, 0 below.
        bed.Hold(2002105, 4);

        var picker = OpenPicker(bed, sheet, 1);
        Assert.Equal(1, picker.Sheetnum);
        Assert.Equal([2002104, 2002105, 2002106], picker.goods.Select(g => g.ID));
        Assert.Equal([0L, 4L, 0L], picker.goods.Select(g => g.Num));
        Assert.Equal(0, picker.goodsgroups!.index);
        Assert.Equal("道具：下品盾胚", TreasureBed.TextOf(picker, "itemname"));

        bed.Press(picker.goodsgroups.objs[1]);
        Assert.Equal(1, picker.selectindex);
        Assert.Equal(("道具：中品盾胚", "拥有：4", "能量：40"), (TreasureBed.TextOf(picker, "itemname"), TreasureBed.TextOf(picker, "itemnum"), TreasureBed.TextOf(picker, "itemexp")));
        Assert.Equal([(14, 24L)], picker.attrAddStructs.Select(a => (a.Type, a.Num)));
        // Nothing is stored before the confirmation.
        Assert.Equal(0, bed.FaBao.ItemChoose[1]);

        bed.Press(picker, "BtnOk");
        bed.W.Step();
        Assert.Null(bed.UI.GetPanel<FaBaoItemsPanel>(FaBaoItemsPanel.PanelNameConst));
        Assert.Equal(1, bed.FaBao.ItemChoose[1]);
        // The fifth-long array on disk has index 1 at slot 1, so the confirmation also saved the
        // choice.
        Assert.Contains("\"ItemChoose\":[0,1,0,0,0]", bed.AttrOnDisk());
        Assert.Equal(2002105, sheet.materials[1].itemConsume!.ID);
        // The rows preview what the chosen, held materials add.
        Assert.Equal(24, FaBaoRules.Preview().Def);
        Assert.Equal(E_FaBaoRefine.Refined, FaBaoRules.Refine());
        // Refining used one of the four held.
        Assert.Equal(3, bed.Info.GetItemNum(2002105));
    }

    [Fact]
    public void AnEmptyCellClearsTheSlotAndAReopenedPickerKeepsIt()
    {
        using var bed = new TreasureBed();
        var sheet = bed.OpenNatal();
        sheet.input!.text = "青锋";
        bed.Press(sheet, "Choose");

        var picker = OpenPicker(bed, sheet, 1);
        // The slot has three candidates, so cell 10 lies past the last and stands for no material.
        bed.Press(picker.goodsgroups!.objs[10]);
        Assert.Equal((FaBaoItemsPanel.EmptyName, "", ""), (TreasureBed.TextOf(picker, "itemname"), TreasureBed.TextOf(picker, "itemnum"), TreasureBed.TextOf(picker, "itemexp")));
        Assert.Empty(picker.attrAddStructs);
        bed.Press(picker, "BtnOk");
        bed.W.Step();
        // The index is stored as it is; a reader must treat an index past the candidates as an
        // empty slot.
        Assert.Equal(10, bed.FaBao.ItemChoose[1]);
        Assert.Null(sheet.materials[1].itemConsume);

        picker = OpenPicker(bed, sheet, 1);
        // Confirming without a new press must keep 10; falling back to the first candidate would
        // silently fill the slot again.
        bed.Press(picker, "BtnOk");
        bed.W.Step();
        Assert.Equal(10, bed.FaBao.ItemChoose[1]);
        bed.Press(sheet, "BtnLevelUp");
        Assert.Equal(FaBaoRules.NoMainTip, bed.Tips.Texts[^1]);

        // Closing without confirming stores nothing.
        picker = OpenPicker(bed, sheet, 1);
        // A valid candidate is highlighted before closing, so a picker that stored on the press
        // would be caught here.
        bed.Press(picker.goodsgroups!.objs[0]);
        bed.Press(picker, "close");
        bed.W.Step();
        Assert.Equal(10, bed.FaBao.ItemChoose[1]);
    }
}
