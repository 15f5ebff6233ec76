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

    SheetEntry(string name, Type rowType, SheetKind kind, Action<GameSheetMgr, SheetTables> load)
    {
        Name = name;
        RowType = rowType;
        Kind = kind;
        this.load = load;
    }

    /// <summary>The resource name after "Json/".</summary>
    public string Name { get; }
    public Type RowType { get; }
    public SheetKind Kind { get; }

    /// <summary>Reads the table and stores it; throws <see cref="SheetLoadException"/> when it cannot be read.</summary>
    public void LoadInto(GameSheetMgr mgr, SheetTables tables) => load(mgr, tables);

    public static SheetEntry Keyed<T>(string name, Action<SheetTables, Dictionary<int, T>> store) where T : SheetDataBase =>
        new(name, typeof(T), SheetKind.Keyed, (m, t) => store(t, m.GetSheetDataList<T>(name)));

    public static SheetEntry StringKeyed<T>(string name, Action<SheetTables, Dictionary<string, T>> store) where T : SheetDataBaseString =>
        new(name, typeof(T), SheetKind.StringKeyed, (m, t) => store(t, m.GetSheetDataListString<T>(name)));

    public static SheetEntry Single<T>(string name, Action<SheetTables, T> store) where T : SheetDataBase =>
        new(name, typeof(T), SheetKind.Single, (m, t) => store(t, m.GetSheetData<T>(name)));
}
