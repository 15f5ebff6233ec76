namespace Game.config;

/// <summary>
/// A keyed table as parsed from its file, shared by every world of the process: its rows by ID
/// in file order (the first of two rows with one ID), and the problems met keying them, which
/// every world that loads the table reports. The rows are never handed out; a world reads
/// copies (<see cref="CopyRows"/>), except of the row types the game only reads.
/// </summary>
internal sealed class KeyedSheet<K, T>(Dictionary<K, T> rows, string[] problems)
    where K : notnull
    where T : class
{
    public static readonly KeyedSheet<K, T> Empty = new(new Dictionary<K, T>(), []);

    /// <summary>The parsed rows; read-only.</summary>
    public Dictionary<K, T> Rows { get; } = rows;

    public string[] Problems { get; } = problems;

    /// <summary>A world's own table: deep copies of the rows (the rows themselves when shared), in file order.</summary>
    public Dictionary<K, T> CopyRows()
    {
        // A dictionary copied from a dictionary with the same comparer and no removals is a block copy.
        if (RowShare<T>.Shared)
            return new Dictionary<K, T>(Rows, Rows.Comparer);
        var copy = new Dictionary<K, T>(Rows.Count, Rows.Comparer);
        foreach (var (id, row) in Rows)
            copy.Add(id, RowCopy<T>.Copy(row));
        return copy;
    }

    /// <summary>Keys the rows of a parsed "info" array; problems are collected, not logged.</summary>
    public static KeyedSheet<K, T> Key(string sheetName, List<T?>? info, Func<T, K> key, Func<K, string> show, IEqualityComparer<K>? comparer)
    {
        if (info == null)
            return new(new Dictionary<K, T>(comparer), [$"Table \"{sheetName}\": Json/{sheetName} has no \"info\" array of rows; the table stays empty."]);
        var rows = new Dictionary<K, T>(info.Count, comparer);
        var problems = new List<string>();
        for (var i = 0; i < info.Count; i++)
        {
            var row = info[i];
            if (row == null)
                problems.Add($"Table \"{sheetName}\": row {i} of \"info\" is null; it is skipped.");
            else if (!rows.TryAdd(key(row), row))
                problems.Add($"Table \"{sheetName}\": two rows with ID {show(key(row))} (row {i} repeats it); the first is kept.");
        }
        return new(rows, [.. problems]);
    }
}

/// <summary>
/// One keyed table of a world. Loading it only keeps the shared parsed table; the world's own
/// copy is made the first time the game reads the table, so a table a run never opens is never
/// copied, and no code sees a row before it belongs to this world.
/// </summary>
internal sealed class TableSlot<K, T>
    where K : notnull
    where T : class
{
    KeyedSheet<K, T> source = KeyedSheet<K, T>.Empty;
    Dictionary<K, T>? rows;

    /// <summary>This world's table, copied on first use.</summary>
    public Dictionary<K, T> Rows => Volatile.Read(ref rows) ?? CopyOnce();

    /// <summary>The parsed table this world loaded; read it only.</summary>
    public KeyedSheet<K, T> Source => source;

    /// <summary>The rows as this world sees them, without making its copy: its own copy once made, else the shared rows (read them only).</summary>
    public Dictionary<K, T> Peek => Volatile.Read(ref rows) ?? source.Rows;

    /// <summary>Takes a freshly loaded table; a copy made before is dropped.</summary>
    public void Load(KeyedSheet<K, T> sheet)
    {
        source = sheet;
        Volatile.Write(ref rows, null);
    }

    Dictionary<K, T> CopyOnce()
    {
        var copy = source.CopyRows();
        // Two threads of one world reading the table at once both get the copy stored first.
        return Interlocked.CompareExchange(ref rows, copy, null) ?? copy;
    }
}
