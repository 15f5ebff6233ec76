namespace Engine.UI;

/// <summary>
/// Where a wrapped line may end. Closing punctuation never starts a line and opening
/// punctuation never ends one: the mark travels with the character next to it.
/// </summary>
public static class LineBreakRules
{
    // Marks that close a phrase or a bracket, full-width and Latin.
    const string NoStart = "，。、；：？！）》」』”’】〕〉〗〙］｝．,.;:?!)]}%％…‥・·～";

    // Marks that open a bracket or a quotation.
    const string NoEnd = "（《「『“‘【〔〈〖〘［｛([{";

    /// <summary>True for a mark that must not begin a line (it stays with the character before it).</summary>
    public static bool CannotStartLine(int codepoint) => codepoint <= 0xFFFF && NoStart.Contains((char)codepoint);

    /// <summary>True for a mark that must not end a line (it moves on with the character after it).</summary>
    public static bool CannotEndLine(int codepoint) => codepoint <= 0xFFFF && NoEnd.Contains((char)codepoint);

    /// <summary>
    /// Whether a line may break between <paramref name="before"/> and <paramref name="after"/>:
    /// after a space, or next to a wide (CJK) character or inline picture, unless a mark forbids it.
    /// </summary>
    public static bool MayBreakBetween(int before, bool beforeWide, int after, bool afterWide)
    {
        if (CannotStartLine(after) || CannotEndLine(before))
            return false;
        return before == ' ' || beforeWide || afterWide;
    }
}
