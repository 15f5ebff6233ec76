using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// "Texture/lingbao/": spirit treasures, 256 × 256, floating in their own light. The name picks
/// the treasure (sword, gourd, mirror, bell, pearl, seal) and its hue.
/// </summary>
static class TreasurePictures
{
    public const int Kinds = 6;
    const int S = 256;
    const float C = S / 2f;

    public static Sprite Make(string name)
    {
        var h = NameHash.Hue(name);
        var p = new Painter(S, S);
        p.Soft(new Circle(C, C, 64), 58, ColorMath.Hsv(h, 0.45f, 0.85f), 0.34f, Blend.Add);
        p.Stroke(new Circle(C, C, 104), 1f, ColorMath.Hsv(h, 0.3f, 1f), 0.25f, Blend.Add);
        p.Stroke(new Circle(C, C, 96), 0.6f, ColorMath.Hsv(h, 0.3f, 1f), 0.18f, Blend.Add);
        Sparkles(p, NameHash.Of(name), ColorMath.Hsv(h, 0.2f, 1f));

        var metal = Paint.Linear(70, 50, 190, 210, ColorMath.Hsv(h, 0.3f, 0.92f), ColorMath.Hsv(h, 0.45f, 0.55f), ColorMath.Hsv(h, 0.55f, 0.2f), 0.5f);
        var gold = Paint.Linear(70, 50, 190, 210, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        var edge = ColorMath.Hsv(h, 0.6f, 0.12f);
        switch (NameHash.Pick(name, Kinds))
        {
            case 0:
                Sword(p, metal, gold, edge);
                break;
            case 1:
                Gourd(p, metal, gold, edge);
                break;
            case 2:
                Mirror(p, h, metal, gold, edge);
                break;
            case 3:
                Bell(p, metal, gold, edge);
                break;
            case 4:
                Pearl(p, h);
                break;
            default:
                Seal(p, metal, gold, edge);
                break;
        }
        return p.ToSprite(name);
    }

    static void Sparkles(Painter p, uint seed, Color c)
    {
        var rnd = new ArtRandom(seed);
        for (var i = 0; i < 7; i++)
        {
            var a = rnd.Range(0, MathF.Tau);
            var r = rnd.Range(70, 112);
            var s = rnd.Range(2.5f, 5f);
            Star(p, C + MathF.Cos(a) * r, C + MathF.Sin(a) * r, s, c, rnd.Range(0.4f, 0.9f));
        }
    }

    /// <summary>A four-pointed glint.</summary>
    public static void Star(Painter p, float x, float y, float s, Color c, float opacity)
    {
        p.Soft(new Circle(x, y, s), s, c, opacity * 0.4f, Blend.Add);
        var glint = new Polygon(
            new Vector2(x, y - s * 2.2f), new Vector2(x + s * 0.35f, y - s * 0.35f), new Vector2(x + s * 2.2f, y),
            new Vector2(x + s * 0.35f, y + s * 0.35f), new Vector2(x, y + s * 2.2f), new Vector2(x - s * 0.35f, y + s * 0.35f),
            new Vector2(x - s * 2.2f, y), new Vector2(x - s * 0.35f, y - s * 0.35f));
        p.Fill(glint, c, opacity, Blend.Add);
    }

    static void Part<T>(Painter p, in T shape, in Paint fill, Color edge, float angle)
        where T : IShape
    {
        var s = new Rotated<T>(shape, C, C, angle);
        p.Shadow(s, 3, 5, 6, new Color(0, 0, 0, 0.35f));
        p.Fill(s, fill);
        p.Stroke(s, 1.2f, edge, 0.8f);
    }

    static void Sword(Painter p, in Paint metal, in Paint gold, Color edge)
    {
        const float a = 0.42f;
        var blade = new Polygon(new Vector2(C, 28), new Vector2(C + 10, 52), new Vector2(C + 10, 168), new Vector2(C - 10, 168), new Vector2(C - 10, 52));
        Part(p, blade, metal, edge, a);
        p.Fill(new Rotated<Segment>(new Segment(C, 50, C, 162, 1.6f), C, C, a), new Color(1, 1, 1, 0.45f), 1f, Blend.Add);
        Part(p, new RoundRect(C - 30, 166, 60, 11, 5.5f), gold, edge, a);
        Part(p, new RoundRect(C - 5.5f, 177, 11, 38, 3), Paint.Solid(ColorMath.Darker(GamePalette.Cinnabar, 0.3f)), edge, a);
        Part(p, new Circle(C, 221, 8), gold, edge, a);
    }

    static void Gourd(Painter p, in Paint metal, in Paint gold, Color edge)
    {
        var body = new SmoothUnion<Circle, Circle>(new Circle(C, 160, 50), new Circle(C, 92, 33), 18);
        Part(p, body, metal, edge, 0.18f);
        Part(p, new RoundRect(C - 6, 48, 12, 18, 3), gold, edge, 0.18f);
        Part(p, new RoundRect(C - 24, 118, 48, 8, 4), gold, edge, 0.18f);
        p.Fill(new Rotated<Ellipse>(new Ellipse(C - 20, 145, 9, 20), C, C, 0.18f + 0.4f), new Color(1, 1, 1, 0.22f), 1f, Blend.Add);
    }

    static void Mirror(Painter p, float h, in Paint metal, in Paint gold, Color edge)
    {
        var disc = new Circle(C, C, 72);
        p.Shadow(disc, 3, 5, 6, new Color(0, 0, 0, 0.35f));
        p.Fill(disc, gold);
        p.Fill(new Circle(C, C, 62), Paint.Radial(C - 18, C - 22, 90, ColorMath.Hsv(h, 0.2f, 0.98f), ColorMath.Hsv(h, 0.4f, 0.55f), ColorMath.Hsv(h, 0.55f, 0.22f), 0.5f));
        p.Stroke(new Circle(C, C, 50), 1.2f, ColorMath.Hsv(h, 0.2f, 1f), 0.35f);
        p.Fill(new PolarRepeat<Circle>(new Circle(C, C - 56, 2.4f), C, C, 16), gold);
        p.Fill(new Circle(C, C, 10), gold);
        p.Stroke(disc, 1.2f, edge, 0.8f);
        Ornaments.Sheen(p, new Circle(C, C, 62), 0.35f, 22, 0.22f);
    }

    static void Bell(Painter p, in Paint metal, in Paint gold, Color edge)
    {
        var body = new Grown<Polygon>(new Polygon(new Vector2(C - 30, 78), new Vector2(C + 30, 78), new Vector2(C + 50, 184), new Vector2(C - 50, 184)), 8);
        p.Stroke(new Circle(C, 62, 13), 5, gold);
        Part(p, body, metal, edge, 0);
        Part(p, new RoundRect(C - 54, 180, 108, 12, 6), gold, edge, 0);
        p.Fill(new RoundRect(C - 38, 110, 76, 4, 2), gold, 0.8f);
        p.Fill(new RoundRect(C - 44, 150, 88, 4, 2), gold, 0.8f);
        p.Fill(new Circle(C, 204, 9), gold);
    }

    static void Pearl(Painter p, float h)
    {
        var orb = new Circle(C, C, 56);
        p.Fill(orb, Paint.Radial(C - 14, C - 18, 80, ColorMath.Hsv(h, 0.12f, 1f), ColorMath.Hsv(h, 0.4f, 0.75f), ColorMath.Hsv(h, 0.6f, 0.3f), 0.45f));
        for (var i = 0; i < 3; i++)
        {
            var a0 = i * MathF.Tau / 3;
            p.Fill(new Polyline(Geometry.Arc(C, C, 28 + i * 7, a0, a0 + 2.2f, 20), 3), new Color(1, 1, 1, 0.3f), 1f, Blend.Add);
        }
        p.Stroke(orb, 1.2f, ColorMath.Hsv(h, 0.3f, 1f), 0.5f);
        p.Fill(new Ellipse(C - 20, C - 26, 14, 8), new Color(1, 1, 1, 0.55f));
    }

    static void Seal(Painter p, in Paint metal, in Paint gold, Color edge)
    {
        // A coiled beast for a knob: a round back with two ears.
        var knob = new SmoothUnion<SmoothUnion<Ellipse, Circle>, Circle>(
            new SmoothUnion<Ellipse, Circle>(new Ellipse(C, 96, 30, 20), new Circle(C - 18, 80, 7), 8), new Circle(C + 18, 80, 7), 8);
        Part(p, knob, gold, edge, 0);
        Part(p, new RoundRect(C - 48, 112, 96, 84, 8), metal, edge, 0);
        p.Stroke(new RoundRect(C - 34, 126, 68, 56, 3), 2.2f, GamePalette.Gold, 0.8f);
        p.Fill(new RoundRect(C - 12, 142, 24, 24, 2), GamePalette.Cinnabar, 0.85f);
    }
}
