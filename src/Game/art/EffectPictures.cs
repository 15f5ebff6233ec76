using Engine;

namespace Game.art;

/// <summary>
/// "Texture/UIEffect/": frame-animation pictures, 128 × 128 and clear in the middle, to lay over a
/// cell. A name ends in its frame number ("lingqi_00", "lingqi_01" ...): the stem sets the
/// hue, the number the moment of a pulsing ring with glints that circle it; the look repeats
/// every eight frames.
/// </summary>
static class EffectPictures
{
    public const int Period = 8;
    const int S = 128;
    const float C = S / 2f;

    public static (string stem, int frame) Split(string name)
    {
        var end = name.Length;
        while (end > 0 && char.IsAsciiDigit(name[end - 1]))
            end--;
        var frame = 0;
        if (end < name.Length)
            _ = int.TryParse(name.AsSpan(end, Math.Min(name.Length - end, 6)), System.Globalization.CultureInfo.InvariantCulture, out frame);
        var stem = name[..end].TrimEnd('_', '-');
        return (stem.Length > 0 ? stem : name, frame);
    }

    public static Sprite Make(string name)
    {
        var (stem, frame) = Split(name);
        var h = NameHash.Hue(stem);
        var phase = frame % Period / (float)Period;
        var pulse = 0.5f + 0.5f * MathF.Cos(phase * MathF.Tau);
        var light = ColorMath.Hsv(h, 0.35f, 1f);
        var p = new Painter(S, S);

        var ring = new Subtract<Circle, Circle>(new Circle(C, C, 52), new Circle(C, C, 49));
        p.OuterGlow(ring, 8 + 4 * pulse, light.WithAlpha(0.3f + 0.25f * pulse), Blend.Add);
        p.Fill(ring, light, 0.55f + 0.35f * pulse, Blend.Add);
        // A ripple that widens and fades once per period.
        var r = 36 + 24 * phase;
        p.Stroke(new Circle(C, C, r), 2f, light, 2f * phase * (1 - phase), Blend.Add);
        for (var k = 0; k < 4; k++)
        {
            var a = k * MathF.PI / 2 + phase * MathF.PI / 2;
            TreasurePictures.Star(p, C + MathF.Cos(a) * 50.5f, C + MathF.Sin(a) * 50.5f, 3f + 1.2f * pulse, ColorMath.Hsv(h, 0.15f, 1f), 0.9f);
        }
        return p.ToSprite(name);
    }
}
