/*
 * Measures DailyInfoMgr.Init on an enciphered daily record full of repeated counters. Setup builds
 * the file's bytes once in memory, Files puts them on disk before each iteration, and the
 * benchmark makes the world current, loads the record and returns the number of counters left.
 */
using System.Text;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Bench;

/// <summary>
/// The start of the daily record when its counter list repeats one entry 160,000 times: read,
/// decipher, parse, drop the repeats, keep the damaged file aside and write the record back.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 5)]
[MemoryDiagnoser]
public class RecordLoadBench
{
    const int Duplicates = 160_000;

    string folder = "";
    GameWorld? world;
    byte[] file = [];

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        world = new GameWorld(new WorldOptions { DataFolder = folder, Seed = 1 });
        world.MakeCurrent();
        GameSheetMgr.GetInstance().Init();
        var record = new DailyInfo();
        var counter = GameSheetMgr.dc_Count.Values.First().Clone();
        // The bound is inclusive, so the list holds 160,001 entries: one counter and its 160,000
        // repeats.
        for (var i = 0; i <= Duplicates; i++)
            record.dailyCount.Add(counter);
        var json = RecordJson.Serialize(record);
        file = Encoding.UTF8.GetBytes(EncryptMgr.EncryptDES(json, EncryptMgr.RecordKey));
    }

    [IterationSetup]
    public void Files()
    {
        // Init writes to this folder, so each run must start from the damaged file alone;
        // otherwise a second run would read the record already cleaned.
        foreach (var f in Directory.GetFiles(folder))
            File.Delete(f);
        File.WriteAllBytes(Path.Combine(folder, "DailyInfo.txt"), file);
    }

    [Benchmark]
    public int StartDailyRecordWith160000Duplicates()
    {
        world!.MakeCurrent();
        var daily = DailyInfoMgr.GetInstance();
        daily.Init();
        return daily.dailyInfo.dailyCount.Count;
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        world?.Dispose();
        Directory.Delete(folder, true);
    }
}
