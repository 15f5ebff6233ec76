/*
 * Checks how a title font maps readable text to glyph codes. A small font table is put in the
 * sheets, a FontText is built on it, and after one frame both the code string and the glyphs drawn
 * are compared. A font missing from the table must fall back to the readable text.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.ui;

namespace Game.Tests.ui.text;

public class FontTextTests
{
    /// <summary>Font "t": A, B, then filler up to 97 characters, the last one 终 (position 96).</summary>
    static void FontTable()
    {
        var content = new List<string> { "A", "B" };
        // Starts at 2 because A and B hold positions 0 and 1, so the filler at position i is the
        // character 0x4E00 + i.
        for (var i = 2; i < 96; i++)
            content.Add(((char)(0x4E00 + i)).ToString());
        content.Add("终");
        GameSheetMgr.dc_chineseCode["t"] = new ChineseCode { ID = "t", Content = content.ToArray() };
        GameSheetMgr.GetInstance().CreateDcFontIndex();
    }

    /// <summary>
    /// A glyph's code is 33 plus its position: A gives "!" (33) and B gives the double quote (34).
    /// C is not in the table and takes the first glyph. 终 at position 96 would need 129, past the
    /// one-byte codes, and becomes "?".
    /// </summary>
    [Theory]
    [InlineData("BA", "\"!", "BA")]
    [InlineData("AC", "!!", "AA")]
    [InlineData("终", "?", "")]
    public void EachCharacterShowsAsTheCodeOfItsGlyph(string readable, string codes, string drawn)
    {
        using var w = TextKit.NewWorld();
        FontTable();
        var f = TextWidgets.AddFontText(TextKit.Box("title", 300, 60), "t", readable, 30, Color.white);
        w.Step();
        // The readable text stays in its own component with zero alpha; text_show does the
        // drawing.
        Assert.Equal(0, f.text_ascii!.color.a);
        Assert.Equal(codes, f.text_show!.text);
        // "?" (63) is the glyph at position 30, not the character past the one-byte codes.
        var shown = string.Concat(f.text_show.GetGlyphs().ToArray().Select(g => char.ConvertFromUtf32(g.codepoint)));
        // An empty drawn value marks the "?" case, where 63 - 33 = 30 picks the filler at that
        // position.
        Assert.Equal(drawn == "" ? ((char)(0x4E00 + 30)).ToString() : drawn, shown);
    }

    [Fact]
    public void AFontTheTableLacksShowsTheTextReadableWithAWarning()
    {
        using var w = TextKit.NewWorld();
        var f = TextWidgets.AddFontText(TextKit.Box("title", 300, 60), "nofont", "角色", 30, Color.white);
        w.Step();
        Assert.Equal("角色", f.text_show!.text);
        Assert.Null(f.text_show.font);
        Assert.Contains(w.Lines, l => l.level == LogLevel.Warning && l.text.Contains("nofont"));
    }
}
