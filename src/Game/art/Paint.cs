using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>
/// What a shape is filled with: one colour, a linear gradient between two points, or a radial
/// gradient around a centre, each with up to three stops (start, middle at <c>mid</c>, end).
/// Colours are kept premultiplied, so gradients towards transparent stay clean.
/// </summary>
public readonly struct Paint
{
    enum Kind { Solid, Linear, Radial }

    readonly Kind kind;
    readonly Vector4 c0, c1, c2;
    readonly float mid, x0, y0, ux, uy, inv;

    Paint(Kind kind, Color a, Color b, Color c, float mid, float x0, float y0, float ux, float uy, float inv)
    {
        this.kind = kind;
        c0 = ColorMath.Premultiplied(a);
        c1 = ColorMath.Premultiplied(b);
        c2 = ColorMath.Premultiplied(c);
        this.mid = Math.Clamp(mid, 0.001f, 0.999f);
        this.x0 = x0;
        this.y0 = y0;
        this.ux = ux;
        this.uy = uy;
        this.inv = inv;
    }

    public static implicit operator Paint(Color c) => Solid(c);

    public static Paint Solid(Color c) => new(Kind.Solid, c, c, c, 0.5f, 0, 0, 0, 0, 0);

    /// <summary>From (xa, ya) with colour a to (xb, yb) with colour b.</summary>
    public static Paint Linear(float xa, float ya, float xb, float yb, Color a, Color b) =>
        Linear(xa, ya, xb, yb, a, Color.Lerp(a, b, 0.5f), b, 0.5f);

    public static Paint Linear(float xa, float ya, float xb, float yb, Color a, Color m, Color b, float mid)
    {
        var dx = xb - xa;
        var dy = yb - ya;
        var ll = MathF.Max(dx * dx + dy * dy, 1e-6f);
        return new(Kind.Linear, a, m, b, mid, xa, ya, dx / ll, dy / ll, 0);
    }

    /// <summary>Top colour at y = top, bottom colour at y = bottom.</summary>
    public static Paint Vertical(float top, float bottom, Color a, Color b) => Linear(0, top, 0, bottom, a, b);

    public static Paint Vertical(float top, float bottom, Color a, Color m, Color b, float mid) => Linear(0, top, 0, bottom, a, m, b, mid);

    /// <summary>Colour a at the centre to colour b at radius r.</summary>
    public static Paint Radial(float cx, float cy, float r, Color a, Color b) => Radial(cx, cy, r, a, Color.Lerp(a, b, 0.5f), b, 0.5f);

    public static Paint Radial(float cx, float cy, float r, Color a, Color m, Color b, float mid) =>
        new(Kind.Radial, a, m, b, mid, cx, cy, 0, 0, 1f / MathF.Max(r, 1e-3f));

    /// <summary>A band of light across the line from (xa, ya) to (xb, yb): clear, colour in the middle, clear.</summary>
    public static Paint Band(float xa, float ya, float xb, float yb, Color c) => Linear(xa, ya, xb, yb, c.WithAlpha(0), c, c.WithAlpha(0), 0.5f);

    /// <summary>False when the colour depends on y alone (solid fills, vertical gradients): the painter then reads it once a row.</summary>
    public bool VariesAlongX => kind == Kind.Radial || (kind == Kind.Linear && ux != 0);

    /// <summary>The premultiplied colour at a pixel centre.</summary>
    public Vector4 At(float x, float y)
    {
        float t;
        switch (kind)
        {
            case Kind.Solid:
                return c0;
            case Kind.Linear:
                t = (x - x0) * ux + (y - y0) * uy;
                break;
            default:
                var dx = x - x0;
                var dy = y - y0;
                t = MathF.Sqrt(dx * dx + dy * dy) * inv;
                break;
        }
        if (t <= 0)
            return c0;
        if (t >= 1)
            return c2;
        return t < mid ? Vector4.Lerp(c0, c1, t / mid) : Vector4.Lerp(c1, c2, (t - mid) / (1 - mid));
    }
}
