using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// "Texture/lingbao/": spirit treasures, 256 × 256, floating in their own light. The treasure's
/// own Chinese name (its table row's, when one names this picture) says what is drawn — a sword
/// for 剑, a zither for 琴, a cauldron for 鼎 and so on; a picture nobody names gets a treasure
/// and a hue from its picture name.
/// </summary>
static class TreasurePictures
{
    public enum Kind { Sword, Gourd, Mirror, Bell, Pearl, Seal, Zither, Cauldron, Shield }

    /// <summary>The words of a treasure's name that tell what it is, tried in this order.</summary>
    static readonly (string word, Kind kind)[] words =
    [
        ("剑", Kind.Sword), ("琴", Kind.Zither), ("鼎", Kind.Cauldron), ("炉", Kind.Cauldron), ("盾", Kind.Shield),
        ("葫", Kind.Gourd), ("镜", Kind.Mirror), ("铃", Kind.Bell), ("钟", Kind.Bell), ("珠", Kind.Pearl), ("印", Kind.Seal),
    ];

    /// <summary>Kinds a nameless picture may get from its hash (the first six; the others only come from a name).</summary>
    public const int HashKinds = 6;
    const int S = 256;
    const float C = S / 2f;

    /// <summary>The treasure a name says, or null when no word of it names one.</summary>
    public static Kind? KindOf(string? label)
    {
        if (string.IsNullOrEmpty(label))
            return null;
        foreach (var (word, kind) in words)
            if (label.Contains(word, StringComparison.Ordinal))
                return kind;
        return null;
    }

    /// <summary>A treasure picture from its picture name alone.</summary>
    public static Sprite Make(string name) => Make(name, null);

    /// <summary>A treasure picture; label is the treasure's Chinese name (or description) when known.</summary>
    public static Sprite Make(string name, string? label)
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
        switch (KindOf(label) ?? (Kind)NameHash.Pick(name, HashKinds))
        {
            case Kind.Sword:
                Sword(p, metal, gold, edge);
                break;
            case Kind.Gourd:
                Gourd(p, metal, gold, edge);
                break;
            case Kind.Mirror:
                Mirror(p, h, metal, gold, edge);
                break;
            case Kind.Bell:
                Bell(p, metal, gold, edge);
                break;
            case Kind.Pearl:
                Pearl(p, h);
                break;
            case Kind.Zither:
                Zither(p, h, gold, edge);
                break;
            case Kind.Cauldron:
                Cauldron(p, metal, gold, edge);
                break;
            case Kind.Shield:
                Shield(p, metal, gold, edge);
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

    /// <summary>A long zither lying aslant: a lacquered body with a gold rim, seven strings, bridges and tassels.</summary>
    static void Zither(Painter p, float h, in Paint gold, Color edge)
    {
        const float a = -0.5f;
        var wood = Paint.Linear(0, 96, 0, 160, ColorMath.Hsv(h, 0.35f, 0.62f), ColorMath.Hsv(h, 0.5f, 0.34f), ColorMath.Hsv(h, 0.6f, 0.14f), 0.5f);
        Part(p, new RoundRect(C - 104, C - 30, 208, 60, 26), wood, edge, a);
        p.Stroke(new Rotated<RoundRect>(new RoundRect(C - 98, C - 24, 196, 48, 21), C, C, a), 1.6f, gold, 0.9f);
        // The head and tail boards.
        Part(p, new RoundRect(C - 104, C - 24, 14, 48, 5), gold, edge, a);
        Part(p, new RoundRect(C + 88, C - 20, 12, 40, 5), gold, edge, a);
        for (var i = 0; i < 7; i++)
        {
            var y = C - 18 + i * 6;
            p.Fill(new Rotated<Segment>(new Segment(C - 88, y, C + 88, y, 0.7f), C, C, a), GamePalette.GoldLight, 0.85f);
            // The bridges stand on a slant line across the body.
            var x = C - 30 + i * 10;
            p.Fill(new Rotated<RoundRect>(new RoundRect(x - 3, y - 2.5f, 6, 5, 1.5f), C, C, a), gold);
        }
        // Studs along the top edge.
        for (var i = 0; i < 13; i++)
            p.Fill(new Rotated<Circle>(new Circle(C - 72 + i * 12, C - 27, 1.8f), C, C, a), GamePalette.GoldLight, 0.9f);
        // Two tassels hang from the foot of the tail: a cord, a knot and a tuft.
        foreach (var x in new[] { C + 70f, C + 84f })
        {
            p.Fill(new Rotated<Segment>(new Segment(x, C + 28, x, C + 44, 1.1f), C, C, a), GamePalette.Cinnabar);
            p.Fill(new Rotated<Circle>(new Circle(x, C + 45, 2.6f), C, C, a), GamePalette.Gold);
            p.Fill(new Rotated<Ellipse>(new Ellipse(x, C + 55, 3.2f, 9), C, C, a), GamePalette.Cinnabar);
        }
        Ornaments.Sheen(p, new Rotated<RoundRect>(new RoundRect(C - 104, C - 30, 208, 60, 26), C, C, a), 0.3f, 10, 0.18f);
    }

    /// <summary>A bronze cauldron: a round belly on three legs, two upright ear handles, bands of gold and a glow of fire inside.</summary>
    static void Cauldron(Painter p, in Paint metal, in Paint gold, Color edge)
    {
        // Legs first, so the belly covers their tops.
        Part(p, new Polygon(new Vector2(C - 46, 170), new Vector2(C - 30, 176), new Vector2(C - 48, 214), new Vector2(C - 60, 212)), metal, edge, 0);
        Part(p, new Polygon(new Vector2(C + 30, 176), new Vector2(C + 46, 170), new Vector2(C + 60, 212), new Vector2(C + 48, 214)), metal, edge, 0);
        Part(p, new Polygon(new Vector2(C - 8, 182), new Vector2(C + 8, 182), new Vector2(C + 6, 220), new Vector2(C - 6, 220)), metal, edge, 0);
        // Ear handles: two upright loops.
        p.Stroke(new RoundRect(C - 70, 52, 26, 44, 8), 7, gold);
        p.Stroke(new RoundRect(C + 44, 52, 26, 44, 8), 7, gold);
        p.Stroke(new RoundRect(C - 70, 52, 26, 44, 8), 1, edge, 0.6f);
        p.Stroke(new RoundRect(C + 44, 52, 26, 44, 8), 1, edge, 0.6f);
        var belly = new SmoothUnion<Ellipse, RoundRect>(new Ellipse(C, 140, 74, 50), new RoundRect(C - 70, 92, 140, 40, 6), 14);
        Part(p, belly, metal, edge, 0);
        // The rim and a band of fret studs round the belly.
        Part(p, new RoundRect(C - 80, 86, 160, 14, 6), gold, edge, 0);
        p.Fill(new RoundRect(C - 66, 122, 132, 5, 2.5f), gold, 0.9f);
        for (var i = 0; i < 7; i++)
            p.Fill(Ornaments.Diamond(C - 54 + i * 18, 142, 5), gold, 0.85f);
        p.Fill(new RoundRect(C - 60, 158, 120, 4, 2), gold, 0.7f);
        // Fire light rising from the mouth.
        p.Soft(new Ellipse(C, 80, 44, 14), 10, ColorMath.Hex(0xFFB347), 0.65f, Blend.Add);
        p.Soft(new Ellipse(C, 66, 18, 18), 12, ColorMath.Hex(0xFFE2A0), 0.45f, Blend.Add);
        Ornaments.Sheen(p, new Ellipse(C, 140, 74, 50), 0.3f, 16, 0.16f);
    }

    /// <summary>A kite shield: a pointed foot, a gold rim, a boss and a cross of gold bands.</summary>
    static void Shield(Painter p, in Paint metal, in Paint gold, Color edge)
    {
        var outline = new Polygon(
            new Vector2(C, 40), new Vector2(C + 62, 58), new Vector2(C + 70, 104), new Vector2(C + 58, 160),
            new Vector2(C, 220), new Vector2(C - 58, 160), new Vector2(C - 70, 104), new Vector2(C - 62, 58));
        var shield = new Grown<Polygon>(outline, 6);
        Part(p, shield, gold, edge, 0);
        var face = new Grown<Polygon>(new Polygon(
            new Vector2(C, 54), new Vector2(C + 52, 69), new Vector2(C + 58, 106), new Vector2(C + 48, 154),
            new Vector2(C, 204), new Vector2(C - 48, 154), new Vector2(C - 58, 106), new Vector2(C - 52, 69)), 2);
        p.Fill(face, metal);
        p.Fill(new RoundRect(C - 4, 58, 8, 142, 3), gold, 0.85f);
        p.Fill(new RoundRect(C - 54, 102, 108, 8, 3), gold, 0.85f);
        p.Fill(new Circle(C, 106, 18), gold);
        p.Stroke(new Circle(C, 106, 18), 1.2f, edge, 0.8f);
        p.Fill(new Circle(C, 106, 8), ColorMath.Darker(GamePalette.Cinnabar, 0.1f));
        Ornaments.Sheen(p, face, 0.3f, 18, 0.2f);
    }
}
