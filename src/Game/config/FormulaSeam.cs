using System.Globalization;
using Engine;

namespace Game.config;

/// <summary>
/// The formula language as the table rows need it. Rows hold formula strings (cost amounts,
/// counter limits, attribute lines) and evaluate them in place through this seam, so the rows
/// do not depend on the fighters and the player state the formulas read.
/// </summary>
public interface IFormulaEvaluator
{
    /// <summary>
    /// The fighter formula with the player fighter as attacker and no target
    /// (`MyMethod.PlayerAttrFormulaTranslate`): <paramref name="buffid"/> and
    /// <paramref name="skillid"/> are the formula's two parameters.
    /// </summary>
    long PlayerAttrFormulaTranslate(string param, int buffid, int skillid);
}

/// <summary>
/// Where the rows find the evaluator: one per game world. The utility library registers the
/// full formula language with <see cref="Register"/> when it starts; until then (and in worlds
/// that never start it, such as table tests) <see cref="PlainNumberFormulaEvaluator"/> serves.
/// </summary>
public static class FormulaSeam
{
    /// <summary>The evaluator of the current world.</summary>
    public static IFormulaEvaluator Current =>
        GameWorld.Current.GetSingleton<IFormulaEvaluator>() ?? PlainNumberFormulaEvaluator.Instance;

    public static void Register(GameWorld world, IFormulaEvaluator evaluator) =>
        world.SetSingleton(evaluator);
}

/// <summary>
/// The stand-in evaluator: an empty text is 0 and a plain integer text is its value. Anything
/// else needs the full formula language and fails with a message naming the text, so a world
/// that forgot to register it is found at once rather than playing with wrong numbers.
/// </summary>
public sealed class PlainNumberFormulaEvaluator : IFormulaEvaluator
{
    public static readonly PlainNumberFormulaEvaluator Instance = new();

    public long PlayerAttrFormulaTranslate(string param, int buffid, int skillid)
    {
        if (string.IsNullOrEmpty(param))
            return 0;
        if (int.TryParse(param, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            return value;
        throw new FormatException($"Formula \"{param}\" needs the formula evaluator, and none is registered for this world.");
    }
}
