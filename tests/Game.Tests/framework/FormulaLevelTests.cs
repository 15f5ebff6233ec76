/*
 * Covers the level formulas, which MyMethod.FormulaTranslate computes from a text, a level x and a
 * second factor y, without any fighter. The first tests fix the arithmetic, with float formulas
 * that saturate and an integer formula that wraps, and then the exceptions for malformed texts.
 * The last ones look beneath at FormulaParts.Parse, which sorts a text into a shape with operands,
 * and at FormulaCache, which keeps the parsed result.
 */
using Game.framework;

namespace Game.Tests.framework;

public class FormulaLevelTests
{
    /// <summary>
    /// In formula4 the third operand is only a placeholder, since x takes its place: 10 + 3·(9 / 4)
    /// = 10 + 3·2 = 16, and with −9 it is 10 − 6 = 4. The long.MinValue row expects a quotient of
    /// 0, where a plain long division by −1 would overflow and throw.
    /// </summary>
    [Theory]
    [InlineData(null, 5L, 0, 0)]
    [InlineData("", 5L, 0, 0)]
    [InlineData("42", 5L, 0, 42)]
    [InlineData("-7", 5L, 0, -7)]
    // formula1: a + b·x in single precision, truncated toward zero
    [InlineData("formula1:1.5,0.5", 3L, 0, 3)]
    [InlineData("formula1:100,20", 10L, 0, 300)]
    [InlineData("formula1:-1.5,0", 0L, 0, -1)]
    [InlineData("formula1:0,1", -3L, 0, -3)]
    // formula2: a·x
    [InlineData("formula2:2.5", 3L, 0, 7)]
    // formula3: (a + b·x)·y; a description passes y = 0
    [InlineData("formula3:1,2", 3L, 4, 28)]
    [InlineData("formula3:1,2", 3L, 0, 0)]
    // formula4: integers, quotient truncated toward zero, a zero divisor gives a quotient of 0
    [InlineData("formula4:10,3,stage,4", 9L, 0, 16)]
    [InlineData("formula4:10,3,stage,4", -9L, 0, 4)]
    [InlineData("formula4:10,3,stage,0", 9L, 0, 10)]
    [InlineData("formula4:10,3,x,-1", long.MinValue, 0, 10)]
    // formula10: a − b·x
    [InlineData("formula10:10,4", 3L, 0, -2)]
    // extra operands are ignored
    [InlineData("formula2:3,whatever,more", 2L, 0, 6)]
    public void LevelFormulaValues(string? formula, long x, int y, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().FormulaTranslate(formula, x, y));
    }

    /// <summary>
    /// The float result is clamped when it becomes an int: 1000·10,000,000,000 ends at
    /// int.MaxValue, and NaN becomes 0.
    /// </summary>
    [Theory]
    [InlineData("formula1:1e10,1", 0L, int.MaxValue)]
    [InlineData("formula1:-1e10,1", 0L, int.MinValue)]
    [InlineData("formula2:NaN", 5L, 0)]
    [InlineData("formula2:1000", 10000000000L, int.MaxValue)]
    public void LevelFormulaSaturatesAtTheIntLimits(string formula, long x, int expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().FormulaTranslate(formula, x, 0));
    }

    [Fact]
    public void Formula4WrapsIn32Bits()
    {
        using var w = new TestWorld();
        // 2,000,000,000 + 2 · 1,000,000,000 wraps past int.MaxValue, as integer code does.
        Assert.Equal(unchecked(2000000000 + 2000000000), MyMethod.GetInstance().FormulaTranslate("formula4:2000000000,2,x,1", 1000000000L, 0));
    }

    [Fact]
    public void SinglePrecisionIsKept()
    {
        using var w = new TestWorld();
        // 0.1f · 3 is 0.3000000119 in float; + 0.7f gives 1.0000000119 → 1, where double math
        // (0.1 · 3 + 0.7 = 0.99999999) would truncate to 0.
        Assert.Equal(1, MyMethod.GetInstance().FormulaTranslate("formula1:0.7,0.1", 3, 0));
    }

    /// <summary>
    /// Formulas 5 and 9 are valid for fighters but not here, and the name is case-sensitive.
    /// "formula1:" fails on format, not on count, because splitting leaves one empty operand that
    /// is read first, while "formula1:1" reads its first operand and then lacks the second.
    /// </summary>
    [Theory]
    [InlineData("abc", typeof(FormatException))]
    [InlineData("12abc", typeof(FormatException))]
    [InlineData("99999999999", typeof(FormatException))]
    [InlineData("formula5:1,2,3", typeof(FormatException))]
    [InlineData("formula9:1,2,3,4,5", typeof(FormatException))]
    [InlineData("formula11:1,2", typeof(FormatException))]
    [InlineData("Formula1:1,2", typeof(FormatException))]
    [InlineData("formula1:1,two", typeof(FormatException))]
    [InlineData("formula4:1.5,2,x,3", typeof(FormatException))]
    [InlineData("formula1:1", typeof(IndexOutOfRangeException))]
    [InlineData("formula1:", typeof(FormatException))]
    [InlineData("formula2:", typeof(FormatException))]
    [InlineData("formula4:10,3,x", typeof(IndexOutOfRangeException))]
    [InlineData("formula3:1", typeof(IndexOutOfRangeException))]
    public void MalformedLevelFormulasFail(string formula, Type error)
    {
        using var w = new TestWorld();
        var e = Assert.Throws(error, () => MyMethod.GetInstance().FormulaTranslate(formula, 3, 0));
        // The message must quote the formula, so that a bad table row can be found from the log.
        Assert.Contains(formula, e.Message);
    }

    [Fact]
    public void AFormulaIsParsedOnceAndSharedAcrossWorlds()
    {
        var a = FormulaCache.Get("formula1:3,4");
        // The same instance comes back for equal text, without a world being set up. Code that
        // evaluates a formula must therefore not change the parsed object.
        Assert.Same(a, FormulaCache.Get("formula1:3,4"));
        Assert.Equal(FormulaShape.Named, a.Shape);
        Assert.Equal(1, a.Number);
        Assert.Equal([3f, 4f], a.Operands.Select(o => o.Float));
    }

    /// <summary>
    /// Only the known formula names count as Named. "formula12:1,2" falls to Whole, just like "Hp",
    /// and is read as a single variable when evaluated.
    /// </summary>
    [Theory]
    [InlineData("", FormulaShape.Empty)]
    [InlineData("12", FormulaShape.PlainInt)]
    [InlineData("formula7:1,Atk,Hp", FormulaShape.Named)]
    [InlineData("formula12:1,2", FormulaShape.Whole)]
    [InlineData("Hp", FormulaShape.Whole)]
    public void ShapesOfFormulaTexts(string text, FormulaShape shape) => Assert.Equal(shape, FormulaParts.Parse(text).Shape);

    [Fact]
    public void OperandsKnowTheirVariables()
    {
        var f = FormulaParts.Parse("formula3:1.5,2,SkillLv,7");
        Assert.Equal([FormulaVar.Literal, FormulaVar.Literal, FormulaVar.SkillLv, FormulaVar.Literal], f.Operands.Select(o => o.Var));
        Assert.True(f.Operands[3].IsInt);
        Assert.Equal(7, f.Operands[3].Int);
        // A variable operand holds no number, so an evaluator has to go by Var before using Float
        // or Int.
        Assert.False(f.Operands[2].IsFloat);
    }
}
