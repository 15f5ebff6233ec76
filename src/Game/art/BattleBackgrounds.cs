using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// "Texture/battlebg/": full-screen 720 × 1280 backdrops of misty mountains in layered ink over a
/// gradient sky. The name picks the time of day (dawn jade, night ink, dusk, grey mist) and
/// shapes the ridges, so each map's backdrop is its own.
/// </summary>
static class BattleBackgrounds
{
    public const int Width = 720, Height = 1280;

    sealed record Mood(uint SkyTop, uint SkyMid, uint Horizon, uint Sun, float SunX, float SunY, float SunR, float SunAlpha, uint Far, uint Near, uint Mist);

    static readonly Mood[] moods =
    [
        new(0x1C3442, 0x5D8585, 0xD9CFAE, 0xFFF2CC, 520, 230, 44, 0.9f, 0x86A79C, 0x0E2421, 0xD2D7C3),
        new(0x060A13, 0x15223A, 0x3E5472, 0xE9EEF4, 500, 190, 38, 0.95f, 0x3E516C, 0x060A11, 0x56698A),
        new(0x1C1830, 0x583C58, 0xD39A6C, 0xFFD597, 210, 420, 54, 0.9f, 0x7D5D6C, 0x140E19, 0xC99C88),
        new(0x30454A, 0x7A8F89, 0xD4D9CD, 0xF4F4EC, 470, 220, 42, 0.35f, 0x98A9A0, 0x1A2927, 0xD9DED3),
    ];

    /// <summary>A range of mountains: its foot (y), the height of its tallest peaks, how many and how wide.</summary>
    readonly record struct Range(float Foot, float Height, int Peaks, float MinWidth, float MaxWidth, float Rough);

    // Far ranges are tall, steep and pale; near ones low and broad, down to the plain where the fight is.
    static readonly Range[] ranges =
    [
        new(610, 300, 4, 34, 70, 0.05f),
        new(700, 210, 5, 50, 100, 0.06f),
        new(800, 150, 4, 80, 150, 0.07f),
        new(930, 110, 3, 110, 200, 0.08f),
        new(1080, 80, 3, 160, 280, 0.08f),
    ];

    public static int MoodCount => moods.Length;

    public static int MoodOf(string name) => NameHash.Pick(name, moods.Length);

    public static Sprite Make(string name)
    {
        var m = moods[MoodOf(name)];
        var seed = NameHash.Of(name);
        var rnd = new ArtRandom(seed);
        var p = new Painter(Width, Height);
        var skyTop = ColorMath.Hex(m.SkyTop);
        var horizon = ColorMath.Hex(m.Horizon);
        var mist = ColorMath.Hex(m.Mist);
        var frame = new RoundRect(0, 0, Width, Height, 0);

        p.Fill(frame, Paint.Vertical(0, 720, skyTop, ColorMath.Hex(m.SkyMid), horizon, 0.55f));
        Sun(p, m);
        Clouds(p, ref rnd, mist);
        Birds(p, ref rnd, ColorMath.Darker(skyTop, 0.3f));

        var ridges = new float[ranges.Length][];
        for (var i = 0; i < ranges.Length; i++)
            ridges[i] = Ridge(ref rnd, seed + (uint)i * 7919u, ranges[i]);
        for (var i = 0; i < ranges.Length; i++)
        {
            var r = ranges[i];
            var t = i / (float)(ranges.Length - 1);
            var c = ColorMath.Mix(ColorMath.Hex(m.Far), ColorMath.Hex(m.Near), MathF.Pow(t, 0.9f));
            var top = r.Foot - r.Height;
            // Each range melts into the mist at its foot; nearer ranges keep more of their ink.
            var footColour = ColorMath.Mix(c, mist, 0.9f - 0.4f * t);
            var bottom = i + 1 < ranges.Length ? (int)MathF.Ceiling(Max(ridges[i + 1])) + 2 : Height;
            // Ink gathers on the ridge line: the range is drawn darker, then its body a little lighter just below.
            p.FillBelow(ridges[i], Paint.Vertical(top, r.Foot, ColorMath.Darker(c, 0.18f), footColour), 1f, bottom);
            var inner = new float[Width];
            for (var x = 0; x < Width; x++)
                inner[x] = ridges[i][x] + 2.5f + 2f * Noise.Value(x / 7f, seed + (uint)i);
            p.FillBelow(inner, Paint.Vertical(top, r.Foot, c, ColorMath.Mix(c, footColour, 0.6f), footColour, 0.5f), 1f, bottom);
            if (i == 3)
                Pines(p, ref rnd, ridges[i], ColorMath.Darker(c, 0.25f));
            // A drift of mist over the foot of the range.
            p.Soft(new RoundRect(-60, r.Foot - 50, Width + 120, 80, 40), 36, mist, 0.4f - 0.06f * i);
        }
        // Darken the bottom and top edges so the battle's bars and buttons read.
        p.Fill(frame, Paint.Vertical(1000, Height, new Color(0, 0, 0, 0), new Color(0, 0, 0, 0.45f)));
        p.Fill(frame, Paint.Vertical(0, 220, new Color(0, 0, 0, 0.3f), new Color(0, 0, 0, 0)));
        // 128 pixels to the unit: as a world sprite it is exactly the camera's ten units tall.
        return p.ToSprite(name, default, 128f);
    }

    static void Sun(Painter p, Mood m)
    {
        var sun = ColorMath.Hex(m.Sun);
        p.Soft(new Circle(m.SunX, m.SunY, m.SunR * 2.4f), m.SunR * 2.2f, sun, 0.22f * m.SunAlpha, Blend.Add);
        p.Soft(new Circle(m.SunX, m.SunY, m.SunR), 2.5f, sun, m.SunAlpha);
    }

    static void Clouds(Painter p, ref ArtRandom rnd, Color mist)
    {
        var n = 4 + (int)(rnd.Next() * 3);
        for (var i = 0; i < n; i++)
        {
            var y = rnd.Range(180, 560);
            var x = rnd.Range(-60, 780);
            var rx = rnd.Range(140, 280);
            var ry = rnd.Range(8, 18);
            // A long thin streak with round ends (its distance is exact, so it fades out evenly all round).
            p.Soft(new Segment(x - rx + ry, y, x + rx - ry, y, ry), 14, mist, rnd.Range(0.12f, 0.28f));
        }
    }

    static void Birds(Painter p, ref ArtRandom rnd, Color ink)
    {
        var n = 2 + (int)(rnd.Next() * 4);
        var x0 = rnd.Range(120, 520);
        var y0 = rnd.Range(300, 460);
        for (var i = 0; i < n; i++)
        {
            var x = x0 + i * rnd.Range(22, 40);
            var y = y0 + rnd.Range(-26, 26);
            var s = rnd.Range(5, 8);
            var wing = new Polyline(
                [
                    new Vector2(x - s, y - s * 0.35f), new Vector2(x - s * 0.45f, y - s * 0.5f), new Vector2(x, y),
                    new Vector2(x + s * 0.45f, y - s * 0.5f), new Vector2(x + s, y - s * 0.35f),
                ], 1.3f);
            p.Fill(wing, ink, 0.55f);
        }
    }

    /// <summary>A few pines standing on a ridge, at its higher points.</summary>
    static void Pines(Painter p, ref ArtRandom rnd, float[] ridge, Color ink)
    {
        var n = 2 + (int)(rnd.Next() * 3);
        for (var k = 0; k < n; k++)
        {
            var x0 = (int)rnd.Range(30, Width - 30);
            // Walk uphill a little so the tree stands on a rise.
            var x = x0;
            for (var step = 0; step < 40; step++)
            {
                if (x > 1 && ridge[x - 1] < ridge[x])
                    x--;
                else if (x < Width - 2 && ridge[x + 1] < ridge[x])
                    x++;
            }
            var s = rnd.Range(0.8f, 1.3f);
            var y = ridge[x] + 3;
            p.Fill(new Segment(x, y, x + 2 * s, y - 46 * s, 1.6f * s), ink);
            for (var tier = 0; tier < 3; tier++)
            {
                var ty = y - (16 + tier * 12) * s;
                var half = (22 - tier * 5) * s;
                var lean = rnd.Range(-4, 6) * s;
                p.Fill(new Ellipse(x + lean, ty, half, 4.5f * s), ink);
            }
        }
    }

    /// <summary>A ridge line: a few rounded peaks standing on low rough hills, over the range's foot.</summary>
    static float[] Ridge(ref ArtRandom rnd, uint seed, Range range)
    {
        var n = range.Peaks;
        var xs = new float[n];
        var hs = new float[n];
        var ws = new float[n];
        for (var k = 0; k < n; k++)
        {
            xs[k] = -60 + (Width + 120) * (k + rnd.Range(0.2f, 0.8f)) / n;
            hs[k] = range.Height * rnd.Range(0.5f, 1f);
            ws[k] = rnd.Range(range.MinWidth, range.MaxWidth);
        }
        var ridge = new float[Width];
        for (var x = 0; x < Width; x++)
        {
            float max = 0, sum = 0;
            for (var k = 0; k < n; k++)
            {
                var t = (x - xs[k]) / ws[k];
                // A rounded crown on long skirts, as painted peaks stand.
                var b = hs[k] * (0.7f * MathF.Exp(-t * t) + 0.3f / (1 + t * t));
                max = MathF.Max(max, b);
                sum += b;
            }
            var h = max + 0.15f * (sum - max) + range.Height * 0.1f * (1 + Noise.Fbm(x / 160f, seed ^ 0x68e31da4u, 3));
            h *= 1 + range.Rough * Noise.Fbm(x / 40f, seed, 4);
            ridge[x] = range.Foot - h;
        }
        return ridge;
    }

    static float Max(float[] a)
    {
        var m = float.MinValue;
        foreach (var v in a)
            m = MathF.Max(m, v);
        return m;
    }
}
