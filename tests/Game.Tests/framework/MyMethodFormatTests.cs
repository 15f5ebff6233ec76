/*
 * Checks the small text and conversion helpers: numbers with Chinese units, durations, colour
 * tags, substrings, list parsing and one stored setting. Each test creates a TestWorld first and
 * then calls the MyMethod instance, comparing the exact text or list returned. The inline rows sit
 * on the borders between units, where a changed comparison or rounding would show first.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodFormatTests
{
    /// <summary>
    /// 万 starts only above 10000, whereas 千万 and 亿 start at their exact value. Whole multiples drop
    /// the decimal, so 50000 is 5万 but 10001 is 1.0万. Rounding does not move a number up a unit:
    /// 99999999 reads 10.0千万. Negative numbers get no unit.
    /// </summary>
    [Theory]
    [InlineData(1L, "1")]
    [InlineData(0L, "0")]
    [InlineData(-5L, "-5")]
    [InlineData(-150000000L, "-150000000")]
    [InlineData(9999L, "9999")]
    [InlineData(10000L, "10000")]
    [InlineData(10001L, "1.0万")]
    [InlineData(15000L, "1.5万")]
    [InlineData(50000L, "5万")]
    [InlineData(123456L, "12.3万")]
    [InlineData(9990000L, "999万")]
    [InlineData(10000000L, "1千万")]
    [InlineData(20000000L, "2千万")]
    [InlineData(25000000L, "2.5千万")]
    [InlineData(99999999L, "10.0千万")]
    [InlineData(100000000L, "1亿")]
    [InlineData(150000000L, "1.5亿")]
    [InlineData(6400000000L, "64亿")]
    public void ShowNumUsesTheUnits(long num, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().ShowNum(num));
    }

    /// <summary>
    /// Larger units appear once reached, and the smaller ones then stay even at zero: 1500 minutes
    /// is 1440 + 60, shown as 1天1时0分.
    /// </summary>
    [Theory]
    [InlineData(0, "0分钟")]
    [InlineData(59, "59分钟")]
    [InlineData(60, "1时0分")]
    [InlineData(61, "1时1分")]
    [InlineData(1439, "23时59分")]
    [InlineData(1440, "1天0时0分")]
    [InlineData(1500, "1天1时0分")]
    public void ShowTimeOfMinutes(int mins, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().ShowTime(mins));
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 stays at 59 seconds. 3661 splits into 3600 + 60 + 1,
    /// and NaN counts as zero.
    /// </summary>
    [Theory]
    [InlineData(0f, "0秒")]
    [InlineData(59.9f, "59秒")]
    [InlineData(90f, "1分30秒")]
    [InlineData(2000f, "33分20秒")]
    [InlineData(3661f, "1时1分1秒")]
    [InlineData(float.NaN, "0秒")]
    public void ShowTimeSecondTruncates(float seconds, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().ShowTimeSecond(seconds));
    }

    /// <summary>
    /// Minutes run past 59 here: 3661 is 61 × 60 + 1.
    /// </summary>
    [Theory]
    [InlineData(59, "59秒")]
    [InlineData(60, "1分0秒")]
    [InlineData(3661, "61分1秒")]
    public void ShowTimeMinSecondHasNoHours(int seconds, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().ShowTimeMinSecond(seconds));
    }

    [Fact]
    public void RichTextHelpers()
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        Assert.Equal("<color=#FF0000>火</color>", m.GetRichText("火", "#FF0000"));
        Assert.Equal("<color=red>12</color>", m.GetRichText(12, "red"));
        Assert.Equal("<color=#00FF00>木</color>", m.GetRichText("木", Color.green));
        // The half-transparent alpha is dropped, since the tag carries only red, green and blue.
        Assert.Equal("<color=#0000FF>7</color>", m.GetRichText(7, new Color(0, 0, 1, 0.5f)));
        Assert.Equal("攻击<color=#E7FF04>+10</color>", m.RichTextAutoColor("攻击{+10}", "#E7FF04"));
        Assert.Equal("<color=#FFFFFF>a</color>b", m.RichTextAutoColor("{a}b", Color.white));
        Assert.Equal("", m.RichTextAutoColor(null, "red"));
    }

    /// <summary>
    /// Right returns what is left after the first length characters, not the last length
    /// characters, so the two results join up to the whole text. A length past the end gives
    /// everything to Left.
    /// </summary>
    [Theory]
    [InlineData("天地玄黄", 2, "天地", "玄黄")]
    [InlineData("天地玄黄", 0, "", "天地玄黄")]
    [InlineData("天地玄黄", 9, "天地玄黄", "")]
    [InlineData(null, 2, "", "")]
    public void LeftAndRight(string? text, int length, string left, string right)
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        Assert.Equal(left, m.Left(text, length));
        Assert.Equal(right, m.Right(text, length));
    }

    /// <summary>
    /// Start 2 means the second character. A length running past the end is cut short, and a start
    /// past the end gives empty text.
    /// </summary>
    [Theory]
    [InlineData("天地玄黄", 2, 2, "地玄")]
    [InlineData("天地玄黄", 1, 1, "天")]
    [InlineData("天地玄黄", 3, 9, "玄黄")]
    [InlineData("天地玄黄", 9, 1, "")]
    public void CatCountsFromOne(string text, int start, int length, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, MyMethod.GetInstance().Cat(text, start, length));
    }

    [Fact]
    public void ListHelpers()
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        Assert.Equal(["5", "6", "7"], m.StringToArray("[5,6,7]"));
        // Inner brackets are removed as well, so nested lists come out flat.
        Assert.Equal(["5", "6"], m.StringToArray("[[5],6]"));
        Assert.Equal([5, -6, 7], m.StringToIntArray("[5,-6,7]"));
        Assert.Throws<FormatException>(() => m.StringToIntArray("[5,x]"));
        // Keys come in the order they were added, not sorted.
        Assert.Equal([3, 1, 2], m.DcKeysToList(new Dictionary<int, string> { [3] = "", [1] = "", [2] = "" }));
        Assert.Equal([1.5f, 2f], m.GetList<float>("(1.5;2)", ';'));
        Assert.Empty(m.GetList<int>("[]", ','));
        Assert.Equal(12, m.GetValue<int>("12"));
    }

    [Fact]
    public void SetIntStoresASetting()
    {
        using var w = new TestWorld();
        MyMethod.GetInstance().SetInt("FaBaoExp", 30);
        Assert.Equal(30, w.World.Settings.GetInt("FaBaoExp"));
    }
}
