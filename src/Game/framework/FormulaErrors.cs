namespace Game.framework;

/// <summary>
/// The errors of a malformed formula: a format error for text that is no number where one is
/// read, an index error for a missing operand. Both name the formula, so a content mistake is
/// found from the log.
/// </summary>
public static class FormulaErrors
{
    public static FormatException NotAnInteger(string formula, string piece) =>
        new($"Formula \"{formula}\": \"{piece}\" is not a 32-bit integer.");

    public static FormatException NotANumber(string formula, string piece) =>
        new($"Formula \"{formula}\": \"{piece}\" is not a number.");

    public static FormatException UnknownLevelFormula(string formula) =>
        new($"Formula \"{formula}\" is neither an integer nor a level formula (formula1 to formula4, formula10).");

    public static FormatException UnknownVariable(string name) =>
        new($"\"{name}\" is neither a formula variable nor an integer.");

    public static IndexOutOfRangeException MissingOperand(string formula, int index) =>
        new($"Formula \"{formula}\" has no operand {index}.");

    /// <summary>Whether an exception is one a malformed formula raises.</summary>
    public static bool IsFormulaError(Exception e) => e is FormatException or IndexOutOfRangeException;
}
