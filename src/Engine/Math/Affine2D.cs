/*
 * Holds a 2D transform as two columns, (a, b) for where the x axis lands and (c, d) for the y
 * axis, plus a translation, so that nested placements multiply into one value.
 */
using System.Numerics;

namespace Engine;

/// <summary>A 2D affine transform (rotation, scale, translation) from local to world space.</summary>
public readonly record struct Affine2D(float a, float b, float c, float d, float tx, float ty)
{
    public static readonly Affine2D identity = new(1, 0, 0, 1, 0, 0);

    public static Affine2D TRS(Vector2 t, float degrees, Vector2 s)
    {
        // No rotation keeps b and c at exact zero, free of trigonometric rounding. Otherwise the
        // scale applies first, then a counter-clockwise turn, then the move.
        if (degrees == 0f)
            return new(s.X, 0, 0, s.Y, t.X, t.Y);
        var rad = degrees * (MathF.PI / 180f);
        var cos = MathF.Cos(rad);
        var sin = MathF.Sin(rad);
        return new(cos * s.X, sin * s.X, -sin * s.Y, cos * s.Y, t.X, t.Y);
    }

    public Vector2 Apply(Vector2 p) => new(a * p.X + c * p.Y + tx, b * p.X + d * p.Y + ty);

    public Vector2 ApplyVector(Vector2 v) => new(a * v.X + c * v.Y, b * v.X + d * v.Y);

    /// <summary>this ∘ inner: first inner, then this.</summary>
    public Affine2D Multiply(in Affine2D inner) => new(
        a * inner.a + c * inner.b,
        b * inner.a + d * inner.b,
        a * inner.c + c * inner.d,
        b * inner.c + d * inner.d,
        a * inner.tx + c * inner.ty + tx,
        b * inner.tx + d * inner.ty + ty);

    public bool TryInvert(out Affine2D inverse)
    {
        // Zero when an axis is scaled to nothing; the caller then gets false and identity. Scales
        // 2 and 4 give 8, so the inverse scales are 4/8 = 0.5 and 2/8 = 0.25.
        var det = a * d - b * c;
        if (MathF.Abs(det) < 1e-12f)
        {
            inverse = identity;
            return false;
        }
        var id = 1f / det;
        inverse = new(d * id, -b * id, -c * id, a * id, (c * ty - d * tx) * id, (b * tx - a * ty) * id);
        return true;
    }

    /// <summary>
    /// The length of a column has no sign: a mirrored scale of -2 reads as 2.
    /// </summary>
    public float ScaleX => MathF.Sqrt(a * a + b * b);
    public float ScaleY => MathF.Sqrt(c * c + d * d);
    public bool IsAxisAligned => MathF.Abs(b) < 1e-6f && MathF.Abs(c) < 1e-6f;
}
