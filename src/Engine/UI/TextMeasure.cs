namespace Engine.UI;

/// <summary>Font metrics, in screen units for a given font size. The window host gives real ones.</summary>
public interface ITextMeasurer
{
    float Advance(int codepoint, float fontSize);
    /// <summary>Distance between baselines of two lines at line spacing 1.</summary>
    float LineHeight(float fontSize);
    /// <summary>Grows when metrics change (new glyphs), so cached layouts are redone.</summary>
    int Version { get; }
}

/// <summary>Metrics of a typical CJK font, good enough where nothing is drawn.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public float Advance(int cp, float size)
    {
        if (cp == ' ')
            return size * 0.3f;
        if (cp < 0x2E80)
            return size * 0.55f;
        return size;
    }

    public float LineHeight(float size) => size * 1.25f;

    public int Version => 0;

    public static bool IsWide(int cp) => cp >= 0x2E80;
}
