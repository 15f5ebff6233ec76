using System.Globalization;
using System.Text;

namespace Game.framework;

/// <summary>
/// Description templates: pieces between "|" that hold a ":" are formulas shown as their
/// value; "{" and "}" mark the highlighted parts.
/// </summary>
public sealed partial class MyMethod
{
    public const string DescHighlightColor = "#E7FF04";

    /// <summary>A skill's text at a level: formula pieces are level formulas at x = the level.</summary>
    public string SkillDescTranslate(string? skilldesc, int skilllevel) =>
        TranslateDesc(skilldesc, DescPieceEval.Level(skilllevel));

    /// <summary>
    /// A buff's text: formula pieces are fighter formulas of <paramref name="creature"/> (the
    /// player fighter when absent) with no target, the buff id and the skill id.
    /// </summary>
    public string BuffDescTranslate(IFormulaFighter? creature, string? skilldesc, int buffid, int skillid) =>
        TranslateDesc(skilldesc, DescPieceEval.Fighter(creature, buffid, skillid));

    /// <summary>
    /// Fills a template. A formula piece that fails (a content mistake) is shown as written and
    /// logged, so one bad number never takes the whole screen down.
    /// </summary>
    string TranslateDesc(string? template, DescPieceEval eval)
    {
        if (template == null)
            return "";
        var sb = new StringBuilder(template.Length + 32);
        var rest = template.AsSpan();
        while (true)
        {
            var bar = rest.IndexOf('|');
            var piece = bar < 0 ? rest : rest[..bar];
            AppendPiece(sb, piece, eval);
            if (bar < 0)
                break;
            rest = rest[(bar + 1)..];
        }
        sb.Replace("{", "<color=" + DescHighlightColor + ">").Replace("}", "</color>");
        return sb.ToString();
    }

    void AppendPiece(StringBuilder sb, ReadOnlySpan<char> piece, DescPieceEval eval)
    {
        if (piece.IndexOf(':') < 0)
        {
            sb.Append(piece);
            return;
        }
        var text = piece.ToString();
        try
        {
            sb.Append(Evaluate(text, eval).ToString(CultureInfo.InvariantCulture));
        }
        catch (Exception e) when (FormulaErrors.IsFormulaError(e))
        {
            Log.Error($"Description piece \"{text}\" could not be evaluated: {e.Message}");
            sb.Append(text);
        }
    }

    long Evaluate(string text, DescPieceEval eval) => eval.IsFighter
        ? FormulaCreatureTranslate(eval.Creature, null, text, eval.BuffId, eval.SkillId)
        : FormulaTranslate(text, eval.SkillLevel, 0);

    /// <summary>What a formula piece is evaluated with: a level, or a fighter and its buff.</summary>
    readonly struct DescPieceEval
    {
        public bool IsFighter { get; init; }
        public int SkillLevel { get; init; }
        public IFormulaFighter? Creature { get; init; }
        public int BuffId { get; init; }
        public int SkillId { get; init; }

        public static DescPieceEval Level(int level) => new() { SkillLevel = level };

        public static DescPieceEval Fighter(IFormulaFighter? creature, int buffid, int skillid) =>
            new() { IsFighter = true, Creature = creature, BuffId = buffid, SkillId = skillid };
    }
}
