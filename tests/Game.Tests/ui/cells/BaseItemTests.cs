/*
 * Checks the item cell that other cells build on, using real sheet rows: what each form of
 * InitInfo draws, what the empty form hides, and what a reused cell carries over from its previous
 * fill. Cells come from a CellBed, and its Frame and Shown helpers return null for a hidden part,
 * which the tests keep apart from an active but empty text. Several tests fill one cell more than
 * once, because state left by an earlier fill is what they look for.
 */
using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.Tests.ui.cells;

public class BaseItemTests
{
    // Real rows: 疾风符 (goods, quality 4), 紫金剑 (equipment, quality 3), 灵芝种子 (seed), 月见花 (herb, quality 5).
    [Theory]
    [InlineData(2000001, 1L, 0, null, "q4", "", null)]
    [InlineData(2000001, 12500L, 0, null, "q4", "1.3万", null)]
    [InlineData(2000001, 7L, 0, "限", "q4", "7", "限")]
    [InlineData(9100037, 1L, 5, "限", "q3", "", "5阶")]
    [InlineData(3002007, 250000000L, 0, "", "q5", "2.5亿", null)]
    public void ARecordDrawsItsFrameCountAndLabel(int id, long num, int stage, string? tab, string frame, string count, string? label)
    {
        // A count of 1 is left blank, and large ones are shortened with one decimal: 12500 is
        // 1.25万 and reads 1.3万. The label is the row's Tab, but equipment shows its stage instead,
        // and a null or empty Tab hides the label.
        using var bed = new CellBed();
        var row = GameSheetMgr.dc_itemInfo[id];
        // This changes the sheet's own row, which the cell is shown to hold by the Same check
        // below, so it must happen before the fill.
        row.Tab = tab;
        var cell = bed.Cell<BaseItem>(CellTemplates.BaseItem);
        cell.InitInfo(new ItemInfo { ID = id, Num = num, Stage = stage, Quality = row.Quality }, 3);

        Assert.Equal(3, cell._index);
        Assert.Same(row, cell.item);
        Assert.EndsWith(frame, CellBed.Frame(cell.ItemQuality));
        Assert.EndsWith(row.Icon!, CellBed.Frame(cell.ItemPic));
        Assert.Equal(row.Name![..1], cell.ItemChar!.text);
        Assert.Equal(count, CellBed.Shown(cell.ItemNum));
        Assert.Equal(label, CellBed.Shown(cell.ItemStage));
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void AnEmptySlotHidesEverythingAndALaterFillShowsItAgain()
    {
        using var bed = new CellBed();
        var cell = bed.Cell<BaseItem>(CellTemplates.BaseItem);
        var piece = new ItemInfo { ID = 9100037, Num = 1, Stage = 2, Quality = 3 };
        cell.InitInfo(piece, 0);
        // The cell was just filled with a staged piece, so the frame, picture, count and label
        // must all be reset by this call.
        cell.InitInfoNull(4);

        Assert.Equal(4, cell._index);
        Assert.EndsWith("q0", CellBed.Frame(cell.ItemQuality));
        Assert.Null(CellBed.Frame(cell.ItemPic));
        Assert.Null(CellBed.Shown(cell.ItemNum));
        Assert.Null(CellBed.Shown(cell.ItemStage));
        // A hidden picture takes no press.
        Assert.False(bed.W.Host.Click(cell.ItemPic.gameObject));

        cell.InitInfo(new ItemInfo { ID = 2000001, Num = 9, Quality = 4 }, 5);
        Assert.EndsWith("q4", CellBed.Frame(cell.ItemQuality));
        Assert.NotNull(CellBed.Frame(cell.ItemPic));
        Assert.Equal("9", CellBed.Shown(cell.ItemNum));
        // Goods were shown in between and have no stage, so the label must come back with the
        // equipment.
        cell.InitInfo(piece, 6);
        Assert.Equal("2阶", CellBed.Shown(cell.ItemStage));
    }

    /// <summary>
    /// Each value selects one InitInfo overload in the switch of the test below.
    /// </summary>
    public enum Form { IdAndNum, IdAndOwnCount, Cost }

    /// <summary>The id and cost forms never write into a record the pooled cell showed before.</summary>
    [Theory]
    [InlineData(Form.IdAndNum, "30")]
    [InlineData(Form.IdAndOwnCount, "")]
    [InlineData(Form.Cost, "30")]
    public void TheIdAndCostFormsBindARecordOfTheirOwn(Form form, string count)
    {
        using var bed = new CellBed();
        bed.Boot.Info.AddItemByID(2000002, 5);
        // An empty expected count means the amount the player holds, which is read here because it
        // depends on what the bag had before the 5 were added.
        if (count == "")
            count = bed.Boot.Info.GetItemNum(2000002).ToString();
        var stack = bed.Boot.Info.GetItemInfoByID(2000002)!;
        // The values are copied out because the cell gets the very same object: comparing
        // references would miss a write into it.
        var before = (stack.ID, stack.Num, stack.Quality);
        var cell = bed.Cell<BaseItem>(CellTemplates.BaseItem);
        cell.InitInfo(stack, 0);

        switch (form)
        {
            case Form.IdAndNum:
                cell.InitInfo(2000001, 30L);
                break;
            case Form.IdAndOwnCount:
                cell.InitInfo(2000002, true);
                break;
            case Form.Cost:
                cell.InitInfo(new ItemConsume(2000001, 30));
                break;
        }

        Assert.Equal(before, (stack.ID, stack.Num, stack.Quality));
        // The cell must have moved to a new record with the quality of its own sheet row, leaving
        // the player's stack alone.
        Assert.NotSame(stack, cell.iteminfo);
        Assert.Equal(form == Form.IdAndOwnCount ? 2000002 : 2000001, cell.iteminfo!.ID);
        Assert.Equal(GameSheetMgr.dc_itemInfo[cell.iteminfo.ID].Quality, cell.iteminfo.Quality);
        Assert.Equal(count, CellBed.Shown(cell.ItemNum));
    }

    [Theory]
    [InlineData(2000002, 0L, false)]
    [InlineData(2000002, 1L, true)]
    [InlineData(101, 0L, false)]
    [InlineData(101, 1L, true)]
    public void ACostLineCountIsInTheWarningColourWhenThePlayerCannotCoverIt(int id, long beyond, bool warned)
    {
        using var bed = new CellBed();
        bed.Boot.Info.AddItemByID(id, 5);
        var cell = bed.Cell<BaseItem>(CellTemplates.BaseItem);
        // The cost is set from the amount held: beyond 0 asks for exactly that and is covered,
        // beyond 1 asks for one more and is not. Id 101 repeats both for a currency.
        cell.InitInfo(new ItemConsume(id, bed.Boot.Info.GetItemNum(id) + beyond));
        Assert.Equal(warned ? GamePalette.TextWarning : GamePalette.TextLight, cell.ItemNum.color);

        // The next fill of the pooled cell draws its count in the plain colour again.
        cell.InitInfo(new ItemInfo { ID = 2000002, Num = 3, Quality = 3 });
        Assert.Equal(GamePalette.TextLight, cell.ItemNum.color);
    }

    [Fact]
    public void TheOwnCountFormCanHideTheCountAndTheFlagStays()
    {
        using var bed = new CellBed();
        bed.Boot.Info.AddItemByID(2000002, 12);
        var held = bed.Boot.Info.GetItemNum(2000002).ToString();
        var cell = bed.Cell<BaseItem>(CellTemplates.BaseItem);
        cell.InitInfo(2000002, false);
        Assert.Equal("", CellBed.Shown(cell.ItemNum));
        // This form has no flag of its own, so the false from the call before still hides the 40;
        // only a fill with true brings the count back.
        cell.InitInfo(2000001, 40L);
        Assert.Equal("", CellBed.Shown(cell.ItemNum));
        cell.InitInfo(2000002, true);
        Assert.Equal(held, CellBed.Shown(cell.ItemNum));
    }
}
