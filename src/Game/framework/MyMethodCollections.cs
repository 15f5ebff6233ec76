using System.Globalization;

namespace Game.framework;

/// <summary>Small text and collection helpers: bracketed lists, map keys, value conversion.</summary>
public sealed partial class MyMethod
{
    /// <summary>"[5,6,7]" → "5", "6", "7": every bracket removed, then split at commas.</summary>
    public string[] StringToArray(string? param) => SplitList(param);

    internal static string[] SplitList(string? param)
    {
        if (param == null)
            return [];
        return param.Replace("[", "", StringComparison.Ordinal).Replace("]", "", StringComparison.Ordinal).Split(',');
    }

    /// <summary>The pieces of <see cref="StringToArray"/> as 32-bit integers; a piece that is none is a format error.</summary>
    public List<int> StringToIntArray(string? param)
    {
        var pieces = SplitList(param);
        var list = new List<int>(pieces.Length);
        foreach (var p in pieces)
            list.Add(int.Parse(p, NumberStyles.Integer, CultureInfo.InvariantCulture));
        return list;
    }

    /// <summary>The keys of an int-keyed map, in map order, as a new list.</summary>
    public List<int> DcKeysToList<K>(Dictionary<int, K> dc) => new(dc.Keys);

    /// <summary>
    /// Drops the first and last character (the brackets) and converts each piece between the
    /// separators to T. A text of two characters or fewer gives an empty list.
    /// </summary>
    public List<T> GetList<T>(string? str, char spliteChar)
    {
        var list = new List<T>();
        if (str == null || str.Length <= 2)
            return list;
        foreach (var piece in str[1..^1].Split(spliteChar))
            list.Add(GetValue<T>(piece));
        return list;
    }

    /// <summary>A value converted to T (invariant culture); a value that does not convert is a format error.</summary>
    public T GetValue<T>(object? value) => (T)Convert.ChangeType(value, typeof(T), CultureInfo.InvariantCulture)!;
}
