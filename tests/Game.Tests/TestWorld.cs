using Engine;
using Engine.Hosting;

namespace Game.Tests;

/// <summary>A fresh headless world with its own data folder and a fixed seed; errors are collected.</summary>
public sealed class TestWorld : IDisposable
{
    /// <param name="dataRoot">Where the data folder is made (the temporary folder unless given).</param>
    /// <param name="dataFolder">The data folder itself, files already in it (a restart); deleted with the world.</param>
    public TestWorld(string? contentRoot = null, int seed = 1, string? dataRoot = null, string? dataFolder = null)
    {
        DataFolder = dataFolder ?? Path.Combine(dataRoot ?? Path.GetTempPath(), "xiantu-tests", Guid.NewGuid().ToString("N"));
        var log = new Logger();
        log.AddSink((level, text) =>
        {
            lock (Lines)
                Lines.Add((level, text));
        });
        Host = new HeadlessHost(new WorldOptions { DataFolder = DataFolder, ContentRoot = contentRoot, Seed = seed, Log = log });
    }

    public HeadlessHost Host { get; }
    public GameWorld World => Host.World;
    public string DataFolder { get; }
    public List<(LogLevel level, string text)> Lines { get; } = new();
    public IEnumerable<string> Errors => Lines.Where(l => l.level == LogLevel.Error).Select(l => l.text);

    public void Step(int frames = 1) => Host.Step(frames);

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(DataFolder, true);
        }
        catch (IOException)
        {
        }
    }
}
