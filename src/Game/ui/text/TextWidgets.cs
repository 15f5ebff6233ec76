using Engine;
using Engine.UI;
using Game.art;
using Game.framework;

namespace Game.ui;

/// <summary>Builders of the rich, bitmap-font and underlined texts, for templates.</summary>
public static class TextWidgets
{
    /// <summary>The link colour on the dark theme (the blue of quality 3).</summary>
    public static string LinkColor => GamePalette.Quality(3).ToHex();

    /// <summary>Rich text with pictures and links on go, wrapping, in the link colour of the dark theme.</summary>
    public static LinkSpriteText AddLinkSpriteText(GameObject go, string text, int size, Color color, TextAnchor alignment = TextAnchor.UpperLeft)
    {
        var t = go.AddComponent<LinkSpriteText>();
        t.customLinkColor = LinkColor;
        t.fontSize = size;
        t.color = color;
        t.alignment = alignment;
        t.lineSpacing = 1.2f;
        t.text = text;
        return t;
    }

    /// <summary>
    /// A bitmap-font text: a child "text_show" in the font and a child "text_ascii" holding the
    /// readable text (made invisible on the first frame).
    /// </summary>
    public static FontText AddFontText(GameObject go, string fontname, string text, int size, Color color, Color? outline = null)
    {
        var show = UIBuild.AddText(UIBuild.Stretched("text_show", go.transform), "", size, color);
        show.fontStyle = FontStyle.Bold;
        show.outlineColor = outline ?? GamePalette.InkDeep;
        show.horizontalOverflow = HorizontalWrapMode.Overflow;
        var ascii = UIBuild.AddText(UIBuild.Stretched("text_ascii", go.transform), text, size, color);
        ascii.horizontalOverflow = HorizontalWrapMode.Overflow;
        var f = go.AddComponent<FontText>();
        f.text_show = show;
        f.text_ascii = ascii;
        f.fontname = fontname;
        return f;
    }

    /// <summary>A text on go that underlines itself on its first frame (dashes through it for Center).</summary>
    public static UnderLineText AddUnderLineText(GameObject go, string text, int size, Color color, UnderLineType type = UnderLineType.Bottom)
    {
        var t = UIBuild.AddText(go, text, size, color);
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        var u = go.AddComponent<UnderLineText>();
        u.linkText = t;
        u.underLineType = type;
        u.underLineText = UnderLineText.LineCharacter(type);
        u.autoLink = true;
        return u;
    }
}
