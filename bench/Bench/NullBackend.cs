using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Bench;

/// <summary>Takes every draw call and does nothing, so only the engine's walk is measured.</summary>
sealed class NullBackend : IRenderBackend
{
    public int Calls;

    public void DrawQuad(Picture? picture, in Quad position, in Quad uv, Color tint) => Calls++;
    public void DrawTriangle(Picture? picture, Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC, Color tint) => Calls++;
    public void DrawGlyph(int codepoint, float x, float top, float size, Color color, bool bold) => Calls++;
    public void PushClip(Rect screenRect) => Calls++;
    public void PopClip() => Calls++;
}
