/*
 * Pins what ContentFormulas answers for formula texts as they stand in the content tables. Fighter
 * and level formulas go through CheckFighter and CheckLevel, which return null for a good text and
 * a message for a bad one, while CheckTemplate yields a sequence of problems that is only counted.
 * The tests build no world and load no tables, so a failure here points at the checker and not at
 * the content.
 */
using Game.config;

namespace Game.Tests.content;

public class ContentFormulasTests
{
    static readonly IReadOnlySet<string> clamped = new HashSet<string> { "MyAtk" };

    [Theory]
    [InlineData("")]
    [InlineData("12")]
    [InlineData("-3")]
    [InlineData("Atk")]
    [InlineData("MyAtk")]
    [InlineData("formula1:10,2.5,Level")]
    [InlineData("formula2:0.5,MyAtk")]
    [InlineData("formula3:1,2,SkillLv,3")]
    [InlineData("formula4:100,5,Level,10")]
    [InlineData("formula5:Atk,Def,2")]
    [InlineData("formula6:1,2,Hp,3,4,Atk")]
    [InlineData("formula7:1.5,Atk,Count")]
    [InlineData("formula8:1,Atk,Level,Reaml")]
    [InlineData("formula9:1,Atk,10,1,Level")]
    [InlineData("formula10:100,2,Level")]
    public void WellFormedFighterFormulas(string text) => Assert.Null(ContentFormulas.CheckFighter(text, clamped));

    /// <summary>
    /// Messages are matched by a fragment, and operands count from 1. An empty operand keeps its
    /// place: "1,,Atk" still has three, so the complaint is about operand 2 and not about the
    /// count.
    /// </summary>
    [Theory]
    [InlineData("formula1:1,2", "takes 3 operand(s), not 2")]
    [InlineData("formula2:1,Atk,Def", "takes 2 operand(s), not 3")]
    [InlineData("formula11:1,2,Atk", "not one of formula1 to formula10")]
    [InlineData("formula1:a,2,Atk", "operand 1 \"a\" is not a number")]
    [InlineData("formula1:1,2,Attack", "operand 3 \"Attack\" is not an integer or a known variable")]
    [InlineData("formula1:1,,Atk", "operand 2 \"\" is not a number")]
    [InlineData("formula1: 1,2,Atk", "white space")]
    [InlineData("1.5", "neither")]
    [InlineData("formula1：1,2,Atk", "full-width")]
    public void MalformedFighterFormulas(string text, string problem) =>
        Assert.Contains(problem, ContentFormulas.CheckFighter(text, clamped), StringComparison.Ordinal);

    /// <summary>
    /// A null problem marks an accepted text. Operand counts differ from the fighter form: formula1
    /// takes two here and three there. Whether a fraction is allowed depends on the place: 1.5
    /// passes in formula1, 3.5 fails as operand 2 of formula4.
    /// </summary>
    [Theory]
    [InlineData("", null)]
    [InlineData("40", null)]
    [InlineData("formula1:1.5,0.5", null)]
    [InlineData("formula2:3", null)]
    [InlineData("formula4:10,3,stage,4", null)]
    [InlineData("formula10:10,4", null)]
    [InlineData("formula4:10,3.5,stage,4", "operand 2 \"3.5\" is not an integer")]
    [InlineData("formula5:1,2", "a level formula is formula1, formula2, formula3, formula4 or formula10")]
    [InlineData("formula1:1,Level", "operand 2 \"Level\" is not a number")]
    [InlineData("Level", "neither")]
    public void LevelFormulas(string text, string? problem)
    {
        // A null result also fails the Contains branch, so a malformed text that is accepted
        // cannot pass.
        var found = ContentFormulas.CheckLevel(text);
        if (problem == null)
            Assert.Null(found);
        else
            Assert.Contains(problem, found, StringComparison.Ordinal);
    }

    /// <summary>
    /// Text between bars is checked as a formula, the rest as plain text, where an ASCII colon is a
    /// problem and a full-width one is not. The last row counts 3: the colon after a, the colon
    /// after b, and formula1 with one operand instead of two.
    /// </summary>
    [Theory]
    [InlineData("造成|formula1:10,2|点伤害", false, 0)]
    [InlineData("每层|formula2:100,Count|点", true, 0)]
    [InlineData("攻击：提升", false, 0)]
    [InlineData("攻击:提升", false, 1)]
    [InlineData("x|formula3:1,2|y", false, 1)]
    [InlineData("x|formula1：10,2|y", false, 1)]
    [InlineData("a:|formula1:1|b:", false, 3)]
    public void DescriptionTemplates(string text, bool fighter, int problems) =>
        Assert.Equal(problems, ContentFormulas.CheckTemplate(text, fighter, clamped).Count());
}
