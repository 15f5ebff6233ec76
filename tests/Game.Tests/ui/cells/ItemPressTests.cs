/*
 * Presses the picture of a filled cell and checks which detail panel opens. The panels are
 * recording ones registered under the real names, so a test can see both the panel chosen for the
 * kind of item and the record passed to it. One test leaves them unregistered.
 */
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.Tests.ui.cells;

public class ItemPressTests
{
    // Real rows: equipment, a seed, a fragment, a grown herb, goods, a currency.
    [Theory]
    [InlineData(CellTemplates.BaseItem, 9100037, ItemDetails.EquipInfoPanel)]
    [InlineData(CellTemplates.BaseItem, 3001001, ItemDetails.HomeSoilItemBagDetail)]
    [InlineData(CellTemplates.BaseItem, 3000101, ItemDetails.HomeSoilItemBagDetail)]
    [InlineData(CellTemplates.BaseItem, 3002007, ItemDetails.ItemBagDetailInfo)]
    [InlineData(CellTemplates.BaseItem, 2000001, ItemDetails.ItemBagDetailInfo)]
    [InlineData(CellTemplates.BaseItem, 101, ItemDetails.ItemBagDetailInfo)]
    [InlineData(CellTemplates.BagItem, 9100037, ItemDetails.EquipInfoPanel)]
    [InlineData(CellTemplates.BagItem, 3001001, ItemDetails.HomeSoilItemBagDetail)]
    [InlineData(CellTemplates.BaseClickItem, 9100037, null)]
    [InlineData(CellTemplates.BaseClickItem, 2000001, null)]
    public void APressOpensTheDetailOfTheItemsKindWithTheCellsRecord(string template, int id, string? panel)
    {
        using var bed = new CellBed();
        bed.RegisterDetailPanels();
        // The cell is fetched as BaseItem whatever the template, so one test body serves all three
        // cell kinds. The click-only cell takes the press but opens nothing.
        var cell = bed.Cell<BaseItem>(template);
        var record = new ItemInfo { ID = id, Num = 3, Quality = 2 };
        cell.InitInfo(record, 0);

        Assert.True(bed.W.Host.Click(cell.ItemPic.gameObject));
        bed.W.Step(3);

        var open = bed.OpenDetails();
        if (panel == null)
        {
            Assert.Empty(open);
            return;
        }
        Assert.Equal([panel], open.Keys);
        // The panel must get the cell's own record, not a copy, and be filled just once.
        Assert.Same(record, Assert.Single(open[panel].shown));
    }

    [Fact]
    public void APressWhileTheDetailPanelsDoNotExistOpensNothingQuietly()
    {
        using var bed = new CellBed();
        var cell = bed.Cell<BaseItem>(CellTemplates.BaseItem);
        cell.InitInfo(new ItemInfo { ID = 9100037, Num = 1, Quality = 3 }, 0);
        Assert.True(bed.W.Host.Click(cell.ItemPic.gameObject));
        bed.W.Step(3);
        // RegisterDetailPanels is not called here, so the press finds no template; it must leave
        // no entry behind for the panel it could not open.
        Assert.Empty(bed.UI.panelDic);
        Assert.Empty(bed.W.Errors);
    }
}
