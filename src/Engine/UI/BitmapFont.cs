namespace Engine.UI;

/// <summary>
/// A font of glyph codes: each code a text holds stands for one glyph of the font. Our glyphs
/// are the characters of the game font that the codes stand for, drawn in the text's style.
/// </summary>
public sealed class BitmapFont
{
    readonly Dictionary<int, int> glyphs;

    /// <param name="glyphs">glyph code → the character drawn for it</param>
    public BitmapFont(string name, IReadOnlyDictionary<int, int> glyphs)
    {
        this.name = name;
        this.glyphs = new Dictionary<int, int>(glyphs);
    }

    public string name { get; }

    public int glyphCount => glyphs.Count;

    /// <summary>The character drawn for a glyph code, when the font has that glyph.</summary>
    public bool TryGetGlyph(int code, out int drawn) => glyphs.TryGetValue(code, out drawn);
}
