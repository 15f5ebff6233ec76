using System.Text;

namespace Game.config;

/// <summary>
/// One thing wrong with the content: the table, the row and the field it concerns, and what is
/// wrong. <see cref="Row"/> is empty for a problem of the whole table, <see cref="Field"/> for a
/// problem of the whole row.
/// </summary>
public sealed record ContentProblem(string Table, string Row, string Field, string Message)
{
    public override string ToString()
    {
        var where = new StringBuilder(Table);
        if (Row.Length > 0)
            where.Append(' ').Append(Row);
        if (Field.Length > 0)
            where.Append(' ').Append(Field);
        return where + ": " + Message;
    }
}

/// <summary>What a content check found: the problems, and what it could not check yet.</summary>
public sealed class ContentReport
{
    readonly List<ContentProblem> problems = [];
    readonly List<string> notes = [];

    public IReadOnlyList<ContentProblem> Problems => problems;

    /// <summary>Checks that could not run (a resource kind with no provider yet...), one line each.</summary>
    public IReadOnlyList<string> Notes => notes;

    public bool IsClean => problems.Count == 0;

    public void Add(string table, string row, string field, string message) => problems.Add(new ContentProblem(table, row, field, message));

    public void Note(string text)
    {
        if (!notes.Contains(text))
            notes.Add(text);
    }

    /// <summary>Every problem on a line of its own, sorted by table, then the notes.</summary>
    public string Describe()
    {
        var text = new StringBuilder();
        text.Append(problems.Count).Append(" content problem(s)").AppendLine(problems.Count == 0 ? "." : ":");
        foreach (var p in problems.OrderBy(static p => p.Table, StringComparer.Ordinal))
            text.Append("  ").AppendLine(p.ToString());
        if (notes.Count > 0)
        {
            text.AppendLine("Not checked yet:");
            foreach (var n in notes)
                text.Append("  ").AppendLine(n);
        }
        return text.ToString();
    }

    /// <summary>How many problems each table has, largest first: a summary for a long list.</summary>
    public IEnumerable<(string table, int count)> CountByTable() =>
        problems.GroupBy(static p => p.Table).Select(static g => (g.Key, g.Count())).OrderByDescending(static t => t.Item2).ThenBy(static t => t.Key, StringComparer.Ordinal);
}
