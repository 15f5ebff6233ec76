using System.Globalization;
using Game.config;

namespace ContentGen;

/// <summary>Syntax checks of the formula texts, by the two evaluators of the game.</summary>
public static class Formulas
{
    // The variables and the operand shapes are the game's own, shared with its content check.
    static readonly IReadOnlySet<string> Variables = ContentFormulas.FighterVariables;

    // Fighter formulas: per name, which operands are coefficients (c) and which variables (v).
    static readonly IReadOnlyDictionary<string, string> Fighter = ContentFormulas.FighterOperands;

    // Level formulas: per name, which operands are numbers (c), integers (i) or not read (-).
    static readonly IReadOnlyDictionary<string, string> Level = ContentFormulas.LevelOperands;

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
        if (!Level.TryGetValue(name, out var shape))
            return "\"" + name + "\" is not a level formula";
        var ops = text[(colon + 1)..].Split(',');
        if (ops.Length < shape.Length)
            return name + " needs " + shape.Length + " operands";
        for (var i = 0; i < shape.Length; i++)
            if (shape[i] == 'i' ? !IsInt(ops[i]) : shape[i] == 'c' && !IsNum(ops[i]))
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
