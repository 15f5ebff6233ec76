using System.Numerics;

namespace Engine.RaylibHost.Fonts;

/// <summary>
/// One drawable glyph: the texture and its texture rectangle, and the quad in em units relative
/// to the pen (x to the right, y down from the top of the line), padding included.
/// </summary>
readonly struct GlyphSlot(uint texture, float u0, float v0, float u1, float v1, float left, float top, float width, float height)
{
    public readonly uint Texture = texture;
    public readonly float U0 = u0, V0 = v0, U1 = u1, V1 = v1;
    public readonly float Left = left, Top = top, Width = width, Height = height;

    /// <summary>The same glyph on another texture (its page made again).</summary>
    public GlyphSlot On(uint other) => new(other, U0, V0, U1, V1, Left, Top, Width, Height);
}

/// <summary>Where the window host's text comes from: metrics per em, and glyphs to draw.</summary>
interface IGlyphSource : IDisposable
{
    /// <summary>Advance of a character in ems (also asks for the glyph to be rasterised).</summary>
    float AdvanceEm(int codepoint);
    /// <summary>Distance between baselines in ems.</summary>
    float LineHeightEm { get; }
    /// <summary>A drawable glyph, or false (and it is asked for) when it is not in the atlas yet.</summary>
    bool TryGetGlyph(int codepoint, out GlyphSlot slot);
    /// <summary>
    /// The glyph grown by a radius in raster pixels (its outline, drawn under it), or false (and
    /// it is asked for) when it is not in the atlas yet or the source has none.
    /// </summary>
    bool TryGetOutline(int codepoint, int radius, out GlyphSlot slot)
    {
        slot = default;
        return false;
    }
    /// <summary>Pixels per em of the rasterised glyphs (0 when they are not rasterised from a font).</summary>
    float RasterPixelsPerEm => 0f;
    /// <summary>Adds the glyphs asked for since the last call; true when any were added.</summary>
    bool AddPending();
    /// <summary>Where every glyph texture is solid white, if it has such a spot (plain-colour quads can use it).</summary>
    Vector2? WhiteTexel { get; }
    /// <summary>Grows when glyphs are added.</summary>
    int Version { get; }
}
