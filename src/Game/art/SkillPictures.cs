/*
 * Turns a picture name and an optional label into a finished sprite. Make sends the name "default"
 * to Empty; any other name goes through SignOf to Tile, which picks a hue and paints its layers
 * back to front on a fresh Painter. The label decides only the sign, while the picture name
 * supplies the hue or motif where the sign fixes none. No state is kept between calls.
 */
using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// "Texture/skill/": round skill tiles (96 × 96) with a sign; "default" is the empty slot. The
/// skill's own Chinese name (its table row's) picks the sign: a sword for 剑, lightning for 雷, an
/// element's sign and colour for 金木水火土 (the element before 灵 first, as in 金灵斩); any other
/// skill gets a faint sign and a hue from its picture name.
/// </summary>
static class SkillPictures
{
    const int S = 96;
    const float C = S / 2f;

    /// <summary>What a skill's name says to draw.</summary>
    public enum Sign { None, Sword, Thunder, Metal, Wood, Water, Fire, Earth }

    /// <summary>
    /// Order must match Metal to Earth in Sign, because an index here is added to Sign.Metal: 火 is
    /// at 3, giving Fire.
    /// </summary>
    const string ElementChars = "金木水火土";

    public static Sign SignOf(string? label)
    {
        if (string.IsNullOrEmpty(label))
            return Sign.None;
        // Sword is tested before thunder and the elements, so a label with both 剑 and 火 gives
        // Sword.
        if (label.Contains('剑'))
            return Sign.Sword;
        if (label.Contains('雷'))
            return Sign.Thunder;
        var root = label.IndexOf('灵');
        // The root > 0 test covers both a missing 灵 (-1) and a leading one (0), which has no
        // character before it.
        if (root > 0 && ElementChars.IndexOf(label[root - 1]) is var e and >= 0)
            return Sign.Metal + e;
        // The leftmost match wins, and 炎 competes in the same pass: 炎 before 土 gives Fire.
        foreach (var c in label)
        {
            if (ElementChars.IndexOf(c) is var k and >= 0)
                return Sign.Metal + k;
            if (c == '炎')
                return Sign.Fire;
        }
        return Sign.None;
    }

    public static Sprite Make(string name) => Make(name, null);

    /// <summary>A skill tile; label is the skill's Chinese name when known.</summary>
    public static Sprite Make(string name, string? label) => name == "default" ? Empty(name) : Tile(name, SignOf(label));

    static Sprite Tile(string name, Sign sign)
    {
        // Zero-based element, or -1 for the other signs; this relies on the elements being the
        // last Sign values.
        var element = sign >= Sign.Metal ? sign - Sign.Metal : -1;
        // Sword tiles also take their hue from the picture name, so two of them can differ in
        // colour.
        var h = element >= 0 ? BadgePictures.ElementHue(element) : sign == Sign.Thunder ? 265 : NameHash.Hue(name);
        var p = new Painter(S, S);
        var disc = new Circle(C, C - 0.5f, 43);
        p.Shadow(disc, 0, 1.5f, 2.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(disc, Paint.Radial(C, C - 10, 54, ColorMath.Hsv(h, 0.4f, 0.7f), ColorMath.Hsv(h, 0.55f, 0.36f), ColorMath.Hsv(h, 0.65f, 0.15f), 0.5f));
        var light = ColorMath.Hsv(h, 0.2f, 1f);
        switch (sign)
        {
            case Sign.None:
                Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), C, C, 30, light, 0.3f);
                break;
            case Sign.Sword:
                SwordSign(p, C, C, 30, light, 0.6f);
                break;
            case Sign.Thunder:
                ThunderSign(p, C, C, 30, light, 0.65f);
                break;
            default:
                BadgePictures.ElementSign(p, element, C, C, 30, light, 0.55f);
                break;
        }
        // Painted after the sign, so the dark edge falls over it too; the rim strokes follow and
        // stay undimmed.
        p.InnerGlow(disc, 9, new Color(0, 0, 0, 0.45f));
        Ornaments.Sheen(p, disc, 0.32f, 16, 0.12f);
        p.Stroke(new Circle(C, C - 0.5f, 42.5f), 2f, Paint.Vertical(4, 92, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        p.Stroke(new Circle(C, C - 0.5f, 38), 0.8f, ColorMath.Hsv(h, 0.25f, 1f), 0.35f);
        return p.ToSprite(name);
    }

    static Sprite Empty(string name)
    {
        var p = new Painter(S, S);
        var disc = new Circle(C, C - 0.5f, 43);
        p.Fill(disc, Paint.Vertical(4, 92, GamePalette.InkDeep.WithAlpha(0.8f), GamePalette.Ink.WithAlpha(0.8f)));
        p.InnerGlow(new Circle(C, C - 2.5f, 44), 10, new Color(0, 0, 0, 0.5f));
        p.Stroke(new Circle(C, C - 0.5f, 42.5f), 1.5f, GamePalette.InkMist, 0.6f);
        p.Stroke(new Circle(C, C - 0.5f, 36), 0.8f, GamePalette.InkMist, 0.3f);
        // One union shape, so the half-transparent fill does not double where the bars cross.
        var plus = new Union<Segment, Segment>(new Segment(C - 10, C, C + 10, C, 1.5f), new Segment(C, C - 10, C, C + 10, 1.5f));
        p.Fill(plus, GamePalette.InkMist, 0.5f);
        return p.ToSprite(name);
    }

    /// <summary>An upright sword turned aslant: blade, guard, grip and pommel.</summary>
    static void SwordSign(Painter p, float cx, float cy, float r, Color c, float opacity)
    {
        // About 45 degrees. Each part is laid out upright, then turned about the same centre,
        // which keeps them joined.
        const float a = 0.785f;
        var blade = new Polygon(new Vector2(cx, cy - r * 0.95f), new Vector2(cx + r * 0.12f, cy - r * 0.72f), new Vector2(cx + r * 0.12f, cy + r * 0.38f), new Vector2(cx - r * 0.12f, cy + r * 0.38f), new Vector2(cx - r * 0.12f, cy - r * 0.72f));
        p.Fill(new Rotated<Polygon>(blade, cx, cy, a), c, opacity);
        // The guard spans 0.38r to 0.5r below centre, exactly between the blade's end and the
        // grip's start.
        p.Fill(new Rotated<RoundRect>(new RoundRect(cx - r * 0.38f, cy + r * 0.38f, r * 0.76f, r * 0.12f, r * 0.06f), cx, cy, a), c, opacity);
        p.Fill(new Rotated<RoundRect>(new RoundRect(cx - r * 0.06f, cy + r * 0.5f, r * 0.12f, r * 0.32f, r * 0.05f), cx, cy, a), c, opacity * 0.85f);
        p.Fill(new Rotated<Circle>(new Circle(cx, cy + r * 0.9f, r * 0.09f), cx, cy, a), c, opacity);
    }

    /// <summary>A bolt of lightning.</summary>
    static void ThunderSign(Painter p, float cx, float cy, float r, Color c, float opacity)
    {
        var bolt = new Polygon(
            new Vector2(cx + r * 0.2f, cy - r * 0.9f), new Vector2(cx - r * 0.42f, cy + r * 0.08f), new Vector2(cx - r * 0.02f, cy + r * 0.08f),
            new Vector2(cx - r * 0.22f, cy + r * 0.9f), new Vector2(cx + r * 0.45f, cy - r * 0.16f), new Vector2(cx + r * 0.04f, cy - r * 0.16f));
        // The additive halo goes down first at half opacity, so the crisp bolt lies on top.
        p.Soft(bolt, 3, c, opacity * 0.5f, Blend.Add);
        p.Fill(bolt, c, opacity);
    }
}
