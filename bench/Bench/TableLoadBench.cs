using BenchmarkDotNet.Attributes;
using Engine;
using Game.config;

namespace Bench;

/// <summary>
/// Loading all 64 tables from the content folder into a fresh world, as the game does at start.
/// The first load in a process parses the files (cold); a later world keeps the parsed tables
/// and copies each the first time it reads it (the last benchmark reads every table once).
/// </summary>
[MemoryDiagnoser]
public class TableLoadBench
{
    string folder = "";
    string contentRoot = "";

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        contentRoot = GameWorld.FindContentRoot();
        // Warm the parse cache so the figure is the per-world cost of a start.
        Load();
    }

    /// <summary>A later world of the same process: the parsed tables are taken, none copied yet.</summary>
    [Benchmark]
    public bool LoadAllTables() => Load();

    /// <summary>A later world that then reads every table once, so each is copied.</summary>
    [Benchmark]
    public int LoadAllTablesAndReadEach()
    {
        using var world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = contentRoot, Seed = 1 });
        GameSheetMgr.GetInstance().Init();
        return GameSheetMgr.GetInstance().ReadEveryTable();
    }

    /// <summary>The first world of a process: every file is read and parsed.</summary>
    [Benchmark]
    public bool LoadAllTablesCold()
    {
        SheetCache.Clear();
        return Load();
    }

    bool Load()
    {
        using var world = new GameWorld(new WorldOptions { DataFolder = folder, ContentRoot = contentRoot, Seed = 1 });
        return GameSheetMgr.GetInstance().Init();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
