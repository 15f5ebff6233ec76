namespace Game.config;

// Small text operations over the tables.
public sealed partial class GameSheetMgr
{
    /// <summary>
    /// The text in the rich-text colour of a quality. A quality without a row uses quality 1's
    /// colour; with no colour to use at all the text is returned as it is.
    /// </summary>
    public static string GetQualityText(string text, int quality)
    {
        var qualities = dc_qualitysetinfo;
        if (!qualities.TryGetValue(quality, out var row) && !qualities.TryGetValue(1, out row))
            return text;
        if (string.IsNullOrEmpty(row.Color))
            return text;
        return "<color=" + row.Color + ">" + text + "</color>";
    }

    /// <summary>The rank name of a monster type (a creature's `Type` or `SubType`); "" for an unknown one.</summary>
    public static string GetMonsterTypeName(int type) => type switch
    {
        0 => "小怪",
        1 => "精英",
        2 => GetQualityText("首领", 4),
        3 => GetQualityText("传说", 4),
        4 => GetQualityText("史诗", 5),
        5 => GetQualityText("神话", 6),
        6 => GetQualityText("主宰", 6),
        _ => "",
    };
}
