/*
 * Counts the rows of each table that Db.Tables returns and puts them in a Markdown file as one
 * block, keeping the text around it.
 */
using System.Collections;

namespace ContentGen;

/// <summary>Writes the table of row counts between the markers of docs/content.md.</summary>
public static class CountsDoc
{
    const string Begin = "<!-- counts:begin -->", End = "<!-- counts:end -->";

    public static void Write(Db db, string file)
    {
        var lines = new List<string> { Begin, "| table | rows |", "|---|---|" };
        foreach (var (name, rows, single) in db.Tables())
            lines.Add($"| {name} | {(single ? "1 (single object)" : ((ICollection)rows).Count.ToString(System.Globalization.CultureInfo.InvariantCulture))} |");
        lines.Add(End);
        var block = string.Join("\n", lines);
        var text = File.Exists(file) ? File.ReadAllText(file) : "";
        var a = text.IndexOf(Begin, StringComparison.Ordinal);
        var b = text.IndexOf(End, StringComparison.Ordinal);
        // With no markers yet, as in a new file, the block goes at the end; the next run finds its
        // markers and replaces just that span.
        text = a >= 0 && b > a ? text[..a] + block + text[(b + End.Length)..] : text + "\n" + block + "\n";
        File.WriteAllText(file, text);
    }
}
