using System.Collections.Concurrent;
using System.Globalization;
using Game.config;

namespace Game.battle;

/// <summary>Parsing of buff parameter texts and the cached timer names of buffs and triggers.</summary>
public static class BuffParams
{
    static readonly ConcurrentDictionary<int, string> buffNames = new();
    static readonly ConcurrentDictionary<int, string> skillNames = new();

    /// <summary>"buff_" + ID, made once per ID.</summary>
    public static string BuffTimerName(int buffid) => buffNames.GetOrAdd(buffid, static id => "buff_" + id.ToString(CultureInfo.InvariantCulture));

    /// <summary>"skill_" + ID (the persisted cooldowns of trigger buffs), made once per ID.</summary>
    public static string SkillTimerName(int buffid) => skillNames.GetOrAdd(buffid, static id => "skill_" + id.ToString(CultureInfo.InvariantCulture));

    /// <summary>A parameter text that must be an integer; anything else is a data error naming the buff.</summary>
    public static int ParseInt(string? text, Buff row, int param)
    {
        if (int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite, CultureInfo.InvariantCulture, out var v))
            return v;
        throw new FormatException($"Buff {row.ID}: Param{param} \"{text}\" is not an integer");
    }

    /// <summary>True when the text is present and parses as an integer other than 0.</summary>
    public static bool IsNonZeroInt(string? text) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) && v != 0;

    /// <summary>
    /// The integers of a list text ("[1,2,3]"; the brackets may be absent); empty text gives none.
    /// A text is read once: the array is shared by every later call, so callers only read it.
    /// </summary>
    public static int[] ParseList(string? text, Buff row, int param)
    {
        if (string.IsNullOrWhiteSpace(text))
            return [];
        if (parsedLists.TryGetValue(text, out var known))
            return known;
        var result = new List<int>();
        var inner = text.Trim().TrimStart('[').TrimEnd(']');
        foreach (var part in inner.Split([',', ';', '|', '，'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            if (!int.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v))
                throw new FormatException($"Buff {row.ID}: Param{param} \"{text}\" is not a list of integers");
            result.Add(v);
        }
        var parsed = result.ToArray();
        parsedLists.TryAdd(text, parsed);
        return parsed;
    }

    // The list texts read so far (the buff table's own texts, so the map stays small).
    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int[]> parsedLists = new(StringComparer.Ordinal);

    /// <summary>The text of parameter k (1 to 5) of a row.</summary>
    public static string? Param(Buff row, int k) => k switch
    {
        1 => row.Param1,
        2 => row.Param2,
        3 => row.Param3,
        4 => row.Param4,
        5 => row.Param5,
        _ => null,
    };
}
