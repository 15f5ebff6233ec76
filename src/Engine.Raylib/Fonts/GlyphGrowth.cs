namespace Engine.RaylibHost.Fonts;

/// <summary>
/// Grows a glyph's coverage bitmap by a radius (a round pen around every pixel), for outlines
/// drawn in one piece under the glyph.
/// </summary>
static class GlyphGrowth
{
    /// <summary>
    /// The bitmap (width × height, one coverage byte a pixel) grown by radius pixels on every
    /// side: each pixel of the result is the largest coverage within the radius of it.
    /// </summary>
    public static byte[] Grow(ReadOnlySpan<byte> source, int width, int height, int radius)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(radius);
        ArgumentOutOfRangeException.ThrowIfLessThan(source.Length, width * height, nameof(source));
        var w = width + 2 * radius;
        var h = height + 2 * radius;
        // Each source row widened by k on both sides, for every k up to the radius.
        var wide = new byte[radius + 1][];
        wide[0] = new byte[w * height];
        for (var y = 0; y < height; y++)
            source.Slice(y * width, width).CopyTo(wide[0].AsSpan(y * w + radius, width));
        for (var k = 1; k <= radius; k++)
        {
            var prev = wide[k - 1];
            var cur = new byte[w * height];
            for (var y = 0; y < height; y++)
            {
                var row = y * w;
                for (var x = 0; x < w; x++)
                {
                    var m = prev[row + x];
                    if (x > 0 && prev[row + x - 1] > m)
                        m = prev[row + x - 1];
                    if (x + 1 < w && prev[row + x + 1] > m)
                        m = prev[row + x + 1];
                    cur[row + x] = m;
                }
            }
            wide[k] = cur;
        }
        var result = new byte[w * h];
        for (var dy = -radius; dy <= radius; dy++)
        {
            // The pen's half-width on this row.
            var k = (int)MathF.Floor(MathF.Sqrt(radius * radius - dy * dy) + 0.5f);
            var src = wide[Math.Min(k, radius)];
            for (var sy = 0; sy < height; sy++)
            {
                var ty = sy + radius + dy;
                var from = sy * w;
                var to = ty * w;
                for (var x = 0; x < w; x++)
                {
                    var v = src[from + x];
                    if (v > result[to + x])
                        result[to + x] = v;
                }
            }
        }
        return result;
    }
}
