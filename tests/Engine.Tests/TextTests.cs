/*
 * Covers rich text parsing, line breaking, alignment, preferred sizes and the reuse of a finished
 * layout. The parsing tests call RichText directly; the others lay out a label in a TestWorld and
 * read its glyphs. Lines and StartsOfLines recover the lines from the glyphs' tops, since a glyph
 * list has no line breaks in it. The expected breaks depend on the approximate measurer's widths,
 * so a change to those widths moves them. The last test swaps in a measurer that counts its calls
 * to tell a new layout from a reused one.
 */
using Engine.UI;

namespace Engine.Tests;

public class TextTests
{
    // The approximate measurer at size 20: CJK 20 wide, Latin 11, a space 6; lines 25 high.
    static Text Label(TestWorld t, string text, float w, float h, TextAnchor anchor = TextAnchor.UpperLeft)
    {
        var label = TestWorld.UI<Text>("label", t.Canvas(), w, h);
        label.fontSize = 20;
        label.alignment = anchor;
        label.text = text;
        return label;
    }

    /// <summary>The glyphs grouped into lines by their top, as strings.</summary>
    static string[] Lines(Text text)
    {
        // Glyphs come in text order and those of one line share exactly the same top, so comparing
        // with the last entry is enough. Blanks have no glyph: "aaa bbb" on one line comes back as
        // "aaabbb", and a line without glyphs would not show up.
        var lines = new List<(float top, string s)>();
        foreach (var g in text.GetGlyphs())
        {
            var ch = char.ConvertFromUtf32(g.codepoint);
            if (lines.Count > 0 && lines[^1].top == g.top)
                lines[^1] = (g.top, lines[^1].s + ch);
            else
                lines.Add((g.top, ch));
        }
        return lines.Select(l => l.s).ToArray();
    }

    [Theory]
    [InlineData("<color=#FF0000>红</color>白", "红白", "FF0000 FFFFFF")]
    [InlineData("<color=red>a<color=#00FF00>b</color>c</color>d", "abcd", "FF0000 00FF00 FF0000 FFFFFF")]
    [InlineData("<color=\"yellow\">金</color>", "金", "FFFF00")]
    [InlineData("<foo>x</foo>", "<foo>x</foo>", "FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF")]
    [InlineData("<color=nonsense>x", "<color=nonsense>x", null)]
    [InlineData("a<b>b</b><i>c</i><size=30>d</size>", "abcd", "FFFFFF FFFFFF FFFFFF FFFFFF")]
    [InlineData("1 < 2", "1 < 2", "FFFFFF FFFFFF FFFFFF FFFFFF FFFFFF")]
    public void RichTextTags(string source, string shown, string? colors)
    {
        var chars = new List<StyledChar>();
        // A closing tag returns to the enclosing style, not to the default: in the nested case a
        // is red, b green, c red again and d white. Unknown tags and unreadable colours stay in
        // the text as written.
        RichText.Parse(source, true, Color.white, 20, false, chars);
        Assert.Equal(shown, string.Concat(chars.Select(c => char.ConvertFromUtf32(c.codepoint))));
        Assert.Equal(shown, RichText.Strip(source));
        // The slice drops the leading # and whatever follows the six colour digits. A null skips
        // the colour check for that case.
        if (colors != null)
            Assert.Equal(colors, string.Join(' ', chars.Select(c => c.color.ToHex()[1..7])));

        // Without rich text every character shows.
        RichText.Parse(source, false, Color.white, 20, false, chars);
        // The list still held the first parse, so this count also shows that Parse starts it
        // afresh. Comparing with Length works because no source here uses surrogate pairs.
        Assert.Equal(source.Length, chars.Count);
    }

    [Fact]
    public void SizeAndBoldTags()
    {
        var chars = new List<StyledChar>();
        RichText.Parse("a<size=30><b>b</b></size>c", true, Color.white, 20, false, chars);
        // Closing the size tag brings back the 20 passed to Parse, so c matches a.
        Assert.Equal([20f, 30f, 20f], chars.Select(c => c.size));
        Assert.Equal([false, true, false], chars.Select(c => c.bold));
    }

    [Theory]
    [InlineData("一二三四五六七", 100, new[] { "一二三四五", "六七" })]            // CJK breaks anywhere
    [InlineData("aaa bbb ccc", 100, new[] { "aaabbb", "ccc" })]                   // Latin at the space
    [InlineData("aaaaaaaaaaaa", 100, new[] { "aaaaaaaaa", "aaa" })]               // a word too long breaks where it must
    [InlineData("aaaaaaaaa bb", 100, new[] { "aaaaaaaaa", "bb" })]                // the breaking space is dropped
    [InlineData("修仙者abc defg", 100, new[] { "修仙者abc", "defg" })]
    [InlineData("ab修仙之路", 60, new[] { "ab修", "仙之路" })]
    [InlineData("甲\n乙\r\n丙", 100, new[] { "甲", "乙", "丙" })]
    [InlineData("甲乙丙丁戊", 30, new[] { "甲", "乙", "丙", "丁", "戊" })]
    public void WrapsCjkAnywhereAndLatinAtSpaces(string text, float width, string[] expected)
    {
        using var t = new TestWorld();
        // The height of 1000 leaves room for every line, so only the width decides the result. At
        // width 100, "aaa bbb" takes 33 + 6 + 33 = 72 and another " ccc" would make 111; nine
        // Latin letters take 99, so a tenth must break.
        var label = Label(t, text, width, 1000);
        Assert.Equal(expected, Lines(label));
        // Each line starts at the left edge of the centred box, so a space dropped at a break
        // leaves no indent behind.
        Assert.All(StartsOfLines(label), x => Assert.Equal(-width / 2, x, 3));
    }

    // Width 100 holds five CJK characters at size 20.
    [Theory]
    [InlineData("一二三四五，六七", new[] { "一二三四", "五，六七" })]          // a comma never starts a line
    [InlineData("一二三四五。」六", new[] { "一二三四", "五。」六" })]          // nor two closing marks
    [InlineData("一二三四五！", new[] { "一二三四", "五！" })]
    [InlineData("一二三四五）六", new[] { "一二三四", "五）六" })]
    [InlineData("一二三四《五六》", new[] { "一二三四", "《五六》" })]          // an opening mark never ends a line
    [InlineData("一二三「『四五", new[] { "一二三", "「『四五" })]
    [InlineData("一二三四“五六”", new[] { "一二三四", "“五六”" })]
    [InlineData("一二三、四五六七", new[] { "一二三、四", "五六七" })]          // marks inside a line change nothing
    [InlineData("abcdefgh，甲乙", new[] { "abcdefgh，", "甲乙" })]             // no break before it: it stays at the end
    public void PunctuationKeepsToItsCharacter(string text, string[] expected)
    {
        using var t = new TestWorld();
        var label = Label(t, text, 100, 1000);
        // In the first case the comma would be the sixth character and start line two, so 五 goes
        // down with it. In "一二三「『四五" both opening marks would fit on line one, but they would end
        // it, so both move down.
        Assert.Equal(expected, Lines(label));
    }

    [Fact]
    public void ClosingMarkStaysOnALineTooNarrowToMoveIt()
    {
        using var t = new TestWorld();
        var label = Label(t, "甲。乙", 25, 1000);
        // Only one character fits in 25. Taking 甲 down with its mark would leave nothing on the
        // line above, so the mark stays and runs past the box.
        Assert.Equal(["甲。", "乙"], Lines(label));
    }

    public static TheoryData<string, string[]> EveryMark()
    {
        var data = new TheoryData<string, string[]>();
        // Five characters fill the line and the mark comes sixth, so 五 must go down with it.
        foreach (var mark in "，。、；：？！）》」』”’】")
            data.Add($"一二三四五{mark}六", ["一二三四", $"五{mark}六"]);
        // Here the mark comes fifth and would fit, but it would end the line, so it moves down
        // alone.
        foreach (var mark in "（《「『“‘【")
            data.Add($"一二三四{mark}五六", ["一二三四", $"{mark}五六"]);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryMark))]
    public void NoClosingMarkStartsALineAndNoOpeningMarkEndsOne(string text, string[] expected)
    {
        using var t = new TestWorld();
        Assert.Equal(expected, Lines(Label(t, text, 100, 1000)));
    }

    static IEnumerable<float> StartsOfLines(Text text)
    {
        // Null differs from any top, so the first glyph counts as the start of a line.
        float? lastTop = null;
        foreach (var g in text.GetGlyphs().ToArray())
        {
            if (g.top != lastTop)
                yield return g.x;
            lastTop = g.top;
        }
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, -100, 50)]
    [InlineData(TextAnchor.MiddleCenter, -10, 12.5f)]
    [InlineData(TextAnchor.LowerRight, 80, -25)]
    [InlineData(TextAnchor.UpperRight, 80, 50)]
    public void Alignment(TextAnchor anchor, float x, float top)
    {
        using var t = new TestWorld();
        var g = Label(t, "字", 200, 100, anchor).GetGlyphs()[0];
        Assert.Equal((x, top), (g.x, g.top));
    }

    [Theory]
    [InlineData(VerticalWrapMode.Truncate, 2)]
    [InlineData(VerticalWrapMode.Overflow, 3)]
    public void TruncationDropsLinesThatDoNotFit(VerticalWrapMode mode, int lines)
    {
        using var t = new TestWorld();
        var label = Label(t, "一\n二\n三", 100, 60);
        label.verticalOverflow = mode;
        Assert.Equal(lines, Lines(label).Length);
        // Two lines take 50 of the 60 available and a third would need 75. The preferred height
        // counts all three in both modes, even when one is cut.
        Assert.Equal(75, label.preferredHeight);
    }

    [Fact]
    public void PreferredSizes()
    {
        using var t = new TestWorld();
        var label = Label(t, "修仙 ab", 40, 10);
        // The preferred width is that of the unwrapped text, 68, although the box is only 40 wide.
        Assert.Equal(40 + 6 + 22, label.preferredWidth, 3);
        // 修仙 fills the 40 exactly and ab wraps, giving two lines of 25; the box height of 10 plays
        // no part.
        Assert.Equal(50, label.preferredHeight, 3);
        label.horizontalOverflow = HorizontalWrapMode.Overflow;
        Assert.Equal(25, label.preferredHeight, 3);
        label.text = "";
        // Empty text has no height at all, not that of one blank line.
        Assert.Equal(0, label.preferredHeight);
    }

    sealed class CountingMeasurer : ITextMeasurer
    {
        readonly ApproximateTextMeasurer inner = new();
        public int Calls;
        public int Version { get; set; }
        public float Advance(int codepoint, float fontSize)
        {
            // Only advances are counted, not line heights; laying out any visible text needs at
            // least one.
            Calls++;
            return inner.Advance(codepoint, fontSize);
        }
        public float LineHeight(float fontSize) => inner.LineHeight(fontSize);
    }

    [Fact]
    public void LayoutIsRedoneOnlyWhenSomethingChanged()
    {
        using var t = new TestWorld();
        var m = new CountingMeasurer();
        t.World.TextMeasurer = m;
        var label = Label(t, "<color=red>境界</color>：筑基", 300, 100);
        label.GetGlyphs();
        var calls = m.Calls;
        Assert.True(calls > 0);

        label.GetGlyphs();
        _ = label.preferredWidth;
        // Setting a property to the value it already has must not discard the layout.
        label.text = "<color=red>境界</color>：筑基";
        label.fontSize = 20;
        t.Step(3);
        Assert.Equal(calls, m.Calls);

        void Changes(Action change)
        {
            var before = m.Calls;
            change();
            // Reading the glyphs brings the layout up to date, so the new calls are counted before
            // the comparison.
            label.GetGlyphs();
            Assert.True(m.Calls > before);
        }

        Changes(() => label.text = "炼气");
        Changes(() => label.fontSize = 22);
        Changes(() => label.rectTransform.sizeDelta = new System.Numerics.Vector2(200, 100));
        Changes(() => label.color = Color.red);
        // The widths stay the same here; the new version number alone must discard the layout.
        Changes(() => m.Version++);
    }
}
