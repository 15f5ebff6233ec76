namespace Game.config;

/// <summary>
/// One attribute line: an attribute id and an amount, optionally given by a formula. Carried by
/// many table rows and by equipment pieces; the attribute model adds its block arithmetic to
/// this partial class.
/// </summary>
public partial class AttrAddStruct
{
    /// <summary>An attribute id (`E_Player_Attr_type`).</summary>
    public int Type;
    public long Num;

    /// <summary>Formula that yields <see cref="Num"/>; empty for a fixed line.</summary>
    public string? FormulaNum;

    public AttrAddStruct()
    {
    }

    public AttrAddStruct(int _Type, int _Num)
    {
        Type = _Type;
        Num = _Num;
    }

    /// <summary>
    /// Sets <see cref="Num"/> in place to the formula's value for the player with
    /// <paramref name="param"/> as first parameter (a skill id, a level...), and returns this
    /// same line. A fixed line (no formula) keeps its amount: evaluating an empty formula
    /// would wipe it to 0.
    /// </summary>
    public AttrAddStruct TranslateToNum(int param)
    {
        if (!string.IsNullOrEmpty(FormulaNum))
            Num = FormulaSeam.Current.PlayerAttrFormulaTranslate(FormulaNum, param, 0);
        return this;
    }
}
