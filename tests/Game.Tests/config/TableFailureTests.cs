/*
 * Loads a world from a temporary content folder in which one or two tables are damaged or odd, and
 * checks what the loader records and what the game then reads. The path is the same throughout:
 * create a TempContent, delete or write a table, call SheetWorld.Loaded on its root, then look at
 * LoadErrors, the logged lines and the static GameSheetMgr tables. Those static members show the
 * current world, so loading a second world within a test changes what later assertions read.
 */
using Engine;
using Game.config;

namespace Game.Tests.config;

/// <summary>A broken table is named in the log, stays empty, and the other tables still load.</summary>
public class TableFailureTests
{
    [Fact]
    public void AMissingTableIsNamedAndTheRestStillLoads()
    {
        // The folder starts with a usable set of tables: Skill and Reincarnation must have rows
        // below, though nothing here writes them.
        using var content = new TempContent();
        content.Delete("Buff");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.False(w.InitResult);
        var error = Assert.Single(w.Sheets.LoadErrors);
        Assert.Contains("Table \"Buff\"", error);
        Assert.Contains("Json/Buff找不到", error);
        Assert.Contains(w.Lines(LogLevel.Error), l => l == error);
        Assert.Empty(GameSheetMgr.dc_buff);
        // Skill loads before Buff and Reincarnation loads last, so the pair shows that a failure
        // neither discards earlier tables nor stops later ones.
        Assert.NotEmpty(GameSheetMgr.dc_skillInfo);
        Assert.NotEmpty(GameSheetMgr.dc_Reincarnation);
    }

    /// <summary>
    /// Each pair is the text of the Buff table and a piece of the reason. A wrong value is located
    /// by its JSON path, so a quoted ID in the first row gives $.info[0].ID. Numbers and strings
    /// are not converted into each other: Effect rejects "3" and also 1.5, Param1 rejects a bare
    /// 100. Text that parses but brings no rows, such as null or {}, gets a reason of its own.
    /// </summary>
    public static TheoryData<string, string> BrokenFiles => new()
    {
        { "{\"info\": [{\"ID\": 1,", "not valid for Buff rows" },
        { "{\"info\": [{\"ID\": \"one\"}]}", "$.info[0].ID" },
        { "{\"info\": [{\"ID\": 1, \"Effect\": \"3\"}]}", "$.info[0].Effect" },
        { "{\"info\": [{\"ID\": 1, \"Effect\": 1.5}]}", "$.info[0].Effect" },
        { "{\"info\": [{\"ID\": 1, \"Param1\": 100}]}", "$.info[0].Param1" },
        { "{\"info\": {\"ID\": 1}}", "$.info" },
        { "[{\"ID\": 1}]", "not valid for Buff rows" },
        { "null", "holds null" },
        { "{}", "no \"info\" array" },
        { "", "not valid for Buff rows" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void AnUnreadableTableIsNamedWithTheReasonAndTheRestStillLoads(string text, string reason)
    {
        using var content = new TempContent();
        content.Write("Buff", text);
        using var w = SheetWorld.Loaded(content.Root);

        Assert.False(w.InitResult);
        var error = Assert.Single(w.Sheets.LoadErrors);
        Assert.Contains("Table \"Buff\"", error);
        Assert.Contains(reason, error);
        Assert.Empty(GameSheetMgr.dc_buff);
        Assert.NotEmpty(GameSheetMgr.dc_consumeInfo);
        Assert.NotEmpty(GameSheetMgr.dc_Reincarnation);
    }

    [Fact]
    public void RowProblemsAreNamedAndTheGoodRowsKept()
    {
        using var content = new TempContent();
        // Row numbers count from 0, so the null is row 1. The third entry repeats ID 7, which
        // leaves 7 and 8 as keys and the first text for 7.
        content.Write("Buff", """{"info": [{"ID": 7, "Desc": "一"}, null, {"ID": 7, "Desc": "二"}, {"ID": 8}]}""");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.Equal(2, w.Sheets.LoadErrors.Count);
        Assert.Contains(w.Sheets.LoadErrors, e => e.Contains("Table \"Buff\"") && e.Contains("row 1") && e.Contains("null"));
        Assert.Contains(w.Sheets.LoadErrors, e => e.Contains("Table \"Buff\"") && e.Contains("two rows with ID 7"));
        Assert.Equal("一", GameSheetMgr.dc_buff[7].Desc);
        Assert.Equal([7, 8], GameSheetMgr.dc_buff.Keys);

        // A later world loads the parsed file again and is told the same.
        using var later = SheetWorld.Loaded(content.Root);
        Assert.Equal(w.Sheets.LoadErrors, later.Sheets.LoadErrors);
        Assert.Equal([7, 8], GameSheetMgr.dc_buff.Keys);
    }

    [Fact]
    public void RepeatedKeysOfTheDerivedIndexesAreNamedAndTheFirstKept()
    {
        using var content = new TempContent();
        // Entry 0 gives "a" its number; the repeat at entry 2 must not replace it.
        content.Write("ChineseCode", """{"info": [{"ID": "num", "Content": ["a", "b", "a"]}]}""");
        // Task 6 stands in list 1 through TaskIds and in list 2 through TaskIdTimes, so both
        // fields feed one index. Task 7 follows the clash and must still be mapped to list 2.
        content.Write("TaskList", """{"info": [{"ID": 1, "TaskIds": [5, 6]}, {"ID": 2, "TaskIdTimes": [{"TaskIds": [6, 7]}]}]}""");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.Equal(2, w.Sheets.LoadErrors.Count);
        Assert.Contains(w.Sheets.LoadErrors, e => e.Contains("\"a\" twice"));
        Assert.Contains(w.Sheets.LoadErrors, e => e.Contains("task 6") && e.Contains("list 1"));
        Assert.Equal(33, GameSheetMgr.dc_font_index["num"]["a"]);
        Assert.Equal(1, GameSheetMgr.dc_TaskToTaskList[6]);
        Assert.Equal(2, GameSheetMgr.dc_TaskToTaskList[7]);
    }

    [Fact]
    public void UnknownKeysAreIgnoredQuietly()
    {
        using var content = new TempContent();
        // Unknown keys appear beside info, as a plain value in the row and as a nested object. The
        // loader skips them; ContentCheck is what reports them.
        content.Write("Buff", """{"version": 3, "info": [{"ID": 1, "Effect": 2, "Comment": "旧字段", "Extra": {"a": [1]}}]}""");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.Empty(w.Problems);
        Assert.Equal(2, GameSheetMgr.dc_buff[1].Effect);
    }

    [Fact]
    public void ABrokenSingleObjectTableKeepsItsDefaultObject()
    {
        using var content = new TempContent();
        // The text ends before the value, so nothing is parsed and ReamlMax stays 0.
        content.Write("GlobalInfo", "{\"ReamlMax\": ");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.Contains("Table \"GlobalInfo\"", Assert.Single(w.Sheets.LoadErrors));
        Assert.NotNull(GameSheetMgr.dc_globalInfo);
        Assert.Equal(0, GameSheetMgr.dc_globalInfo.ReamlMax);
    }

    [Fact]
    public void ASingleObjectTableWrittenAsAnInfoArrayIsReported()
    {
        using var content = new TempContent();
        content.Write("EquipStrong", """{"info": [{"ID": 1, "MaxLevel": 50}]}""");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.Contains(w.Lines(LogLevel.Warning), l => l.Contains("Table \"EquipStrong\"") && l.Contains("bare object"));
        // The outer object is read as the row and info as an unknown key, so the 50 inside the
        // array never arrives.
        Assert.Equal(0, GameSheetMgr.dc_EquipStrong.MaxLevel);
    }

    [Fact]
    public void GlobalListsTheGameIndexesAreReportedWhenAbsent()
    {
        using var content = new TempContent();
        // One list is left out and another is written as null: only the one left out is to be
        // warned about.
        content.Write("GlobalInfo", """{"ReamlMax": 30, "EquipIdRange": null}""");
        using var w = SheetWorld.Loaded(content.Root);

        Assert.Empty(w.Sheets.LoadErrors);
        var warnings = w.Lines(LogLevel.Warning).ToList();
        Assert.Contains(warnings, l => l.Contains("Table \"GlobalInfo\"") && l.Contains("SkillUnLockContion"));
        Assert.DoesNotContain(warnings, l => l.Contains("EquipIdRange"));
        Assert.Equal(30, GameSheetMgr.dc_globalInfo.ReamlMax);
    }

    [Fact]
    public void AnAttributeBlockWithShortElementListsGetsFiveEntries()
    {
        using var content = new TempContent();
        // Three cases in one block: ElementAtk is too short and is padded with zeros at the end,
        // ElementDef is null and ElementHurt is absent, and these two become five zeros.
        content.Write("MonsterAttr", """{"info": [{"ID": 1, "Attr": {"Atk": 9, "ElementAtk": [1, 2, 3], "ElementDef": null}}]}""");
        using var w = SheetWorld.Loaded(content.Root);

        var attr = GameSheetMgr.dc_monsterAttr[1].Attr!;
        Assert.Equal([1, 2, 3, 0, 0], attr.ElementAtk);
        Assert.Equal(new int[5], attr.ElementDef);
        Assert.Equal(new int[5], attr.ElementHurt);
        Assert.Contains(w.Lines(LogLevel.Warning), l => l.Contains("Table \"MonsterAttr\"") && l.Contains("ElementAtk"));

        // The warning reaches every world that loads the file, not only the one that parsed it.
        using var again = SheetWorld.Loaded(content.Root);
        Assert.Contains(again.Lines(LogLevel.Warning), l => l.Contains("Table \"MonsterAttr\"") && l.Contains("ElementAtk"));
    }
}
