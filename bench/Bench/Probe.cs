/*
 * Times one named workload from the command line and prints its figures to the console. Run builds
 * the matching benchmark object and passes its frame method as a delegate to FightLoop or Loop,
 * which warm it up before measuring; the table and hour workloads are timed inside Run itself.
 * Byte figures come from the calling thread's allocation counter, so a frame's work on other
 * threads is missing from them. AllocTypes and AllocStacks instead sample the runtime's events,
 * and Loop opens them on request.
 */
using System.Diagnostics;
using Microsoft.Diagnostics.Tracing.Etlx;

namespace Bench;

/// <summary>
/// Quick figures without BenchmarkDotNet: <c>probe battle|director|director-sync|effects [frames]</c> runs a
/// benchmark's set-up, then its frame in a loop, and prints the wall time and the bytes allocated
/// per frame on this thread once warm; <c>probe hour</c> times one hour of game time on the farming
/// map; <c>probe tables</c> times the tables of six worlds (PROBE_PRELOAD=1 preloads them first, as
/// the app does; PROBE_TABLES=1 adds the slowest tables of a later world). PROBE_TYPES=1 adds the
/// sampled allocations by type, PROBE_STACKS=1 by call stack, PROBE_FRAMES=1 (battle, director)
/// the frames by bytes allocated.
/// </summary>
static class Probe
{
    public static int Run(string[] args)
    {
        // args[0] is not read here, so the arguments { probe, effects, 500 } run 500 frames of
        // effects. Text that is no whole number throws in int.Parse before any set-up.
        var what = args.Length > 1 ? args[1] : "battle";
        var frames = args.Length > 2 ? int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture) : 4000;
        switch (what)
        {
            case "battle":
                {
                    var b = new BattleBench();
                    b.Setup();
                    FightLoop(what, frames, b.Frame);
                    b.Cleanup();
                    break;
                }
            case "director":
            case "director-sync":
                {
                    // Both names share this case, and Background is true for director alone. It is
                    // set in the initializer so that Setup already sees it.
                    var b = new DirectorBench { Background = what == "director" };
                    b.Setup();
                    FightLoop(what, frames, b.Frame);
                    b.Cleanup();
                    break;
                }
            case "effects":
                {
                    var b = new EffectsBench { mix = EffectsBench.Mix.Mixed };
                    b.Setup();
                    // Goes straight to Loop, so PROBE_FRAMES has no effect on this workload.
                    Loop(what, frames, b.FrameAndDraw);
                    b.Cleanup();
                    break;
                }
            case "tables":
                {
                    var root = Engine.GameWorld.FindContentRoot();
                    var folder = Path.Combine(Path.GetTempPath(), "probe-" + Guid.NewGuid().ToString("N"));
                    if (Environment.GetEnvironmentVariable("PROBE_PRELOAD") == "1")
                    {
                        // As the app starts: the tables are preloaded on a thread of their own first.
                        var preload = Stopwatch.StartNew();
                        Game.config.SheetPreload.Start(root).Wait();
                        Console.WriteLine($"tables: preload {preload.Elapsed.TotalMilliseconds:F1} ms (off the main thread)");
                    }
                    for (var i = 0; i < 6; i++)
                    {
                        // The world is built before the counters start, so its construction stays
                        // out of the figures. Without the preload, world 1 also pays for parsing
                        // the files.
                        using var world = new Engine.GameWorld(new Engine.WorldOptions { DataFolder = folder, ContentRoot = root, Seed = 1 });
                        var before = GC.GetAllocatedBytesForCurrentThread();
                        var sw = Stopwatch.StartNew();
                        var ok = Game.config.GameSheetMgr.GetInstance().Init();
                        // The stopwatch runs on and the second figure is a difference: if load is
                        // 12 ms and the total then reads 20 ms, reading the tables took 8 ms. The
                        // bytes are split the same way.
                        var load = sw.Elapsed.TotalMilliseconds;
                        var loadBytes = GC.GetAllocatedBytesForCurrentThread() - before;
                        Game.config.GameSheetMgr.GetInstance().ReadEveryTable();
                        Console.WriteLine($"tables: world {i + 1} {load:F2} ms {loadBytes / 1024.0:F0} KB ({ok}); reading every table after: "
                            + $"{sw.Elapsed.TotalMilliseconds - load:F2} ms {(GC.GetAllocatedBytesForCurrentThread() - before - loadBytes) / 1024.0:F0} KB");
                    }
                    if (Environment.GetEnvironmentVariable("PROBE_TABLES") == "1")
                    {
                        // The slowest tables of a later world, each loaded and read (so copied) 20 times.
                        using var world = new Engine.GameWorld(new Engine.WorldOptions { DataFolder = folder, ContentRoot = root, Seed = 1 });
                        var mgr = Game.config.GameSheetMgr.GetInstance();
                        var times = new List<(double Ms, string Name)>();
                        foreach (var entry in Game.config.SheetCatalog.LoadOrder)
                        {
                            var sw = Stopwatch.StartNew();
                            for (var k = 0; k < 20; k++)
                            {
                                // LoadInto has to come first in each round because a table is
                                // copied on its first read after a load; without it, later rounds
                                // would time a read with no copy.
                                entry.LoadInto(mgr, mgr.tables);
                                entry.Read(mgr.tables);
                            }
                            times.Add((sw.Elapsed.TotalMilliseconds / 20, entry.Name));
                        }
                        Console.WriteLine($"  sum {times.Sum(static t => t.Ms):F2} ms");
                        foreach (var (ms, name) in times.OrderByDescending(static t => t.Ms).Take(15))
                            Console.WriteLine($"  {ms,7:F3} ms {name}");
                    }
                    Directory.Delete(folder, true);
                    break;
                }
            case "hour":
                {
                    var b = new FastForwardBench();
                    b.Setup();
                    var sw = Stopwatch.StartNew();
                    b.OneHour();
                    Console.WriteLine($"hour: {FastForwardBench.FramesPerHour} frames in {sw.Elapsed.TotalSeconds:F2} s wall");
                    b.Cleanup();
                    break;
                }
            default:
                Console.Error.WriteLine("probe battle|director|director-sync|effects|hour|tables [frames]");
                return 2;
        }
        return 0;
    }

    /// <summary>
    /// The battle and director figures; with PROBE_FRAMES=1 also how many frames allocated how
    /// many bytes, and the file writes made (a rare event shows as a few large frames).
    /// </summary>
    static void FightLoop(string name, int frames, Action frame)
    {
        // With PROBE_FRAMES=1 the code below replaces Loop, so PROBE_TYPES, PROBE_STACKS and
        // PROBE_HOLD are not looked at.
        if (Environment.GetEnvironmentVariable("PROBE_FRAMES") != "1")
        {
            Loop(name, frames, frame);
            return;
        }
        for (var i = 0; i < 200; i++)
            frame();
        var sizes = new SortedDictionary<long, int>();
        // With no current world the writer is null and both readings count as 0. The first reading
        // follows the warm-up, so writes made by those 200 frames are left out.
        var writer = Engine.GameWorld.CurrentOrNull?.FileWriter;
        var written = writer?.Written ?? 0;
        var all = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            // Taken before sizes is touched, so the dictionary's own nodes do not count towards
            // the frame. Three frames of 0, 0 and 4096 bytes print as 0 B x 2 and 4096 B x 1.
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            sizes[bytes] = sizes.GetValueOrDefault(bytes) + 1;
        }
        all = GC.GetAllocatedBytesForCurrentThread() - all;
        foreach (var (bytes, count) in sizes)
            Console.WriteLine($"  {bytes,8} B x {count}");
        Console.WriteLine($"{name}: {frames} frames, {(double)all / frames:F1} B/frame, {(writer?.Written ?? 0) - written} file writes");
    }

    /// <summary>
    /// Warms the frame up with 200 calls, then reports the mean time and bytes over the given
    /// count: 80 ms over 4000 frames prints as 20.0 us/frame.
    /// </summary>
    static void Loop(string name, int frames, Action frame)
    {
        // Both samplers start before the warm-up, so their counts include it while the time and
        // bytes do not. The stack report is printed by Dispose as the method returns, after the
        // summary line.
        using var types = Environment.GetEnvironmentVariable("PROBE_TYPES") == "1" ? new AllocTypes() : null;
        using var stacks = Environment.GetEnvironmentVariable("PROBE_STACKS") == "1" ? new AllocStacks() : null;
        for (var i = 0; i < 200; i++)
            frame();
        if (Environment.GetEnvironmentVariable("PROBE_HOLD") == "1")
            Game.framework.EncryptMgr.HoldSaves();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var sw = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
            frame();
        sw.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        types?.Print();
        Console.WriteLine($"{name}: {frames} frames, {sw.Elapsed.TotalMilliseconds * 1000 / frames:F1} us/frame, {(double)bytes / frames:F1} B/frame");
    }
}

/// <summary>The runtime's sampled allocation events (about one per 100 KB), counted by type.</summary>
sealed class AllocTypes : System.Diagnostics.Tracing.EventListener
{
    /// <summary>
    /// Events may arrive on another thread than the one that prints, so each access takes the lock.
    /// The initializer runs before the base constructor, which can already announce sources and so
    /// start events.
    /// </summary>
    readonly Dictionary<string, int> counts = new();

    protected override void OnEventSourceCreated(System.Diagnostics.Tracing.EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
            EnableEvents(source, System.Diagnostics.Tracing.EventLevel.Verbose, (System.Diagnostics.Tracing.EventKeywords)1);
    }

    protected override void OnEventWritten(System.Diagnostics.Tracing.EventWrittenEventArgs e)
    {
        // The name can carry a version suffix, such as GCAllocationTick_V4, hence the prefix test.
        if (e.EventName == null || !e.EventName.StartsWith("GCAllocationTick", StringComparison.Ordinal) || e.Payload == null)
            return;
        // The field is looked up by name, so its position in the payload does not matter; a
        // missing or null type is counted under "?".
        var i = e.PayloadNames!.IndexOf("TypeName");
        var name = i >= 0 ? e.Payload[i]?.ToString() ?? "?" : "?";
        lock (counts)
            counts[name] = counts.GetValueOrDefault(name) + 1;
    }

    public void Print()
    {
        lock (counts)
            foreach (var (k, v) in counts.OrderByDescending(static p => p.Value).Take(25))
                Console.WriteLine($"  {v,5} {k}");
    }
}

/// <summary>An event-pipe session on this process recording the sampled allocations with their stacks.</summary>
sealed class AllocStacks : IDisposable
{
    readonly Microsoft.Diagnostics.NETCore.Client.EventPipeSession session;
    readonly string file = Path.Combine(Path.GetTempPath(), "probe-" + Environment.ProcessId + ".nettrace");
    readonly Task copy;

    public AllocStacks()
    {
        var client = new Microsoft.Diagnostics.NETCore.Client.DiagnosticsClient(Environment.ProcessId);
        // The rundown sent at the end of the session describes the methods already compiled, which
        // lets the addresses in the stacks be turned into names.
        session = client.StartEventPipeSession(
            [new Microsoft.Diagnostics.NETCore.Client.EventPipeProvider("Microsoft-Windows-DotNETRuntime", System.Diagnostics.Tracing.EventLevel.Verbose, 0x1 | 0x40000000)],
            requestRundown: true);
        var output = File.Create(file);
        // The stream has to be read while the session runs, and CopyTo returns when it ends. The
        // task closes the output itself, so once it is done the file is complete.
        copy = Task.Run(() =>
        {
            session.EventStream.CopyTo(output);
            output.Dispose();
        });
        Thread.Sleep(500);
    }

    public void Dispose()
    {
        // The order matters: Stop ends the stream, that lets the copy finish, and then the file
        // can be converted. Waiting before Stop would block for good.
        session.Stop();
        copy.Wait();
        session.Dispose();
        var etlx = Microsoft.Diagnostics.Tracing.Etlx.TraceLog.CreateFromEventPipeDataFile(file);
        using var log = new Microsoft.Diagnostics.Tracing.Etlx.TraceLog(etlx);
        var stacks = new Dictionary<string, int>();
        foreach (var e in log.Events)
        {
            if (e is not Microsoft.Diagnostics.Tracing.Parsers.Clr.GCAllocationTickTraceData tick)
                continue;
            var sb = new System.Text.StringBuilder(tick.TypeName);
            var n = 0;
            // Walks from the allocation out to its callers. Unnamed and System. frames are skipped
            // without counting in n, so up to 14 other frames are kept however deep they lie.
            for (var s = e.CallStack(); s != null && n < 14; s = s.Caller)
            {
                var m = s.CodeAddress.FullMethodName;
                if (string.IsNullOrEmpty(m) || m.StartsWith("System.", StringComparison.Ordinal))
                    continue;
                sb.Append("\n      ").Append(m.Length > 140 ? m[..140] : m);
                n++;
            }
            var key = sb.ToString();
            stacks[key] = stacks.GetValueOrDefault(key) + 1;
        }
        foreach (var (k, v) in stacks.OrderByDescending(static p => p.Value).Take(30))
            Console.WriteLine($"  {v,4} {k}");
        File.Delete(file);
        File.Delete(etlx);
    }
}
