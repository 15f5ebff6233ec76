using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// Round pieces in the name's hue: attribute badges ("Texture/attricon/", 40 × 40) and
/// main-screen round buttons ("Texture/main/", "Texture/single/", 96 × 96).
/// </summary>
static class BadgePictures
{
    /// <summary>The main-screen picture the meditation tab shows for the current realm.</summary>
    public const string RealmEmblem = "btn_open_common";

    /// <summary>The five elements in the game's order (metal, wood, water, fire, earth): their picture word and hue.</summary>
    static readonly (string word, float hue)[] elements = [("jin", 46), ("mu", 118), ("shui", 205), ("huo", 8), ("tu", 30)];

    /// <summary>What may follow an element's word in an attribute picture's name ("attr_huodef", "attr_shuipre").</summary>
    static readonly string[] elementTails = ["", "pre", "hurt", "cirt", "atkpro", "def", "defpre", "dehurt"];

    /// <summary>
    /// The element (0 to 4) an attribute picture stands for, and whether it is the resisting side:
    /// "jin", "attr_jin", "attr_jindef", "attr_shuihurt", or a spirit root "linggen_3_2" (element 3 in
    /// the table's one-based order). Null for every other name ("attr_jinggu" is bones, not metal).
    /// </summary>
    public static (int element, bool resist)? ElementOf(string name)
    {
        if (name.StartsWith("linggen_", StringComparison.Ordinal))
        {
            var parts = name.Split('_');
            return parts.Length == 3 && int.TryParse(parts[1], System.Globalization.CultureInfo.InvariantCulture, out var e) && e >= 1 && e <= elements.Length
                ? (e - 1, false) : null;
        }
        var rest = name.StartsWith("attr_", StringComparison.Ordinal) ? name[5..] : name;
        for (var i = 0; i < elements.Length; i++)
        {
            if (!rest.StartsWith(elements[i].word, StringComparison.Ordinal))
                continue;
            var tail = rest[elements[i].word.Length..];
            if (Array.IndexOf(elementTails, tail) >= 0)
                return (i, tail.StartsWith("de", StringComparison.Ordinal));
        }
        return null;
    }

    /// <summary>
    /// A small badge, 40 × 40: a lit disc with a fine gold ring and a sign. An element's attribute
    /// carries the element's own sign and colour (a star of metal, a leaf, waves, a flame, a peak;
    /// the resisting side on a darker disc); any other name gets a hue and sign from its hash.
    /// </summary>
    public static Sprite AttrIcon(string name)
    {
        var element = ElementOf(name);
        var h = element is { } el ? elements[el.element].hue : NameHash.Hue(name);
        var v = element is { resist: true } ? 0.62f : 0.8f;
        var p = new Painter(40, 40);
        var disc = new Circle(20, 20, 17.5f);
        p.Shadow(disc, 0, 1, 1.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(disc, Paint.Radial(20, 15, 22, ColorMath.Hsv(h, 0.45f, v), ColorMath.Hsv(h, 0.6f, v * 0.52f), ColorMath.Hsv(h, 0.7f, 0.2f), 0.55f));
        var sign = ColorMath.Hsv(h, 0.12f, 1f);
        if (element is { } e)
            ElementSign(p, e.element, 20, 20, 12, sign, 0.85f);
        else
            Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), 20, 20, 12, sign, 0.75f);
        Ornaments.Sheen(p, disc, 0.3f, 7, 0.12f);
        p.Stroke(new Circle(20, 20, 17.5f), 1.4f, Paint.Vertical(2, 38, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        return p.ToSprite(name);
    }

    /// <summary>The hue of element e (0 to 4).</summary>
    public static float ElementHue(int e) => elements[e].hue;

    /// <summary>The sign of element e centred at (cx, cy), radius r.</summary>
    public static void ElementSign(Painter p, int e, float cx, float cy, float r, Color c, float opacity)
    {
        switch (e)
        {
            case 0: // metal: a star of rays
                Motifs.Draw(p, 3, cx, cy, r, c, opacity);
                break;
            case 1: // wood: a leaf with its vein
                var leaf = new Rotated<Intersect<Circle, Circle>>(new Intersect<Circle, Circle>(new Circle(cx - r * 0.45f, cy, r * 0.85f), new Circle(cx + r * 0.45f, cy, r * 0.85f)), cx, cy, 0.6f);
                p.Fill(leaf, c, opacity);
                p.Fill(new Rotated<Segment>(new Segment(cx, cy - r * 0.6f, cx, cy + r * 0.95f, r * 0.06f), cx, cy, 0.6f), ColorMath.Hsv(elements[1].hue, 0.6f, 0.35f), opacity);
                break;
            case 2: // water: waves
                Motifs.Draw(p, 4, cx, cy, r, c, opacity);
                break;
            case 3: // fire: a flame
                Motifs.Draw(p, 1, cx, cy, r, c, opacity);
                break;
            default: // earth: two peaks on a ground line
                p.Fill(new Polygon(new Vector2(cx - r * 0.8f, cy + r * 0.5f), new Vector2(cx - r * 0.2f, cy - r * 0.6f), new Vector2(cx + r * 0.35f, cy + r * 0.5f)), c, opacity);
                p.Fill(new Polygon(new Vector2(cx - r * 0.05f, cy + r * 0.5f), new Vector2(cx + r * 0.4f, cy - r * 0.2f), new Vector2(cx + r * 0.85f, cy + r * 0.5f)), c, opacity * 0.8f);
                p.Fill(new RoundRect(cx - r * 0.85f, cy + r * 0.5f, r * 1.7f, r * 0.14f, r * 0.07f), c, opacity);
                break;
        }
    }

    /// <summary>A round button for the main screen, 96 × 96: jade-dark disc, hue-lit centre, gold ring with small studs.</summary>
    public static Sprite RoundButton(string name)
    {
        if (name == RealmEmblem)
            return RealmPictures.Emblem(name);
        var h = NameHash.Hue(name);
        var p = new Painter(96, 96);
        var disc = new Circle(48, 47, 42);
        p.Shadow(disc, 0, 2, 3, new Color(0, 0, 0, 0.55f));
        p.Fill(disc, Paint.Radial(48, 40, 50, ColorMath.Hsv(h, 0.35f, 0.62f), ColorMath.Hsv(h, 0.45f, 0.3f), GamePalette.InkDeep, 0.55f));
        Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), 48, 47, 26, ColorMath.Hsv(h, 0.15f, 1f), 0.22f);
        p.InnerGlow(disc, 8, new Color(0, 0, 0, 0.4f));
        Ornaments.Sheen(p, disc, 0.3f, 14, 0.1f);
        var gold = Paint.Vertical(4, 90, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f);
        p.Stroke(new Circle(48, 47, 41.5f), 2.4f, gold);
        p.Stroke(new Circle(48, 47, 36.5f), 0.8f, GamePalette.Gold, 0.45f);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI / 2 - MathF.PI / 4;
            p.Fill(Ornaments.Diamond(48 + MathF.Cos(a) * 41.5f, 47 + MathF.Sin(a) * 41.5f, 3.5f), gold);
        }
        return p.ToSprite(name);
    }
}
