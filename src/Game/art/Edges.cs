namespace Game.art;

/// <summary>Turns a signed distance (pixels) into how much of a pixel is painted.</summary>
interface IEdge
{
    /// <summary>How far outside the shape's bounds the edge still paints.</summary>
    float Reach { get; }

    float Alpha(float d);

    /// <summary>
    /// Whether every distance in [lo, hi] gives the same alpha, and which; lets the painter
    /// settle whole tiles of pixels deep inside or far outside a shape at once.
    /// </summary>
    bool Uniform(float lo, float hi, out float alpha);
}

readonly struct FillEdge : IEdge
{
    public float Reach => 0.5f;

    public float Alpha(float d) => Math.Clamp(0.5f - d, 0f, 1f);

    public bool Uniform(float lo, float hi, out float alpha)
    {
        alpha = hi <= -0.5f ? 1 : 0;
        return hi <= -0.5f || lo >= 0.5f;
    }
}

readonly struct StrokeEdge(float half) : IEdge
{
    public float Reach => half + 0.5f;

    public float Alpha(float d) => Math.Clamp(half + 0.5f - MathF.Abs(d), 0f, 1f);

    public bool Uniform(float lo, float hi, out float alpha)
    {
        alpha = 0;
        return lo >= half + 0.5f || hi <= -half - 0.5f;
    }
}

readonly struct OuterGlowEdge(float size) : IEdge
{
    public float Reach => size;

    public float Alpha(float d)
    {
        if (d <= -0.5f)
            return 0;
        var t = Math.Clamp(d / size, 0f, 1f);
        var fade = (1 - t) * (1 - t);
        return fade * Math.Clamp(d + 0.5f, 0f, 1f);
    }

    public bool Uniform(float lo, float hi, out float alpha)
    {
        alpha = 0;
        return hi <= -0.5f || lo >= size;
    }
}

readonly struct InnerGlowEdge(float size) : IEdge
{
    public float Reach => 0.5f;

    public float Alpha(float d)
    {
        if (d >= 0.5f)
            return 0;
        var t = Math.Clamp(-d / size, 0f, 1f);
        var fade = (1 - t) * (1 - t);
        return fade * Math.Clamp(0.5f - d, 0f, 1f);
    }

    public bool Uniform(float lo, float hi, out float alpha)
    {
        alpha = 0;
        return lo >= 0.5f || hi <= -size;
    }
}

/// <summary>A blurred edge: a smooth step from full inside to nothing outside over 2 × blur.</summary>
readonly struct SoftEdge(float blur) : IEdge
{
    public float Reach => blur;

    public float Alpha(float d)
    {
        var t = Math.Clamp((d + blur) / (2 * blur), 0f, 1f);
        return 1 - t * t * (3 - 2 * t);
    }

    public bool Uniform(float lo, float hi, out float alpha)
    {
        alpha = hi <= -blur ? 1 : 0;
        return hi <= -blur || lo >= blur;
    }
}
