using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>How an attribute's amount reads on screen.</summary>
public enum AttrValueKind
{
    /// <summary>The amount in decimal.</summary>
    Number,

    /// <summary>The name of the realm whose id is the amount.</summary>
    Realm,

    /// <summary>The name of the spiritual root whose id is the amount; "未激活" for 0.</summary>
    LingGen,

    /// <summary>Per 10,000, shown as a percentage in its shortest form (1250 reads 12.5%).</summary>
    Percent,

    /// <summary>Per 10,000, shown as a percentage with two decimals (1250 reads 12.50%).</summary>
    FixedPercent,
}

/// <summary>
/// The texts of the attribute rows: the coloured cell line, the line with a pending increase and
/// the plain line of the attribute-gain tip. The display data come from the "AttrInfo" rows.
/// </summary>
public static class AttrText
{
    /// <summary>A spiritual root that is not awakened yet.</summary>
    public const string NotActive = "未激活";

    static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    static readonly HashSet<int> percentIds = [21, 22, 44, 45, 46, 51, 52, 53];
    static readonly HashSet<int> fixedPercentIds = [23, 24];

    /// <summary>Combat values whose pending increase is shown as a plain number (hp, attack, defence, hit ... and the element values).</summary>
    static bool ShowsPlainIncrease(int type) => type is 11 or (>= 13 and <= 20) or (>= 61 and <= 70);

    public static AttrValueKind KindOf(int type) => type switch
    {
        (int)E_Player_Attr_type.Reaml => AttrValueKind.Realm,
        (int)E_Player_Attr_type.LingGen => AttrValueKind.LingGen,
        _ when percentIds.Contains(type) => AttrValueKind.Percent,
        _ when fixedPercentIds.Contains(type) => AttrValueKind.FixedPercent,
        _ => AttrValueKind.Number,
    };

    /// <summary>An amount per 10,000 as a percentage in its shortest form.</summary>
    public static string Percent(long num) => (num / 100.0).ToString(Inv) + "%";

    /// <summary>An amount per 10,000 as a percentage with exactly two decimals.</summary>
    public static string FixedPercent(long num) => (num / 100.0).ToString("0.00", Inv) + "%";

    /// <summary>The amount as its kind reads. A realm or root id without a row reads as its number.</summary>
    public static string Value(AttrAddStruct attr) => KindOf(attr.Type) switch
    {
        AttrValueKind.Realm => GameSheetMgr.dc_reamlInfo.TryGetValue((int)attr.Num, out var realm) && realm.Name != null
            ? realm.Name : Decimal(attr.Num),
        AttrValueKind.LingGen => attr.Num == 0 ? NotActive
            : GameSheetMgr.dc_lingGen.TryGetValue((int)attr.Num, out var root) && root.Name != null ? root.Name : Decimal(attr.Num),
        AttrValueKind.Percent => Percent(attr.Num),
        AttrValueKind.FixedPercent => FixedPercent(attr.Num),
        _ => Decimal(attr.Num),
    };

    static string Decimal(long num) => num.ToString(Inv);

    static AttrInfo? Row(int type) => GameSheetMgr.dc_attrInfo.GetValueOrDefault(type);

    /// <summary>
    /// The icon of a line: the attribute's own, or for an awakened spiritual root that root's
    /// icon. Null for type 0.
    /// </summary>
    public static string? IconPath(AttrAddStruct attr)
    {
        if (attr.Type == 0)
            return null;
        if (KindOf(attr.Type) == AttrValueKind.LingGen && attr.Num != 0
            && GameSheetMgr.dc_lingGen.TryGetValue((int)attr.Num, out var root) && !string.IsNullOrEmpty(root.Icon))
            return ResMgr.AttrIcon_Url + root.Icon;
        return ResMgr.AttrIcon_Url + Row(attr.Type)?.Icon;
    }

    /// <summary>The attribute's name and "：" in its name colour.</summary>
    public static string NamePart(int type)
    {
        var row = Row(type);
        return MyMethod.GetInstance().GetRichText(row?.Name + "：", row?.TextColor);
    }

    static string InValueColour(string text, int type) => MyMethod.GetInstance().GetRichText(text, Row(type)?.AttrColor);

    /// <summary>The coloured row: name part, then the value in the value colour; "" for type 0.</summary>
    public static string CellText(AttrAddStruct attr) =>
        attr.Type == 0 ? "" : NamePart(attr.Type) + InValueColour(Value(attr), attr.Type);

    /// <summary>
    /// The row with a pending increase: combat values end in "(+gain)" and percentages in
    /// "(+gain%)" in the colour of quality 5 when the gain is positive; damage dealt and taken
    /// show two decimals and no increase; anything else shows its amount in decimal.
    /// "" for no line or type 0.
    /// </summary>
    public static string ShowAddText(AttrAddStructAddShow? data)
    {
        var attr = data?.attrAddStruct;
        if (attr == null || attr.Type == 0)
            return "";
        var type = attr.Type;
        var add = data!.addnum;
        if (ShowsPlainIncrease(type))
            return NamePart(type) + InValueColour(Decimal(attr.Num), type) + (add > 0 ? Gain("(+" + Decimal(add) + ")") : "");
        if (percentIds.Contains(type))
            return NamePart(type) + InValueColour(Percent(attr.Num), type) + (add > 0 ? Gain("(+" + Percent(add) + ")") : "");
        if (fixedPercentIds.Contains(type))
            return NamePart(type) + InValueColour(FixedPercent(attr.Num), type);
        return NamePart(type) + InValueColour(Decimal(attr.Num), type);
    }

    static string Gain(string text) => GameSheetMgr.GetQualityText(text, 5);

    /// <summary>The plain line of the gain tip: name, "+" and the value, without colours; "" for type 0.</summary>
    public static string NoColorText(AttrAddStruct attr)
    {
        if (attr.Type == 0)
            return "";
        var name = Row(attr.Type)?.Name;
        if (KindOf(attr.Type) == AttrValueKind.LingGen && attr.Num == 0)
            return name + "：" + NotActive;
        return name + "+" + Value(attr);
    }
}
