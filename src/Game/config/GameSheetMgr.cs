using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;
using Game.framework;

namespace Game.config;

/// <summary>
/// Loads the 64 configuration tables once at start and keeps them for the whole run, keyed by
/// row ID. Lookups hand out the shared rows; a few row operations write evaluated formula
/// amounts back into them, which is why each game world reads its own copy of every table, made
/// the first time it reads the table.
/// </summary>
public sealed partial class GameSheetMgr : BaseManager<GameSheetMgr>
{
    /// <summary>The element icon names in element order (metal, wood, water, fire, earth).</summary>
    public static readonly IReadOnlyList<string> linggenpic = ["jin", "mu", "shui", "huo", "tu"];

    internal readonly SheetTables tables = new();
    readonly List<string> loadErrors = [];

    internal static SheetTables Tables => GetInstance().tables;

    /// <summary>Every problem met by the last <see cref="Init"/>, each already logged as an error.</summary>
    public IReadOnlyList<string> LoadErrors => loadErrors;

    /// <summary>
    /// Loads the tables in their fixed order, then builds the font index and the task-to-list
    /// index. A table that is missing or unreadable is logged by name and stays empty, and the
    /// load goes on, so one start shows every broken table at once. Returns true when every
    /// table loaded cleanly; the start-up flow stops the game otherwise.
    /// </summary>
    public bool Init()
    {
        loadErrors.Clear();
        foreach (var entry in SheetCatalog.LoadOrder)
        {
            try
            {
                entry.LoadInto(this, tables);
            }
            catch (SheetLoadException e)
            {
                Problem(e.Message);
            }
        }
        CreateDcFontIndex();
        CreateDcTaskToTaskList();
        if (loadErrors.Count > 0)
            Log.Error($"Tables: {loadErrors.Count} problem(s) while loading; see the lines above.");
        return loadErrors.Count == 0;
    }

    /// <summary>Reads every table once, as the game would (so each keyed table is copied); returns the rows counted.</summary>
    internal int ReadEveryTable()
    {
        var rows = 0;
        foreach (var entry in SheetCatalog.LoadOrder)
            rows += entry.Read(tables);
        return rows;
    }

    /// <summary>Reads "Json/" + sheetName as an "info" array of int-keyed rows, in file order: this world's own copies.</summary>
    public Dictionary<int, T> GetSheetDataList<T>(string sheetName) where T : SheetDataBase => ReadKeyed<T>(sheetName).CopyRows();

    /// <summary>Reads "Json/" + sheetName as an "info" array of string-keyed rows, in file order: this world's own copies.</summary>
    public Dictionary<string, T> GetSheetDataListString<T>(string sheetName) where T : SheetDataBaseString => ReadStringKeyed<T>(sheetName).CopyRows();

    /// <summary>The shared keyed table of an int-keyed file; its problems are reported to this world.</summary>
    internal KeyedSheet<int, T> ReadKeyed<T>(string sheetName) where T : SheetDataBase =>
        Report(ReadShared<SheerDates<T>, KeyedSheet<int, T>>(sheetName, static (name, file) =>
            KeyedSheet<int, T>.Key(name, file.info, static r => r.ID, static id => id.ToString(System.Globalization.CultureInfo.InvariantCulture), null)));

    /// <summary>The shared keyed table of a string-keyed file; its problems are reported to this world.</summary>
    internal KeyedSheet<string, T> ReadStringKeyed<T>(string sheetName) where T : SheetDataBaseString =>
        Report(ReadShared<SheerDateStrings<T>, KeyedSheet<string, T>>(sheetName, static (name, file) =>
            KeyedSheet<string, T>.Key(name, file.info, static r => r.ID ?? "", static id => "\"" + id + "\"", StringComparer.Ordinal)));

    KeyedSheet<K, T> Report<K, T>(KeyedSheet<K, T> sheet)
        where K : notnull
        where T : class
    {
        foreach (var problem in sheet.Problems)
            Problem(problem);
        return sheet;
    }

    /// <summary>Reads the whole of "Json/" + sheetName as one bare row object.</summary>
    public T GetSheetData<T>(string sheetName) where T : SheetDataBase => RowCopy<T>.Copy(ReadShared<T, T>(sheetName, static (_, row) => row));

    Logger Log => GameWorld.Current.Log;

    void Problem(string message)
    {
        loadErrors.Add(message);
        Log.Error(message);
    }

    /// <summary>
    /// The parsed file, shared by every world that reads the same file, in the form
    /// <paramref name="shape"/> gives it once after parsing: callers copy what they keep.
    /// Warnings met while parsing go to this world's log.
    /// </summary>
    S ReadShared<W, S>(string sheetName, Func<string, W, S> shape)
        where W : class
        where S : class
    {
        var resources = GameWorld.Current.Resources;
        var parsed = SheetCache.Get(resources, "Json/" + sheetName, () =>
        {
            var file = Parse<W>(sheetName, LoadText(resources, sheetName));
            return file with { Value = shape(sheetName, (W)file.Value) };
        });
        foreach (var warning in parsed.Warnings)
            Log.Warn(warning);
        return (S)parsed.Value;
    }

    static string LoadText(ResourceStore resources, string sheetName)
    {
        var path = "Json/" + sheetName;
        TextAsset? asset;
        try
        {
            asset = resources.GetText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SheetLoadException(sheetName, $"Table \"{sheetName}\": {path} could not be read ({e.Message}); the table stays empty.", e);
        }
        if (asset == null)
            throw new SheetLoadException(sheetName, $"Table \"{sheetName}\": {path}找不到 (no {path}.json under {resources.ContentRoot}); the table stays empty.");
        return asset.text;
    }

    static SheetCache.Parsed Parse<W>(string sheetName, string text) where W : class
    {
        var warnings = new List<string>();
        W? value;
        using (SheetReading.Reading(sheetName, warnings))
        {
            try
            {
                value = JsonSerializer.Deserialize(text, (JsonTypeInfo<W>)SheetJson.Default.GetTypeInfo(typeof(W))!);
            }
            catch (JsonException e)
            {
                throw new SheetLoadException(sheetName, $"Table \"{sheetName}\": Json/{sheetName} is not valid for {RowTypeName<W>()} rows: {e.Message} The table stays empty.", e);
            }
            if (value == null)
                throw new SheetLoadException(sheetName, $"Table \"{sheetName}\": Json/{sheetName} holds null instead of an object; the table stays empty.");
            if (value is SheetDataBase && LooksWrapped(text))
                SheetReading.Warn("the file holds an \"info\" array, but this table is one bare object; only its top-level fields were read.");
            if (value is GlobalInfo global)
                foreach (var field in global.AbsentListsTheGameReads())
                    SheetReading.Warn($"list {field} is absent; the screens that index it will find nothing.");
        }
        return new SheetCache.Parsed(value, [.. warnings]);
    }

    static string RowTypeName<W>()
    {
        var t = typeof(W);
        return t.IsGenericType ? t.GetGenericArguments()[0].Name : t.Name;
    }

    /// <summary>True when a single-object file's top level has an "info" key (a wrapped table by mistake).</summary>
    static bool LooksWrapped(string text)
    {
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("info", out _);
    }
}
