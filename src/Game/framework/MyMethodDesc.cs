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
        TranslateDesc(skilldesc, new DescPieceEval(skilllevel));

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

    long Evaluate(string text, DescPieceEval eval) => FormulaTranslate(text, eval.Level, 0);

    /// <summary>What a formula piece is evaluated with.</summary>
    readonly struct DescPieceEval(int level)
    {
        public readonly int Level = level;
    }
}
