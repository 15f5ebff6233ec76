using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>Bar pieces, the title ribbon and the divider line.</summary>
static class CommonBars
{
    // Bars are 64 × 26 pills; track, fill and frame share the size and the borders,
    // so the three lie exactly over each other in the same rectangle. Top and bottom borders
    // meet in the middle: a taller bar repeats the middle line instead of stretching the gradient.
    const int W = 64, H = 26;
    static readonly (float, float, float, float) barBorder = (13, 13, 13, 13);

    public static Sprite Track(string name)
    {
        var p = new Painter(W, H);
        var body = new RoundRect(0.5f, 0.5f, W - 1, H - 1, 12.5f);
        p.Fill(body, Paint.Vertical(0, H, GamePalette.InkDeep, GamePalette.Ink));
        p.InnerGlow(new RoundRect(0.5f, -1f, W - 1, H, 12.5f), 5, new Color(0, 0, 0, 0.55f));
        p.Stroke(body, 1.1f, GamePalette.GoldDark, 0.9f);
        return p.ToSprite(name, barBorder);
    }

    public static Sprite Frame(string name)
    {
        var p = new Painter(W, H);
        var body = new RoundRect(1, 1, W - 2, H - 2, 12);
        p.Stroke(body, 1.4f, Paint.Vertical(0, H, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        return p.ToSprite(name, barBorder);
    }

    /// <summary>The coloured part of a bar, inset 3 px so it sits inside the track.</summary>
    public static Sprite Fill(string name, Color light, Color mid, Color dark)
    {
        var p = new Painter(W, H);
        var body = new RoundRect(3, 3, W - 6, H - 6, 10);
        p.Fill(body, Paint.Vertical(3, H - 3, light, mid, dark, 0.45f));
        p.Fill(new RoundRect(6, 4.5f, W - 12, 6, 3), Paint.Vertical(4.5f, 10.5f, new Color(1, 1, 1, 0.4f), new Color(1, 1, 1, 0.05f)));
        p.Stroke(body, 0.9f, ColorMath.Darker(dark, 0.3f), 0.6f);
        return p.ToSprite(name, barBorder);
    }

    /// <summary>A 192 × 48 ribbon with swallow-tail ends for titles; nine-slice (48, 0, 48, 0): it stretches sideways, and scales as a whole upwards.</summary>
    public static Sprite Ribbon(string name)
    {
        var p = new Painter(192, 48);
        var body = new Polygon(
            new Vector2(2, 5), new Vector2(190, 5), new Vector2(178, 24), new Vector2(190, 43),
            new Vector2(2, 43), new Vector2(14, 24));
        p.Shadow(body, 0, 2, 2.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(body, Paint.Vertical(5, 43, ColorMath.Hex(0x2E6257), ColorMath.Hex(0x1E453E), ColorMath.Hex(0x12302B), 0.5f));
        p.Fill(new RoundRect(20, 8, 152, 12, 4), Paint.Vertical(8, 20, new Color(1, 1, 1, 0.12f), new Color(1, 1, 1, 0)));
        p.Stroke(body, 1.4f, GamePalette.Gold);
        p.Stroke(new Grown<Polygon>(body, -4), 0.8f, GamePalette.GoldLight, 0.45f);
        return p.ToSprite(name, (48, 0, 48, 0));
    }

    /// <summary>A 256 × 12 gold line fading out at both ends; nine-slice (80, 0, 80, 0) so the middle stays even.</summary>
    public static Sprite Divider(string name)
    {
        var p = new Painter(256, 12);
        var clear = GamePalette.Gold.WithAlpha(0);
        var line = new RoundRect(6, 5.4f, 244, 1.2f, 0.6f);
        var glow = new RoundRect(6, 3.5f, 244, 5, 2.5f);
        // Each half fades towards its own end; the halves meet on a pixel edge, so no seam shows.
        p.Clip = new RoundRect(0, 0, 128, 12, 0);
        p.Soft(glow, 1.5f, Paint.Linear(6, 0, 80, 0, clear, GamePalette.Gold), 0.18f);
        p.Fill(line, Paint.Linear(6, 0, 80, 0, clear, GamePalette.GoldLight));
        p.Clip = new RoundRect(128, 0, 128, 12, 0);
        p.Soft(glow, 1.5f, Paint.Linear(250, 0, 176, 0, clear, GamePalette.Gold), 0.18f);
        p.Fill(line, Paint.Linear(250, 0, 176, 0, clear, GamePalette.GoldLight));
        p.Clip = null;
        return p.ToSprite(name, (80, 0, 80, 0));
    }
}
