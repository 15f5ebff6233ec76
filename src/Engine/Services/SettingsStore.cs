/*
 * Reads the settings into memory once, when constructed, and answers the getters from there
 * without touching the disk. A setter, or a delete that finds its key, changes the dictionary
 * first and then has Save write the whole of it out. Loading tries the main file, then the backup
 * that Save asks for; if neither can be read, the store starts empty.
 */
using System.Globalization;
using System.Text.Json;

namespace Engine;

/// <summary>
/// A small key-value store (int, float, string) kept as one JSON file in the data folder.
/// Every change is written at once, atomically.
/// </summary>
public sealed class SettingsStore
{
    readonly string path;
    readonly Logger log;
    /// <summary>
    /// Ordinal comparison makes keys case-sensitive: "Volume" and "volume" are two entries.
    /// </summary>
    readonly Dictionary<string, JsonElement> values = new(StringComparer.Ordinal);

    public SettingsStore(string path, Logger log)
    {
        this.path = path;
        this.log = log;
        // A write cut short by a crash leaves its temporary file beside the settings.
        if (AtomicFile.RemoveLeftoverTemps(path) is > 0 and var n)
            log.Info($"Removed {n} temporary file(s) left beside {Path.GetFileName(path)}.");
        Load();
    }

    void Load()
    {
        // A damaged file falls back to the copy kept by the previous save.
        if (TryLoad(path) || TryLoad(AtomicFile.BackupPath(path)))
            return;
        values.Clear();
    }

    bool TryLoad(string file)
    {
        if (!File.Exists(file))
            return false;
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            // The exception lands in the catch below, so a file holding [1, 2] counts as
            // unreadable and Load goes on to the backup.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
                throw new JsonException("the settings are not a JSON object");
            values.Clear();
            // Clone detaches each value from the document, whose memory is released when the using
            // ends. A name that occurs twice keeps its last value.
            foreach (var p in doc.RootElement.EnumerateObject())
                values[p.Name] = p.Value.Clone();
            return true;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            log.Warn($"Settings file {Path.GetFileName(file)} unreadable: {e.Message}");
            return false;
        }
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>
    /// A missing key, another kind of value, or a number that is no 32-bit integer, such as 2.5 or
    /// 3000000000, gives the default.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number && v.TryGetInt32(out var i) ? i : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.Number ? (float)v.GetDouble() : defaultValue;

    /// <summary>
    /// A stored JSON null is not of kind String, so it reads as the default although HasKey says
    /// true.
    /// </summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() ?? defaultValue : defaultValue;

    public void SetInt(string key, int value) => Set(key, JsonSerializer.SerializeToElement(value));
    public void SetFloat(string key, float value) => Set(key, JsonSerializer.SerializeToElement((double)value));
    public void SetString(string key, string value) => Set(key, JsonSerializer.SerializeToElement(value));

    public void DeleteKey(string key)
    {
        // The file is rewritten only if the key was there.
        if (values.Remove(key))
            Save();
    }

    void Set(string key, JsonElement value)
    {
        values[key] = value;
        Save();
    }

    static readonly JsonSerializerOptions writeOptions = new() { WriteIndented = true };

    public void Save()
    {
        var json = JsonSerializer.Serialize(values, writeOptions);
        AtomicFile.WriteAllText(path, json, keepBackup: true);
    }

    public override string ToString() => string.Join(", ", values.Keys.Select(k => k.ToString(CultureInfo.InvariantCulture)));
}
