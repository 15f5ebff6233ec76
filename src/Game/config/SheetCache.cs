using System.Collections.Concurrent;
using Engine;

namespace Game.config;

/// <summary>
/// Parsed table files, shared by every game world of the process and keyed by the file's full
/// path, length and last write time, so an edited file is read again. Each world copies a
/// cached table the first time it reads it (<see cref="TableSlot{K, T}"/>, <see cref="RowCopy{T}"/>),
/// except the rows of the types the game only reads (<see cref="SharedRowsAttribute"/>), which
/// every world holds as they are.
/// </summary>
internal static class SheetCache
{
    internal sealed record Parsed(object Value, string[] Warnings);

    sealed record Entry(long Length, DateTime WriteTimeUtc, Parsed Parsed);

    static readonly ConcurrentDictionary<string, Entry> entries = new(StringComparer.Ordinal);

    /// <summary>The parsed file behind a text resource path: cached, or made by <paramref name="parse"/> and cached.</summary>
    public static Parsed Get(ResourceStore resources, string path, Func<Parsed> parse)
    {
        var file = FindFile(resources, path);
        if (file == null)
            return parse();
        if (entries.TryGetValue(file.FullName, out var hit) && hit.Length == file.Length && hit.WriteTimeUtc == file.LastWriteTimeUtc)
            return hit.Parsed;
        // The stamp is taken before the file is read: a file changed meanwhile is read again next time.
        var entry = new Entry(file.Length, file.LastWriteTimeUtc, parse());
        entries[file.FullName] = entry;
        return entry.Parsed;
    }

    /// <summary>Forgets every parsed file (tests that measure a cold load).</summary>
    internal static void Clear() => entries.Clear();

    static FileInfo? FindFile(ResourceStore resources, string path) =>
        resources.FindTextFile(path) is { } file ? new FileInfo(file) : null;
}
