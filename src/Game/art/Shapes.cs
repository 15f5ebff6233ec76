using System.Numerics;

namespace Game.art;

/// <summary>A box in pixels (x grows right, y grows down).</summary>
public readonly record struct Box(float x0, float y0, float x1, float y1)
{
    public Box Inflate(float d) => new(x0 - d, y0 - d, x1 + d, y1 + d);

    public Box Offset(float dx, float dy) => new(x0 + dx, y0 + dy, x1 + dx, y1 + dy);

    public Box Union(Box o) => new(MathF.Min(x0, o.x0), MathF.Min(y0, o.y0), MathF.Max(x1, o.x1), MathF.Max(y1, o.y1));

    public Box Intersect(Box o) => new(MathF.Max(x0, o.x0), MathF.Max(y0, o.y0), MathF.Min(x1, o.x1), MathF.Min(y1, o.y1));
}

/// <summary>
/// A shape given by its signed distance in pixels: negative inside, positive outside. The
/// painter turns the distance into anti-aliased coverage, strokes, glows and shadows.
/// </summary>
public interface IShape
{
    float Distance(float x, float y);

    /// <summary>Outside this box the distance is positive.</summary>
    Box Bounds { get; }
}

/// <summary>A rectangle with its own radius at each corner (top-left, top-right, bottom-right, bottom-left).</summary>
public readonly struct RoundRect : IShape
{
    readonly float cx, cy, hx, hy, tl, tr, br, bl;

    public RoundRect(float x, float y, float w, float h, float radius)
        : this(x, y, w, h, radius, radius, radius, radius)
    {
    }

    public RoundRect(float x, float y, float w, float h, float tl, float tr, float br, float bl)
    {
        cx = x + w / 2;
        cy = y + h / 2;
        hx = w / 2;
        hy = h / 2;
        var m = MathF.Min(hx, hy);
        this.tl = MathF.Min(tl, m);
        this.tr = MathF.Min(tr, m);
        this.br = MathF.Min(br, m);
        this.bl = MathF.Min(bl, m);
    }

    public Box Bounds => new(cx - hx, cy - hy, cx + hx, cy + hy);

    public float Distance(float x, float y)
    {
        var px = x - cx;
        var py = y - cy;
        var r = px > 0 ? (py > 0 ? br : tr) : (py > 0 ? bl : tl);
        var qx = MathF.Abs(px) - hx + r;
        var qy = MathF.Abs(py) - hy + r;
        var ox = MathF.Max(qx, 0);
        var oy = MathF.Max(qy, 0);
        return MathF.Min(MathF.Max(qx, qy), 0) + MathF.Sqrt(ox * ox + oy * oy) - r;
    }
}

public readonly struct Circle(float cx, float cy, float r) : IShape
{
    public Box Bounds => new(cx - r, cy - r, cx + r, cy + r);

    public float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return MathF.Sqrt(dx * dx + dy * dy) - r;
    }
}

/// <summary>An ellipse; the distance is approximate away from the outline, exact enough for edges.</summary>
public readonly struct Ellipse(float cx, float cy, float rx, float ry) : IShape
{
    public Box Bounds => new(cx - rx, cy - ry, cx + rx, cy + ry);

    public float Distance(float x, float y)
    {
        var u = (x - cx) / rx;
        var v = (y - cy) / ry;
        var k0 = MathF.Sqrt(u * u + v * v);
        if (k0 < 1e-6f)
            return -MathF.Min(rx, ry);
        // First-order correction by the gradient length keeps the edge one pixel wide.
        var gu = u / rx;
        var gv = v / ry;
        var k1 = MathF.Sqrt(gu * gu + gv * gv);
        // Beyond the ends of a long, thin ellipse that estimate falls far short of the true
        // distance, so a soft edge would still be painted where the shape's bounds cut it off;
        // the distance outside the bounding box is never more than the true one.
        var outX = MathF.Abs(x - cx) - rx;
        var outY = MathF.Abs(y - cy) - ry;
        var outside = outX > 0 || outY > 0 ? MathF.Sqrt(MathF.Max(outX, 0) * MathF.Max(outX, 0) + MathF.Max(outY, 0) * MathF.Max(outY, 0)) : 0;
        return MathF.Max(k0 * (k0 - 1) / k1, outside);
    }
}

/// <summary>A line segment with round ends, radius r (a capsule).</summary>
public readonly struct Segment(float ax, float ay, float bx, float by, float r) : IShape
{
    public Box Bounds => new(MathF.Min(ax, bx) - r, MathF.Min(ay, by) - r, MathF.Max(ax, bx) + r, MathF.Max(ay, by) + r);

    public float Distance(float x, float y) => Geometry.SegmentDistance(x, y, ax, ay, bx, by) - r;
}

/// <summary>Connected segments of one width (curves sampled into points), round joints.</summary>
public readonly struct Polyline : IShape
{
    readonly Vector2[] points;
    readonly float r;
    readonly Box bounds;

    public Polyline(Vector2[] points, float width)
    {
        this.points = points;
        r = width / 2;
        bounds = Geometry.BoundsOf(points).Inflate(r);
    }

    public Box Bounds => bounds;

    public float Distance(float x, float y)
    {
        var best = float.MaxValue;
        for (var i = 0; i + 1 < points.Length; i++)
        {
            var a = points[i];
            var b = points[i + 1];
            best = MathF.Min(best, Geometry.SegmentDistance(x, y, a.X, a.Y, b.X, b.Y));
        }
        return best - r;
    }
}

/// <summary>A closed polygon (any simple outline), points in order.</summary>
public readonly struct Polygon : IShape
{
    readonly Vector2[] v;
    readonly Box bounds;

    public Polygon(params Vector2[] points)
    {
        v = points;
        bounds = Geometry.BoundsOf(points);
    }

    public Box Bounds => bounds;

    public float Distance(float x, float y)
    {
        var p = new Vector2(x, y);
        var d = Vector2.DistanceSquared(p, v[0]);
        var s = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var t = Math.Clamp(Vector2.Dot(w, e) / Vector2.Dot(e, e), 0f, 1f);
            var b = w - e * t;
            d = MathF.Min(d, Vector2.Dot(b, b));
            var c1 = p.Y >= v[i].Y;
            var c2 = p.Y < v[j].Y;
            var c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3))
                s = -s;
        }
        return s * MathF.Sqrt(d);
    }
}

public readonly struct Union<TA, TB>(TA a, TB b) : IShape
    where TA : IShape
    where TB : IShape
{
    public Box Bounds => a.Bounds.Union(b.Bounds);

    public float Distance(float x, float y) => MathF.Min(a.Distance(x, y), b.Distance(x, y));
}

/// <summary>A union that melts the two shapes together over k pixels (figures, gourds).</summary>
public readonly struct SmoothUnion<TA, TB>(TA a, TB b, float k) : IShape
    where TA : IShape
    where TB : IShape
{
    public Box Bounds => a.Bounds.Union(b.Bounds).Inflate(k * 0.25f);

    public float Distance(float x, float y)
    {
        var d1 = a.Distance(x, y);
        var d2 = b.Distance(x, y);
        var h = Math.Clamp(0.5f + 0.5f * (d2 - d1) / k, 0f, 1f);
        return d2 + (d1 - d2) * h - k * h * (1 - h);
    }
}

public readonly struct Intersect<TA, TB>(TA a, TB b) : IShape
    where TA : IShape
    where TB : IShape
{
    public Box Bounds => a.Bounds.Intersect(b.Bounds);

    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));
}

/// <summary>a with b cut away.</summary>
public readonly struct Subtract<TA, TB>(TA a, TB b) : IShape
    where TA : IShape
    where TB : IShape
{
    public Box Bounds => a.Bounds;

    public float Distance(float x, float y) => MathF.Max(a.Distance(x, y), -b.Distance(x, y));
}

/// <summary>A shape turned by angle (radians, clockwise on screen) around (cx, cy).</summary>
public readonly struct Rotated<T> : IShape
    where T : IShape
{
    readonly T s;
    readonly float cx, cy, cos, sin;
    readonly Box bounds;

    public Rotated(T shape, float cx, float cy, float angle)
    {
        s = shape;
        this.cx = cx;
        this.cy = cy;
        cos = MathF.Cos(angle);
        sin = MathF.Sin(angle);
        var b = shape.Bounds;
        var box = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (x, y) in new[] { (b.x0, b.y0), (b.x1, b.y0), (b.x1, b.y1), (b.x0, b.y1) })
        {
            var dx = x - cx;
            var dy = y - cy;
            var rx = cx + dx * cos - dy * sin;
            var ry = cy + dx * sin + dy * cos;
            box = new Box(MathF.Min(box.x0, rx), MathF.Min(box.y0, ry), MathF.Max(box.x1, rx), MathF.Max(box.y1, ry));
        }
        bounds = box;
    }

    public Box Bounds => bounds;

    public float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        return s.Distance(cx + dx * cos + dy * sin, cy - dx * sin + dy * cos);
    }
}

/// <summary>
/// n copies of a shape around (cx, cy), like petals or rays. The shape is drawn pointing up
/// (towards smaller y) from the centre; the copies are spread evenly.
/// </summary>
public readonly struct PolarRepeat<T> : IShape
    where T : IShape
{
    readonly T s;
    readonly float cx, cy, sector, reach;

    public PolarRepeat(T shape, float cx, float cy, int n)
    {
        s = shape;
        this.cx = cx;
        this.cy = cy;
        sector = MathF.Tau / n;
        var b = shape.Bounds;
        reach = 0;
        foreach (var (x, y) in new[] { (b.x0, b.y0), (b.x1, b.y0), (b.x1, b.y1), (b.x0, b.y1) })
            reach = MathF.Max(reach, MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)));
    }

    public Box Bounds => new(cx - reach, cy - reach, cx + reach, cy + reach);

    public float Distance(float x, float y)
    {
        var dx = x - cx;
        var dy = y - cy;
        var len = MathF.Sqrt(dx * dx + dy * dy);
        // Angle measured from "up", folded into the sector around it.
        var a = MathF.Atan2(dx, -dy);
        a -= sector * MathF.Round(a / sector);
        return s.Distance(cx + len * MathF.Sin(a), cy - len * MathF.Cos(a));
    }
}

/// <summary>A shape grown by d pixels (negative shrinks), corners rounding as they grow.</summary>
public readonly struct Grown<T>(T s, float d) : IShape
    where T : IShape
{
    public Box Bounds => s.Bounds.Inflate(MathF.Max(d, 0));

    public float Distance(float x, float y) => s.Distance(x, y) - d;
}

public static class Geometry
{
    public static float SegmentDistance(float x, float y, float ax, float ay, float bx, float by)
    {
        var px = x - ax;
        var py = y - ay;
        var ex = bx - ax;
        var ey = by - ay;
        var ee = ex * ex + ey * ey;
        var t = ee > 1e-9f ? Math.Clamp((px * ex + py * ey) / ee, 0f, 1f) : 0f;
        var dx = px - ex * t;
        var dy = py - ey * t;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static Box BoundsOf(ReadOnlySpan<Vector2> points)
    {
        var b = new Box(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var p in points)
            b = new Box(MathF.Min(b.x0, p.X), MathF.Min(b.y0, p.Y), MathF.Max(b.x1, p.X), MathF.Max(b.y1, p.Y));
        return b;
    }

    /// <summary>Points along a cubic Bézier curve, ends included.</summary>
    public static Vector2[] Bezier(Vector2 a, Vector2 b, Vector2 c, Vector2 d, int steps = 16)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var t = i / (float)steps;
            var u = 1 - t;
            pts[i] = u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
        }
        return pts;
    }

    /// <summary>Points along a circular arc; angles in radians, 0 = right, growing clockwise on screen.</summary>
    public static Vector2[] Arc(float cx, float cy, float r, float from, float to, int steps = 24)
    {
        var pts = new Vector2[steps + 1];
        for (var i = 0; i <= steps; i++)
        {
            var a = from + (to - from) * i / steps;
            pts[i] = new Vector2(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
        }
        return pts;
    }
}
