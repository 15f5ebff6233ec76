using System.Numerics;
using Engine.RaylibHost.Fonts;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using EngineColor = Engine.Color;
using EngineRect = Engine.Rect;

namespace Engine.RaylibHost.Drawing;

/// <summary>
/// Draws the engine's quads, triangles and glyphs through raylib's batched immediate mode,
/// mapping screen units into the letterboxed canvas of the current target. Nothing is
/// allocated per frame.
/// </summary>
sealed class RaylibRenderBackend(TextureCache textures, IGlyphSource glyphs) : IRenderBackend
{
    EngineRect[] clips = new EngineRect[16];
    int clipDepth;
    Letterbox box;
    uint white;
    /// <summary>The page (glyphs or pictures) last drawn from, whose white spot plain quads borrow (0: none).</summary>
    uint whitePage;
    Vector2 whiteTexel;

    uint lastTexture;

    public int QuadsDrawn { get; private set; }
    public int GlyphsDrawn { get; private set; }
    /// <summary>Draw calls of the target so far: a new one starts at each change of texture or blending, and at each clip.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Window pixels covered by the quads and glyphs so far (overlaps counted each time).</summary>
    public long PixelsCovered { get; private set; }

    /// <summary>Starts drawing into a target (window or render texture) laid out by a letterbox.</summary>
    public void Begin(in Letterbox target)
    {
        box = target;
        clipDepth = 0;
        QuadsDrawn = 0;
        GlyphsDrawn = 0;
        DrawCalls = 0;
        PixelsCovered = 0;
        lastTexture = 0;
        white = Rlgl.GetTextureIdDefault();
        whitePage = 0;
        // Mirrored sprites turn their quads around; draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    public void End()
    {
        if (clipDepth > 0)
            Raylib.EndScissorMode();
        clipDepth = 0;
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>A solid rectangle in window pixels (backgrounds, bars).</summary>
    public void FillWindowRect(float x, float y, float w, float h, EngineColor color)
    {
        whitePage = 0;
        WindowRect(white, x, y, x + w, y + h, color, 0f);
    }

    public void DrawQuad(Picture? picture, in Quad position, in Quad uv, EngineColor tint)
    {
        var a = tint.A8;
        if (a == 0)
            return;
        if (picture == null && whitePage != 0)
        {
            SolidOnWhiteSpot(position, tint, a);
            return;
        }
        if (picture != null && OnAtlas(picture, tint, a, position, uv))
            return;
        var texture = picture == null ? white : textures.Get(picture);
        whitePage = 0;
        if (a == 255 && picture != null && textures.LastIsOpaque)
        {
            // An opaque picture (a backdrop) covers what is under it: drawn without blending, the
            // software renderer writes its pixels without reading the old ones. Same result.
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
            lastTexture = 0;
            if (!PixelForPixel(picture, position, uv, tint))
                BatchedQuad(texture, tint, a, position, uv);
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
            lastTexture = 0;
            return;
        }
        BatchedQuad(texture, tint, a, position, uv);
    }

    /// <summary>
    /// An upright opaque picture shown whole is drawn from a copy resampled to its size in window
    /// pixels, placed on whole pixels, unfiltered. False when the quad is not such a one.
    /// </summary>
    bool PixelForPixel(Picture picture, in Quad position, in Quad uv, EngineColor tint)
    {
        if (!position.IsUpright() || uv.tl != Vector2.Zero || uv.br != Vector2.One || position.bl.X > position.br.X || position.bl.Y > position.tl.Y)
            return false;
        var x0 = MathF.Round(box.OffsetX + position.bl.X * box.Scale);
        var x1 = MathF.Round(box.OffsetX + position.br.X * box.Scale);
        var y0 = MathF.Round(box.OffsetY + (Screen.Height - position.tl.Y) * box.Scale);
        var y1 = MathF.Round(box.OffsetY + (Screen.Height - position.bl.Y) * box.Scale);
        var texture = textures.GetResized(picture, (int)(x1 - x0), (int)(y1 - y0));
        if (texture == 0)
            return false;
        WindowRect(texture, x0, y0, x1, y1, tint, 1f);
        QuadsDrawn++;
        return true;
    }

    /// <summary>
    /// An upright rectangle in window pixels: the texture's whole face when uvEnd is 1, or its
    /// corner texel stretched when it is 0 (a plain colour on the white texture).
    /// </summary>
    void WindowRect(uint texture, float x0, float y0, float x1, float y1, EngineColor color, float uvEnd)
    {
        Count(texture, (x1 - x0) * (y1 - y0));
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(color.R8, color.G8, color.B8, color.A8);
        Rlgl.TexCoord2f(0, 0);
        Rlgl.Vertex2f(x0, y0);
        Rlgl.TexCoord2f(0, uvEnd);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(uvEnd, uvEnd);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(uvEnd, 0);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.End();
    }

    void SolidOnWhiteSpot(in Quad position, EngineColor tint, byte alpha) =>
        BatchedQuad(whitePage, tint, alpha, position, new Quad(whiteTexel, whiteTexel, whiteTexel, whiteTexel));

    /// <summary>Plain quads drawn next use this page's white spot, so they stay in the same draw call.</summary>
    void BorrowWhite(uint page, Vector2 texel)
    {
        whitePage = page;
        whiteTexel = texel;
    }

    /// <summary>
    /// Draws a quad of a picture from its atlas page into the batch; false (nothing drawn) when the
    /// picture is not on the pages or the texture coordinates leave it (a page has neighbours past
    /// its edges).
    /// </summary>
    bool OnAtlas(Picture picture, EngineColor tint, byte alpha, in Quad position, in Quad uv)
    {
        if (!InUnitSquare(uv.bl) || !InUnitSquare(uv.tl) || !InUnitSquare(uv.tr) || !InUnitSquare(uv.br) || !textures.Atlas.TryGet(picture, out var region))
            return false;
        BatchedQuad(region.Texture, tint, alpha, position, region.Map(uv));
        BorrowWhite(region.Texture, PictureAtlas.WhiteTexel);
        return true;
    }

    static bool InUnitSquare(Vector2 p)
    {
        const float lo = -1e-4f, hi = 1 + 1e-4f;
        return p.X >= lo && p.X <= hi && p.Y >= lo && p.Y <= hi;
    }

    /// <summary>One quad into the batch: its corners top-left, bottom-left, bottom-right, top-right.</summary>
    void BatchedQuad(uint texture, EngineColor tint, byte alpha, in Quad position, in Quad uv)
    {
        // The area of the quad's two triangles, in window pixels.
        var d1 = position.tr - position.bl;
        var d2 = position.tl - position.br;
        Count(texture, MathF.Abs(d1.X * d2.Y - d1.Y * d2.X) * 0.5f * box.Scale * box.Scale);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R8, tint.G8, tint.B8, alpha);
        Vertex(position.tl, uv.tl);
        Vertex(position.bl, uv.bl);
        Vertex(position.br, uv.br);
        Vertex(position.tr, uv.tr);
        Rlgl.End();
        QuadsDrawn++;
    }

    public void DrawTriangle(Picture? picture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, EngineColor tint)
    {
        var alpha = tint.A8;
        if (alpha == 0)
            return;
        // As a quad with its last corner doubled, so it batches with the quads (as raylib does).
        var corners = new Quad(bl: b, tl: a, tr: c, br: c);
        var uv = new Quad(bl: uvB, tl: uvA, tr: uvC, br: uvC);
        if (picture != null && OnAtlas(picture, tint, alpha, corners, uv))
            return;
        var texture = picture == null ? white : textures.Get(picture);
        whitePage = 0;
        BatchedQuad(texture, tint, alpha, corners, uv);
    }

    public void DrawGlyph(int codepoint, float x, float top, float size, EngineColor color, bool bold)
    {
        var alpha = color.A8;
        if (alpha == 0 || size <= 0 || !glyphs.TryGetGlyph(codepoint, out var g))
            return;
        DrawSlot(g, x, top, size, color, alpha, bold);
        GlyphsDrawn++;
    }

    public void DrawGlyphOutline(int codepoint, float x, float top, float size, float width, EngineColor color, bool bold)
    {
        var alpha = color.A8;
        if (alpha == 0 || size <= 0 || width <= 0)
            return;
        var perEm = glyphs.RasterPixelsPerEm;
        var radius = perEm > 0 ? (int)MathF.Round(width / size * perEm) : 0;
        if (glyphs.TryGetOutline(codepoint, radius, out var g))
            DrawSlot(g, x, top, size, color, alpha, bold);
        else
            // Until the grown glyph is there (or when it is too thick): copies around the glyph.
            IRenderBackend.DrawOutlineByCopies(this, codepoint, x, top, size, width, color, bold);
    }

    /// <summary>A glyph slot (a glyph or its grown outline) at a pen position, twice side by side for bold.</summary>
    void DrawSlot(in GlyphSlot g, float x, float top, float size, EngineColor color, byte alpha, bool bold)
    {
        var s = box.Scale;
        var px = box.OffsetX + (x + g.Left * size) * s;
        // The line's top on a whole pixel keeps rows of text on the pixel grid.
        var py = MathF.Round(box.OffsetY + (Screen.Height - top) * s) + g.Top * size * s;
        var pw = g.Width * size * s;
        var ph = g.Height * size * s;
        GlyphQuad(g, px, py, pw, ph, color, alpha);
        if (bold)
            GlyphQuad(g, px + MathF.Max(1f, size * s / 24f), py, pw, ph, color, alpha);
        if (glyphs.WhiteTexel is { } w)
            BorrowWhite(g.Texture, w);
    }

    void GlyphQuad(in GlyphSlot g, float x, float y, float w, float h, EngineColor c, byte alpha)
    {
        Count(g.Texture, w * h);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(g.Texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R8, c.G8, c.B8, alpha);
        Rlgl.TexCoord2f(g.U0, g.V0);
        Rlgl.Vertex2f(x, y);
        Rlgl.TexCoord2f(g.U0, g.V1);
        Rlgl.Vertex2f(x, y + h);
        Rlgl.TexCoord2f(g.U1, g.V1);
        Rlgl.Vertex2f(x + w, y + h);
        Rlgl.TexCoord2f(g.U1, g.V0);
        Rlgl.Vertex2f(x + w, y);
        Rlgl.End();
    }

    void Count(uint texture, float pixels)
    {
        if (texture != lastTexture)
        {
            DrawCalls++;
            lastTexture = texture;
        }
        PixelsCovered += (long)pixels;
    }

    void Vertex(Vector2 p, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(box.OffsetX + p.X * box.Scale, box.OffsetY + (Screen.Height - p.Y) * box.Scale);
    }

    public bool IsOpaque(Picture picture)
    {
        // Small pictures are never scanned (they go on the atlas pages).
        if (PictureAtlas.Fits(picture))
            return false;
        textures.Get(picture);
        return textures.LastIsOpaque;
    }

    public void PushClip(EngineRect screenRect)
    {
        if (clipDepth > 0)
            screenRect = screenRect.Intersect(clips[clipDepth - 1]);
        if (clipDepth == clips.Length)
            Array.Resize(ref clips, clips.Length * 2);
        clips[clipDepth++] = screenRect;
        Scissor(screenRect);
    }

    public void PopClip()
    {
        if (clipDepth == 0)
            return;
        clipDepth--;
        if (clipDepth > 0)
            Scissor(clips[clipDepth - 1]);
        else
            Raylib.EndScissorMode();
        lastTexture = 0;
    }

    void Scissor(EngineRect r)
    {
        var s = box.Scale;
        var x0 = (int)MathF.Round(box.OffsetX + r.xMin * s);
        var x1 = (int)MathF.Round(box.OffsetX + r.xMax * s);
        var y0 = (int)MathF.Round(box.OffsetY + (Screen.Height - r.yMax) * s);
        var y1 = (int)MathF.Round(box.OffsetY + (Screen.Height - r.yMin) * s);
        Raylib.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
        lastTexture = 0;
    }
}
