/*
 * Starts a headless world on the given content and returns each loader error or warning as text;
 * an empty list means that the tables loaded without complaint.
 */
using Engine;
using Engine.Hosting;
using Game.config;

namespace ContentGen;

/// <summary>Loads the written tables through the game's own loader in a headless world.</summary>
public static class LoadCheck
{
    public static List<string> Run(string contentRoot)
    {
        var problems = new List<string>();
        // A fresh folder per run keeps saved data of an earlier run from affecting this one.
        var data = Path.Combine(Path.GetTempPath(), "contentgen-" + Guid.NewGuid().ToString("N"));
        var log = new Logger();
        log.AddSink((level, text) =>
        {
            if (level is LogLevel.Error or LogLevel.Warning)
                lock (problems)
                    problems.Add("loader: " + text);
        });
        using (var host = new HeadlessHost(new WorldOptions { ContentRoot = contentRoot, DataFolder = data, Seed = 1, Log = log }))
        {
            // The world must be current before the sheet manager is asked to load.
            host.World.MakeCurrent();
            if (!GameSheetMgr.GetInstance().Init())
                problems.Add("GameSheetMgr.Init returned false");
        }
        // Runs after the host is disposed; a folder that is missing or still in use does not fail
        // the check.
        try
        {
            Directory.Delete(data, true);
        }
        catch (IOException)
        {
        }
        return problems;
    }
}
