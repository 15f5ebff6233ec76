/*
 * Reads the fixture JSON files directly and compares them with the rows that GameSheetMgr loaded
 * from them. Written turns a loaded row back into JSON, so that AssertHolds can walk both trees
 * together and extend the path it reports on failure. The comparison runs from file to row only: a
 * field the file does not mention is ignored there, and AbsentKeysKeepTheirDefaults covers
 * examples of that case.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;
using Game.config;

namespace Game.Tests.config;

/// <summary>
/// The fixture rows fill every field of every row type; each key of the file must come back
/// from the loaded row with the same value, so a field whose name differs from the file's key
/// (and would silently keep its default) is caught.
/// </summary>
public class RowFieldTests
{
    static readonly JsonSerializerOptions writeFields = new() { IncludeFields = true };

    [Fact]
    public void EveryKeyOfEveryFixtureRowLandsInTheFieldOfThatName()
    {
        using var w = SheetWorld.Loaded();
        foreach (var (resource, _, dictionary, kind) in TableListTests.expected)
        {
            using var file = JsonDocument.Parse(File.ReadAllText(Path.Combine(SheetWorld.FixtureRoot, "Json", resource + ".json")));
            var table = typeof(GameSheetMgr).GetProperty(dictionary, BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!;
            if (kind == SheetKind.Single)
            {
                // A Single sheet is one object with no "info" array, and its property holds that
                // object instead of a dictionary.
                AssertHolds(file.RootElement, Written(table), resource);
                continue;
            }
            var rows = (IDictionary)table;
            foreach (var row in file.RootElement.GetProperty("info").EnumerateArray())
            {
                // A row without an ID is expected under 0 in a Keyed sheet and under the empty
                // string otherwise. AbsentKeysKeepTheirDefaults reads two such rows,
                // dc_DropTips[0] and dc_Divination[""].
                object key = kind == SheetKind.Keyed
                    ? (row.TryGetProperty("ID", out var id) ? id.GetInt32() : 0)
                    : (row.TryGetProperty("ID", out var sid) ? sid.GetString()! : "");
                Assert.True(rows.Contains(key), $"{resource}: no row {key}");
                AssertHolds(row, Written(rows[key]!), $"{resource}[{key}]");
            }
        }
    }

    [Fact]
    public void AbsentKeysKeepTheirDefaults()
    {
        using var w = SheetWorld.Loaded();
        var untitled = GameSheetMgr.dc_DropTips[0];
        Assert.Equal("没有编号的提示", untitled.Desc);
        Assert.Equal("无日", GameSheetMgr.dc_Divination[""].Day);

        var bare = GameSheetMgr.dc_TaskList[2];
        Assert.Null(bare.TaskIds);
        Assert.Null(GameSheetMgr.dc_Count[2].Param);
    }

    [Fact]
    public void SixtyFourBitFieldsKeepValuesBeyondThirtyTwoBits()
    {
        using var w = SheetWorld.Loaded();
        // 5,000,000,000 is above int.MaxValue (2,147,483,647), so an int field could not hold it.
        Assert.Equal(5_000_000_000L, GameSheetMgr.dc_consumeInfo[2].Consume![0].Num);
        Assert.True(GameSheetMgr.dc_Creature[1001].AttrInfo!.Hp > int.MaxValue);
        Assert.True(GameSheetMgr.dc_heroInfo[1].LevelExp![0] > int.MaxValue);
        Assert.True(GameSheetMgr.dc_shopItem[1].ItemNum > int.MaxValue);
    }

    /// <summary>
    /// A null field is written as JSON null, so where the file has an object or array, AssertHolds
    /// fails with "read as Null".
    /// </summary>
    static JsonElement Written(object row) => JsonSerializer.SerializeToElement(row, row.GetType(), writeFields);

    /// <summary>Every key of <paramref name="expected"/> is in <paramref name="actual"/> with the same value.</summary>
    static void AssertHolds(JsonElement expected, JsonElement actual, string path)
    {
        switch (expected.ValueKind)
        {
            case JsonValueKind.Object:
                Assert.True(actual.ValueKind == JsonValueKind.Object, $"{path}: read as {actual.ValueKind}");
                foreach (var p in expected.EnumerateObject())
                {
                    // The name lookup is case-sensitive, so a field named Id would not satisfy the
                    // key ID.
                    Assert.True(actual.TryGetProperty(p.Name, out var a), $"{path}: the row type has no field {p.Name}");
                    AssertHolds(p.Value, a, path + "." + p.Name);
                }
                break;
            case JsonValueKind.Array:
                Assert.True(actual.ValueKind == JsonValueKind.Array, $"{path}: read as {actual.ValueKind}");
                var e = expected.EnumerateArray().ToArray();
                var x = actual.EnumerateArray().ToArray();
                // Entries are matched by position, and equal lengths are checked first so that the
                // loop can index both arrays.
                Assert.True(e.Length == x.Length, $"{path}: {x.Length} entries instead of {e.Length}");
                for (var i = 0; i < e.Length; i++)
                    AssertHolds(e[i], x[i], $"{path}[{i}]");
                break;
            default:
                // Numbers are compared by value and not by spelling, so 1.0 in the file equals 1
                // from the row.
                Assert.True(JsonElement.DeepEquals(expected, actual), $"{path}: {actual.GetRawText()} instead of {expected.GetRawText()}");
                break;
        }
    }
}
