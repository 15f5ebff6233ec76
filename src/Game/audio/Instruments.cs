namespace Game.audio;

/// <summary>
/// The voices of the game's sounds, each rendered as one note of samples that starts and ends
/// at silence: a plucked silk string (guqin-like), a breathy bamboo flute, a small bronze bell,
/// a soft distant drum and a low drone.
/// </summary>
static class Instruments
{
    const int Rate = SoundMix.Rate;
    const float TwoPi = MathF.PI * 2f;

    /// <summary>
    /// A plucked string: harmonics that fade faster the higher they are, shaped by where the
    /// string is plucked, and a little finger noise at the attack.
    /// </summary>
    public static float[] Pluck(float freq, float seconds, float brightness = 1f)
    {
        var n = (int)(seconds * Rate);
        var note = new float[n];
        const float inharmonic = 0.0003f;
        for (var k = 1; k <= 10; k++)
        {
            var fk = freq * k * MathF.Sqrt(1 + inharmonic * k * k);
            if (fk > Rate * 0.42f)
                break;
            // Plucked near one end: the comb of the pluck point gives the silk string its colour.
            var amp = MathF.Abs(MathF.Sin(MathF.PI * k * 0.17f)) / MathF.Pow(k, 1.1f) * (k == 1 ? 1f : brightness);
            var decay = 1.1f + 0.8f * k + freq / 600f;
            AddDecayingSine(note, fk, amp, decay);
        }
        var noise = new Noise(unchecked((uint)(freq * 977)));
        var attackN = Math.Min(n, Rate / 80);
        for (var i = 0; i < attackN; i++)
            note[i] += noise.Next() * 0.05f * (1 - i / (float)attackN);
        ShapeEnds(note, 0.004f, 0.03f);
        return note;
    }

    /// <summary>Adds amp·e^(−decay·t)·sin(2πft), by a recurrence rather than a sine per sample.</summary>
    static void AddDecayingSine(float[] note, float freq, float amp, float decay)
    {
        var w = 2.0 * Math.PI * freq / Rate;
        var r = Math.Exp(-decay / Rate);
        // y[i] = r^i sin(w i) satisfies y[i] = 2 r cos(w) y[i-1] - r² y[i-2].
        var c1 = 2 * r * Math.Cos(w);
        var c2 = r * r;
        double y2 = 0, y1 = r * Math.Sin(w) * amp;
        if (note.Length > 1)
            note[1] += (float)y1;
        for (var i = 2; i < note.Length; i++)
        {
            var y = c1 * y1 - c2 * y2;
            note[i] += (float)y;
            y2 = y1;
            y1 = y;
            // Inaudible from here on: the rest of the note is silence for this partial.
            if ((i & 1023) == 0 && Math.Pow(r, i) * amp < 1e-5)
                break;
        }
    }

    /// <summary>
    /// A bamboo flute: a round tone with a few harmonics, a vibrato that grows while the note
    /// is held, and the breath heard as soft noise around the tone.
    /// </summary>
    public static float[] Flute(float freq, float seconds, float breath = 0.08f)
    {
        var n = (int)(seconds * Rate);
        var note = new float[n];
        var noise = new Noise(unchecked((uint)(freq * 131 + seconds * 7919)));
        float phase = 0, lp = 0, bp = 0;
        var attack = MathF.Min(0.14f, seconds * 0.3f);
        var release = MathF.Min(0.3f, seconds * 0.35f);
        // A state-variable band-pass a little above the tone colours the breath.
        var f = 2f * MathF.Sin(MathF.PI * MathF.Min(freq * 2f, Rate * 0.2f) / Rate);
        const float q = 0.7f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var vibDepth = 0.006f * Smooth((t - 0.25f) / 0.5f);
            var f0 = freq * (1 + vibDepth * MathF.Sin(TwoPi * 5.2f * t));
            phase += TwoPi * f0 / Rate;
            if (phase > TwoPi)
                phase -= TwoPi;
            var tone = MathF.Sin(phase) + 0.32f * MathF.Sin(2 * phase) + 0.1f * MathF.Sin(3 * phase) + 0.04f * MathF.Sin(4 * phase);
            var env = Smooth(t / attack) * Smooth((seconds - t) / release) * (0.9f + 0.1f * MathF.Sin(MathF.PI * t / seconds));
            var x = noise.Next();
            lp += f * bp;
            var hp = x - lp - q * bp;
            bp += f * hp;
            // The breath chiffs at the start of the note, then settles under the tone.
            var chiff = 1f + 2.5f * MathF.Exp(-t * 18f);
            note[i] = env * (tone * 0.8f + bp * breath * chiff);
        }
        ShapeEnds(note, 0.002f, 0.01f);
        return note;
    }

    /// <summary>A small bronze bell: bright partials that are not harmonics, ringing out.</summary>
    public static float[] Bell(float freq, float seconds, float ring = 1f)
    {
        var n = (int)(seconds * Rate);
        var note = new float[n];
        ReadOnlySpan<float> ratios = [1f, 2.0f, 2.76f, 4.07f, 5.4f];
        ReadOnlySpan<float> amps = [1f, 0.45f, 0.3f, 0.14f, 0.08f];
        ReadOnlySpan<float> decays = [2.2f, 3.5f, 5f, 8f, 11f];
        for (var p = 0; p < ratios.Length; p++)
        {
            var fp = freq * ratios[p];
            if (fp > Rate * 0.42f)
                continue;
            AddDecayingSine(note, fp, amps[p], decays[p] / ring);
        }
        ShapeEnds(note, 0.002f, 0.03f);
        return note;
    }

    /// <summary>A soft drum heard from afar: a low thump that falls in pitch, and a brush of skin.</summary>
    public static float[] Drum(float freq, float seconds)
    {
        var n = (int)(seconds * Rate);
        var note = new float[n];
        var noise = new Noise(unchecked((uint)(freq * 31 + 5)));
        float phase = 0, lp = 0;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var f = freq * (1 + 0.8f * MathF.Exp(-t * 30f));
            phase += TwoPi * f / Rate;
            lp += (noise.Next() - lp) * 0.08f;
            note[i] = MathF.Exp(-t * 9f) * MathF.Sin(phase) + lp * 0.6f * MathF.Exp(-t * 40f);
        }
        ShapeEnds(note, 0.003f, 0.03f);
        return note;
    }

    /// <summary>A held low tone (the open strings ringing under the tune) that swells and fades.</summary>
    public static float[] Drone(float freq, float seconds)
    {
        var n = (int)(seconds * Rate);
        var note = new float[n];
        var fade = seconds * 0.3f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Rate;
            var env = Smooth(t / fade) * Smooth((seconds - t) / fade);
            var w = TwoPi * freq * t;
            note[i] = env * (MathF.Sin(w) + 0.25f * MathF.Sin(2 * w) + 0.3f * MathF.Sin(1.5f * w + 0.5f * MathF.Sin(TwoPi * 0.2f * t)));
        }
        return note;
    }

    /// <summary>A rush of air (a sword's swing, a spell taking off): noise swept through a band.</summary>
    public static float[] Whoosh(float fromHz, float toHz, float seconds, uint seed)
    {
        var n = (int)(seconds * Rate);
        var note = new float[n];
        var noise = new Noise(seed);
        float lp = 0, bp = 0;
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            var fc = fromHz + (toHz - fromHz) * k;
            var f = 2f * MathF.Sin(MathF.PI * fc / Rate);
            var x = noise.Next();
            lp += f * bp;
            var hp = x - lp - 0.5f * bp;
            bp += f * hp;
            note[i] = bp * MathF.Sin(MathF.PI * k) * MathF.Sin(MathF.PI * k);
        }
        return note;
    }

    /// <summary>0 below 0, 1 above 1, a smooth step between.</summary>
    public static float Smooth(float x)
    {
        x = Math.Clamp(x, 0f, 1f);
        return x * x * (3 - 2 * x);
    }

    /// <summary>A short ramp in and out, so a note never starts or stops with a click.</summary>
    static void ShapeEnds(float[] note, float inSeconds, float outSeconds)
    {
        var a = Math.Min(note.Length, Math.Max(1, (int)(inSeconds * Rate)));
        for (var i = 0; i < a; i++)
            note[i] *= Smooth(i / (float)a);
        var r = Math.Min(note.Length, Math.Max(1, (int)(outSeconds * Rate)));
        for (var i = 0; i < r; i++)
            note[note.Length - 1 - i] *= Smooth(i / (float)r);
    }
}

/// <summary>A repeatable white-noise source (the same sound every run).</summary>
struct Noise(uint seed)
{
    uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in -1..1.</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return state / (float)uint.MaxValue * 2f - 1f;
    }
}
