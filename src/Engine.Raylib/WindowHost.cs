namespace Engine.RaylibHost;

public sealed class WindowOptions
{
    /// <summary>Stop after this many frames.</summary>
    public int? Frames { get; init; }
    /// <summary>With <see cref="Frames"/>: write that frame's canvas to this PNG, then stop.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Run without the frame-rate limit and log how long the frames took (update, and drawing with the swap).</summary>
    public bool FrameStats { get; init; }
}

/// <summary>
/// Runs a world in a window drawn with raylib: the 720 × 1280 portrait canvas scaled into a
/// resizable window with bars, Chinese text from a font found on the machine, sound when a
/// device exists, and screenshots (F12, or a frame named on the command line).
/// All raylib calls stay on the calling thread; one window per process.
/// </summary>
public static class WindowHost
{
    public const string Title = "仙途挂机";
    public const int StartWidth = 540;
    public const int StartHeight = 960;

    /// <summary>Why a window cannot open here, or null when it can.</summary>
    public static string? CheckCanOpen() => DisplayCheck.Problem();

    /// <summary>Opens the window, calls <paramref name="boot"/> once the font and sound are ready, and runs frames until the window closes.</summary>
    public static void Run(GameWorld world, WindowOptions options, Action boot)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(boot);
        world.MakeCurrent();
        using var session = new WindowSession(world, options);
        session.Open();
        boot();
        session.Loop();
    }
}
