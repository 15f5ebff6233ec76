using System.Numerics;
using Engine;

namespace Game.art;

public enum Blend
{
    /// <summary>Paint over what is there.</summary>
    Over,
    /// <summary>Add light (glows and sparkles on dark grounds).</summary>
    Add,
}

/// <summary>
/// Draws anti-aliased shapes into an RGBA buffer and hands it over as a <see cref="Picture"/>
/// (top row first). Pixels are kept premultiplied in floats while painting; coverage comes from
/// each shape's signed distance, so edges are smooth at any size.
/// </summary>
public sealed class Painter
{
    readonly Vector4[] px;

    public Painter(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width));
        Width = width;
        Height = height;
        px = new Vector4[width * height];
    }

    public int Width { get; }
    public int Height { get; }

    public Box Frame => new(0, 0, Width, Height);

    /// <summary>When set, painting only lands inside this shape (anti-aliased at its edge).</summary>
    public IShape? Clip { get; set; }

    public void Clear(Color c) => Array.Fill(px, ColorMath.Premultiplied(c));

    public void Fill<T>(in T shape, in Paint paint, float opacity = 1f, Blend blend = Blend.Over)
        where T : IShape => Run(shape, new FillEdge(), paint, opacity, blend, 0, 0);

    /// <summary>A line of the given width centred on the outline.</summary>
    public void Stroke<T>(in T shape, float width, in Paint paint, float opacity = 1f, Blend blend = Blend.Over)
        where T : IShape => Run(shape, new StrokeEdge(width * 0.5f), paint, opacity, blend, 0, 0);

    /// <summary>A halo outside the outline that fades over size pixels (nothing inside).</summary>
    public void OuterGlow<T>(in T shape, float size, Color color, Blend blend = Blend.Over)
        where T : IShape => Run(shape, new OuterGlowEdge(size), color, 1f, blend, 0, 0);

    /// <summary>Light (or shade) inside the outline, strongest at the edge, gone size pixels in.</summary>
    public void InnerGlow<T>(in T shape, float size, Color color, Blend blend = Blend.Over)
        where T : IShape => Run(shape, new InnerGlowEdge(size), color, 1f, blend, 0, 0);

    /// <summary>A soft copy of the shape moved by (dx, dy), blurred over blur pixels: a drop shadow when drawn first.</summary>
    public void Shadow<T>(in T shape, float dx, float dy, float blur, Color color)
        where T : IShape => Run(shape, new SoftEdge(MathF.Max(blur, 0.5f)), color, 1f, Blend.Over, dx, dy);

    /// <summary>The shape with a soft edge of blur pixels, filled with paint (mist, clouds, light pools).</summary>
    public void Soft<T>(in T shape, float blur, in Paint paint, float opacity = 1f, Blend blend = Blend.Over)
        where T : IShape => Run(shape, new SoftEdge(MathF.Max(blur, 0.5f)), paint, opacity, blend, 0, 0);

    // Pixels are visited in tiles; a tile whose centre lies far enough inside or outside the
    // shape (distances change at most one pixel per pixel, with a third to spare for the
    // approximate ones) is settled at once without asking the shape about each pixel.
    const int Tile = 4;
    const float TileReach = Tile * 0.7072f * 1.33f + 1f;

    void Run<TShape, TEdge>(in TShape shape, TEdge edge, in Paint paint, float opacity, Blend blend, float dx, float dy)
        where TShape : IShape
        where TEdge : struct, IEdge
    {
        if (opacity <= 0)
            return;
        var clip = Clip;
        var b = shape.Bounds.Inflate(edge.Reach + 1).Offset(dx, dy).Intersect(ClipBox());
        var xa = Math.Max(0, (int)MathF.Floor(b.x0));
        var ya = Math.Max(0, (int)MathF.Floor(b.y0));
        var xb = Math.Min(Width, (int)MathF.Ceiling(b.x1));
        var yb = Math.Min(Height, (int)MathF.Ceiling(b.y1));
        if (xa >= xb || ya >= yb)
            return;
        var add = blend == Blend.Add;
        var perRow = !paint.VariesAlongX;
        var tiles = (xb - xa + Tile - 1) / Tile;
        // Per tile of a strip: its alpha when settled (0 = nothing to paint), or -1 when each pixel must be asked.
        Span<float> tileAlpha = tiles <= 512 ? stackalloc float[tiles] : new float[tiles];
        Span<bool> clipEach = tiles <= 512 ? stackalloc bool[tiles] : new bool[tiles];
        for (var ty = ya; ty < yb; ty += Tile)
        {
            var ty1 = Math.Min(ty + Tile, yb);
            var cy = (ty + ty1) * 0.5f;
            for (var i = 0; i < tiles; i++)
            {
                var tx = xa + i * Tile;
                var cx = (tx + Math.Min(tx + Tile, xb)) * 0.5f;
                var dc = shape.Distance(cx - dx, cy - dy);
                tileAlpha[i] = edge.Uniform(dc - TileReach, dc + TileReach, out var ua) ? ua : -1f;
                clipEach[i] = false;
                if (clip != null && tileAlpha[i] != 0)
                {
                    var cd = clip.Distance(cx, cy);
                    if (cd - TileReach >= 0.5f)
                        tileAlpha[i] = 0;
                    else
                        clipEach[i] = cd + TileReach > -0.5f;
                }
            }
            for (var y = ty; y < ty1; y++)
            {
                var fy = y + 0.5f;
                var row = y * Width;
                var rowColour = perRow ? paint.At(0, fy) : default;
                for (var i = 0; i < tiles; i++)
                {
                    var ta = tileAlpha[i];
                    if (ta == 0)
                        continue;
                    var tx = xa + i * Tile;
                    if (ta > 0 && perRow && !clipEach[i])
                    {
                        // Settled tiles side by side take one run.
                        var j = i;
                        while (j + 1 < tiles && tileAlpha[j + 1] == ta && !clipEach[j + 1])
                            j++;
                        var end = Math.Min(xa + (j + 1) * Tile, xb);
                        Blit(px.AsSpan(row + tx, end - tx), rowColour * (ta * opacity), add);
                        i = j;
                        continue;
                    }
                    var tx1 = Math.Min(tx + Tile, xb);
                    var each = clipEach[i];
                    for (var x = tx; x < tx1; x++)
                    {
                        var fx = x + 0.5f;
                        var a = ta >= 0 ? ta : edge.Alpha(shape.Distance(fx - dx, fy - dy));
                        if (a <= 0)
                            continue;
                        if (each && (a *= Math.Clamp(0.5f - clip!.Distance(fx, fy), 0f, 1f)) <= 0)
                            continue;
                        var c = (perRow ? rowColour : paint.At(fx, fy)) * (a * opacity);
                        ref var d = ref px[row + x];
                        d = add ? d + c : c + d * (1 - c.W);
                    }
                }
            }
        }
    }

    /// <summary>One colour over a run of pixels.</summary>
    static void Blit(Span<Vector4> run, Vector4 c, bool add)
    {
        if (add)
        {
            foreach (ref var d in run)
                d += c;
        }
        else if (c.W >= 1f)
        {
            run.Fill(c);
        }
        else
        {
            var k = 1 - c.W;
            foreach (ref var d in run)
                d = c + d * k;
        }
    }

    /// <summary>
    /// Fills everything below a ridge line (one y per column, in pixels) down to the bottom:
    /// mountains and hills. The edge is anti-aliased along the ridge's slope.
    /// </summary>
    /// <remarks>bottom (when given) stops the fill early where something opaque will cover the rest.</remarks>
    public void FillBelow(ReadOnlySpan<float> ridge, in Paint paint, float opacity = 1f, int bottom = int.MaxValue)
    {
        var clip = Clip;
        var box = ClipBox();
        var x0 = Math.Max(0, (int)box.x0);
        var x1 = Math.Min(Math.Min(ridge.Length, Width), (int)MathF.Ceiling(box.x1));
        bottom = Math.Min(bottom, Math.Min(Height, (int)MathF.Ceiling(box.y1)));
        if (x0 >= x1)
            return;
        // The edge is measured across the ridge's slope, so steep flanks stay smooth.
        var norm = new float[x1];
        var start = new int[x1];
        var first = bottom;
        for (var x = x0; x < x1; x++)
        {
            // Columns pushed below the bottom are empty; their neighbours take their own height instead.
            var here = ridge[x];
            var left = ridge[Math.Max(x - 1, x0)];
            var right = ridge[Math.Min(x + 1, x1 - 1)];
            var slope = here >= bottom ? 0 : ((right >= bottom ? here : right) - (left >= bottom ? here : left)) * 0.5f;
            norm[x] = 1f / MathF.Sqrt(1 + slope * slope);
            start[x] = ridge[x] >= bottom ? bottom : Math.Max((int)box.y0, Math.Max(0, (int)MathF.Floor(ridge[x] - 1 - MathF.Abs(slope))));
            first = Math.Min(first, start[x]);
        }
        var perRow = !paint.VariesAlongX;
        for (var y = first; y < bottom; y++)
        {
            var fy = y + 0.5f;
            var rowColour = perRow ? paint.At(0, fy) : default;
            var row = y * Width;
            for (var x = x0; x < x1; x++)
            {
                if (y < start[x])
                    continue;
                var a = Math.Clamp((fy - ridge[x]) * norm[x] + 0.5f, 0f, 1f) * opacity;
                if (clip != null)
                    a *= Math.Clamp(0.5f - clip.Distance(x + 0.5f, fy), 0f, 1f);
                if (a <= 0)
                    continue;
                var c = (perRow ? rowColour : paint.At(x + 0.5f, fy)) * a;
                ref var d = ref px[row + x];
                d = c + d * (1 - c.W);
            }
        }
    }

    Box ClipBox() => Clip == null ? Frame : Clip.Bounds.Inflate(1).Intersect(Frame);

    public Picture ToPicture()
    {
        var bytes = new byte[Width * Height * 4];
        for (var i = 0; i < px.Length; i++)
        {
            var p = px[i];
            if (p.W <= 0.5f / 255f)
                continue;
            // Added light may push alpha past one: the colour is then taken as it stands.
            var a = MathF.Min(p.W, 1f);
            var v = Vector4.Clamp(new Vector4(p.X, p.Y, p.Z, a * a) * (255f / a) + new Vector4(0.5f), Vector4.Zero, new Vector4(255f));
            var o = i * 4;
            bytes[o] = (byte)v.X;
            bytes[o + 1] = (byte)v.Y;
            bytes[o + 2] = (byte)v.Z;
            bytes[o + 3] = (byte)v.W;
        }
        return new Picture(Width, Height, bytes);
    }

    /// <summary>The picture as a sprite; border (left, bottom, right, top) in pixels makes it nine-slice.</summary>
    public Sprite ToSprite(string name, (float l, float b, float r, float t) border = default, float pixelsPerUnit = 100f) =>
        new(name, ToPicture(), null, border, pixelsPerUnit);
}
