/*
 * Turns a good record file into one randomly damaged variant and a text that says what was done.
 * Make either damages the bytes directly or parses the JSON, applies one to three edits to the
 * same tree through Edit, and writes it back. Edit gets its place from Pick, finds lists with
 * FindArray and stores replacements with Set. All choices come from the caller's Random, so the
 * same file and the same generator state give the same damage.
 */
using System.Text;
using System.Text.Json.Nodes;
using Game.framework;

namespace Game.Tests.player;

/// <summary>
/// Damaged variants of a record file, the kinds a crash, a bad disk or a hand edit make:
/// truncation, flipped bits, an empty file, and edits of the JSON text (nulls, wrong types,
/// huge and negative numbers, unknown ids, null and repeated list entries, missing keys).
/// </summary>
internal static class RecordDamage
{
    /// <summary>A damaged copy of a record file and what was done to it; null bytes: the file is missing.</summary>
    public static (byte[]? bytes, string what) Make(byte[] file, Random rng)
    {
        // The text is taken before the case is drawn, so the file passed in has to be a readable
        // record whichever damage follows.
        var plain = PlayerBoot.Plain(file);
        switch (rng.Next(10))
        {
            case 0:
                // The cut is below the length, so at least the last byte is lost; a cut at 0
                // leaves nothing.
                var cut = rng.Next(file.Length);
                return (file[..cut], $"cut at {cut} of {file.Length}");
            case 1:
                // Works on a copy, because the caller's array may be used again.
                var flipped = (byte[])file.Clone();
                // The flips are drawn independently, so two can hit the same bit and cancel out.
                var flips = 1 + rng.Next(3);
                for (var i = 0; i < flips; i++)
                    flipped[rng.Next(flipped.Length)] ^= (byte)(1 << rng.Next(8));
                return (flipped, $"{flips} bit(s) flipped");
            case 2:
                // Cuts by bytes, not characters, so the end may fall inside a multi-byte
                // character. The result also stays unenciphered.
                var plainBytes = Encoding.UTF8.GetBytes(plain);
                var at = rng.Next(plainBytes.Length);
                return (plainBytes[..at], $"plain text cut at {at}");
            case 3:
                // An empty array is a file of zero length; null means there is no file.
                return rng.Next(2) == 0 ? ([], "empty") : (null, "missing");
            default:
                var root = JsonNode.Parse(plain)!;
                var edits = new List<string>();
                for (var n = 1 + rng.Next(3); n > 0; n--)
                    edits.Add(Edit(root, rng));
                var json = root.ToJsonString();
                // One time in four the JSON is left as plain text; otherwise it is enciphered, so
                // that the damage gets past deciphering and reaches the parser.
                var bytes = rng.Next(4) == 0 ? Encoding.UTF8.GetBytes(json) : Encoding.UTF8.GetBytes(EncryptMgr.EncryptDES(json, EncryptMgr.RecordKey));
                return (bytes, string.Join(", ", edits));
        }
    }

    /// <summary>One edit at a node picked by a random walk from the root.</summary>
    static string Edit(JsonNode root, Random rng)
    {
        var (parent, key, node, path) = Pick(root, rng);
        JsonNode? replacement;
        string what;
        // Numbers and unknown ids own two of the nine draws each, the other kinds one.
        switch (rng.Next(9))
        {
            case 0:
                replacement = null;
                what = "null";
                break;
            // The cast on the first arm gives the switch expression a type to settle on, as the
            // arms create different node classes.
            case 1:
                (replacement, what) = rng.Next(4) switch
                {
                    0 => ((JsonNode?)JsonValue.Create("x"), "text"),
                    1 => (new JsonObject(), "object"),
                    2 => (new JsonArray(), "array"),
                    _ => (JsonValue.Create(true), "true"),
                };
                break;
            case 2:
            case 3:
                // Includes both ends of int, the value just above its maximum, 2147483648, and the
                // maximum of long, to overflow fields that are read as int.
                long[] numbers = [int.MaxValue, int.MinValue, -1, -100000, long.MaxValue, 2147483648, 0];
                var number = numbers[rng.Next(numbers.Length)];
                replacement = JsonValue.Create(number);
                what = number.ToString(System.Globalization.CultureInfo.InvariantCulture);
                break;
            case 4:
            case 5:
                var id = rng.Next(2) == 0 ? 987654 : -rng.Next(1, 50);
                replacement = JsonValue.Create(id);
                what = $"unknown id {id}";
                break;
            case 6:
                // Needs a list with at least one entry, since an entry is what gets copied.
                if (FindArray(node, root, rng) is { Count: > 0 } list)
                {
                    // Mostly 1 to 3 copies, but one time in four 50 to 399.
                    var copies = rng.Next(4) == 0 ? rng.Next(50, 400) : rng.Next(1, 4);
                    var e = list[rng.Next(list.Count)];
                    // Each insert needs its own clone, because a JsonNode can have only one
                    // parent. The upper bound of Count + 1 lets a copy land at the end.
                    for (var i = 0; i < copies; i++)
                        list.Insert(rng.Next(list.Count + 1), e?.DeepClone());
                    return $"{list.GetPath()}: {copies} repeated entries";
                }
                return "no list";
            case 7:
                // An empty list will do here, unlike for the copies.
                if (FindArray(node, root, rng) is { } target)
                {
                    target.Insert(rng.Next(target.Count + 1), null);
                    return $"{target.GetPath()}: null entry";
                }
                return "no list";
            default:
                // Only a member of an object has a key to remove; for a list entry nothing
                // changes.
                if (parent is JsonObject o)
                {
                    o.Remove(key!);
                    return $"{path}: key removed";
                }
                return "no key";
        }
        // Only the cases that chose a replacement arrive here; the list and key edits have
        // returned already.
        Set(parent, key, replacement);
        return $"{path}: {what}";
    }

    /// <summary>
    /// Walks down from the root, going one level deeper with a chance of two in three. It returns
    /// the parent and key along with the node because a JSON null is a plain null here and could
    /// not be located by itself. For a list the key is the index as text.
    /// </summary>
    static (JsonNode? parent, string? key, JsonNode? node, string path) Pick(JsonNode root, Random rng)
    {
        JsonNode? parent = null;
        string? key = null;
        JsonNode? node = root;
        var path = "";
        while (node != null && rng.Next(3) != 0)
        {
            switch (node)
            {
                case JsonObject o when o.Count > 0:
                    var p = o.ElementAt(rng.Next(o.Count));
                    (parent, key, node) = (o, p.Key, p.Value);
                    path += "." + p.Key;
                    // Continues the while loop, not the switch; the break further down is reached
                    // only at a scalar or an empty container.
                    continue;
                case JsonArray a when a.Count > 0:
                    var i = rng.Next(a.Count);
                    (parent, key, node) = (a, i.ToString(System.Globalization.CultureInfo.InvariantCulture), a[i]);
                    path += $"[{i}]";
                    continue;
            }
            break;
        }
        // A walk that never left the root has no parent to write to, so one of the top entries is
        // taken instead.
        if (parent == null && root is JsonObject top && top.Count > 0)
        {
            var p = top.ElementAt(rng.Next(top.Count));
            return (top, p.Key, p.Value, "." + p.Key);
        }
        return (parent, key, node, path);
    }

    /// <summary>The picked node when it is a list, else any list of the record.</summary>
    static JsonArray? FindArray(JsonNode? node, JsonNode root, Random rng)
    {
        if (node is JsonArray a)
            return a;
        var all = new List<JsonArray>();
        Collect(root, all);
        return all.Count == 0 ? null : all[rng.Next(all.Count)];
    }

    /// <summary>
    /// Goes depth first, so lists inside lists are found too; null and scalar nodes match no case.
    /// </summary>
    static void Collect(JsonNode? node, List<JsonArray> into)
    {
        switch (node)
        {
            case JsonArray a:
                into.Add(a);
                foreach (var e in a)
                    Collect(e, into);
                break;
            case JsonObject o:
                foreach (var p in o)
                    Collect(p.Value, into);
                break;
        }
    }

    /// <summary>
    /// Without a parent nothing is written. A null value stores a JSON null under the key, which
    /// differs from removing the key.
    /// </summary>
    static void Set(JsonNode? parent, string? key, JsonNode? value)
    {
        switch (parent)
        {
            case JsonObject o:
                o[key!] = value;
                break;
            case JsonArray a:
                a[int.Parse(key!, System.Globalization.CultureInfo.InvariantCulture)] = value;
                break;
        }
    }
}
