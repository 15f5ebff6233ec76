using System.Collections.Concurrent;

namespace Game.framework;

/// <summary>
/// Parsed formulas by text, shared by every world and thread (a parsed formula is immutable
/// and reads no world state). Table formulas are a fixed set, so the cache fills once; a cap
/// keeps texts built at run time from growing it without end.
/// </summary>
public static class FormulaCache
{
    public const int Capacity = 16384;

    static readonly ConcurrentDictionary<string, FormulaParts> parsed = new(StringComparer.Ordinal);
    static int count;

    public static FormulaParts Get(string text)
    {
        if (parsed.TryGetValue(text, out var f))
            return f;
        f = FormulaParts.Parse(text);
        if (Volatile.Read(ref count) < Capacity && parsed.TryAdd(text, f))
            Interlocked.Increment(ref count);
        return f;
    }
}
