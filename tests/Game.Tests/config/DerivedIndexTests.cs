/*
 * Checks the lookups that GameSheetMgr derives from the loaded sheets, and its state before any
 * load. Each test opens its own SheetWorld and reads the static tables while that world is current
 * and open.
 */
using Game.config;

namespace Game.Tests.config;

public class DerivedIndexTests
{
    [Fact]
    public void FontIndexGivesGlyphsFrom33InContentOrder()
    {
        using var w = SheetWorld.Loaded();
        Assert.Equal(new Dictionary<string, int> { ["a"] = 33, ["b"] = 34 }, GameSheetMgr.dc_font_index["num"]);
        // Numbering runs on from font to font: "num" takes 33 and 34, so "title" begins at 35 and
        // not at 33 again.
        Assert.Equal(35, GameSheetMgr.dc_font_index["title"]["人"]);
        Assert.Equal(GameSheetMgr.dc_chineseCode.Keys, GameSheetMgr.dc_font_index.Keys);
    }

    [Fact]
    public void TaskListOffersItsTaskIdsOrElseTheTasksOfItsTiers()
    {
        using var w = SheetWorld.Loaded();
        // List 1 has TaskIds, so its tier task 901 is not indexed; list 2 has only tiers.
        var expected = new Dictionary<int, int> { [101] = 1, [102] = 1, [201] = 2, [202] = 2, [203] = 2 };
        Assert.Equal(expected, GameSheetMgr.dc_TaskToTaskList);
    }

    [Fact]
    public void ElementIconNamesFollowTheElementOrder()
    {
        Assert.Equal(["jin", "mu", "shui", "huo", "tu"], GameSheetMgr.linggenpic);
    }

    [Fact]
    public void ASecondInitRebuildsTheIndexesInsteadOfFailingOnTheirOldEntries()
    {
        using var w = SheetWorld.Loaded();
        // The first Init ran inside Loaded. The same counts of 5 and 2 show that old entries are
        // replaced, not added to.
        Assert.True(w.Sheets.Init());
        Assert.Equal(5, GameSheetMgr.dc_TaskToTaskList.Count);
        Assert.Equal(2, GameSheetMgr.dc_font_index.Count);
    }

    [Fact]
    public void TablesAreEmptyBeforeLoading()
    {
        using var w = new SheetWorld();
        Assert.Empty(GameSheetMgr.dc_itemInfo);
        Assert.False(GameSheetMgr.dc_skillInfo.ContainsKey(1));
        Assert.NotNull(GameSheetMgr.dc_globalInfo);
        Assert.NotNull(GameSheetMgr.dc_EquipStrong);
        Assert.Equal("名字", GameSheetMgr.GetQualityText("名字", 3));
    }
}
