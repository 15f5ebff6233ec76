/*
 * Stores colours as floats and converts them to and from bytes and hex text. Products and
 * constructed values are not clamped, so a component may leave 0..1 until ToByte limits it on the
 * way out. Parsing trims the text, tries a colour name unless a '#' leads, then reads six or eight
 * hex digits.
 */
namespace Engine;

/// <summary>An RGBA colour with components in 0..1, as the game's tables and tints use them.</summary>
public readonly record struct Color(float r, float g, float b, float a = 1f)
{
    public static readonly Color white = new(1, 1, 1);
    public static readonly Color black = new(0, 0, 0);
    public static readonly Color clear = new(0, 0, 0, 0);
    public static readonly Color red = new(1, 0, 0);
    public static readonly Color green = new(0, 1, 0);
    public static readonly Color blue = new(0, 0, 1);
    public static readonly Color yellow = new(1, 0.92f, 0.016f);
    public static readonly Color gray = new(0.5f, 0.5f, 0.5f);

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);

    public static Color Lerp(Color x, Color y, float t)
    {
        // A t outside 0..1 gives one of the end colours, not an extrapolated one.
        t = Math.Clamp(t, 0f, 1f);
        return new(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public byte R8 => ToByte(r);
    public byte G8 => ToByte(g);
    public byte B8 => ToByte(b);
    public byte A8 => ToByte(a);

    /// <summary>
    /// 0.5 becomes 127.5 and rounds to 128. Clamping before the cast keeps 1.2 (306) from wrapping
    /// round to 50.
    /// </summary>
    static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    public static Color FromBytes(byte r, byte g, byte b, byte a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA", "RRGGBB" or a colour name used in rich text.</summary>
    public static bool TryParse(string? text, out Color color) => TryParse(text.AsSpan(), out color);

    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // Failing paths leave white in color, since TryNamed also writes white when it does not
        // know the name.
        color = white;
        text = text.Trim();
        if (text.Length > 0 && text[0] == '#')
            text = text[1..];
        else if (TryNamed(text, out color))
            return true;
        if (text.Length != 6 && text.Length != 8)
            return false;
        if (!uint.TryParse(text, System.Globalization.NumberStyles.HexNumber, System.Globalization.CultureInfo.InvariantCulture, out var v))
            return false;
        // Six digits carry no alpha, so an opaque one is appended: FF8000 becomes FF8000FF, read
        // as 255, 128, 0, 255.
        if (text.Length == 6)
            v = (v << 8) | 0xFF;
        color = FromBytes((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
        return true;
    }

    static bool TryNamed(ReadOnlySpan<char> name, out Color color)
    {
        // Names match by exact case, and yellow here is (1, 1, 0), not the static field's value.
        Color? c = name switch
        {
            "white" => white,
            "black" => black,
            "red" => red,
            "green" => green,
            "blue" => blue,
            "yellow" => new Color(1, 1, 0),
            "orange" => FromBytes(255, 165, 0),
            "purple" => FromBytes(128, 0, 128),
            "grey" or "gray" => gray,
            "cyan" => new Color(0, 1, 1),
            "magenta" => new Color(1, 0, 1),
            _ => null,
        };
        color = c ?? white;
        return c.HasValue;
    }

    public string ToHex() => $"#{R8:X2}{G8:X2}{B8:X2}{A8:X2}";
}
