using System.Text;
using Engine;
using Engine.UI;
using Game.config;

namespace Game.ui;

/// <summary>
/// A title in a bitmap font: the readable text of <see cref="text_ascii"/> (kept invisible) is
/// shown in <see cref="text_show"/> as the glyph codes of the font <see cref="fontname"/>.
/// </summary>
public sealed class FontText : Behaviour
{
    /// <summary>The code a character the font lacks gets: the font's first glyph.</summary>
    public const char MissingGlyph = '!';

    public Text? text_show;
    public Text? text_ascii;
    public string fontname = "";

    protected override void Start()
    {
        if (text_ascii == null)
            return;
        text_ascii.color = new Color(0, 0, 0, 0);
        SetText(text_ascii.text);
    }

    /// <summary>Shows str in the bitmap font.</summary>
    public void SetText(string? str)
    {
        str ??= "";
        if (text_show == null)
            return;
        var font = BitmapFonts.Get(fontname);
        if (font == null || !GameSheetMgr.dc_font_index.TryGetValue(fontname, out var chars))
        {
            // Without its font the title still reads, in the ordinary font.
            gameObject.world.Log.Warn($"Bitmap font \"{fontname}\" is not in the character table.");
            text_show.font = null;
            text_show.text = str;
            return;
        }
        text_show.font = font;
        text_show.text = ToGlyphCodes(str, chars);
    }

    /// <summary>
    /// Each UTF-16 unit of str as the one-byte code of its glyph: 33 + its place in the font,
    /// "?" past the one-byte codes, and the first glyph for a character the font lacks.
    /// </summary>
    public static string ToGlyphCodes(string str, Dictionary<string, int> chars)
    {
        var sb = new StringBuilder(str.Length);
        var spans = chars.TryGetAlternateLookup<ReadOnlySpan<char>>(out var byUnit);
        for (var i = 0; i < str.Length; i++)
        {
            int code;
            if (!(spans ? byUnit.TryGetValue(str.AsSpan(i, 1), out code) : chars.TryGetValue(str[i].ToString(), out code)))
                sb.Append(MissingGlyph);
            else
                sb.Append(code <= BitmapFonts.LastCode ? (char)code : '?');
        }
        return sb.ToString();
    }
}
