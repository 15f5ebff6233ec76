using BenchmarkDotNet.Attributes;

namespace Bench;

/// <summary>
/// One hour of game time on the main farming map as a fixed-step loop without a window
/// (144,000 frames of 1/40 s): the director's fight, spawns, kills, loot and record saves, the
/// record files written as the game's hosts write them. One run per iteration, few iterations.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 3, invocationCount: 1)]
public class FastForwardBench
{
    public const int FramesPerHour = 40 * 60 * 60;

    readonly DirectorBench director = new() { UntilBagFull = false };

    [GlobalSetup]
    public void Setup() => director.Setup();

    [GlobalCleanup]
    public void Cleanup() => director.Cleanup();

    [Benchmark]
    public void OneHour()
    {
        for (var i = 0; i < FramesPerHour; i++)
            director.Frame();
    }
}
