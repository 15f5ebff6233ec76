using Engine;
using Engine.Hosting;
using Engine.RaylibHost;
using Game;

namespace App;

/// <summary>
/// Starts the game: in a window (default), or with --headless as fixed-step frames without one.
/// Options: --frames N (stop after N frames), --screenshot FILE (with --frames: write frame N
/// as PNG), --data DIR (save folder), --seed N, --gallery N (the widget gallery at page N, from 1,
/// on a throwaway save folder unless --data is given), --frame-stats (window: no frame-rate limit,
/// frame times logged at the end).
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        AppOptions options;
        try
        {
            options = AppOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine(AppOptions.Usage);
            return 2;
        }

        var log = new Logger(console: true);
        var errors = 0;
        log.AddSink((level, _) =>
        {
            if (level == LogLevel.Error)
                errors++;
        });

        // The gallery never touches the player's own records.
        var dataFolder = options.DataFolder ?? (options.GalleryPage != null ? Path.Combine(Path.GetTempPath(), "xiantu-gallery-" + Environment.ProcessId) : null);
        using var world = new GameWorld(new WorldOptions { DataFolder = dataFolder, Seed = options.Seed, Log = log, WriteFilesInBackground = true });
        // The tables are parsed on a thread of their own while the window opens and the notices show.
        Game.config.SheetPreload.Start(world.Resources.ContentRoot, options.GalleryPage == null ? world.DataFolder : null);
        // So are the start's background loops.
        if (!options.Headless)
            Game.audio.GameAudio.PrepareStartTracks();
        Action boot = options.GalleryPage is int page ? () => GameBoot.BootGallery(world, page - 1) : () => GameBoot.Boot(world);
        boot = WithStartTimes(world, log, boot);
        try
        {
            if (options.Headless)
                RunHeadless(world, options, boot);
            else
            {
                var window = new WindowOptions { Frames = options.Frames, ScreenshotPath = options.ScreenshotPath, FrameStats = options.FrameStats };
                var refusal = WindowHost.CheckCanOpen();
                if (refusal != null)
                {
                    Console.Error.WriteLine(refusal);
                    return 3;
                }
                WindowHost.Run(world, window, boot);
            }
        }
        catch (Exception e)
        {
            log.Error($"The game stopped on an error: {e}");
            return 1;
        }
        return options.Frames.HasValue && errors > 0 ? 1 : 0;
    }

    /// <summary>
    /// Logs how long the start took, from the process's start: the first frame, and the first
    /// frame of the main screen once the first map has loaded and the loading screen has gone.
    /// </summary>
    static Action WithStartTimes(GameWorld world, Logger log, Action boot) => () =>
    {
        var started = System.Diagnostics.Process.GetCurrentProcess().StartTime.ToUniversalTime();
        double Ms() => (DateTime.UtcNow - started).TotalMilliseconds;
        log.Info($"Start: window and sound ready {Ms():0} ms after the process started.");
        boot();
        world.Tasks.Start(FirstFrames());
        System.Collections.IEnumerator FirstFrames()
        {
            yield return null;
            log.Info($"Start: first frame {Ms():0} ms after the process started.");
            // Only watched: the loading screen's own callback on the map's load must stay its own.
            world.Tasks.Start(Game.gameflow.MainScreenWatch.Milestones(step => log.Info($"Start: {step} {Ms():0} ms after the process started.")));
        }
    };

    static void RunHeadless(GameWorld world, AppOptions options, Action boot)
    {
        var host = new HeadlessHost(world);
        boot();
        if (options.Frames is int n)
        {
            host.Step(n);
            return;
        }
        // Without a frame count, run in real time until stopped or until the game quits.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        long frame = 0;
        while (!host.IsQuitRequested)
        {
            host.Step();
            frame++;
            var due = frame * host.FixedDelta * 1000;
            var wait = due - sw.ElapsedMilliseconds;
            if (wait > 0)
                Thread.Sleep((int)wait);
        }
    }
}

sealed class AppOptions
{
    public const string Usage = "usage: App [--headless] [--frames N] [--screenshot FILE] [--data DIR] [--seed N] [--gallery N] [--frame-stats]";

    public bool Headless { get; private set; }
    public int? Frames { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public string? DataFolder { get; private set; }
    public int? Seed { get; private set; }
    public int? GalleryPage { get; private set; }
    public bool FrameStats { get; private set; }

    public static AppOptions Parse(string[] args)
    {
        var o = new AppOptions();
        for (var i = 0; i < args.Length; i++)
        {
            string Next() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value.");
            switch (args[i])
            {
                case "--headless":
                    o.Headless = true;
                    break;
                case "--frames":
                    o.Frames = int.TryParse(Next(), out var f) && f >= 0 ? f : throw new ArgumentException("--frames needs a whole number.");
                    break;
                case "--screenshot":
                    o.ScreenshotPath = Next();
                    break;
                case "--data":
                    o.DataFolder = Next();
                    break;
                case "--frame-stats":
                    o.FrameStats = true;
                    break;
                case "--gallery":
                    o.GalleryPage = int.TryParse(Next(), out var g) && g >= 1 ? g : throw new ArgumentException("--gallery needs a page number from 1.");
                    break;
                case "--seed":
                    o.Seed = int.TryParse(Next(), out var s) ? s : throw new ArgumentException("--seed needs a whole number.");
                    break;
                default:
                    throw new ArgumentException($"Unknown option {args[i]}.");
            }
        }
        if (o.ScreenshotPath != null && o.Frames == null)
            o.Frames = 30;
        return o;
    }
}
