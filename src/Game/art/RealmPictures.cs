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
    static Sprite Medallion(string name)
    {
        var h = NameHash.Hue(name);
        var p = new Painter(192, 192);
        const float c = 96;
        p.Soft(new Circle(c, c, 80), 16, ColorMath.Hsv(h, 0.4f, 0.8f), 0.25f, Blend.Add);
        var disc = new Circle(c, c, 78);
        p.Fill(disc, Paint.Radial(c, c - 12, 90, ColorMath.Hsv(h, 0.4f, 0.5f), ColorMath.Hsv(h, 0.5f, 0.22f), GamePalette.InkDeep, 0.5f));
        var petal = new Ellipse(c, c - 40, 11, 30);
        p.Fill(new PolarRepeat<Ellipse>(petal, c, c, 12), ColorMath.Hsv(h, 0.3f, 1f), 0.1f, Blend.Add);
        p.Stroke(new PolarRepeat<Ellipse>(petal, c, c, 12), 0.8f, ColorMath.Hsv(h, 0.25f, 1f), 0.25f);
        p.Fill(new PolarRepeat<Ellipse>(new Ellipse(c, c - 28, 8, 20), c, c, 6), ColorMath.Hsv(h, 0.25f, 1f), 0.14f, Blend.Add);
        p.Soft(new Circle(c, c, 12), 12, ColorMath.Hsv(h, 0.2f, 1f), 0.55f, Blend.Add);
        var gold = Paint.Vertical(16, 176, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        p.Stroke(new Circle(c, c, 77.5f), 2.6f, gold);
        p.Stroke(new Circle(c, c, 70), 0.9f, GamePalette.Gold, 0.5f);
        p.Stroke(new Circle(c, c, 50), 0.8f, ColorMath.Hsv(h, 0.2f, 1f), 0.3f);
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            p.Fill(Ornaments.Diamond(c + MathF.Cos(a) * 74, c + MathF.Sin(a) * 74, 3.2f), gold);
        }
        return p.ToSprite(name);
    }
}
