/*
 * Exercises the helpers on sheet rows: those that work out an amount through a formula evaluator,
 * and those that clone a row. The formula tests register a RecordingEvaluator for their world
 * through FormulaSeam, then check the amount and the arguments it received. Because these helpers
 * write the result into the object they are called on, each test that uses table rows loads a
 * world of its own. The clone tests compare both rows as JSON, then use reference checks and
 * writes to show what is copied and what stays shared.
 */
using System.Text.Json;
using Game.config;

namespace Game.Tests.config;

public class RowHelperTests
{
    static readonly JsonSerializerOptions writeFields = new() { IncludeFields = true };

    static string Written(object row) => JsonSerializer.Serialize(row, row.GetType(), writeFields);

    [Fact]
    public void CountWithoutFormulaKeepsItsLimit()
    {
        using var w = SheetWorld.Loaded();
        var row = GameSheetMgr.dc_Count[2];
        // No evaluator is registered here: row 2 has a null Param, so its loaded limit of 5
        // stands.
        Assert.Same(row, row.TranslateToNum());
        Assert.Equal(5, row.Num);
    }

    [Fact]
    public void CountFormulaIsWrittenIntoTheSharedRow()
    {
        using var w = SheetWorld.Loaded();
        var evaluator = new RecordingEvaluator(_ => 12);
        FormulaSeam.Register(w.World, evaluator);

        Assert.Same(GameSheetMgr.dc_Count[1], GameSheetMgr.dc_Count[1].TranslateToNum());
        Assert.Equal(12, GameSheetMgr.dc_Count[1].Num);
        // The evaluator answers 12 whatever the text, so the recorded call is what proves that the
        // row's own "7" was passed, with 0 for both ids.
        Assert.Equal([("7", 0, 0)], evaluator.Calls);
    }

    [Theory]
    [InlineData(5_000_000_000L, int.MaxValue)]
    [InlineData(-5_000_000_000L, int.MinValue)]
    [InlineData(-4L, -4)]
    public void CountLimitSaturatesAtTheThirtyTwoBitRange(long value, int limit)
    {
        using var w = SheetWorld.Loaded();
        FormulaSeam.Register(w.World, new RecordingEvaluator(_ => value));
        // The evaluator returns a long but Num is an int. 5,000,000,000 must become 2,147,483,647,
        // where a plain unchecked cast would give 705,032,704. Negative results within range, such
        // as -4, are kept and not raised to zero.
        Assert.Equal(limit, GameSheetMgr.dc_Count[1].TranslateToNum().Num);
    }

    [Fact]
    public void RealConsumeEvaluatesTheFormulaLinesInTheTablesOwnList()
    {
        using var w = SheetWorld.Loaded();
        var evaluator = new RecordingEvaluator(_ => 40);
        FormulaSeam.Register(w.World, evaluator);
        var row = GameSheetMgr.dc_consumeInfo[1];

        var lines = row.GetRealConsume(3, 4)!;

        Assert.Same(row.Consume, lines);
        // The first line has the formula "25" and takes the evaluator's 40. The second has a fixed
        // 3 and never reaches the evaluator, hence the single recorded call.
        Assert.Equal([40L, 3L], lines.Select(l => l.Num));
        Assert.Equal([("25", 3, 4)], evaluator.Calls);
        // A write through the returned list shows up in the table, so callers hold the row's own
        // lines and not a copy.
        lines[1].Num = 9;
        Assert.Equal(9, GameSheetMgr.dc_consumeInfo[1].Consume![1].Num);
    }

    [Fact]
    public void AttributeLineFormulaTakesTheCallersValueAndAFixedLineKeepsItsAmount()
    {
        using var w = SheetWorld.Loaded();
        var evaluator = new RecordingEvaluator(_ => 77);
        FormulaSeam.Register(w.World, evaluator);
        var formula = new AttrAddStruct(13, 1) { FormulaNum = "formula1:10,2,SkillLv" };
        var fixedLine = new AttrAddStruct(14, 250);

        Assert.Same(formula, formula.TranslateToNum(1001));
        Assert.Equal(77, formula.Num);
        Assert.Equal(250, fixedLine.TranslateToNum(1001).Num);
        // The caller's 1001 arrives as buffid, with skillid 0. There is one call only, as the
        // fixed line keeps its 250 without asking.
        Assert.Equal([("formula1:10,2,SkillLv", 1001, 0)], evaluator.Calls);
    }

    [Theory]
    [InlineData("12", 12L)]
    [InlineData("-3", -3L)]
    [InlineData("", 0L)]
    public void TheStandInEvaluatorReadsPlainNumbers(string text, long value)
    {
        Assert.Equal(value, PlainNumberFormulaEvaluator.Instance.PlayerAttrFormulaTranslate(text, 0, 0));
    }

    [Fact]
    public void TheStandInEvaluatorRefusesRealFormulasByName()
    {
        var e = Assert.Throws<FormatException>(() => PlainNumberFormulaEvaluator.Instance.PlayerAttrFormulaTranslate("formula2:3,Level", 0, 0));
        // The message must carry the formula text, so that a failure tells which formula could not
        // be read.
        Assert.Contains("formula2:3,Level", e.Message);
    }

    [Fact]
    public void ClonedCreatureHasNoHomeMapAndAnAttributeBlockOfItsOwn()
    {
        using var w = SheetWorld.Loaded();
        var row = GameSheetMgr.dc_Creature[1001];
        var clone = row.Clone();

        Assert.Equal(0, clone.MapId);
        Assert.Equal(7, row.MapId);
        // MapId is the one field meant to differ, so it is changed from 7 to 0 in the row's JSON
        // and everything else must match exactly.
        Assert.Equal(Written(row).Replace("\"MapId\":7", "\"MapId\":0"), Written(clone));
        Assert.NotSame(row.AttrInfo, clone.AttrInfo);
        // The nested array is checked separately, since a shallow copy of AttrInfo would still
        // share it.
        Assert.NotSame(row.AttrInfo!.ElementAtk, clone.AttrInfo!.ElementAtk);
        Assert.Equal(row.AttrInfo.Level, clone.AttrInfo.Level);
        clone.AttrInfo.Atk += 1;
        clone.AttrInfo.ElementAtk[0] += 1;
        Assert.NotEqual(row.AttrInfo.Atk, clone.AttrInfo.Atk);
        Assert.NotEqual(row.AttrInfo.ElementAtk[0], clone.AttrInfo.ElementAtk[0]);
        // Skill lists and tags stay the row's own.
        Assert.Same(row.Skill, clone.Skill);
        Assert.Same(row.Tabs, clone.Tabs);
    }

    [Fact]
    public void ClonedBuffAndCountAreCopiesOfEveryField()
    {
        using var w = SheetWorld.Loaded();
        var buff = GameSheetMgr.dc_buff[1];
        var buffCopy = buff.Clone();
        Assert.NotSame(buff, buffCopy);
        Assert.Equal(Written(buff), Written(buffCopy));

        var count = GameSheetMgr.dc_Count[1];
        var countCopy = count.Clone();
        Assert.NotSame(count, countCopy);
        Assert.Equal(Written(count), Written(countCopy));
        // The clone has its own Num but shares Subs, so a change inside Subs would reach the table
        // row too.
        Assert.Same(count.Subs, countCopy.Subs);
        countCopy.Num = 99;
        Assert.Equal(3, count.Num);
    }

    [Fact]
    public void ClonedMapSharesNothingWithItsRow()
    {
        using var w = SheetWorld.Loaded();
        var row = GameSheetMgr.dc_map[1];
        var clone = row.Clone();

        Assert.Equal(Written(row), Written(clone));
        Assert.NotSame(row.LevelAttrInfos, clone.LevelAttrInfos);
        // The list inside an entry is checked as well: copying only the outer list would leave
        // Monsters shared with the table.
        Assert.NotSame(row.LevelMonsterInfos![0].Monsters, clone.LevelMonsterInfos![0].Monsters);
        clone.LevelAttrInfos![0].Reaml += 5;
        clone.DropIDSuccess![0] += 5;
        Assert.NotEqual(row.LevelAttrInfos![0].Reaml, clone.LevelAttrInfos[0].Reaml);
        Assert.NotEqual(row.DropIDSuccess![0], clone.DropIDSuccess[0]);
    }
}
