using System.Collections;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Unicode;

namespace ContentGen;

/// <summary>
/// Writes each table with the game's own row types, so field names are exactly the game's.
/// Default values are left out (the loader keeps defaults for absent keys); one row per line
/// keeps the files readable and their diffs small.
/// </summary>
public static class TableWriter
{
    static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        Encoder = JavaScriptEncoder.Create(UnicodeRanges.All),
        WriteIndented = false,
    };

    public static int WriteAll(Db db, string jsonDir)
    {
        Directory.CreateDirectory(jsonDir);
        var n = 0;
        foreach (var (name, rows, single) in db.Tables())
        {
            var text = single ? Serialize(rows) + "\n" : Wrapped((IEnumerable)rows);
            File.WriteAllText(Path.Combine(jsonDir, name + ".json"), text);
            n++;
        }
        return n;
    }

    public static string Serialize(object row) => JsonSerializer.Serialize(row, row.GetType(), Options);

    static string Wrapped(IEnumerable rows)
    {
        var lines = new List<string>();
        foreach (var row in rows)
            lines.Add("  " + Serialize(row!));
        return "{\"info\": [\n" + string.Join(",\n", lines) + "\n]}\n";
    }
}
