/*
 * Stands in for the screen: Frame has a SceneRenderer draw a world once into a new recorder, and
 * tests then read the quads and glyphs in drawing order. Triangles and clipping are ignored, so
 * the lists can hold things that a clip would hide.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.framework;

/// <summary>A drawing backend that keeps what one frame drew, to check what the player would see.</summary>
sealed class DrawRecorder : IRenderBackend
{
    public List<(Quad at, Color tint, Picture? picture)> Quads { get; } = new();
    /// <summary>The glyphs drawn, less their dark outlines.</summary>
    public List<(char ch, float x, float top)> Glyphs { get; } = new();

    public static DrawRecorder Frame(GameWorld world)
    {
        var r = new DrawRecorder();
        new SceneRenderer().Draw(world, r);
        return r;
    }

    /// <summary>
    /// Joins the glyphs in drawing order with no spaces or line breaks added between separate
    /// texts.
    /// </summary>
    public string Text => new(Glyphs.Select(g => g.ch).ToArray());

    public void DrawQuad(Picture? picture, in Quad position, in Quad uv, Color tint) => Quads.Add((position, tint, picture));

    public void DrawTriangle(Picture? picture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint)
    {
    }

    public void DrawGlyph(int codepoint, float x, float top, float size, Color color, bool bold)
    {
        // Tells outlines from text by brightness alone: black sums to 0 and is dropped, white sums
        // to 3 and is kept. Text whose channels sum to 0.5 or less is left out too, and alpha
        // plays no part.
        if (color.r + color.g + color.b > 0.5f)
            Glyphs.Add(((char)codepoint, x, top));
    }

    public void PushClip(Rect screenRect)
    {
    }

    public void PopClip()
    {
    }
}
