namespace Game.framework;

/// <summary>The level formula: one variable x (a level, a stage, a stack count).</summary>
public sealed partial class MyMethod
{
    /// <summary>
    /// The value of a level formula at <paramref name="x"/>; <paramref name="y"/> is the
    /// factor of "formula3". Empty text is 0, a plain integer is itself. Malformed text fails
    /// with a format error (an unknown name, a piece that is no number) or an index error (too
    /// few operands).
    /// </summary>
    public int FormulaTranslate(string? param, long x, int y = 0)
    {
        if (string.IsNullOrEmpty(param))
            return 0;
        return EvaluateLevel(FormulaCache.Get(param), x, y);
    }

    internal static int EvaluateLevel(FormulaParts f, long x, int y)
    {
        switch (f.Shape)
        {
            case FormulaShape.Empty:
                return 0;
            case FormulaShape.PlainInt:
                return f.PlainValue;
            case FormulaShape.Named:
                break;
            default:
                throw f.Text.Contains(':') ? FormulaErrors.UnknownLevelFormula(f.Text) : FormulaErrors.NotAnInteger(f.Text, f.Text);
        }

        // Single precision throughout; every intermediate is rounded to float explicitly.
        var xf = (float)x;
        switch (f.Number)
        {
            case 1:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    return Saturate.ToInt(a + (float)(b * xf));
                }
            case 2:
                return Saturate.ToInt(f.Float(0) * xf);
            case 3:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    return Saturate.ToInt((float)(a + (float)(b * xf)) * (float)y);
                }
            case 4:
                {
                    // In integers; the third operand is a name for the reader and is not read.
                    var a = f.Int(0);
                    var b = f.Int(1);
                    var d = f.Int(3);
                    var q = Quotient(x, d);
                    return unchecked((int)(a + b * q));
                }
            case 10:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    return Saturate.ToInt(a - (float)(b * xf));
                }
            default:
                throw FormulaErrors.UnknownLevelFormula(f.Text);
        }
    }

    /// <summary>64-bit division truncated toward zero; 0 for a zero divisor (and no overflow trap).</summary>
    internal static long Quotient(long n, long d) => d switch
    {
        0 => 0,
        -1 => unchecked(-n),
        _ => n / d,
    };
}
