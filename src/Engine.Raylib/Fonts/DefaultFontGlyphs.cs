using System.Numerics;
using Raylib_cs;

namespace Engine.RaylibHost.Fonts;

/// <summary>
/// raylib's built-in pixel font, for machines without a Chinese font: Latin text stays
/// readable, other characters show as '?'.
/// </summary>
sealed unsafe class DefaultFontGlyphs : IGlyphSource
{
    readonly Dictionary<int, GlyphSlot> slots = new();
    readonly Dictionary<int, float> advances = new();
    readonly GlyphSlot unknown;
    readonly float unknownAdvance;

    public DefaultFontGlyphs()
    {
        var font = Raylib.GetFontDefault();
        var em = (float)Math.Max(font.BaseSize, 1);
        float tw = Math.Max(font.Texture.Width, 1), th = Math.Max(font.Texture.Height, 1);
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var g = font.Glyphs[i];
            var r = font.Recs[i];
            slots[g.Value] = new GlyphSlot(font.Texture.Id, r.X / tw, r.Y / th, (r.X + r.Width) / tw, (r.Y + r.Height) / th, g.OffsetX / em, g.OffsetY / em, r.Width / em, r.Height / em);
            // raylib spaces its own font by one pixel in ten.
            advances[g.Value] = ((g.AdvanceX == 0 ? r.Width : g.AdvanceX) + 1) / em;
        }
        slots.TryGetValue('?', out unknown);
        unknownAdvance = advances.GetValueOrDefault('?', 0.6f);
    }

    public float LineHeightEm => 1.25f;
    public int Version => 0;
    public Vector2? WhiteTexel => null;

    public float AdvanceEm(int codepoint) => advances.TryGetValue(codepoint, out var a) ? a : codepoint == 0x3000 ? 1f : unknownAdvance;

    public bool TryGetGlyph(int codepoint, out GlyphSlot slot)
    {
        if (!slots.TryGetValue(codepoint, out slot))
            slot = codepoint == 0x3000 ? default : unknown;
        return slot.Texture != 0;
    }

    public bool AddPending() => false;

    // The font belongs to raylib.
    public void Dispose() { }
}
