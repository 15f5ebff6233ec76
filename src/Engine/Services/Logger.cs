/*
 * Passes each log line to a list of callbacks, in the order they were added and on the caller's
 * thread; with none added, the line is dropped.
 */
namespace Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>The one logger. Sinks see every line; tests collect them.</summary>
public sealed class Logger
{
    readonly List<Action<LogLevel, string>> sinks = new();

    public Logger(bool console = false)
    {
        if (console)
            sinks.Add(static (level, text) =>
            {
                var w = level == LogLevel.Error ? Console.Error : Console.Out;
                w.WriteLine($"[{level}] {text}");
            });
    }

    public void AddSink(Action<LogLevel, string> sink) => sinks.Add(sink);

    public void Info(string text) => Write(LogLevel.Info, text);
    public void Warn(string text) => Write(LogLevel.Warning, text);
    public void Error(string text) => Write(LogLevel.Error, text);

    void Write(LogLevel level, string text)
    {
        // A sink that throws keeps the line from later sinks, and its exception reaches the
        // caller. Calling AddSink from a sink makes this loop throw.
        foreach (var s in sinks)
            s(level, text);
    }
}
