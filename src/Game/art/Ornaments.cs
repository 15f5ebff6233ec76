using System.Numerics;
using Engine;

namespace Game.art;

/// <summary>Small decorations shared by frames and panels: corner frets, diamonds, gold lines.</summary>
public static class Ornaments
{
    /// <summary>
    /// A fret corner: an L along the two edges and a small square hook inside it. (x, y) is the
    /// corner; sx and sy (±1) point inwards; size is the length of the L in pixels.
    /// </summary>
    public static void CornerFret(Painter p, float x, float y, float size, float sx, float sy, float width, in Paint paint)
    {
        Vector2 P(float u, float v) => new(x + sx * u * size, y + sy * v * size);
        p.Fill(new Polyline([P(1f, 0), P(0, 0), P(0, 1f)], width), paint);
        p.Fill(new Polyline([P(0.28f, 0.72f), P(0.28f, 0.28f), P(0.72f, 0.28f), P(0.72f, 0.52f), P(0.5f, 0.52f)], width), paint);
        p.Fill(Diamond(P(1f, 0).X, P(1f, 0).Y, width * 1.5f), paint);
        p.Fill(Diamond(P(0, 1f).X, P(0, 1f).Y, width * 1.5f), paint);
    }

    /// <summary>Fret corners at all four corners of a box, inset by inset pixels.</summary>
    public static void CornerFrets(Painter p, Box box, float inset, float size, float width, in Paint paint)
    {
        CornerFret(p, box.x0 + inset, box.y0 + inset, size, 1, 1, width, paint);
        CornerFret(p, box.x1 - inset, box.y0 + inset, size, -1, 1, width, paint);
        CornerFret(p, box.x1 - inset, box.y1 - inset, size, -1, -1, width, paint);
        CornerFret(p, box.x0 + inset, box.y1 - inset, size, 1, -1, width, paint);
    }

    public static Polygon Diamond(float cx, float cy, float r) =>
        new(new Vector2(cx, cy - r), new Vector2(cx + r, cy), new Vector2(cx, cy + r), new Vector2(cx - r, cy));

    /// <summary>A thin gold line inside a rounded box (the inner frame of panels and dialogs).</summary>
    public static void GoldInnerFrame(Painter p, Box box, float inset, float radius, float width, float opacity = 1f)
    {
        var r = new RoundRect(box.x0 + inset, box.y0 + inset, box.x1 - box.x0 - 2 * inset, box.y1 - box.y0 - 2 * inset, MathF.Max(radius - inset, 1));
        p.Stroke(r, width, GamePalette.Gold, opacity);
    }

    /// <summary>A diagonal band of light across a shape, from top-left to bottom-right; at = 0..1 along the diagonal.</summary>
    public static void Sheen<T>(Painter p, in T shape, float at, float width, float strength)
        where T : IShape
    {
        var b = shape.Bounds;
        var cx = b.x0 + (b.x1 - b.x0) * at;
        var cy = b.y0 + (b.y1 - b.y0) * at;
        // The band runs across the diagonal; its light falls off over width pixels either side.
        var k = width / MathF.Sqrt(2);
        p.Fill(shape, Paint.Band(cx - k, cy - k, cx + k, cy + k, new Color(1, 1, 0.94f, strength)), 1f, Blend.Add);
    }
}
