namespace Game.ui;

/// <summary>Makes texts that players typed (names) safe to show inside rich text.</summary>
public static class RichTextSafe
{
    /// <summary>The sign shown in place of a typed "&lt;": it looks the same and opens no tag.</summary>
    public const char EscapedLess = '＜';

    /// <summary>
    /// The text with every "&lt;" replaced by a full-width "＜", so a typed name can neither
    /// colour the line nor add a picture or a link to it.
    /// </summary>
    public static string Escape(string? typed) =>
        string.IsNullOrEmpty(typed) ? "" : typed.Replace('<', EscapedLess);
}
