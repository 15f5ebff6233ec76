using Game.config;

namespace Game.framework;

/// <summary>
/// The fighter formula: operands name variables of the acting fighter, its target and the
/// player (<see cref="GetBuffParam(IFormulaFighter?, IFormulaFighter?, string?, int, int)"/>).
/// </summary>
public sealed partial class MyMethod
{
    // Effect codes (`E_Buff_Type`) whose rows change how their formulas read.
    const int EffectRandomBuff = 22;
    const int EffectReduceCD = 23;
    const int EffectTagCountExecBuff = 27;

    /// <summary>
    /// A fighter formula's value. <paramref name="atk_creature"/> acts (the player fighter of the
    /// battle scene when absent), <paramref name="beatk_creature"/> is the other side (may be
    /// absent), <paramref name="param1"/> the buff id and <paramref name="param2"/> the skill id.
    /// A variable that reads an absent fighter gives 0; malformed text fails with a format or
    /// index error.
    /// </summary>
    public long FormulaCreatureTranslate(IFormulaFighter? atk_creature, IFormulaFighter? beatk_creature, string? param, int param1, int param2)
    {
        if (string.IsNullOrEmpty(param))
            return 0;
        atk_creature ??= FormulaSources.PlayerFighter;
        var f = FormulaCache.Get(param);
        if (f.Shape == FormulaShape.PlainInt)
            return f.PlainValue;
        if (GameSheetMgr.dc_buff.TryGetValue(param1, out var buff) && buff != null)
        {
            switch (buff.Effect)
            {
                case EffectRandomBuff:
                    return RandomListPick(f);
                case EffectReduceCD:
                case EffectTagCountExecBuff:
                    return 0;
            }
        }
        if (f.Shape == FormulaShape.Named)
            return EvaluateFighter(f, atk_creature, beatk_creature, param1, param2);
        return GetBuffParam(atk_creature, beatk_creature, in f.Whole, param1, param2);
    }

    /// <summary>The fighter formula for the player fighter with no target.</summary>
    public long PlayerAttrFormulaTranslate(string? param, int buffid, int skillid) =>
        FormulaCreatureTranslate(FormulaSources.PlayerFighter, null, param, buffid, skillid);

    /// <summary>The level formula with x = the player's stack count of the buff ("Count").</summary>
    public long FormulaBuffCountTranslate(int buffid, string? param)
    {
        if (string.IsNullOrEmpty(param))
            return 0;
        var count = GetBuffParam(null, null, "Count", buffid, 0);
        return FormulaTranslate(param, count, 0);
    }

    /// <summary>
    /// A random-pick buff's text is a bracketed list of integers; one is picked at random. The
    /// first entry of a uniform shuffle is a uniform pick, so one roll does.
    /// </summary>
    long RandomListPick(FormulaParts f)
    {
        var items = f.ListItems;
        ref readonly var item = ref items[Random.Range(0, items.Length)];
        if (!item.IsInt)
            throw FormulaErrors.NotAnInteger(f.Text, item.Text);
        return item.Int;
    }

    long EvaluateFighter(FormulaParts f, IFormulaFighter? atk, IFormulaFighter? beatk, int p1, int p2)
    {
        // Single precision, operands read in the order written; every intermediate is
        // rounded to float explicitly.
        float value;
        switch (f.Number)
        {
            case 1:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    var v2 = V(2);
                    value = a + (float)(b * v2);
                    break;
                }
            case 2:
                {
                    var a = f.Float(0);
                    value = a * V(1);
                    break;
                }
            case 3:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    var v2 = V(2);
                    var v3 = V(3);
                    value = (float)(a + (float)(b * v2)) * v3;
                    break;
                }
            case 4:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    var v2 = VL(2);
                    var v3 = VL(3);
                    value = a + (float)(b * (float)Quotient(v2, v3));
                    break;
                }
            case 5:
                {
                    var v0 = VL(0);
                    var v1 = VL(1);
                    var v2 = V(2);
                    value = (float)(1f / v2) * (float)unchecked(v0 + v1);
                    break;
                }
            case 6:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    var v2 = V(2);
                    var c = f.Float(3);
                    var d = f.Float(4);
                    var v5 = V(5);
                    value = a + (float)((float)(b * v2) * (float)(c + (float)(d * v5)));
                    break;
                }
            case 7:
                {
                    var a = f.Float(0);
                    var v1 = V(1);
                    var v2 = V(2);
                    value = (float)(a * v1) * v2;
                    break;
                }
            case 8:
                {
                    var a = f.Float(0);
                    var v1 = V(1);
                    var v2 = V(2);
                    var v3 = V(3);
                    value = (float)((float)(a * v1) * v2) * v3;
                    break;
                }
            case 9:
                {
                    var a = f.Float(0);
                    var v1 = V(1);
                    var c = f.Float(2);
                    var d = f.Float(3);
                    var v4 = V(4);
                    value = (float)(a * v1) / (float)(c - (float)(d * v4));
                    break;
                }
            case 10:
                {
                    var a = f.Float(0);
                    var b = f.Float(1);
                    var v2 = V(2);
                    value = a - (float)(b * v2);
                    break;
                }
            default:
                throw FormulaErrors.UnknownLevelFormula(f.Text);
        }
        return Saturate.ToInt(value);

        long VL(int k) => GetBuffParam(atk, beatk, in f.Operand(k), p1, p2);
        float V(int k) => VL(k);
    }
}
