using Engine;

namespace Game.Tests.art;

/// <summary>Reading generated pictures in tests: pixels by (x, y), top row first.</summary>
static class Pixels
{
    public static (byte r, byte g, byte b, byte a) At(Picture p, int x, int y)
    {
        var o = (y * p.Width + x) * 4;
        return (p.Pixels[o], p.Pixels[o + 1], p.Pixels[o + 2], p.Pixels[o + 3]);
    }

    public static byte Alpha(Picture p, int x, int y) => p.Pixels[(y * p.Width + x) * 4 + 3];

    public static Color ColorAt(Picture p, int x, int y)
    {
        var (r, g, b, a) = At(p, x, y);
        return Color.FromBytes(r, g, b, a);
    }

    /// <summary>The largest channel difference between two pixels, alpha included.</summary>
    public static int Diff(Picture p, int x0, int y0, int x1, int y1)
    {
        var a = At(p, x0, y0);
        var b = At(p, x1, y1);
        return Math.Max(Math.Max(Math.Abs(a.r - b.r), Math.Abs(a.g - b.g)), Math.Max(Math.Abs(a.b - b.b), Math.Abs(a.a - b.a)));
    }
}
