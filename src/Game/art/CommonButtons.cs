using Engine;

namespace Game.art;

public enum ButtonStyle { Gold, Jade, Red, Blue, Gray }

/// <summary>Buttons, tabs and the close button.</summary>
static class CommonButtons
{
    /// <summary>(top, bottom, edge, gold rim) of each button colour.</summary>
    static (Color top, Color bottom, Color edge, bool rim) Colours(ButtonStyle s) => s switch
    {
        ButtonStyle.Gold => (ColorMath.Hex(0xEBCD88), ColorMath.Hex(0xA47833), ColorMath.Hex(0x5E411A), false),
        ButtonStyle.Jade => (ColorMath.Hex(0x4E9282), ColorMath.Hex(0x1B473E), ColorMath.Hex(0x0D2521), true),
        ButtonStyle.Red => (ColorMath.Hex(0xBC4A3B), ColorMath.Hex(0x6B1F18), ColorMath.Hex(0x3A0F0B), true),
        ButtonStyle.Blue => (ColorMath.Hex(0x40597D), ColorMath.Hex(0x1A2840), ColorMath.Hex(0x0C1422), true),
        _ => (ColorMath.Hex(0x73777D), ColorMath.Hex(0x3F4349), ColorMath.Hex(0x23262A), false),
    };

    /// <summary>A 96 × 48 button, nine-slice with 20 px borders; the face is 92 × 42 above a soft shadow.</summary>
    public static Sprite Button(string name, ButtonStyle style)
    {
        var (top, bottom, edge, rim) = Colours(style);
        var p = new Painter(96, 48);
        var body = new RoundRect(2, 1.5f, 92, 42, 11);
        p.Shadow(body, 0, 2, 2.5f, new Color(0, 0, 0, 0.5f));
        p.Fill(body, Paint.Vertical(1.5f, 43.5f, top, bottom));
        // Gloss on the upper half, then a light rim at the top and a darker one at the foot.
        // The gloss ends inside the top border, so a taller button keeps it crisp.
        p.Fill(new RoundRect(5, 4, 86, 15, 8, 8, 5, 5), Paint.Vertical(4, 19, new Color(1, 1, 1, 0.26f), new Color(1, 1, 1, 0.03f)));
        p.InnerGlow(body, 6, ColorMath.Darker(bottom, 0.5f).WithAlpha(0.45f));
        p.Stroke(new RoundRect(3.2f, 2.7f, 89.6f, 39.6f, 10), 1f, Paint.Vertical(2, 20, new Color(1, 1, 1, 0.4f), new Color(1, 1, 1, 0)));
        if (rim)
            p.Stroke(body, 1.3f, Paint.Vertical(1.5f, 43.5f, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f), 0.9f);
        else
            p.Stroke(body, 1.3f, edge, 0.9f);
        return p.ToSprite(name, (20, 20, 20, 20));
    }

    /// <summary>A 96 × 44 tab with rounded top corners and a flat foot; nine-slice (20, 6, 20, 20).</summary>
    public static Sprite Tab(string name, bool on)
    {
        var p = new Painter(96, 44);
        var body = new RoundRect(1, 1, 94, 43, 12, 12, 0, 0);
        if (on)
        {
            p.Fill(body, Paint.Vertical(1, 44, ColorMath.Hex(0xE6C57E), ColorMath.Hex(0xA47A38)));
            p.Fill(new RoundRect(4, 4, 88, 16, 9, 9, 4, 4), Paint.Vertical(4, 20, new Color(1, 1, 1, 0.25f), new Color(1, 1, 1, 0.02f)));
            p.Stroke(body, 1.2f, ColorMath.Hex(0x5E411A), 0.9f);
            p.Stroke(new RoundRect(2.5f, 2.5f, 91, 43, 10.5f, 10.5f, 0, 0), 1f, Paint.Vertical(2, 22, new Color(1, 1, 1, 0.45f), new Color(1, 1, 1, 0)));
        }
        else
        {
            p.Fill(body, Paint.Vertical(1, 44, GamePalette.InkLight, GamePalette.Ink));
            p.InnerGlow(body, 6, GamePalette.InkDeep.WithAlpha(0.5f));
            p.Stroke(body, 1.2f, GamePalette.GoldDark, 0.7f);
        }
        return p.ToSprite(name, (20, 6, 20, 20));
    }

    /// <summary>A round close button, 56 × 56: a cinnabar disc in a gold ring with a light cross.</summary>
    public static Sprite Close(string name)
    {
        var p = new Painter(56, 56);
        var disc = new Circle(28, 27, 24);
        p.Shadow(disc, 0, 1.5f, 2.5f, new Color(0, 0, 0, 0.55f));
        p.Fill(disc, Paint.Radial(28, 20, 30, ColorMath.Hex(0xA13B2E), ColorMath.Hex(0x4C1410)));
        p.InnerGlow(disc, 5, new Color(0, 0, 0, 0.35f));
        p.Stroke(new Circle(28, 27, 23.3f), 2f, Paint.Vertical(3, 51, GamePalette.GoldLight, GamePalette.Gold, GamePalette.GoldDark, 0.5f));
        const float k = 8.5f;
        var cross = new Union<Segment, Segment>(new Segment(28 - k, 27 - k, 28 + k, 27 + k, 1.9f), new Segment(28 + k, 27 - k, 28 - k, 27 + k, 1.9f));
        p.Shadow(cross, 0, 1, 1.2f, new Color(0, 0, 0, 0.45f));
        p.Fill(cross, GamePalette.ParchmentLight);
        return p.ToSprite(name);
    }
}
