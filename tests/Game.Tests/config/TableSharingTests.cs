/*
 * Checks that worlds loaded from the same files do not see each other's writes and that a changed
 * file is parsed again. The static GameSheetMgr members show the current world's tables:
 * SheetWorld.Loaded makes the new world current and MakeCurrent switches back, so the order of
 * these calls decides whose rows a line reads or writes.
 */
using Game.config;

namespace Game.Tests.config;

/// <summary>Parsed tables are shared by the process, but each world writes into rows of its own.</summary>
public class TableSharingTests
{
    [Fact]
    public void AWorldThatWritesIntoItsRowsLeavesTheOtherWorldsRowsAlone()
    {
        using var a = SheetWorld.Loaded();
        using var b = SheetWorld.Loaded();

        a.MakeCurrent();
        // Formulas in world a now give 99, a value the assertions for b and c would notice if it
        // were written into shared rows.
        FormulaSeam.Register(a.World, new RecordingEvaluator(_ => 99));
        GameSheetMgr.dc_Count[1].TranslateToNum();
        GameSheetMgr.dc_consumeInfo[1].GetRealConsume(0, 0);
        // This writes into an array inside an object inside the row, so copying only the row would
        // not keep b apart.
        GameSheetMgr.dc_Creature[1001].AttrInfo!.ElementAtk[0] = -1;
        var aCount = GameSheetMgr.dc_Count[1];

        b.MakeCurrent();
        Assert.NotSame(aCount, GameSheetMgr.dc_Count[1]);
        Assert.Equal(3, GameSheetMgr.dc_Count[1].Num);
        Assert.Equal(10, GameSheetMgr.dc_consumeInfo[1].Consume![0].Num);
        Assert.NotEqual(-1, GameSheetMgr.dc_Creature[1001].AttrInfo!.ElementAtk[0]);

        // A world made afterwards starts from the file too.
        using var c = SheetWorld.Loaded();
        Assert.Equal(3, GameSheetMgr.dc_Count[1].Num);
        Assert.Equal(10, GameSheetMgr.dc_consumeInfo[1].Consume![0].Num);
    }

    [Fact]
    public void ATableFirstReadLateStillReadsAsTheFileAndANewLoadDropsTheWorldsWrites()
    {
        using var a = SheetWorld.Loaded();
        using var b = SheetWorld.Loaded();

        // World a writes into its rows while world b has not read the table yet.
        a.MakeCurrent();
        GameSheetMgr.dc_Count[1].Num = 77;
        // The dictionary itself is changed here, not just a row, so b needs a dictionary of its
        // own as well.
        GameSheetMgr.dc_consumeInfo.Remove(1);
        b.MakeCurrent();
        Assert.Equal(3, GameSheetMgr.dc_Count[1].Num);
        Assert.Equal(10, GameSheetMgr.dc_consumeInfo[1].Consume![0].Num);

        // Loading again in a world replaces what it wrote, as a first load would.
        a.MakeCurrent();
        var written = GameSheetMgr.dc_Count[1];
        Assert.True(a.Sheets.Init());
        Assert.NotSame(written, GameSheetMgr.dc_Count[1]);
        Assert.Equal(3, GameSheetMgr.dc_Count[1].Num);
        Assert.Equal(10, GameSheetMgr.dc_consumeInfo[1].Consume![0].Num);
    }

    [Fact]
    public async Task TablesPreloadedOnAnotherThreadLoadIntoAWorldAsFromTheFiles()
    {
        using var content = new TempContent();
        content.Write("DropTips", """{"info": [{"ID": 1, "Desc": "预读"}]}""");
        // Waiting here makes sure that the preload has finished before the load; a hang fails
        // after 30 seconds.
        await SheetPreload.Start(content.Root).WaitAsync(TimeSpan.FromSeconds(30));
        using (SheetWorld.Loaded(content.Root))
            Assert.Equal("预读", GameSheetMgr.dc_DropTips[1].Desc);
        // A file changed after the preload is read again.
        content.Write("DropTips", """{"info": [{"ID": 1, "Desc": "改了"}]}""");
        // Both texts have the same length and may be written within one clock tick, so the time is
        // moved forward to make the change visible.
        File.SetLastWriteTimeUtc(content.FileOf("DropTips"), DateTime.UtcNow.AddMinutes(1));
        using (SheetWorld.Loaded(content.Root))
            Assert.Equal("改了", GameSheetMgr.dc_DropTips[1].Desc);
    }

    /// <summary>
    /// The second text is as long as the one it replaces, so a comparison of file sizes alone would
    /// miss it.
    /// </summary>
    [Theory]
    [InlineData("""{"info": [{"ID": 1, "Desc": "改过的说明"}]}""")]
    [InlineData("""{"info": [{"ID": 1, "Desc": "同长"}]}""")]
    public void AnEditedTableFileIsReadAgain(string edited)
    {
        using var content = new TempContent();
        content.Write("DropTips", """{"info": [{"ID": 1, "Desc": "原来"}]}""");
        using (SheetWorld.Loaded(content.Root))
            Assert.Equal("原来", GameSheetMgr.dc_DropTips[1].Desc);

        content.Write("DropTips", edited);
        File.SetLastWriteTimeUtc(content.FileOf("DropTips"), DateTime.UtcNow.AddMinutes(1));
        using var w = SheetWorld.Loaded(content.Root);
        Assert.Equal(System.Text.Json.JsonDocument.Parse(edited).RootElement.GetProperty("info")[0].GetProperty("Desc").GetString(), GameSheetMgr.dc_DropTips[1].Desc);
    }
}
