using Engine.RaylibHost.Fonts;

namespace Smoke.Tests;

/// <summary>The glyph pages' mipmap chain: every level the rounded 2 × 2 average of the one above, level after level.</summary>
public sealed class GlyphMipsTests
{
    [Fact]
    public void EachLevelAveragesFourPixelsOfTheOneAboveDownToOnePixel()
    {
        // 4 × 4 grey-alpha: grey all 255, alpha 0..15 row by row.
        var page = new byte[4 * 4 * 2];
        for (var i = 0; i < 16; i++)
        {
            page[i * 2] = 255;
            page[i * 2 + 1] = (byte)(i * 16);
        }
        Assert.Equal(3, GlyphMips.LevelCount(4));
        Assert.Equal((16 + 4 + 1) * 2, GlyphMips.ChainBytes(4));
        var chain = new byte[GlyphMips.ChainBytes(4)];
        GlyphMips.Build(page, 4, chain);

        Assert.Equal(page, chain[..32]);
        // Level 1 (2 × 2): the alpha of each quarter, rounded; grey stays white.
        var level1 = chain[32..40];
        Assert.Equal(new byte[] { 255, 40, 255, 72, 255, 168, 255, 200 }, level1);
        // Level 2 (1 × 1): the average of level 1.
        Assert.Equal(new byte[] { 255, 120 }, chain[40..42]);
        Assert.Equal(12, GlyphMips.LevelCount(2048));
    }
}
