using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// "Texture/item/": quality frames "q0" to "q6" (nine-slice, clear inside so the icon shows in
/// either drawing order), slot placeholders "pos_0".."pos_5" and "sq1", and for any other name
/// an item tile whose hue comes from the name; screens write the item's first character on it.
/// </summary>
static class ItemPictures
{
    const int S = 80;
    static readonly (float, float, float, float) frameBorder = (24, 24, 24, 24);

    /// <summary>The alchemy screen's furnace, shown large above the recipes.</summary>
    public const string Furnace = "danlu";

    public static Sprite Make(string name)
    {
        if (name == Furnace)
            return TreasurePictures.Make(name, "鼎");
        if (TryNumber(name, "q", out var q))
            return q == 0 ? EmptySlot(name, -1) : QualityFrame(name, q);
        if (TryNumber(name, "pos_", out var pos))
            return EmptySlot(name, pos);
        if (TryNumber(name, "sq", out _))
            return SelectSlot(name);
        return Tile(name);
    }

    /// <summary>name is prefix followed by a whole number only.</summary>
    static bool TryNumber(string name, string prefix, out int n)
    {
        n = 0;
        return name.Length > prefix.Length && name.StartsWith(prefix, StringComparison.Ordinal)
            && name.AsSpan(prefix.Length).IndexOfAnyExceptInRange('0', '9') < 0
            && int.TryParse(name.AsSpan(prefix.Length), System.Globalization.CultureInfo.InvariantCulture, out n);
    }

    static RoundRect Ring(float inset, float radius) => new(inset, inset, S - 2 * inset, S - 2 * inset, radius);

    /// <summary>An empty slot: a dark recess with a faint edge; placeholders carry a faint mark.</summary>
    static Sprite EmptySlot(string name, int mark)
    {
        var p = new Painter(S, S);
        var body = Ring(3, 10);
        p.Fill(body, Paint.Vertical(3, 77, GamePalette.InkDeep.WithAlpha(0.75f), GamePalette.Ink.WithAlpha(0.75f)));
        p.InnerGlow(new RoundRect(3, 1, 74, 76, 10), 9, new Color(0, 0, 0, 0.45f));
        p.Stroke(new RoundRect(3.5f, 3.5f, 73, 73, 9.5f), 1.2f, GamePalette.InkMist, 0.55f);
        if (mark >= 0)
            SlotMark(p, mark % 6, GamePalette.InkMist.WithAlpha(0.45f));
        return p.ToSprite(name, mark >= 0 ? default : frameBorder);
    }

    /// <summary>Equipment slots differ by a faint sign in the middle.</summary>
    static void SlotMark(Painter p, int mark, Color c)
    {
        const float cx = S / 2f, cy = S / 2f;
        switch (mark)
        {
            case 0:
                p.Stroke(Ornaments.Diamond(cx, cy, 14), 2, c);
                break;
            case 1:
                p.Stroke(new Circle(cx, cy, 12), 2, c);
                break;
            case 2:
                p.Stroke(new Polygon(new Vector2(cx, cy - 14), new Vector2(cx + 13, cy + 9), new Vector2(cx - 13, cy + 9)), 2, c);
                break;
            case 3:
                p.Stroke(new RoundRect(cx - 11, cy - 11, 22, 22, 3), 2, c);
                break;
            case 4:
                p.Stroke(new Polygon(Hexagon(cx, cy, 13)), 2, c);
                break;
            default:
                p.Stroke(new Circle(cx, cy, 12), 2, c);
                p.Fill(new Circle(cx, cy, 4), c);
                break;
        }
    }

    static Vector2[] Hexagon(float cx, float cy, float r)
    {
        var v = new Vector2[6];
        for (var i = 0; i < 6; i++)
            v[i] = new Vector2(cx + r * MathF.Cos(i * MathF.Tau / 6), cy + r * MathF.Sin(i * MathF.Tau / 6));
        return v;
    }

    /// <summary>An empty slot ringed in soft gold: a slot waiting to be chosen or filled.</summary>
    static Sprite SelectSlot(string name)
    {
        var p = new Painter(S, S);
        p.Fill(Ring(3, 10), GamePalette.InkDeep.WithAlpha(0.7f));
        p.InnerGlow(Ring(3, 10), 12, GamePalette.Gold.WithAlpha(0.35f));
        p.OuterGlow(Ring(3, 10), 3, GamePalette.Gold.WithAlpha(0.35f));
        p.Stroke(new RoundRect(3.5f, 3.5f, 73, 73, 9.5f), 1.6f, GamePalette.Gold);
        return p.ToSprite(name, frameBorder);
    }

    /// <summary>The frame of quality q: a ring in the quality colour with a soft inner light; ornaments grow with q.</summary>
    static Sprite QualityFrame(string name, int q)
    {
        q = Math.Min(q, GamePalette.QualityCount - 1);
        var c = GamePalette.Quality(q);
        var p = new Painter(S, S);
        var ring = Ring(3.5f, 9.5f);
        p.OuterGlow(ring, 3.5f, c.WithAlpha(0.12f + 0.07f * q));
        p.InnerGlow(ring, 13, c.WithAlpha(0.22f + 0.05f * q));
        p.Stroke(new RoundRect(7.5f, 7.5f, 65, 65, 6), 0.8f, ColorMath.Lighter(c, 0.3f), 0.3f);
        p.Stroke(ring, 2.2f, Paint.Vertical(3, 77, ColorMath.Lighter(c, 0.5f), c, ColorMath.Darker(c, 0.35f), 0.5f));
        if (q >= 4)
        {
            var light = ColorMath.Lighter(c, q >= 5 ? 0.55f : 0.35f);
            Ornaments.CornerFrets(p, new Box(0, 0, S, S), 6, q >= 5 ? 15 : 11, 1.3f, light);
        }
        return p.ToSprite(name, frameBorder);
    }

    /// <summary>An item tile, 80 × 80: a rounded square inset 7 px in the name's hue, lit from above, with a light sheen.</summary>
    static Sprite Tile(string name)
    {
        var h = NameHash.Hue(name);
        var p = new Painter(S, S);
        var body = Ring(7, 10);
        p.Shadow(body, 0, 1, 2, new Color(0, 0, 0, 0.45f));
        p.Fill(body, Paint.Radial(40, 32, 48, ColorMath.Hsv(h, 0.38f, 0.64f), ColorMath.Hsv(h, 0.5f, 0.34f), ColorMath.Hsv(h, 0.6f, 0.16f), 0.55f));
        // A faint sign behind the character, so even names of one hue tell apart.
        Motifs.Draw(p, NameHash.Pick(name, Motifs.Count), 40, 40, 26, ColorMath.Hsv(h, 0.2f, 1f), 0.1f);
        p.Stroke(new Circle(40, 40, 27), 0.6f, ColorMath.Hsv(h, 0.25f, 0.95f), 0.1f);
        p.InnerGlow(body, 8, new Color(0, 0, 0, 0.4f));
        Ornaments.Sheen(p, body, 0.3f, 12, 0.1f);
        p.Stroke(new RoundRect(7.5f, 7.5f, 65, 65, 9.5f), 1f, ColorMath.Hsv(h, 0.3f, 0.9f), 0.35f);
        return p.ToSprite(name);
    }
}
