using Game.config;

namespace Game.framework;

/// <summary>
/// The full formula language behind the table rows' seam: a row that evaluates its formula
/// (a cost amount, a counter limit, an attribute line) reaches the world's utility library.
/// Stateless, so one instance serves every world; it always asks the world's live library.
/// </summary>
public sealed class FormulaLanguage : IFormulaEvaluator
{
    public static readonly FormulaLanguage Instance = new();

    FormulaLanguage()
    {
    }

    public long PlayerAttrFormulaTranslate(string param, int buffid, int skillid) =>
        MyMethod.GetInstance().PlayerAttrFormulaTranslate(param, buffid, skillid);
}
