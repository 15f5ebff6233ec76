using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// "Texture/board/": 320 × 160 landscape cards (a sect's board): hills under a sky in the name's
/// hue, gold edge. Two boards carry their own scene: "yaoqianshu" the money tree hung with gold
/// coins, "longgong" the dragon palace under the sea.
/// </summary>
static class BoardPictures
{
    const int W = 320, H = 160;

    public static Sprite Make(string name)
    {
        var p = new Painter(W, H);
        var card = new RoundRect(2, 2, W - 4, H - 4, 10);
        p.Clip = card;
        switch (name)
        {
            case "yaoqianshu":
                MoneyTree(p, NameHash.Of(name));
                break;
            case "longgong":
                Palace(p, NameHash.Of(name));
                break;
            default:
                Landscape(p, NameHash.Hue(name), NameHash.Of(name), moon: true);
                break;
        }
        p.Clip = null;
        p.InnerGlow(card, 12, new Color(0, 0, 0, 0.35f));
        p.Stroke(new RoundRect(2.5f, 2.5f, W - 5, H - 5, 9.5f), 1.8f, Paint.Vertical(2, H - 2, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        return p.ToSprite(name);
    }

    /// <summary>A gradient sky with three ranges of hills in hue h.</summary>
    static void Landscape(Painter p, float hue, uint seed, bool moon)
    {
        p.Fill(new RoundRect(0, 0, W, H, 0), Paint.Vertical(2, H - 2, ColorMath.Hsv(hue, 0.35f, 0.38f), ColorMath.Hsv(hue, 0.25f, 0.72f), ColorMath.Hsv(hue, 0.2f, 0.85f), 0.6f));
        if (moon)
            p.Soft(new Circle(230, 52, 16), 2, ColorMath.Hsv(hue, 0.1f, 1f), 0.8f);
        var ridge = new float[W];
        for (var layer = 0; layer < 3; layer++)
        {
            var foot = 95 + layer * 24;
            for (var x = 0; x < W; x++)
                ridge[x] = foot - 40 * (1 - layer * 0.25f) * (0.5f + 0.6f * Noise.Fbm(x / 70f, seed + (uint)layer, 3)) - 2 * Noise.Value(x / 8f, seed ^ (uint)layer);
            var c = ColorMath.Hsv(hue, 0.35f, 0.55f - layer * 0.17f);
            p.FillBelow(ridge, Paint.Vertical(foot - 50, foot + 30, c, ColorMath.Mix(c, ColorMath.Hsv(hue, 0.15f, 0.85f), 0.6f - layer * 0.2f)));
        }
    }

    /// <summary>The money tree: a gnarled trunk on a knoll, round crowns of jade leaves, gold coins on red cords and ingots at its foot.</summary>
    static void MoneyTree(Painter p, uint seed)
    {
        const float jade = 158;
        Landscape(p, jade, seed, moon: false);
        // A warm glow behind the crown: the tree's own light.
        p.Soft(new Circle(160, 62, 58), 30, ColorMath.Hex(0xF6D67A), 0.45f, Blend.Add);
        // The knoll it grows on.
        p.Fill(new Ellipse(160, 162, 120, 26), Paint.Vertical(136, 162, ColorMath.Hex(0x4F7A4A), ColorMath.Hex(0x2A4630)));
        var bark = Paint.Linear(140, 0, 180, 0, ColorMath.Hex(0x8A5A34), ColorMath.Hex(0x5A3820), ColorMath.Hex(0x34200F), 0.55f);
        var barkEdge = ColorMath.Hex(0x24150A);
        // Trunk and boughs, thick at the foot.
        var trunk = new Polygon(
            new Vector2(146, 146), new Vector2(150, 118), new Vector2(154, 96), new Vector2(152, 74),
            new Vector2(168, 74), new Vector2(166, 96), new Vector2(170, 118), new Vector2(176, 146));
        p.Fill(trunk, bark);
        p.Stroke(trunk, 1, barkEdge, 0.8f);
        foreach (var (ax, ay, bx, by, w) in new[] { (158f, 92f, 112f, 60f, 7f), (162f, 88f, 212f, 56f, 7f), (160f, 78f, 150f, 36f, 6f), (164f, 80f, 186f, 38f, 5f), (156f, 104f, 122f, 92f, 4f), (166f, 102f, 204f, 90f, 4f) })
        {
            p.Fill(new Segment(ax, ay, bx, by, w / 2), bark);
            p.Stroke(new Segment(ax, ay, bx, by, w / 2), 0.8f, barkEdge, 0.6f);
        }
        // Roots spreading on the knoll.
        p.Fill(new Segment(150, 144, 132, 150, 3), bark);
        p.Fill(new Segment(172, 144, 190, 150, 3), bark);
        // Crowns of leaves, darker behind, lighter in front.
        var crowns = new (float x, float y, float r)[] { (112, 56, 24), (210, 52, 25), (150, 30, 24), (186, 34, 22), (160, 52, 22), (124, 88, 15), (200, 86, 15) };
        foreach (var (x, y, r) in crowns)
            p.Fill(new Circle(x, y, r), Paint.Radial(x - r * 0.3f, y - r * 0.4f, r * 1.4f, ColorMath.Hex(0x8FD19A), ColorMath.Hex(0x3E8C5C), ColorMath.Hex(0x1E4A34), 0.55f));
        var rnd = new ArtRandom(seed);
        foreach (var (x, y, r) in crowns)
            for (var i = 0; i < 4; i++)
            {
                var a = rnd.Range(0, MathF.Tau);
                var d = rnd.Range(0.2f, 0.7f) * r;
                p.Fill(new Rotated<Ellipse>(new Ellipse(x + MathF.Cos(a) * d, y + MathF.Sin(a) * d, 5, 2.6f), x, y, a), ColorMath.Hex(0xB8EDB8), 0.35f);
            }
        // Gold coins hanging on red cords from the crowns.
        var coins = new (float x, float y)[] { (104, 84), (128, 66), (146, 58), (176, 62), (198, 74), (222, 82), (116, 108), (208, 108), (160, 80), (138, 40), (190, 46) };
        foreach (var (x, y) in coins)
        {
            p.Fill(new Segment(x, y - 10, x, y - 5, 0.6f), GamePalette.Cinnabar);
            Coin(p, x, y, 5.5f);
        }
        // Ingots and coins fallen at its foot.
        Ingot(p, 118, 146);
        Ingot(p, 204, 148);
        Coin(p, 136, 152, 4.5f);
        Coin(p, 188, 154, 4.5f);
        for (var i = 0; i < 6; i++)
            TreasurePictures.Star(p, rnd.Range(90, 230), rnd.Range(16, 120), rnd.Range(1.2f, 2.2f), ColorMath.Hex(0xFFF2C0), rnd.Range(0.5f, 0.9f));
    }

    /// <summary>A round gold coin with a square hole.</summary>
    static void Coin(Painter p, float x, float y, float r)
    {
        var gold = Paint.Radial(x - r * 0.3f, y - r * 0.3f, r * 1.5f, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        p.Fill(new Subtract<Circle, RoundRect>(new Circle(x, y, r), new RoundRect(x - r * 0.32f, y - r * 0.32f, r * 0.64f, r * 0.64f, 0.3f)), gold);
        p.Stroke(new Circle(x, y, r), 0.7f, ColorMath.Hex(0x5E411A), 0.8f);
    }

    /// <summary>A boat-shaped gold ingot.</summary>
    static void Ingot(Painter p, float x, float y)
    {
        var gold = Paint.Vertical(y - 9, y + 5, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        var boat = new Polygon(new Vector2(x - 13, y - 6), new Vector2(x - 6, y - 2), new Vector2(x + 6, y - 2), new Vector2(x + 13, y - 6), new Vector2(x + 9, y + 5), new Vector2(x - 9, y + 5));
        p.Fill(new Ellipse(x, y - 4, 6, 5), gold);
        p.Fill(boat, gold);
        p.Stroke(boat, 0.8f, ColorMath.Hex(0x5E411A), 0.8f);
    }

    /// <summary>The dragon palace: a hall with sweeping eaves and a pagoda under deep-blue water, light falling from above, bubbles and weed.</summary>
    static void Palace(Painter p, uint seed)
    {
        p.Fill(new RoundRect(0, 0, W, H, 0), Paint.Vertical(0, H, ColorMath.Hex(0x3E8FB0), ColorMath.Hex(0x1C4F78), ColorMath.Hex(0x0C1E3A), 0.55f));
        // Shafts of light from the surface.
        foreach (var (x, w) in new[] { (70f, 16f), (140f, 22f), (236f, 14f) })
            p.Fill(new Polygon(new Vector2(x - w / 2, 0), new Vector2(x + w / 2, 0), new Vector2(x + w * 2, H), new Vector2(x + w, H)), new Color(0.8f, 0.95f, 1f, 1f), 0.1f, Blend.Add);
        var ridge = new float[W];
        for (var x = 0; x < W; x++)
            ridge[x] = 134 - 10 * Noise.Fbm(x / 50f, seed, 3);
        p.FillBelow(ridge, Paint.Vertical(120, H, ColorMath.Hex(0x2C4A5A), ColorMath.Hex(0x12232E)));
        var glow = ColorMath.Hex(0x9FE8FF);
        p.Soft(new Ellipse(160, 96, 90, 40), 24, glow, 0.25f, Blend.Add);
        var wall = Paint.Vertical(80, 130, ColorMath.Hex(0xE8D7B0), ColorMath.Hex(0xB08A5A));
        var roof = Paint.Vertical(50, 80, ColorMath.Hex(0x3FB7A0), ColorMath.Hex(0x176A5E));
        var pillar = ColorMath.Hex(0xA8392C);
        var dark = ColorMath.Hex(0x10202A);
        // The main hall.
        p.Fill(new RoundRect(112, 86, 96, 42, 1), wall);
        for (var i = 0; i < 5; i++)
            p.Fill(new RoundRect(116 + i * 22, 88, 5, 40, 1), pillar);
        p.Fill(new RoundRect(150, 100, 20, 28, 8), dark, 0.85f);
        Roof(p, 160, 86, 64, 22, roof);
        Roof(p, 160, 62, 40, 16, roof);
        p.Fill(new RoundRect(138, 62, 44, 8, 1), wall);
        // Side pagodas.
        foreach (var x in new[] { 72f, 248f })
        {
            p.Fill(new RoundRect(x - 12, 96, 24, 32, 1), wall);
            p.Fill(new RoundRect(x - 4, 110, 8, 18, 3), dark, 0.85f);
            for (var t = 0; t < 3; t++)
                Roof(p, x, 96 - t * 16, 20 - t * 3, 10, roof);
            p.Fill(new Segment(x, 48, x, 40, 1.2f), GamePalette.Gold);
            p.Fill(new Circle(x, 39, 2.4f), GamePalette.GoldLight);
        }
        // The steps and the plinth.
        p.Fill(new RoundRect(96, 126, 128, 8, 2), ColorMath.Hex(0xCFC2A0));
        p.Fill(new RoundRect(140, 132, 40, 6, 2), ColorMath.Hex(0xB3A27E));
        // A pearl of light over the ridge of the roof.
        p.Soft(new Circle(160, 40, 6), 8, ColorMath.Hex(0xFFF4D0), 0.8f, Blend.Add);
        p.Fill(new Circle(160, 40, 4), ColorMath.Hex(0xFFF8E4));
        // Sea weed and bubbles.
        var rnd = new ArtRandom(seed);
        foreach (var x in new[] { 16f, 34f, 290f, 306f })
        {
            var pts = new Vector2[8];
            for (var i = 0; i < pts.Length; i++)
                pts[i] = new Vector2(x + 4 * MathF.Sin(i * 1.1f + x), H - i * 8);
            p.Fill(new Polyline(pts, 3), ColorMath.Hex(0x2F8A62), 0.9f);
        }
        for (var i = 0; i < 14; i++)
        {
            var b = new Circle(rnd.Range(20, 300), rnd.Range(12, 120), rnd.Range(1.2f, 3.2f));
            p.Stroke(b, 0.8f, glow, 0.6f);
        }
    }

    /// <summary>A curved roof: a broad sweep with turned-up eaves, centred on x with its foot at y.</summary>
    static void Roof(Painter p, float x, float y, float half, float height, in Paint paint)
    {
        var top = y - height;
        var roof = new Polygon(
            new Vector2(x - half - 8, y - height * 0.55f), new Vector2(x - half + 2, y - 2), new Vector2(x - half * 0.6f, y),
            new Vector2(x + half * 0.6f, y), new Vector2(x + half - 2, y - 2), new Vector2(x + half + 8, y - height * 0.55f),
            new Vector2(x + half * 0.5f, top + 2), new Vector2(x - half * 0.5f, top + 2));
        p.Fill(roof, paint);
        p.Stroke(roof, 0.9f, ColorMath.Hex(0x0B3A33), 0.8f);
        p.Fill(new RoundRect(x - half * 0.5f, top, half, 3, 1.5f), GamePalette.Gold);
    }
}
