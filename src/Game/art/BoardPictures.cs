using Engine;

namespace Game.art;

/// <summary>"Texture/board/": 320 × 160 landscape cards (a sect's board): hills under a sky in the name's hue, gold edge.</summary>
static class BoardPictures
{
    public static Sprite Make(string name)
    {
        const int w = 320, h = 160;
        var hue = NameHash.Hue(name);
        var seed = NameHash.Of(name);
        var p = new Painter(w, h);
        var card = new RoundRect(2, 2, w - 4, h - 4, 10);
        p.Fill(card, Paint.Vertical(2, h - 2, ColorMath.Hsv(hue, 0.35f, 0.38f), ColorMath.Hsv(hue, 0.25f, 0.72f), ColorMath.Hsv(hue, 0.2f, 0.85f), 0.6f));
        p.Clip = card;
        p.Soft(new Circle(230, 52, 16), 2, ColorMath.Hsv(hue, 0.1f, 1f), 0.8f);
        var ridge = new float[w];
        for (var layer = 0; layer < 3; layer++)
        {
            var foot = 95 + layer * 24;
            for (var x = 0; x < w; x++)
                ridge[x] = foot - 40 * (1 - layer * 0.25f) * (0.5f + 0.6f * Noise.Fbm(x / 70f, seed + (uint)layer, 3)) - 2 * Noise.Value(x / 8f, seed ^ (uint)layer);
            var c = ColorMath.Hsv(hue, 0.35f, 0.55f - layer * 0.17f);
            p.FillBelow(ridge, Paint.Vertical(foot - 50, foot + 30, c, ColorMath.Mix(c, ColorMath.Hsv(hue, 0.15f, 0.85f), 0.6f - layer * 0.2f)));
        }
        p.Clip = null;
        p.InnerGlow(card, 12, new Color(0, 0, 0, 0.35f));
        p.Stroke(new RoundRect(2.5f, 2.5f, w - 5, h - 5, 9.5f), 1.8f, Paint.Vertical(2, h - 2, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        return p.ToSprite(name);
    }
}
