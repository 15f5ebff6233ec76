using System.Numerics;

namespace Engine.Rendering;

/// <summary>Four corners: bottom-left, top-left, top-right, bottom-right.</summary>
public readonly record struct Quad(Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br)
{
    /// <summary>True when the quad is an upright rectangle (its sides along the axes, within eps).</summary>
    public bool IsUpright(float eps = 0.01f) =>
        MathF.Abs(bl.X - tl.X) <= eps && MathF.Abs(br.X - tr.X) <= eps && MathF.Abs(bl.Y - br.Y) <= eps && MathF.Abs(tl.Y - tr.Y) <= eps;
}

/// <summary>
/// What a window host draws with. All positions are screen units (720 × 1280, origin
/// bottom-left, y up); texture coordinates are 0..1 with v = 0 at the picture's top row.
/// </summary>
public interface IRenderBackend
{
    /// <summary>A textured (or, with no picture, solid) quad.</summary>
    void DrawQuad(Picture? picture, in Quad position, in Quad uv, Color tint);

    void DrawTriangle(Picture? picture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint);

    /// <summary>A glyph whose line top is at (x, top), at a font size in screen units.</summary>
    void DrawGlyph(int codepoint, float x, float top, float size, Color color, bool bold);

    /// <summary>
    /// The outline of a glyph drawn with <see cref="DrawGlyph"/>: the glyph grown by width screen
    /// units on every side, in one colour (the glyph itself is drawn over it). By default the
    /// glyph is drawn eight times around its place; a backend with grown glyphs draws one.
    /// </summary>
    void DrawGlyphOutline(int codepoint, float x, float top, float size, float width, Color color, bool bold) =>
        DrawOutlineByCopies(this, codepoint, x, top, size, width, color, bold);

    /// <summary>An outline as eight copies of the glyph around its place.</summary>
    static void DrawOutlineByCopies(IRenderBackend b, int codepoint, float x, float top, float size, float width, Color color, bool bold)
    {
        var d = width * 0.7f;
        b.DrawGlyph(codepoint, x - width, top, size, color, bold);
        b.DrawGlyph(codepoint, x + width, top, size, color, bold);
        b.DrawGlyph(codepoint, x, top - width, size, color, bold);
        b.DrawGlyph(codepoint, x, top + width, size, color, bold);
        b.DrawGlyph(codepoint, x - d, top - d, size, color, bold);
        b.DrawGlyph(codepoint, x + d, top + d, size, color, bold);
        b.DrawGlyph(codepoint, x - d, top + d, size, color, bold);
        b.DrawGlyph(codepoint, x + d, top - d, size, color, bold);
    }

    /// <summary>Restricts drawing to a screen rectangle until the matching pop (nested clips intersect).</summary>
    void PushClip(Rect screenRect);
    void PopClip();

    /// <summary>
    /// True when the picture has no transparent pixel, so an untinted full-canvas quad of it hides
    /// everything drawn before it. A backend that does not know answers false (all is drawn).
    /// </summary>
    bool IsOpaque(Picture picture) => false;
}
