/*
 * Paints portrait sprites whose hue, figure style and, for busts, ridge line all come from the
 * name, so equal names give equal inputs to the drawing. Head and Bust each use their own Painter
 * and work from back to front: shadow, ground, light, figure, darkened rim, gold lines. That order
 * matters, since each step paints over the ones before it.
 */
using Engine;

namespace Game.art;

/// <summary>"Texture/head/" (round portraits, 128 × 128) and "Texture/bust/" (dialog busts, 256 × 320), hue and figure from the name.</summary>
static class PortraitPictures
{
    public static Sprite Head(string name)
    {
        var h = NameHash.Hue(name);
        var p = new Painter(128, 128);
        var ground = new Circle(64, 63.5f, 59);
        p.Shadow(ground, 0, 1.5f, 3, new Color(0, 0, 0, 0.5f));
        p.Fill(ground, Paint.Radial(64, 44, 80, ColorMath.Hsv(h, 0.3f, 0.62f), ColorMath.Hsv(h, 0.42f, 0.32f), ColorMath.Hsv(h, 0.5f, 0.14f), 0.5f));
        // Keeps the added light inside the disc.
        p.Clip = ground;
        p.Soft(new Circle(64, 50, 34), 14, ColorMath.Hsv(h, 0.15f, 1f), 0.28f, Blend.Add);
        // Clip stays set until changed. The gold ring reaches 59.7 pixels from the centre (58.5
        // plus half of 2.4), past the disc's 59, so a clip left on would trim it.
        p.Clip = null;
        Figure.Draw(p, new Circle(64, 63.5f, 57), 64, 56, 19, NameHash.Pick(name, Figure.Styles), ColorMath.Hsv(h, 0.35f, 0.1f), ColorMath.Hsv(h, 0.15f, 0.95f));
        p.InnerGlow(ground, 8, new Color(0, 0, 0, 0.35f));
        p.Stroke(new Circle(64, 63.5f, 58.5f), 2.4f, Paint.Vertical(4, 123, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new Circle(64, 63.5f, 54), 0.8f, GamePalette.Gold, 0.35f);
        return p.ToSprite(name);
    }

    public static Sprite Bust(string name)
    {
        var h = NameHash.Hue(name);
        const int w = 256, ht = 320;
        var p = new Painter(w, ht);
        var ground = new RoundRect(4, 3, w - 8, ht - 8, 16);
        p.Shadow(ground, 0, 2, 3, new Color(0, 0, 0, 0.5f));
        p.Fill(ground, Paint.Vertical(3, ht - 5, ColorMath.Hsv(h, 0.28f, 0.5f), ColorMath.Hsv(h, 0.4f, 0.3f), ColorMath.Hsv(h, 0.5f, 0.13f), 0.55f));
        // Light behind the head; it stays inside the ground, so it needs no clipping.
        p.Soft(new Circle(128, 118, 72), 40, ColorMath.Hsv(h, 0.15f, 1f), 0.3f, Blend.Add);
        // A far ridge behind the figure.
        var ridge = new float[w];
        // Seeded from the name, so the ripple's phase belongs to the name.
        var rnd = new ArtRandom(NameHash.Of(name));
        var ph = rnd.Range(0, 6.28f);
        // Two bell-shaped peaks rise from y 205, to about 177 at x 60 and 165 at x 200, with a
        // ripple of up to 4 pixels either way. The six columns at each side lie below the fill's
        // bottom of 282, which FillBelow treats as empty.
        for (var x = 0; x < w; x++)
            ridge[x] = x < 6 || x >= w - 6 ? float.MaxValue : 205 - 28 * MathF.Exp(-MathF.Pow((x - 60) / 45f, 2)) - 40 * MathF.Exp(-MathF.Pow((x - 200) / 38f, 2)) + 4 * MathF.Sin(x * 0.09f + ph);
        // The ridge fades out above the ground's rounded foot, so it needs no clipping either.
        p.FillBelow(ridge, Paint.Vertical(160, 280, ColorMath.Hsv(h, 0.3f, 0.36f), ColorMath.Hsv(h, 0.3f, 0.36f, 0)), 0.8f, 282);
        Figure.Draw(p, new RoundRect(5, 4, w - 10, ht - 10, 15), 128, 118, 42, NameHash.Pick(name, Figure.Styles), ColorMath.Hsv(h, 0.35f, 0.1f), ColorMath.Hsv(h, 0.15f, 0.95f));
        // Drawn after the figure, so the shade falls on its edges too.
        p.InnerGlow(ground, 14, new Color(0, 0, 0, 0.4f));
        p.Stroke(new RoundRect(4.5f, 3.5f, w - 9, ht - 9, 15.5f), 2f, Paint.Vertical(3, ht - 5, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new RoundRect(10, 9, w - 20, ht - 20, 10), 0.8f, GamePalette.Gold, 0.35f);
        return p.ToSprite(name);
    }
}
