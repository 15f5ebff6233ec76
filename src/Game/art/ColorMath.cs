/*
 * Turns hue, saturation and value into RGB colours, reads the hue back, unpacks hex values and
 * blends colours. The functions are pure and share no state. Channels run from 0 to 1 and hues are
 * in degrees.
 */
using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>Colour helpers for the painter: hue/saturation/value, mixing, premultiplied form.</summary>
public static class ColorMath
{
    /// <summary>h in degrees, s and v in 0..1.</summary>
    public static Color Hsv(float h, float s, float v, float a = 1f)
    {
        // C#'s % keeps the sign, so a negative hue needs the added 360 and the second %: -30
        // becomes 330, then 5.5, which is sector 5 with f = 0.5.
        h = ((h % 360f) + 360f) % 360f / 60f;
        var i = (int)h;
        var f = h - i;
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p, a),
            1 => new Color(q, v, p, a),
            2 => new Color(p, v, t, a),
            3 => new Color(p, q, v, a),
            4 => new Color(t, p, v, a),
            _ => new Color(v, p, q, a),
        };
    }

    /// <summary>The hue in degrees of a colour (0 for greys).</summary>
    public static float HueOf(Color c)
    {
        var max = MathF.Max(c.r, MathF.Max(c.g, c.b));
        var min = MathF.Min(c.r, MathF.Min(c.g, c.b));
        var d = max - min;
        if (d < 1e-5f)
            return 0;
        float h;
        if (max == c.r)
            h = (c.g - c.b) / d % 6f;
        else if (max == c.g)
            h = (c.b - c.r) / d + 2f;
        else
            h = (c.r - c.g) / d + 4f;
        h *= 60f;
        // When red is largest and blue exceeds green the offset is negative: (1, 0, 0.5) gives
        // -0.5, then -30, returned as 330.
        return h < 0 ? h + 360f : h;
    }

    public static Color Hex(uint rgb, float a = 1f) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, a);

    public static Color Mix(Color x, Color y, float t) => Color.Lerp(x, y, t);

    public static Color Lighter(Color c, float t) => Color.Lerp(c, new Color(1, 1, 1, c.a), t);

    public static Color Darker(Color c, float t) => Color.Lerp(c, new Color(0, 0, 0, c.a), t);

    public static Vector4 Premultiplied(Color c) => new(c.r * c.a, c.g * c.a, c.b * c.a, c.a);
}
