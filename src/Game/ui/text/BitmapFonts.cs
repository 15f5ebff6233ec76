using System.Runtime.CompilerServices;
using Engine.UI;
using Game.config;

namespace Game.ui;

/// <summary>The bitmap fonts of the `ChineseCode` table, made once per loaded character table.</summary>
public static class BitmapFonts
{
    /// <summary>Codes of one byte; a glyph beyond them has no code of its own.</summary>
    public const int LastCode = 127;

    static readonly ConditionalWeakTable<Dictionary<string, int>, BitmapFont> made = new();

    /// <summary>The font whose glyph codes the character table gives, or null when the table lacks it.</summary>
    public static BitmapFont? Get(string? fontname)
    {
        if (fontname == null || !GameSheetMgr.dc_font_index.TryGetValue(fontname, out var chars))
            return null;
        return made.GetValue(chars, c =>
        {
            var glyphs = new Dictionary<int, int>();
            foreach (var (ch, code) in c)
                if (code <= LastCode && ch.Length > 0)
                    glyphs[code] = char.ConvertToUtf32(ch, 0);
            return new BitmapFont(fontname, glyphs);
        });
    }
}
