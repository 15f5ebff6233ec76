using System.Globalization;

namespace Game.framework;

/// <summary>
/// One operand of a parsed formula, read every way the evaluators may need it: as a
/// single-precision coefficient, as a 32-bit integer, and as a variable name.
/// </summary>
public readonly struct FormulaOperand
{
    public FormulaOperand(string text)
    {
        Text = text;
        IsFloat = float.TryParse(text, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture, out Float);
        IsInt = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out Int);
        Var = FormulaVarNames.Resolve(text);
    }

    /// <summary>The operand exactly as written (also its variable name).</summary>
    public readonly string Text;
    public readonly bool IsFloat;
    public readonly float Float;
    public readonly bool IsInt;
    public readonly int Int;
    public readonly FormulaVar Var;
}
