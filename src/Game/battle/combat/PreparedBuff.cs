using System.Globalization;
using Game.config;
using Game.framework;

namespace Game.battle;

/// <summary>
/// A buff row prepared for one hit: its chance and its five parameters as values (evaluated,
/// taken from the attacker's kept copy, or, for rows executed as written, read from the texts).
/// The row itself is never changed.
/// </summary>
public sealed class PreparedBuff
{
    public Buff row = null!;

    /// <summary>Index 0 is the chance (`Probability`), 1 to 5 `Param1` to `Param5`.</summary>
    readonly double[] values = new double[6];

    /// <summary>Which values are whole numbers (a text as written may carry decimals).</summary>
    readonly bool[] whole = new bool[6];

    public int ID => row.ID;

    public int Effect => row.Effect;

    public int TargetType => row.TargetType;

    public long Probability => Int(0);

    /// <summary>The texts of values used as written (for the messages and the director's copy).</summary>
    readonly string?[] texts = new string?[6];

    public void Set(int k, long value)
    {
        values[k] = value;
        whole[k] = true;
        texts[k] = null;
    }

    /// <summary>A text used as written: empty is 0, otherwise a decimal number.</summary>
    public void SetText(int k, string? text)
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            Set(k, 0);
            return;
        }
        if (long.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var l))
        {
            Set(k, l);
            return;
        }
        // A text that is no number (a list, say) is only an error when the code reads it as one.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var d) || !double.IsFinite(d))
            d = double.NaN;
        values[k] = d;
        whole[k] = false;
        texts[k] = text;
    }

    /// <summary>Value k as an integer (32-bit, saturated); a value with decimals is a data error.</summary>
    public int Int(int k)
    {
        if (!whole[k])
            throw new FormatException($"Buff {row.ID}: {Name(k)} \"{texts[k]}\" is not an integer");
        var v = values[k];
        return Saturate.ToInt(v);
    }

    /// <summary>Value k read as a decimal number.</summary>
    public double Decimal(int k) =>
        double.IsNaN(values[k]) ? throw new FormatException($"Buff {row.ID}: {Name(k)} \"{texts[k]}\" is not a number") : values[k];

    static string Name(int k) => k == 0 ? "Probability" : "Param" + k;

    /// <summary>Adds a boost to value k (read as an integer).</summary>
    public void Add(int k, int boost) => Set(k, (long)Int(k) + boost);

    /// <summary>A row copy whose chance and parameter texts are the decimal texts of these values (for the director's summons).</summary>
    public Buff ToClone()
    {
        var c = row.Clone();
        c.Probability = Text(0);
        c.Param1 = Text(1);
        c.Param2 = Text(2);
        c.Param3 = Text(3);
        c.Param4 = Text(4);
        c.Param5 = Text(5);
        return c;
    }

    string? Text(int k) => whole[k] ? ((long)values[k]).ToString(CultureInfo.InvariantCulture) : texts[k];

    /// <summary>Value k when it is a whole number, else null (then <see cref="TextOf"/> is the text as written).</summary>
    public long? WholeValue(int k) => whole[k] ? (long)values[k] : null;

    /// <summary>The text of value k used as written (null for a whole number).</summary>
    public string? TextOf(int k) => texts[k];
}
