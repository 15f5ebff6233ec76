namespace Game.config;

/// <summary>
/// One cost or reward line: an item id and an amount, optionally given by a formula.
/// Table rows carry lists of these; the player model adds its own operations to this
/// partial class.
/// </summary>
public partial class ItemConsume
{
    public int ID;
    public long Num;

    /// <summary>Optional formula that yields the amount; empty for a fixed amount.</summary>
    public string? Param;

    public ItemConsume()
    {
    }

    public ItemConsume(int id, long num)
    {
        ID = id;
        Num = num;
    }

    /// <summary>
    /// When the line has a formula, overwrites <see cref="Num"/> in place with its value for the
    /// player fighter (no target) with the two parameters, and returns this same line. Lines of
    /// table rows are shared, so the row keeps the last amount computed.
    /// </summary>
    public ItemConsume TranslateToNum(int param1, int param2)
    {
        if (!string.IsNullOrEmpty(Param))
            Num = FormulaSeam.Current.PlayerAttrFormulaTranslate(Param, param1, param2);
        return this;
    }
}
