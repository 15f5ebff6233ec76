using Engine.RaylibHost.Fonts;

namespace Smoke.Tests;

/// <summary>Outlines grown from a glyph's coverage: a round pen, the strongest coverage in reach.</summary>
public sealed class GlyphGrowthTests
{
    [Theory]
    // Radius; pixels around a single dot (dx, dy) that are covered, and ones that stay empty.
    [InlineData(1, new[] { 0, 0, 1, 0, 0, 1, -1, 0 }, new[] { 1, 1, -1, -1 })]
    [InlineData(2, new[] { 2, 0, 0, -2, 1, 1, -1, 1 }, new[] { 2, 2, -2, 2 })]
    [InlineData(3, new[] { 3, 0, 2, 2, -2, -2, 0, 3 }, new[] { 3, 3, -3, -2 })]
    public void ADotGrowsIntoADisc(int radius, int[] covered, int[] empty)
    {
        // A 3 × 3 bitmap with its middle pixel set.
        var dot = new byte[9];
        dot[4] = 200;
        var grown = GlyphGrowth.Grow(dot, 3, 3, radius);
        var w = 3 + 2 * radius;
        Assert.Equal(w * w, grown.Length);
        var c = 1 + radius;
        byte At(int dx, int dy) => grown[(c + dy) * w + c + dx];
        Assert.Equal(200, At(0, 0));
        for (var i = 0; i < covered.Length; i += 2)
            Assert.Equal(200, At(covered[i], covered[i + 1]));
        for (var i = 0; i < empty.Length; i += 2)
            Assert.Equal(0, At(empty[i], empty[i + 1]));
    }

    [Fact]
    public void TheStrongestCoverageInReachWins()
    {
        // A soft edge (60) beside a solid pixel (255): a pixel reached by both takes 255.
        byte[] row = [60, 0, 0, 255];
        var grown = GlyphGrowth.Grow(row, 4, 1, 1);
        // Width 6, height 3: the middle row is the source row widened.
        Assert.Equal([60, 60, 60, 255, 255, 255], grown.AsSpan(6, 6).ToArray());
        Assert.Equal(GlyphGrowth.Grow(row, 4, 1, 0), row);
    }
}
