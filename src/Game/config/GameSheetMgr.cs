using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Engine;
using Game.framework;

namespace Game.config;

/// <summary>
/// Loads the 64 configuration tables once at start and keeps them for the whole run, keyed by
/// row ID. Lookups hand out the shared rows; a few row operations write evaluated formula
/// amounts back into them, which is why each game world reads its own copy of every table.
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

    /// <summary>Reads "Json/" + sheetName as an "info" array of int-keyed rows, in file order.</summary>
    public Dictionary<int, T> GetSheetDataList<T>(string sheetName) where T : SheetDataBase
    {
        var info = ReadShared<SheerDates<T>>(sheetName).info;
        var rows = new Dictionary<int, T>(info?.Count ?? 0);
        AddRows(sheetName, info, rows, static r => r.ID, static id => id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return rows;
    }

    /// <summary>Reads "Json/" + sheetName as an "info" array of string-keyed rows, in file order.</summary>
    public Dictionary<string, T> GetSheetDataListString<T>(string sheetName) where T : SheetDataBaseString
    {
        var info = ReadShared<SheerDateStrings<T>>(sheetName).info;
        var rows = new Dictionary<string, T>(info?.Count ?? 0, StringComparer.Ordinal);
        AddRows(sheetName, info, rows, static r => r.ID ?? "", static id => "\"" + id + "\"");
        return rows;
    }

    /// <summary>Reads the whole of "Json/" + sheetName as one bare row object.</summary>
    public T GetSheetData<T>(string sheetName) where T : SheetDataBase => RowCopy<T>.Copy(ReadShared<T>(sheetName));

    Logger Log => GameWorld.Current.Log;

    void Problem(string message)
    {
        loadErrors.Add(message);
        Log.Error(message);
    }

    /// <summary>
    /// The parsed file, shared by every world that reads the same file: callers copy what they
    /// keep. Warnings met while parsing go to this world's log.
    /// </summary>
    W ReadShared<W>(string sheetName) where W : class
    {
        var resources = GameWorld.Current.Resources;
        var parsed = SheetCache.Get(resources, "Json/" + sheetName, () => Parse<W>(sheetName, LoadText(resources, sheetName)));
        foreach (var warning in parsed.Warnings)
            Log.Warn(warning);
        return (W)parsed.Value;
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

    /// <summary>Copies the shared rows into this world's table, keyed by ID in file order.</summary>
    void AddRows<K, T>(string sheetName, List<T?>? info, Dictionary<K, T> rows, Func<T, K> key, Func<K, string> show)
        where K : notnull
        where T : class
    {
        if (info == null)
        {
            Problem($"Table \"{sheetName}\": Json/{sheetName} has no \"info\" array of rows; the table stays empty.");
            return;
        }
        for (var i = 0; i < info.Count; i++)
        {
            var row = info[i];
            if (row == null)
            {
                Problem($"Table \"{sheetName}\": row {i} of \"info\" is null; it is skipped.");
                continue;
            }
            if (!rows.TryAdd(key(row), RowShare<T>.Shared ? row : RowCopy<T>.Copy(row)))
                Problem($"Table \"{sheetName}\": two rows with ID {show(key(row))} (row {i} repeats it); the first is kept.");
        }
    }

    /// <summary>True when a single-object file's top level has an "info" key (a wrapped table by mistake).</summary>
    static bool LooksWrapped(string text)
    {
        using var doc = JsonDocument.Parse(text);
        return doc.RootElement.ValueKind == JsonValueKind.Object && doc.RootElement.TryGetProperty("info", out _);
    }
}
