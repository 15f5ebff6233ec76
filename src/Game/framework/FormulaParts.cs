using System.Globalization;

namespace Game.framework;

/// <summary>How a formula text reads before any variable is looked up.</summary>
public enum FormulaShape
{
    /// <summary>Missing or empty: the value is 0.</summary>
    Empty,

    /// <summary>A plain 32-bit integer.</summary>
    PlainInt,

    /// <summary>"formula1" to "formula10", a colon and the operands.</summary>
    Named,

    /// <summary>Anything else: in a fighter formula the whole text is one variable.</summary>
    Whole,
}

/// <summary>
/// A formula text split once into its parts. Parsing never fails: a malformed formula fails
/// when it is evaluated, with the error its evaluator gives, so both evaluators can share one
/// parsed form (a level formula and a fighter formula read operands differently).
/// Immutable, so one instance serves every world and thread.
/// </summary>
public sealed class FormulaParts
{
    static readonly FormulaOperand[] NoOperands = [];

    FormulaOperand[]? listItems;

    FormulaParts(string text, FormulaShape shape, int plainValue, int number, FormulaOperand[] operands)
    {
        Text = text;
        Shape = shape;
        PlainValue = plainValue;
        Number = number;
        Operands = operands;
        Whole = new FormulaOperand(text);
    }

    public string Text { get; }
    public FormulaShape Shape { get; }

    /// <summary>The value of a <see cref="FormulaShape.PlainInt"/> text.</summary>
    public int PlainValue { get; }

    /// <summary>N of "formulaN" for a <see cref="FormulaShape.Named"/> text, else 0.</summary>
    public int Number { get; }

    public FormulaOperand[] Operands { get; }

    /// <summary>
    /// The whole text read as one operand: the variable of a <see cref="FormulaShape.Whole"/>
    /// fighter formula, and the cached reading of a variable name.
    /// </summary>
    public readonly FormulaOperand Whole;

    /// <summary>
    /// The text read as a bracketed list ("[5,6,7]"): brackets dropped, split at commas. Made
    /// on first use, since only the random-pick buffs read formulas this way.
    /// </summary>
    public FormulaOperand[] ListItems
    {
        get
        {
            // A race only builds the same immutable array twice.
            var items = Volatile.Read(ref listItems);
            if (items == null)
            {
                var pieces = MyMethod.SplitList(Text);
                items = new FormulaOperand[pieces.Length];
                for (var i = 0; i < pieces.Length; i++)
                    items[i] = new FormulaOperand(pieces[i]);
                Volatile.Write(ref listItems, items);
            }
            return items;
        }
    }

    public static FormulaParts Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return new FormulaParts("", FormulaShape.Empty, 0, 0, NoOperands);
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var plain))
            return new FormulaParts(text, FormulaShape.PlainInt, plain, 0, NoOperands);
        var colon = text.IndexOf(':');
        if (colon >= 0)
        {
            var number = NameNumber(text.AsSpan(0, colon));
            if (number != 0)
            {
                var pieces = text[(colon + 1)..].Split(',');
                var operands = new FormulaOperand[pieces.Length];
                for (var i = 0; i < pieces.Length; i++)
                    operands[i] = new FormulaOperand(pieces[i]);
                return new FormulaParts(text, FormulaShape.Named, 0, number, operands);
            }
        }
        return new FormulaParts(text, FormulaShape.Whole, 0, 0, NoOperands);
    }

    static int NameNumber(ReadOnlySpan<char> name) => name switch
    {
        "formula1" => 1,
        "formula2" => 2,
        "formula3" => 3,
        "formula4" => 4,
        "formula5" => 5,
        "formula6" => 6,
        "formula7" => 7,
        "formula8" => 8,
        "formula9" => 9,
        "formula10" => 10,
        _ => 0,
    };

    /// <summary>Operand k as a coefficient; fails as the formula's index or format error.</summary>
    public float Float(int k)
    {
        ref readonly var op = ref Operand(k);
        if (!op.IsFloat)
            throw FormulaErrors.NotANumber(Text, op.Text);
        return op.Float;
    }

    /// <summary>Operand k as a 32-bit integer.</summary>
    public int Int(int k)
    {
        ref readonly var op = ref Operand(k);
        if (!op.IsInt)
            throw FormulaErrors.NotAnInteger(Text, op.Text);
        return op.Int;
    }

    /// <summary>Operand k; a formula with fewer operands than its name reads fails here.</summary>
    public ref readonly FormulaOperand Operand(int k)
    {
        if ((uint)k >= (uint)Operands.Length)
            throw FormulaErrors.MissingOperand(Text, k);
        return ref Operands[k];
    }
}
