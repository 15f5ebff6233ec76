/*
 * Compares the rows a world gives out through GameSheetMgr with the parsed rows behind its table
 * slots. For each sheet that is not Single, the test matches the keys, then the content as JSON,
 * then ownership through the recursive AssertOwned. Row types marked with SharedRowsAttribute are
 * the exception: there both sides must be the same object.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Game.config;

namespace Game.Tests.config;

/// <summary>A world's rows are copies of the parsed rows: equal in every field, sharing nothing that can change.</summary>
public class RowCopyTests
{
    /// <summary>
    /// The serializer skips public fields by default, so without this option rows that differ only
    /// in fields would compare equal.
    /// </summary>
    static readonly JsonSerializerOptions allFields = new() { IncludeFields = true };

    [Fact]
    public void EveryTablesRowsAreEqualCopiesOwningTheirArraysListsAndRecords()
    {
        using var w = SheetWorld.Loaded();
        foreach (var entry in SheetCatalog.LoadOrder.Where(e => e.Kind != SheetKind.Single))
        {
            var dictionary = TableListTests.expected.Single(e => e.resource == entry.Name).dictionary;
            var slot = typeof(SheetTables).GetField(dictionary)!.GetValue(w.Sheets.tables)!;
            var own = (IDictionary)typeof(GameSheetMgr).GetProperty(dictionary)!.GetValue(null)!;
            // Source and Rows are looked up by name, so renaming either property breaks this test
            // at run time and not at compile time.
            var sheet = slot.GetType().GetProperty("Source")!.GetValue(slot)!;
            var parsed = (IDictionary)sheet.GetType().GetProperty("Rows")!.GetValue(sheet)!;
            var shared = entry.RowType.IsDefined(typeof(SharedRowsAttribute), inherit: false);

            // This compares sequences, so the order of the keys must match as well.
            Assert.Equal(parsed.Keys.Cast<object>(), own.Keys.Cast<object>());
            foreach (DictionaryEntry e in parsed)
            {
                var copy = own[e.Key]!;
                Assert.Equal(JsonSerializer.Serialize(e.Value, entry.RowType, allFields), JsonSerializer.Serialize(copy, entry.RowType, allFields));
                if (shared)
                    Assert.Same(e.Value, copy);
                else
                    AssertOwned(e.Value!, copy, $"{entry.Name} {e.Key}");
            }
        }
    }

    /// <summary>No array, list or record of the copy is the original's.</summary>
    static void AssertOwned(object original, object copy, string where)
    {
        // Strings cannot change and value types are copied on assignment, so the recursion ends
        // here.
        if (original is string || original.GetType().IsValueType)
            return;
        Assert.False(ReferenceEquals(original, copy), $"{where}: a {original.GetType().Name} is shared");
        if (original is IList list)
        {
            var copies = (IList)copy;
            for (var i = 0; i < list.Count; i++)
                if (list[i] != null)
                    AssertOwned(list[i]!, copies[i]!, $"{where}[{i}]");
            return;
        }
        // GetFields on a derived type leaves out the private fields of its base types, so each
        // level is walked with DeclaredOnly.
        for (var t = original.GetType(); t != typeof(object); t = t.BaseType!)
            foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (f.GetValue(original) is { } value)
                    AssertOwned(value, f.GetValue(copy)!, $"{where}.{f.Name}");
    }
}
