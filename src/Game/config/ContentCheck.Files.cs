/*
 * Compares the JSON files with the row types they are read into, to find what a loaded row can no
 * longer show, such as a misspelt key. CheckTableFolder tells whether there is anything to read.
 * CheckFiles then matches file names against SheetCatalog.LoadOrder and passes each parsed root to
 * CheckFileShape, which sends every row to CheckKeys. CheckKeys and CheckValueKeys call each other
 * to go down through nested records and lists, carrying the field path for the message. Field
 * names come by reflection from FieldsOf, which keeps them in a static cache.
 */
using System.Reflection;
using System.Text.Json;

namespace Game.config;

// The table files as written: the folder, the file shapes, row IDs and keys the rows do not have.
public sealed partial class ContentCheck
{
    string JsonFolder => Path.Combine(world.Resources.ContentRoot, "Json");

    /// <summary>False (with the one problem that says so) when the content has no table file at all.</summary>
    bool CheckTableFolder()
    {
        var folder = JsonFolder;
        // Exists has to come first, because enumerating a missing folder throws.
        if (Directory.Exists(folder) && Directory.EnumerateFiles(folder, "*.json").Any())
            return true;
        report.Add("(content)", "", "", $"{NoTablesMessage} (looked in {folder})");
        return false;
    }

    /// <summary>
    /// Needs the folder to exist, so CheckTableFolder must have returned true before this runs.
    /// </summary>
    void CheckFiles()
    {
        var known = new HashSet<string>(SheetCatalog.LoadOrder.Select(static e => e.Name), StringComparer.Ordinal);
        // Sorting by ordinal keeps the report in the same order whatever order the file system
        // lists the files in.
        foreach (var file in Directory.EnumerateFiles(JsonFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileNameWithoutExtension(file);
            if (!known.Contains(name))
                report.Add(name, "", "", $"Json/{name}.json is not a table the game loads (the names are case-sensitive)");
        }
        foreach (var entry in SheetCatalog.LoadOrder)
        {
            var path = Path.Combine(JsonFolder, entry.Name + ".json");
            if (!File.Exists(path))
                continue; // the load reported it
            JsonDocument doc;
            try
            {
                doc = JsonDocument.Parse(File.ReadAllText(path));
            }
            catch (JsonException)
            {
                continue; // the load reported it
            }
            // The elements read from a JsonDocument are valid only until it is disposed, so the
            // whole shape check has to finish inside this block.
            using (doc)
                CheckFileShape(entry, doc.RootElement);
        }
    }

    void CheckFileShape(SheetEntry entry, JsonElement root)
    {
        var table = AtTable(entry.Name);
        if (root.ValueKind != JsonValueKind.Object)
        {
            table.Problem("", $"the file holds a JSON {root.ValueKind}, not an object");
            return;
        }
        // A Single table is the bare object itself; the other kinds hold their rows in an "info"
        // array. When a Single file has "info", its keys are not checked further, as they sit one
        // level too deep.
        if (entry.Kind == SheetKind.Single)
        {
            if (root.TryGetProperty("info", out _))
                table.Problem("info", "this table is one bare object, but the file wraps it in an \"info\" array");
            else
                CheckKeys(table, root, entry.RowType, "");
            return;
        }
        foreach (var property in root.EnumerateObject())
            if (property.Name != "info")
                table.Problem(property.Name, "unknown key beside \"info\"; it is ignored");
        if (!root.TryGetProperty("info", out var info) || info.ValueKind != JsonValueKind.Array)
            return; // the load reported it
        // A row without "ID" is row 0 (or ""): writers leave default values out.
        foreach (var row in info.EnumerateArray())
            if (row.ValueKind == JsonValueKind.Object)
                CheckKeys(new RowAt(report, entry.Name, RowLabel(row, entry.Kind)), row, entry.RowType, "");
    }

    /// <summary>
    /// Uses the ID as written in the file, so a row can be named even if its ID is malformed: 12
    /// gives "#12" and 1.5 gives "#1.5".
    /// </summary>
    static string RowLabel(JsonElement row, SheetKind kind)
    {
        if (row.TryGetProperty("ID", out var id))
            return id.ValueKind == JsonValueKind.String ? Id(id.GetString() ?? "") : "#" + id.GetRawText();
        return kind == SheetKind.StringKeyed ? Id("") : Id(0);
    }

    /// <summary>
    /// Keys the row type does not have are silently ignored by the loader, so a misspelt field
    /// would quietly keep its default: each one is a problem, with the field it probably means.
    /// </summary>
    void CheckKeys(RowAt at, JsonElement obj, Type type, string path)
    {
        var fields = FieldsOf(type);
        foreach (var property in obj.EnumerateObject())
        {
            // Builds the full path: inside "Drops[2]", the key "itemID" becomes "Drops[2].itemID".
            var fieldPath = path.Length == 0 ? property.Name : path + "." + property.Name;
            if (!fields.TryGetValue(property.Name, out var fieldType))
            {
                // The suggestion covers letter case only: "itemid" finds "ItemID", but swapped
                // letters find nothing and get the second message.
                var near = fields.Keys.FirstOrDefault(k => string.Equals(k, property.Name, StringComparison.OrdinalIgnoreCase));
                at.Problem(fieldPath, near != null
                    ? $"unknown key; the field is spelt \"{near}\" (names are case-sensitive)"
                    : $"unknown key; {type.Name} has no such field, so the value is ignored");
                continue;
            }
            CheckValueKeys(at, property.Value, fieldType, fieldPath);
        }
    }

    /// <summary>
    /// Goes down only where the JSON and the field type agree, object with record or array with
    /// list. Plain values, nulls and mismatched kinds pass without a problem here.
    /// </summary>
    void CheckValueKeys(RowAt at, JsonElement value, Type type, string path)
    {
        if (value.ValueKind == JsonValueKind.Object && IsRecord(type))
            CheckKeys(at, value, type, path);
        else if (value.ValueKind == JsonValueKind.Array && ElementType(type) is { } element)
        {
            var i = 0;
            foreach (var item in value.EnumerateArray())
                CheckValueKeys(at, item, element, $"{path}[{i++}]");
        }
    }

    /// <summary>
    /// Shared by all instances, hence the lock in FieldsOf. The inner dictionaries are handed out
    /// and read after the lock is released, so they must not change once stored.
    /// </summary>
    static readonly Dictionary<Type, Dictionary<string, Type>> fieldCache = [];

    static Dictionary<string, Type> FieldsOf(Type type)
    {
        lock (fieldCache)
        {
            if (!fieldCache.TryGetValue(type, out var fields))
            {
                fields = new Dictionary<string, Type>(StringComparer.Ordinal);
                // Only public instance fields count; a key that matches a property is reported as
                // unknown.
                foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
                    fields[f.Name] = f.FieldType;
                fieldCache[type] = fields;
            }
            return fields;
        }
    }

    static bool IsRecord(Type type) => type.IsClass && type != typeof(string) && !type.IsArray && !IsList(type);

    /// <summary>
    /// Matches List&lt;T&gt; itself, not interfaces or classes derived from it.
    /// </summary>
    static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    /// <summary>
    /// Null means the type is not a sequence, which CheckValueKeys uses to stop going down.
    /// </summary>
    static Type? ElementType(Type type) => type.IsArray ? type.GetElementType() : IsList(type) ? type.GetGenericArguments()[0] : null;
}
