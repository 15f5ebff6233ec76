using System.Globalization;

namespace Game.config;

/// <summary>
/// The written form of the game's formulas, checked without evaluating them: a plain integer,
/// or a formula name ("formula1" to "formula10"), a colon and comma-separated operands, each
/// operand a number or (in fighter formulas) a variable the game knows. Each check returns
/// null when the text is well formed, or what is wrong with it.
/// </summary>
internal static class ContentFormulas
{
    /// <summary>The variables a fighter formula can read besides the clamped names of "BuffParamSeting".</summary>
    public static readonly IReadOnlySet<string> FighterVariables = new HashSet<string>(StringComparer.Ordinal)
    {
        "EquipStage", "EquipLv", "LingBaoLv", "BenMingLv", "LingGenLv", "LingQiTenLevel", "GaiMingCount",
        "XianDanTime", "StageID", "SkillLv", "TargetNum", "NowHp", "LoseHp", "GetElementHurt", "Count", "TagCount",
        "Hp", "Atk", "Def", "DeHurt", "HpRecoveryRate", "FabaoHp", "FabaoAtk", "FabaoDef", "Level", "Reaml",
        "Jin", "Mu", "Shui", "Huo", "Tu", "JinDef", "MuDef", "ShuiDef", "HuoDef", "TuDef", "HuoAtkPro", "AllElement",
    };

    /// <summary>
    /// For each fighter formula: whether each operand is a coefficient (a number, 'c') or a
    /// variable ('v', a variable name or an integer).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> FighterOperands = new Dictionary<string, string>(StringComparer.Ordinal)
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

    /// <summary>
    /// For each level formula (one variable, the level): 'c' a number, 'i' an integer, '-' an
    /// operand that is not read.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, string> LevelOperands = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["formula1"] = "cc",
        ["formula2"] = "c",
        ["formula3"] = "cc",
        ["formula4"] = "ii-i",
        ["formula10"] = "cc",
    };

    public static bool IsPlainInt(string text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out _);

    static bool IsNumber(string text) =>
        float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// A fighter formula (buff parameters and chances, cost and reward amounts, attribute
    /// lines). <paramref name="clamped"/> are the variable names of "BuffParamSeting".
    /// </summary>
    public static string? CheckFighter(string? text, IReadOnlySet<string> clamped)
    {
        if (string.IsNullOrEmpty(text) || IsPlainInt(text))
            return null;
        if (Spaced(text) is { } spaced)
            return spaced;
        var colon = text.IndexOf(':');
        if (colon < 0)
            return IsVariable(text, clamped) ? null : NotAFormula(text, "an integer, a formula nor a variable the formulas know");
        var name = text[..colon];
        if (!FighterOperands.TryGetValue(name, out var shape))
            return $"\"{text}\": \"{name}\" is not one of formula1 to formula10";
        return CheckOperands(text, name, text[(colon + 1)..].Split(','), shape, clamped);
    }

    /// <summary>A level formula (equipment ranges by stage, idle gains by map level, description pieces).</summary>
    public static string? CheckLevel(string? text)
    {
        if (string.IsNullOrEmpty(text) || IsPlainInt(text))
            return null;
        if (Spaced(text) is { } spaced)
            return spaced;
        var colon = text.IndexOf(':');
        if (colon < 0)
            return NotAFormula(text, "an integer nor a formula");
        var name = text[..colon];
        if (!LevelOperands.TryGetValue(name, out var shape))
            return $"\"{text}\": a level formula is formula1, formula2, formula3, formula4 or formula10, not \"{name}\"";
        return CheckOperands(text, name, text[(colon + 1)..].Split(','), shape, null);
    }

    /// <summary>
    /// A description template: pieces between "|" that hold an ASCII ":" are formulas and the
    /// rest is shown as written. Returns every problem of its pieces.
    /// </summary>
    public static IEnumerable<string> CheckTemplate(string? text, bool fighter, IReadOnlySet<string> clamped)
    {
        if (string.IsNullOrEmpty(text))
            yield break;
        foreach (var piece in text.Split('|'))
        {
            if (piece.Contains(':'))
            {
                var problem = fighter ? CheckFighter(piece, clamped) : CheckLevel(piece);
                if (problem != null)
                    yield return $"the piece {problem}; a piece with an ASCII \":\" is read as a formula (write \"：\" in text)";
                else if (!fighter && piece.StartsWith("formula3:", StringComparison.Ordinal))
                    yield return $"the piece \"{piece}\" always shows 0: formula3 in a description is multiplied by 0";
            }
            else if (piece.TrimStart().StartsWith("formula", StringComparison.Ordinal) && piece.Contains('：'))
                yield return $"the piece \"{piece}\" looks like a formula but has a full-width \"：\", so it is shown as text";
        }
    }

    static string? CheckOperands(string text, string name, string[] operands, string shape, IReadOnlySet<string>? clamped)
    {
        if (operands.Length != shape.Length)
            return $"\"{text}\": {name} takes {shape.Length} operand(s), not {operands.Length}";
        for (var i = 0; i < operands.Length; i++)
        {
            var op = operands[i];
            var ok = shape[i] switch
            {
                'c' => IsNumber(op),
                'i' => IsPlainInt(op),
                'v' => IsPlainInt(op) || IsVariable(op, clamped!),
                _ => true,
            };
            if (!ok)
                return $"\"{text}\": operand {i + 1} \"{op}\" is not " + shape[i] switch
                {
                    'c' => "a number",
                    'i' => "an integer",
                    _ => "an integer or a known variable",
                };
        }
        return null;
    }

    static bool IsVariable(string name, IReadOnlySet<string> clamped) => FighterVariables.Contains(name) || clamped.Contains(name);

    static string? Spaced(string text) =>
        text.Any(char.IsWhiteSpace) ? $"\"{text}\" holds white space; formulas are written without spaces" : null;

    static string NotAFormula(string text, string what) =>
        text.Contains('：')
            ? $"\"{text}\" has a full-width \"：\"; a formula is written with an ASCII \":\""
            : $"\"{text}\" is neither {what}";
}
