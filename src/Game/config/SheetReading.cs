using Engine;

namespace Game.config;

/// <summary>
/// The table being parsed on this thread. Warnings raised while parsing (by nested records
/// too) are collected here rather than logged, because a parsed table is cached and the
/// warnings must reach the log of every world that loads it.
/// </summary>
internal static class SheetReading
{
    [ThreadStatic] static string? table;
    [ThreadStatic] static List<string>? warnings;

    public static Scope Reading(string sheetName, List<string> collect)
    {
        var scope = new Scope(table, warnings);
        table = sheetName;
        warnings = collect;
        return scope;
    }

    /// <summary>A warning about data being read: collected inside a table parse, logged otherwise.</summary>
    public static void Warn(string message)
    {
        if (warnings != null)
            warnings.Add($"Table \"{table}\": {message}");
        else
            GameWorld.CurrentOrNull?.Log.Warn(message);
    }

    public readonly struct Scope(string? previousTable, List<string>? previousWarnings) : IDisposable
    {
        public void Dispose()
        {
            table = previousTable;
            warnings = previousWarnings;
        }
    }
}
