using System.Globalization;

namespace ContentGen;

/// <summary>Syntax checks of the formula texts, by the two evaluators of the game.</summary>
public static class Formulas
{
    static readonly HashSet<string> Variables =
    [
        "EquipStage", "EquipLv", "LingBaoLv", "BenMingLv", "LingGenLv", "LingQiTenLevel", "GaiMingCount", "XianDanTime", "StageID", "SkillLv",
        "TargetNum", "NowHp", "LoseHp", "GetElementHurt", "Count", "TagCount", "Hp", "Atk", "Def", "DeHurt", "HpRecoveryRate", "FabaoHp",
        "FabaoAtk", "FabaoDef", "Level", "Reaml", "Jin", "Mu", "Shui", "Huo", "Tu", "JinDef", "MuDef", "ShuiDef", "HuoDef", "TuDef",
        "HuoAtkPro", "AllElement",
    ];

    // Fighter formulas: per name, which operands are coefficients (c) and which variables (v).
    static readonly Dictionary<string, string> Fighter = new()
    {
        ["formula1"] = "ccv",
        ["formula2"] = "cv",
        ["formula3"] = "ccvv",
        ["formula4"] = "ccvv",
        ["formula5"] = "vvv",
        ["formula6"] = "ccvccv",
        ["formula7"] = "cvv",
        ["formula8"] = "cvvv",
        ["formula9"] = "cvccv",
        ["formula10"] = "ccv",
    };

    static readonly Dictionary<string, int> Level = new() { ["formula1"] = 2, ["formula2"] = 1, ["formula3"] = 2, ["formula4"] = 4, ["formula10"] = 2 };

    public static IEnumerable<string> Clamps = [];

    static bool IsInt(string s) => int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    static bool IsNum(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    static bool IsVar(string s) => IsInt(s) || Variables.Contains(s) || Clamps.Contains(s);

    /// <summary>Null when the text is a valid fighter formula (or empty), else why not.</summary>
    public static string? CheckFighter(string? text)
    {
        if (string.IsNullOrEmpty(text) || IsInt(text))
            return null;
        var colon = text.IndexOf(':');
        if (colon < 0)
            return IsVar(text) ? null : "unknown variable \"" + text + "\"";
        var name = text[..colon];
        if (!Fighter.TryGetValue(name, out var shape))
            return "unknown formula \"" + name + "\"";
        var ops = text[(colon + 1)..].Split(',');
        if (ops.Length < shape.Length)
            return name + " needs " + shape.Length + " operands";
        for (var i = 0; i < shape.Length; i++)
            if (shape[i] == 'c' ? !IsNum(ops[i]) : !IsVar(ops[i]))
                return "operand " + i + " \"" + ops[i] + "\" of " + name + " is not a " + (shape[i] == 'c' ? "number" : "variable");
        return null;
    }

    /// <summary>Null when the text is a valid level formula (or empty), else why not.</summary>
    public static string? CheckLevel(string? text)
    {
        if (string.IsNullOrEmpty(text) || IsInt(text))
            return null;
        var colon = text.IndexOf(':');
        if (colon < 0)
            return "\"" + text + "\" is neither a number nor a formula";
        var name = text[..colon];
        if (!Level.TryGetValue(name, out var n))
            return "\"" + name + "\" is not a level formula";
        var ops = text[(colon + 1)..].Split(',');
        if (ops.Length < n)
            return name + " needs " + n + " operands";
        for (var i = 0; i < n; i++)
            if (name == "formula4" ? i != 2 && !IsInt(ops[i]) : !IsNum(ops[i]))
                return "operand " + i + " of " + name + " is not a number";
        return null;
    }

    /// <summary>Null when every "|" piece holding ":" is a valid level formula.</summary>
    public static string? CheckTemplate(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        foreach (var piece in text.Split('|'))
            if (piece.Contains(':'))
            {
                var why = CheckLevel(piece);
                if (why != null)
                    return "piece \"" + piece + "\": " + why;
            }
        return null;
    }
}
