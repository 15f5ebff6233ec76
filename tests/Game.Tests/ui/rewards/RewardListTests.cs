/*
 * Checks the row of reward cells and the single reward cell: refilling through the pool,
 * previewing a drop, and opening the detail panel by a press. The row's cells load in later
 * frames, so the tests step the world between InitInfo and reading row.objs.
 */
using Engine;
using Game.framework;
using Game.player;
using Game.Tests.ui.cells;
using Game.ui;

namespace Game.Tests.ui.rewards;

public class RewardListTests
{
    /// <summary>
    /// Loads the row from its template without any panel around it and puts it under the middle UI
    /// layer, so a test controls each fill itself.
    /// </summary>
    static RewardList Row(CellBed bed)
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + RewardTemplates.RewardList)!;
        go.transform.SetParent(bed.UI.mid, false);
        return go.GetComponent<RewardList>()!;
    }

    static List<ItemInfo> Items(params int[] ids) => ids.Select(id => new ItemInfo { ID = id, Num = 2, Quality = 3 }).ToList();

    [Fact]
    public void ARefillReusesTheCellsAndACellOfASupersededFillGoesBackToThePool()
    {
        using var bed = new CellBed();
        var row = Row(bed);
        row.InitInfo(Items(101, 2000001, 9100037));
        bed.W.Step(2);
        var first = row.objs.ToList();
        Assert.Equal(3, first.Count);

        // Refilled twice before any new cell could load: only the last fill shows.
        row.InitInfo(Items(2000002, 2000003, 2000004, 2000005));
        row.InitInfo(Items(2000006, 2000007));
        bed.W.Step(3);
        Assert.Equal([2000006, 2000007], row.objs.Select(o => o.GetComponent<BaseItem>()!.iteminfo!.ID));
        Assert.All(row.objs, o => Assert.Same(row.transform, o.transform.parent));
        // The first argument is the allowed superset: both cells now shown must come from the
        // three of the first fill, so the refill took no new ones.
        Assert.Subset(first.ToHashSet(), row.objs.ToHashSet());
        // Counts active children and not objs, so a cell left visible by the superseded fill of
        // four would show up here even though the row no longer lists it.
        var shown = Enumerable.Range(0, row.transform.childCount).Count(i => row.transform.GetChild(i).gameObject.activeSelf);
        Assert.Equal(2, shown);

        row.Clear();
        Assert.Empty(row.objs);
        Assert.Equal(0, Enumerable.Range(0, row.transform.childCount).Count(i => row.transform.GetChild(i).gameObject.activeSelf));
    }

    [Fact]
    public void ADropPreviewShowsARollAndGrantsNothing()
    {
        using var bed = new CellBed();
        // The held amount is read before the preview and again after it. A preview that granted
        // its roll would raise the second reading.
        var before = Held(bed);
        var row = Row(bed);
        row.InitInfo(8100000);
        bed.W.Step(2);
        Assert.NotEmpty(row.itemInfos);
        Assert.Equal(row.itemInfos.Select(i => i.ID), row.objs.Select(o => o.GetComponent<BaseItem>()!.iteminfo!.ID));
        Assert.Equal(before, Held(bed));
    }

    /// <summary>The count of the item drop 8100000 rolls.</summary>
    static long Held(CellBed bed) => bed.Boot.Info.GetItemNum(2002007);

    [Theory]
    [InlineData(9100037, E_UI_State.Common, ItemDetails.EquipInfoPanel)]
    [InlineData(2000001, E_UI_State.Common, ItemDetails.ItemDetailInfo)]
    [InlineData(101, E_UI_State.Common, ItemDetails.ItemDetailInfo)]
    [InlineData(9100037, E_UI_State.Bag, null)]
    public void ARewardCellShowsItsItemAndAPressOnItsFrameOpensTheDetail(int id, E_UI_State state, string? panel)
    {
        using var bed = new CellBed();
        bed.RegisterDetailPanels();
        var cell = bed.Cell<RewardItem>(RewardTemplates.RewardItem);
        var record = new ItemInfo { ID = id, Num = 25, Quality = 4 };
        cell.InitInfo(record);
        Assert.Equal("25", cell.GetControl<Engine.UI.Text>("num")!.text);
        Assert.EndsWith("q4", CellBed.Frame(cell.GetControl<Engine.UI.Image>("itemquality")!));
        bed.UI.e_UI_State = state;

        // The press is accepted in every case, also in the Bag state, where it opens nothing.
        Assert.True(bed.W.Host.Click(cell.GetControl<Engine.UI.Image>("itemquality")!.gameObject));
        bed.W.Step(3);
        var open = bed.OpenDetails();
        Assert.Equal(panel == null ? [] : [panel], open.Keys);
        // The detail panel must receive the very record given to InitInfo, exactly once, and not a
        // copy of it.
        if (panel != null)
            Assert.Same(record, Assert.Single(open[panel].shown));
    }
}
