using Game.art;

namespace Game.Tests.art;

/// <summary>Skill tiles show what the skill's name says.</summary>
public sealed class SkillPicturesTests
{
    [Theory]
    [InlineData("凡铁剑诀", "Sword")]
    [InlineData("五行剑阵", "Sword")]
    [InlineData("天罚雷击", "Thunder")]
    [InlineData("赤炎套·金灵斩", "Metal")]   // the element before 灵 wins over an earlier 炎
    [InlineData("真·寒玉套·土灵斩", "Earth")]
    [InlineData("木·灵气亲和", "Wood")]
    [InlineData("精钢套·水灵斩", "Water")]
    [InlineData("涅槃真火", "Fire")]
    [InlineData("回春诀", "None")]
    [InlineData(null, "None")]
    public void TheNameSaysTheSign(string? name, string sign) => Assert.Equal(sign, SkillPictures.SignOf(name).ToString());
}
