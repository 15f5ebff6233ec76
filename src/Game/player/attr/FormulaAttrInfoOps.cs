namespace Game.config;

/// <summary>Turning a spiritual root's formulas into an attribute block.</summary>
public partial class FormulaAttrInfo
{
    /// <summary>
    /// A new block with every non-empty formula evaluated for the player (both parameters 0);
    /// `Hp` takes the low 32 bits of its value, sign-extended. Empty fields leave 0.
    /// </summary>
    public static BaseAttrInfo TranslateToBaseAttr(FormulaAttrInfo info)
    {
        var b = new BaseAttrInfo();
        b.Atk = Eval(info.Atk, b.Atk);
        b.Def = Eval(info.Def, b.Def);
        if (!string.IsNullOrEmpty(info.Hp))
            b.Hp = unchecked((int)FormulaSeam.Current.PlayerAttrFormulaTranslate(info.Hp, 0, 0));
        b.Hit = Eval(info.Hit, b.Hit);
        b.Dodge = Eval(info.Dodge, b.Dodge);
        b.Cirt = Eval(info.Cirt, b.Cirt);
        b.DeCirt = Eval(info.DeCirt, b.DeCirt);
        b.CirtHurt = Eval(info.CirtHurt, b.CirtHurt);
        b.Block = Eval(info.Block, b.Block);
        b.DeBlock = Eval(info.DeBlock, b.DeBlock);
        b.BlockHurt = Eval(info.BlockHurt, b.BlockHurt);
        string?[] atk = [info.Jin, info.Mu, info.Shui, info.Huo, info.Tu];
        string?[] def = [info.JinDef, info.MuDef, info.ShuiDef, info.HuoDef, info.TuDef];
        for (var i = 0; i < BaseAttrInfo.ElementCount; i++)
        {
            b.ElementAtk[i] = Eval(atk[i], b.ElementAtk[i]);
            b.ElementDef[i] = Eval(def[i], b.ElementDef[i]);
        }
        return b;
    }

    // A formula's value lands in a 32-bit field as its low 32 bits.
    static int Eval(string? formula, int unchanged) =>
        string.IsNullOrEmpty(formula) ? unchanged : unchecked((int)FormulaSeam.Current.PlayerAttrFormulaTranslate(formula, 0, 0));
}
