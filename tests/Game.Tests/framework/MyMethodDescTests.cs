using Game.framework;

namespace Game.Tests.framework;

public class MyMethodDescTests
{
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
}
