/*
 * Checks how description templates become display text. A template is cut at the | marks, formula
 * pieces are replaced by their values, and a part in braces is wrapped in a colour tag.
 * SkillDescTranslate works from a skill level alone, while BuffDescTranslate reads attributes and
 * skill levels from a fighter. A piece that cannot be evaluated stays as written and is logged, so
 * the tests check the error count too.
 */
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodDescTests
{
    /// <summary>
    /// At level 3, formula1:10,2 gives 10 + 2 × 3 = 16, and at level 4, formula2:1.5 gives 6. A
    /// null template reads as empty text, and a bare number between marks stays as it is.
    /// </summary>
    [Theory]
    [InlineData(null, 3, "")]
    [InlineData("", 3, "")]
    [InlineData("造成|formula1:10,2|点伤害", 3, "造成16点伤害")]
    [InlineData("无公式的描述", 3, "无公式的描述")]
    [InlineData("攻击提升{|formula2:1.5|}点", 4, "攻击提升<color=#E7FF04>6</color>点")]
    [InlineData("||formula4:0,1,x,10|", 25, "2")]
    [InlineData("共|formula3:1,1|次", 9, "共0次")]
    [InlineData("持续|5000|毫秒", 1, "持续5000毫秒")]
    public void SkillTextsShowTheirFormulasAtTheLevel(string? template, int level, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().SkillDescTranslate(template, level));
    }

    /// <summary>
    /// One bad piece logs exactly one error, and the marks around it are still removed.
    /// </summary>
    [Theory]
    [InlineData("伤害|formula1:10|点", "伤害formula1:10点")]
    [InlineData("伤害|formula7:1,2,3|点", "伤害formula7:1,2,3点")]
    [InlineData("状态：|formula2:x|", "状态：formula2:x")]
    [InlineData("冷却:|3|秒", "冷却:3秒")]
    public void ABadPieceIsShownAsWrittenAndLogged(string template, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().SkillDescTranslate(template, 2));
        Assert.Single(w.Errors);
    }

    [Fact]
    public void BuffTextsEvaluateForTheGivenFighter()
    {
        using var w = new FormulaWorld();
        w.Player.nowAttrInfo!.Atk = 300;
        w.Player.skillLevels[60] = 5;
        var text = "每层提升{|formula1:0,0.1,Atk|}攻击，技能|SkillLv|级";
        // SkillLv standing alone is plain text; it is read as a value only as a formula argument,
        // as in the next check.
        Assert.Equal("每层提升<color=#E7FF04>30</color>攻击，技能SkillLv级", w.Method.BuffDescTranslate(w.Player, text, FormulaWorld.OwnBuff, 60));
        Assert.Equal("等级5", w.Method.BuffDescTranslate(w.Player, "等级|formula1:0,1,SkillLv", FormulaWorld.OwnBuff, 60));
        // No fighter given: the player fighter.
        Assert.Equal("30", w.Method.BuffDescTranslate(null, "formula2:0.1,Atk", FormulaWorld.OwnBuff, 60));
        Assert.Equal("", w.Method.BuffDescTranslate(w.Player, null, FormulaWorld.OwnBuff, 60));
    }

    [Fact]
    public void ABadBuffPieceIsShownAsWrittenAndTheRestStillEvaluates()
    {
        using var w = new FormulaWorld();
        w.Player.nowAttrInfo!.Atk = 300;
        // The first and last formulas fail and the middle one works, which gives two errors and
        // one value.
        var text = "伤害|formula1:0,1,Atkk|，攻击|formula1:0,1,Atk|，|formula6:1,2|";
        Assert.Equal("伤害formula1:0,1,Atkk，攻击300，formula6:1,2", w.Method.BuffDescTranslate(w.Player, text, FormulaWorld.OwnBuff, 0));
        Assert.Equal(2, w.Test.Errors.Count());
    }

    [Fact]
    public void ABuffTextOfAnAbsentTargetSideReadsZero()
    {
        using var w = new FormulaWorld();
        // NowHp is read from the target's side for this buff, and without a target it counts as 0
        // and logs no error.
        Assert.Equal("目标生命0", w.Method.BuffDescTranslate(w.Player, "目标生命|formula1:0,1,NowHp", FormulaWorld.TargetBuff, 0));
        Assert.Empty(w.Test.Errors);
    }
}
