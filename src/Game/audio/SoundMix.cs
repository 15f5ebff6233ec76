namespace Game.audio;

/// <summary>
/// A buffer of mono samples that notes are mixed into. A looping mix wraps: whatever runs past
/// the end (a ringing string, the reverb's tail) continues at the start, so the loop has no seam.
/// </summary>
sealed class SoundMix
{
    public const int Rate = 22050;

    public SoundMix(float seconds, bool loop)
    {
        Samples = new float[Math.Max(1, (int)MathF.Round(seconds * Rate))];
        Loop = loop;
    }

    public float[] Samples { get; }
    public bool Loop { get; }
    public int Length => Samples.Length;

    /// <summary>Adds a rendered note starting at the given time.</summary>
    public void Add(float startSeconds, float[] note, float gain = 1f)
    {
        var start = (int)MathF.Round(startSeconds * Rate);
        var n = Samples.Length;
        for (var i = 0; i < note.Length; i++)
        {
            var at = start + i;
            if (Loop)
                at = ((at % n) + n) % n;
            else if ((uint)at >= (uint)n)
                continue;
            Samples[at] += note[i] * gain;
        }
    }

    /// <summary>
    /// A small room: four damped comb filters and an allpass, mixed in at the given wetness.
    /// A loop is run through the filters twice, keeping the second pass, so the tail that rings
    /// past the end is heard at the start.
    /// </summary>
    public void Reverb(float wet, float roomSeconds = 0.9f)
    {
        var dry = (float[])Samples.Clone();
        var combs = new[] { 1116, 1188, 1277, 1356 };
        var outBuf = new float[dry.Length];
        var passes = Loop ? 2 : 1;
        foreach (var len in combs)
        {
            var delay = len / 2; // the classic lengths are for 44.1 kHz
            var line = new float[delay];
            var feedback = MathF.Pow(0.001f, delay / (roomSeconds * Rate));
            float damp = 0;
            var p = 0;
            for (var pass = 0; pass < passes; pass++)
            {
                for (var i = 0; i < dry.Length; i++)
                {
                    var y = line[p];
                    damp = y * 0.6f + damp * 0.4f;
                    line[p] = dry[i] + damp * feedback;
                    p = (p + 1) % delay;
                    if (pass == passes - 1)
                        outBuf[i] += y * 0.25f;
                }
            }
        }
        var ap = new float[278];
        var q = 0;
        var wetBuf = new float[dry.Length];
        for (var pass = 0; pass < passes; pass++)
        {
            for (var i = 0; i < dry.Length; i++)
            {
                var buf = ap[q];
                var x = outBuf[i];
                var y = buf - x;
                ap[q] = x + buf * 0.5f;
                q = (q + 1) % ap.Length;
                if (pass == passes - 1)
                    wetBuf[i] = y;
            }
        }
        for (var i = 0; i < dry.Length; i++)
            Samples[i] = dry[i] + wetBuf[i] * wet;
    }

    /// <summary>Scales the mix so its loudest sample has the given level.</summary>
    public void Normalize(float peak)
    {
        var max = 0f;
        foreach (var s in Samples)
            max = MathF.Max(max, MathF.Abs(s));
        if (max <= 0)
            return;
        var k = peak / max;
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= k;
    }

    /// <summary>A one-shot ends in silence: a short fade over its last milliseconds.</summary>
    public void FadeOutEnd(float seconds)
    {
        var n = Math.Min(Samples.Length, (int)(seconds * Rate));
        for (var i = 0; i < n; i++)
        {
            var k = i / (float)n;
            Samples[Samples.Length - 1 - i] *= k * k;
        }
    }
}
