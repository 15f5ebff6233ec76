using Engine;

namespace Game.art;

/// <summary>
/// "Texture/attrreamlup/": the realm screen's stage marks ("stage_node", "stage_node_gray",
/// "stageselect", "stagenoselect") and, for other names, a realm medallion in the name's hue.
/// </summary>
static class RealmPictures
{
    public static Sprite Make(string name) => name switch
    {
        "stage_node" => Node(name, lit: true),
        "stage_node_gray" => Node(name, lit: false),
        "stageselect" => Mark(name, lit: true),
        "stagenoselect" => Mark(name, lit: false),
        _ => Medallion(name),
    };

    /// <summary>A 48 × 48 orb on the stage path: lit jade or dim grey.</summary>
    static Sprite Node(string name, bool lit)
    {
        var p = new Painter(48, 48);
        var orb = new Circle(24, 24, 15);
        if (lit)
        {
            p.Soft(new Circle(24, 24, 18), 6, GamePalette.JadeLight, 0.45f, Blend.Add);
            p.Fill(orb, Paint.Radial(21, 20, 18, ColorMath.Hex(0xD8F3E6), ColorMath.Hex(0x5FAE95), ColorMath.Hex(0x1B4A3F), 0.5f));
            p.Stroke(orb, 1.4f, GamePalette.Gold);
        }
        else
        {
            p.Fill(orb, Paint.Radial(21, 20, 18, ColorMath.Hex(0x7A7F86), ColorMath.Hex(0x464B52), ColorMath.Hex(0x24272C), 0.5f));
            p.Stroke(orb, 1.2f, GamePalette.InkMist, 0.8f);
        }
        p.Fill(new Ellipse(20, 17, 5, 3), new Color(1, 1, 1, lit ? 0.55f : 0.25f));
        return p.ToSprite(name);
    }

    /// <summary>A 32 × 32 diamond mark for the nine sub-stages: gold and glowing, or a dim outline.</summary>
    static Sprite Mark(string name, bool lit)
    {
        var p = new Painter(32, 32);
        var d = Ornaments.Diamond(16, 16, 10);
        if (lit)
        {
            p.Soft(new Circle(16, 16, 10), 5, GamePalette.Gold, 0.5f, Blend.Add);
            p.Fill(d, Paint.Vertical(6, 26, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
            p.Stroke(d, 1f, ColorMath.Hex(0x5E411A), 0.8f);
        }
        else
        {
            p.Fill(d, GamePalette.InkDeep.WithAlpha(0.7f));
            p.Stroke(d, 1.2f, GamePalette.InkMist, 0.8f);
        }
        return p.ToSprite(name);
    }

    /// <summary>A 192 × 192 medallion: rings, a lotus of light and a glowing core in the name's hue.</summary>
    static Sprite Medallion(string name) => Medallion(name, NameHash.Hue(name), 192);

    /// <summary>The realm emblem at any size (laid out on 192 and scaled), in hue h.</summary>
    public static Sprite Medallion(string name, float h, int size)
    {
        var p = new Painter(size, size);
        var k = size / 192f;
        var c = size / 2f;
        p.Soft(new Circle(c, c, 80 * k), 16 * k, ColorMath.Hsv(h, 0.4f, 0.8f), 0.25f, Blend.Add);
        var disc = new Circle(c, c, 78 * k);
        p.Fill(disc, Paint.Radial(c, c - 12 * k, 90 * k, ColorMath.Hsv(h, 0.4f, 0.5f), ColorMath.Hsv(h, 0.5f, 0.22f), GamePalette.InkDeep, 0.5f));
        var petal = new Ellipse(c, c - 40 * k, 11 * k, 30 * k);
        p.Fill(new PolarRepeat<Ellipse>(petal, c, c, 12), ColorMath.Hsv(h, 0.3f, 1f), 0.1f, Blend.Add);
        p.Stroke(new PolarRepeat<Ellipse>(petal, c, c, 12), MathF.Max(0.8f * k, 0.6f), ColorMath.Hsv(h, 0.25f, 1f), 0.25f);
        p.Fill(new PolarRepeat<Ellipse>(new Ellipse(c, c - 28 * k, 8 * k, 20 * k), c, c, 6), ColorMath.Hsv(h, 0.25f, 1f), 0.14f, Blend.Add);
        p.Soft(new Circle(c, c, 12 * k), 12 * k, ColorMath.Hsv(h, 0.2f, 1f), 0.55f, Blend.Add);
        var gold = Paint.Vertical(16 * k, 176 * k, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        p.Stroke(new Circle(c, c, 77.5f * k), 2.6f * k, gold);
        p.Stroke(new Circle(c, c, 70 * k), 0.9f * k, GamePalette.Gold, 0.5f);
        p.Stroke(new Circle(c, c, 50 * k), 0.8f * k, ColorMath.Hsv(h, 0.2f, 1f), 0.3f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            p.Fill(Ornaments.Diamond(c + MathF.Cos(a) * 74 * k, c + MathF.Sin(a) * 74 * k, 3.2f * k), gold);
        }
        return p.ToSprite(name);
    }

    /// <summary>
    /// The realm's emblem for the meditation tab, 96 × 96: a lotus throne of light on a jade
    /// disc, a glowing pearl of breath above it, in a gold ring with studs.
    /// </summary>
    public static Sprite Emblem(string name)
    {
        const int s = 96;
        const float c = 48;
        var p = new Painter(s, s);
        var disc = new Circle(c, c - 1, 42);
        p.Shadow(disc, 0, 2, 3, new Color(0, 0, 0, 0.55f));
        p.Fill(disc, Paint.Radial(c, 36, 54, ColorMath.Hex(0x3F8A78), GamePalette.JadeDeep, GamePalette.InkDeep, 0.55f));
        // Rays behind the throne.
        p.Fill(new PolarRepeat<Ellipse>(new Ellipse(c, 22, 2.2f, 14), c, 42, 12), GamePalette.GoldLight, 0.18f, Blend.Add);
        var petalLight = Paint.Vertical(40, 74, ColorMath.Hex(0xFBE6EC), ColorMath.Hex(0xE59AB4), ColorMath.Hex(0x9C4A6E), 0.55f);
        var rim = ColorMath.Hex(0x5A2140);
        // The back row, then the front row of petals, each a pointed ellipse turned about the throne's foot.
        foreach (var (a, rx, ry, o) in new[] { (-1.05f, 7f, 19f, 0.85f), (1.05f, 7f, 19f, 0.85f), (-0.55f, 8f, 21f, 1f), (0.55f, 8f, 21f, 1f), (0f, 9f, 23f, 1f) })
        {
            var petal = new Rotated<Ellipse>(new Ellipse(c, 70 - ry, rx, ry), c, 70, a);
            p.Fill(petal, petalLight, o);
            p.Stroke(petal, 0.9f, rim, 0.7f);
        }
        // The throne's base: a flat gold dish.
        p.Fill(new Ellipse(c, 71, 24, 5), Paint.Vertical(66, 76, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new Ellipse(c, 71, 24, 5), 0.8f, ColorMath.Hex(0x5E411A), 0.8f);
        // The pearl of breath over the lotus.
        p.Soft(new Circle(c, 30, 8), 8, ColorMath.Hex(0xE8FFF4), 0.55f, Blend.Add);
        p.Fill(new Circle(c, 30, 6), Paint.Radial(c - 2, 28, 8, ColorMath.Hex(0xFFFFFF), ColorMath.Hex(0xBFF3DD), ColorMath.Hex(0x5FAE95), 0.5f));
        p.InnerGlow(disc, 7, new Color(0, 0, 0, 0.4f));
        var gold = Paint.Vertical(4, 90, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        p.Stroke(new Circle(c, c - 1, 41.5f), 2.4f, gold);
        p.Stroke(new Circle(c, c - 1, 36.5f), 0.8f, GamePalette.Gold, 0.45f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 - MathF.PI / 4;
            p.Fill(Ornaments.Diamond(c + MathF.Cos(a) * 41.5f, c - 1 + MathF.Sin(a) * 41.5f, 3.5f), gold);
        }
        return p.ToSprite(name);
    }
}
