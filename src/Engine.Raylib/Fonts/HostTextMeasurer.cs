using Engine.UI;

namespace Engine.RaylibHost.Fonts;

/// <summary>The engine's text layout measures with the font the window draws with.</summary>
sealed class HostTextMeasurer(IGlyphSource glyphs) : ITextMeasurer
{
    public float Advance(int codepoint, float fontSize) => glyphs.AdvanceEm(codepoint) * fontSize;
    public float LineHeight(float fontSize) => glyphs.LineHeightEm * fontSize;
    public int Version => glyphs.Version;
}
