using Engine;

namespace Game.art;

/// <summary>
/// The game's colours: deep ink blue and jade grounds, gold accents, parchment for dialogs,
/// the item quality colours, and the text colours that read well on the dark grounds.
/// Every generated picture draws from here, so screens that use these stay in one look.
/// </summary>
public static class GamePalette
{
    // Grounds.
    public static readonly Color InkDeep = ColorMath.Hex(0x0B111C);
    public static readonly Color Ink = ColorMath.Hex(0x141D2C);
    public static readonly Color InkLight = ColorMath.Hex(0x24334A);
    public static readonly Color InkMist = ColorMath.Hex(0x5B6F86);
    public static readonly Color JadeDeep = ColorMath.Hex(0x10302C);
    public static readonly Color Jade = ColorMath.Hex(0x23594F);
    public static readonly Color JadeLight = ColorMath.Hex(0x5E9C8A);

    // Accents.
    public static readonly Color GoldDark = ColorMath.Hex(0x7D5F2C);
    public static readonly Color Gold = ColorMath.Hex(0xC9A45C);
    public static readonly Color GoldLight = ColorMath.Hex(0xF0D9A0);
    public static readonly Color Cinnabar = ColorMath.Hex(0xA8392C);
    public static readonly Color CinnabarDeep = ColorMath.Hex(0x5E1B16);

    // Dialogs.
    public static readonly Color ParchmentLight = ColorMath.Hex(0xF3EAD3);
    public static readonly Color Parchment = ColorMath.Hex(0xE4D5B2);
    public static readonly Color ParchmentDark = ColorMath.Hex(0xC2AA7C);
    public static readonly Color ParchmentEdge = ColorMath.Hex(0x7A5E38);

    // Texts on dark grounds.
    public static readonly Color TextLight = ColorMath.Hex(0xF0E6CF);
    public static readonly Color TextTitle = ColorMath.Hex(0xF2CF7E);
    public static readonly Color TextMuted = ColorMath.Hex(0x9A9C9E);
    public static readonly Color TextWarning = ColorMath.Hex(0xEE5E50);
    public static readonly Color TextGain = ColorMath.Hex(0x7FD992);

    /// <summary>Text on parchment and on gold buttons.</summary>
    public static readonly Color TextInk = ColorMath.Hex(0x3A2A1A);

    /// <summary>The veil behind pop-ups.</summary>
    public static readonly Color Mask = new(0, 0, 0, 0.6f);

    static readonly Color[] quality =
    [
        ColorMath.Hex(0x4A5262),   // 0: empty slot
        ColorMath.Hex(0xD2D0C8),   // 1: white
        ColorMath.Hex(0x62C374),   // 2: green
        ColorMath.Hex(0x4F9FE6),   // 3: blue
        ColorMath.Hex(0xAE74E8),   // 4: purple
        ColorMath.Hex(0xEDA640),   // 5: orange-gold
        ColorMath.Hex(0xE5493F),   // 6: red
    ];

    /// <summary>Colour of item quality q (1 white to 6 red, 0 the empty slot); higher qualities take red.</summary>
    public static Color Quality(int q) => quality[Math.Clamp(q, 0, quality.Length - 1)];

    public static int QualityCount => quality.Length;
}
