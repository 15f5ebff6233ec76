namespace Game.config;

public enum SheetKind
{
    /// <summary>An "info" array of rows keyed by int `ID`.</summary>
    Keyed,

    /// <summary>An "info" array of rows keyed by string `ID`.</summary>
    StringKeyed,

    /// <summary>One bare row object.</summary>
    Single,
}

/// <summary>One table of the load order: how to read it and where it goes.</summary>
internal sealed class SheetEntry
{
    readonly Action<GameSheetMgr, SheetTables> load;
    readonly Func<SheetTables, int> read;

    SheetEntry(string name, Type rowType, SheetKind kind, Action<GameSheetMgr, SheetTables> load, Func<SheetTables, int> read)
    {
        Name = name;
        RowType = rowType;
        Kind = kind;
        this.load = load;
        this.read = read;
    }

    /// <summary>The resource name after "Json/".</summary>
    public string Name { get; }
    public Type RowType { get; }
    public SheetKind Kind { get; }

    /// <summary>Reads the table and stores it; throws <see cref="SheetLoadException"/> when it cannot be read.</summary>
    public void LoadInto(GameSheetMgr mgr, SheetTables tables) => load(mgr, tables);

    /// <summary>Reads the world's table as the game would (a keyed table is copied on its first read); returns its row count.</summary>
    public int Read(SheetTables tables) => read(tables);

    public static SheetEntry Keyed<T>(string name, Func<SheetTables, TableSlot<int, T>> slot) where T : SheetDataBase =>
        new(name, typeof(T), SheetKind.Keyed, (m, t) => slot(t).Load(m.ReadKeyed<T>(name)), t => slot(t).Rows.Count);

    public static SheetEntry StringKeyed<T>(string name, Func<SheetTables, TableSlot<string, T>> slot) where T : SheetDataBaseString =>
        new(name, typeof(T), SheetKind.StringKeyed, (m, t) => slot(t).Load(m.ReadStringKeyed<T>(name)), t => slot(t).Rows.Count);

    public static SheetEntry Single<T>(string name, Action<SheetTables, T> store) where T : SheetDataBase =>
        new(name, typeof(T), SheetKind.Single, (m, t) => store(t, m.GetSheetData<T>(name)), static _ => 1);
}
