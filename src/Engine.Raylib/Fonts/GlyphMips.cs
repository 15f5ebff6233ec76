namespace Engine.RaylibHost.Fonts;

/// <summary>
/// The mipmap chain of a square grey-alpha page, made on the CPU (each level the 2 × 2 average of
/// the one above, as the GL's own generation does), laid out level after level down to 1 × 1 as
/// raylib uploads a texture with its levels. Making it here spares the software renderer the
/// compilation of its mipmap shaders, which cost the start a tenth of a second.
/// </summary>
static class GlyphMips
{
    /// <summary>The number of levels of a square page of a side (a power of two), down to 1 × 1.</summary>
    public static int LevelCount(int side)
    {
        var n = 1;
        while (side > 1)
        {
            side >>= 1;
            n++;
        }
        return n;
    }

    /// <summary>Bytes of the whole chain of a side: every level, two bytes a pixel.</summary>
    public static int ChainBytes(int side)
    {
        var total = 0;
        for (var s = side; s >= 1; s >>= 1)
            total += s * s * 2;
        return total;
    }

    /// <summary>Writes the chain of a page (side × side, two bytes a pixel) into chain (see <see cref="ChainBytes"/>).</summary>
    public static void Build(ReadOnlySpan<byte> page, int side, Span<byte> chain)
    {
        if (page.Length != side * side * 2 || chain.Length < ChainBytes(side))
            throw new ArgumentException("The page or the chain has the wrong size.");
        page.CopyTo(chain);
        var from = 0;
        var to = side * side * 2;
        for (var s = side; s > 1; s >>= 1)
        {
            var half = s >> 1;
            for (var y = 0; y < half; y++)
            {
                var top = from + y * 2 * s * 2;
                var bottom = top + s * 2;
                var row = to + y * half * 2;
                for (var x = 0; x < half; x++)
                {
                    var a = top + x * 4;
                    var b = bottom + x * 4;
                    chain[row + x * 2] = (byte)((chain[a] + chain[a + 2] + chain[b] + chain[b + 2] + 2) >> 2);
                    chain[row + x * 2 + 1] = (byte)((chain[a + 1] + chain[a + 3] + chain[b + 1] + chain[b + 3] + 2) >> 2);
                }
            }
            from = to;
            to += half * half * 2;
        }
    }
}
