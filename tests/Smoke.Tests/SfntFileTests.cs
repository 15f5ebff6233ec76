/*
 * Checks SfntFile against small fonts that TestFonts builds in memory, so the expected metrics,
 * advances and table bytes are known exactly. The tests cover character lookup through three kinds
 * of map, extraction of one face from a collection, the choice of face when a collection is
 * loaded, and the refusal of damaged data. A last test reads a real collection, if the machine has
 * it.
 */
using System.Buffers.Binary;
using Engine.RaylibHost.Fonts;

namespace Smoke.Tests;

/// <summary>Reading fonts: metrics, the character map, and faces taken out of collections.</summary>
public sealed class SfntFileTests
{
    static readonly TestFonts.Face Regular = new(Family: "Test Sans");
    /// <summary>
    /// Every metric differs from Regular's, so a test can tell from the numbers which face it got.
    /// 0x20000 does not fit in 16 bits and needs the format 12 map.
    /// </summary>
    static readonly TestFonts.Face Wide = new(UnitsPerEm: 2048, Ascent: 1900, Descent: -500, LineGap: 100, Family: "Test Wide", Format12: true,
        Glyphs: [('A', 1200), ('中', 2048), ('仙', 2048), ('0', 1100), (0x20000, 2048)]);

    /// <summary>
    /// The misses sit on edges: 0xFFFF hits the closing segment of the delta map, which leads to
    /// glyph 0, and 0x20001 is one past the last format 12 group.
    /// </summary>
    public static TheoryData<string, int, int> Lookups => new()
    {
        // Map kind, character, expected advance in font units (500: the fallback glyph).
        { "delta", 'A', 600 }, { "delta", '中', 1000 }, { "delta", 'B', 500 }, { "delta", 0xFFFF, 500 },
        { "array", '0', 550 }, { "array", '仙', 1000 }, { "array", 'z', 500 },
        { "format12", 'A', 1200 }, { "format12", 0x20000, 2048 }, { "format12", 0x20001, 500 }, { "format12", -1, 500 },
    };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void CharactersMapToTheirGlyphsAndAdvances(string map, int codepoint, int advance)
    {
        var face = map switch
        {
            "delta" => Regular,
            "array" => Regular with { RangeOffsets = true },
            _ => Wide,
        };
        var font = SfntFile.Load(TestFonts.Font(face));
        var glyph = font.GlyphIndex(codepoint);
        Assert.Equal(advance, font.AdvanceWidth(glyph));
        // No listed character has an advance of 500, so that number alone marks a miss and
        // HasGlyph must agree with it.
        Assert.Equal(advance != 500, font.HasGlyph(codepoint));
    }

    [Fact]
    public void MetricsComeFromTheHeadAndHheaTables()
    {
        var font = SfntFile.Load(TestFonts.Font(Wide));
        Assert.Equal((2048, 1900, -500, 100), (font.UnitsPerEm, font.Ascent, font.Descent, font.LineGap));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void AFaceOfACollectionBecomesAStandaloneFontWithItsOwnTables(int index)
    {
        var faces = new[] { Regular, Wide };
        var ttc = TestFonts.Collection(faces);
        var original = TestFonts.Font(faces[index]);

        var standalone = SfntFile.ExtractFace(ttc, index);

        var tables = BinaryPrimitives.ReadUInt16BigEndian(standalone.AsSpan(4));
        Assert.Equal(6, tables);
        foreach (var tag in new[] { "head", "hhea", "maxp", "hmtx", "cmap", "name" })
        {
            var copied = TestFonts.TableBytes(standalone, tag, out var offset);
            Assert.True(offset % 4 == 0, $"'{tag}' starts at {offset}, not on a 4-byte boundary.");
            Assert.True(offset < standalone.Length);
            // The same face built on its own gives identical bytes, so a table cut at the wrong
            // offset or length shows up here.
            Assert.Equal(TestFonts.TableBytes(original, tag, out _), copied);
        }
        var font = SfntFile.Load(standalone);
        Assert.Equal(faces[index].UnitsPerEm, font.UnitsPerEm);
        Assert.True(font.HasGlyph('中'));
    }

    /// <summary>
    /// The rows cover a face picked by the SC in its name, one picked by its PRC name record, the
    /// plain face preferred to the Mono one when both have that record, and the first face when
    /// nothing marks either.
    /// </summary>
    [Theory]
    [InlineData("Noto Sans CJK JP", false, "Noto Sans CJK SC", false, 1)]
    [InlineData("Hei A", false, "Hei B", true, 1)]
    [InlineData("Micro Hei", true, "Micro Hei Mono", true, 0)]
    [InlineData("Plain One", false, "Plain Two", false, 0)]
    public void ACollectionIsReadThroughItsSimplifiedChineseFace(string first, bool firstPrc, string second, bool secondPrc, int expected)
    {
        var ttc = TestFonts.Collection(Regular with { Family = first, PrcName = firstPrc }, Wide with { Family = second, PrcName = secondPrc });
        var font = SfntFile.Load(ttc);
        // Units per em identify the face: 1000 is the first, 2048 the second.
        Assert.Equal(expected == 0 ? 1000 : 2048, font.UnitsPerEm);
    }

    public static TheoryData<string> Damages => ["empty", "truncated", "face outside", "table outside", "no cmap", "not a font"];

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedFontIsRefusedWithAReadableError(string damage)
    {
        var font = TestFonts.Font(Regular);
        var ttc = TestFonts.Collection(Regular);
        byte[] bytes;
        switch (damage)
        {
            case "empty":
                bytes = [];
                break;
            case "truncated":
                // Forty bytes hold the 12-byte header and less than two 16-byte directory entries,
                // though the header announces six tables.
                bytes = font[..40];
                break;
            case "face outside":
                bytes = ttc.ToArray();
                // Byte 12 holds the offset of the first face, which now points 100 bytes past the
                // end.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12), (uint)bytes.Length + 100);
                break;
            case "table outside":
                bytes = font.ToArray();
                // This is the offset field of the first directory entry. The value is so near the
                // largest int that adding the table's length overflows 32 signed bits, which a
                // careless bounds check would let through.
                BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(12 + 8), 0x7FFFFFF0);
                break;
            case "no cmap":
                bytes = font.ToArray();
                // The result is dropped, but the call throws if there is no cmap to rename.
                TestFonts.TableBytes(bytes, "cmap", out _);
                // Rename the table so it is not found.
                for (var t = 0; t < 6; t++)
                    if (bytes.AsSpan(12 + 16 * t, 4).SequenceEqual("cmap"u8))
                        "xmap"u8.CopyTo(bytes.AsSpan(12 + 16 * t));
                break;
            default:
                bytes = "PK\u0003\u0004 not a font at all, but long enough"u8.ToArray();
                break;
        }
        // Assert.Throws accepts this exact type only, so an IndexOutOfRangeException from the
        // parser fails the test.
        Assert.Throws<InvalidDataException>(() => SfntFile.Load(bytes));
    }

    const string SystemFont = "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc";

    [Fact]
    public void TheInstalledChineseCollectionReadsAsAFontWithChineseAndLatin()
    {
        if (!File.Exists(SystemFont))
            return; // ./test.sh installs it; the synthetic fonts above cover the logic.
        var bytes = File.ReadAllBytes(SystemFont);
        Assert.True(SfntFile.IsCollection(bytes));
        var font = SfntFile.Load(bytes);
        foreach (var c in "仙途挂机加载中，！ABCabc0123%")
            Assert.True(font.HasGlyph(c), $"'{c}' is missing.");
        // Descent is measured upwards from the baseline, hence negative.
        Assert.True(font.Ascent > 0 && font.Descent < 0);
        // A CJK ideograph is one em wide; Latin letters are narrower.
        Assert.Equal(font.UnitsPerEm, font.AdvanceWidth(font.GlyphIndex('中')));
        Assert.True(font.AdvanceWidth(font.GlyphIndex('a')) < font.UnitsPerEm);
    }
}
