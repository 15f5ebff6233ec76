using Engine;

namespace Engine.RaylibHost;

public sealed class WindowOptions
{
    public int? Frames { get; init; }
    public string? ScreenshotPath { get; init; }
}

/// <summary>Runs a world in a window drawn with raylib.</summary>
public static class WindowHost
{
    /// <summary>Why a window cannot open here, or null when it can.</summary>
    public static string? CheckCanOpen() =>
        OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
            ? "No display found: run with --headless, or under xvfb-run."
            : null;

    public static void Run(GameWorld world, WindowOptions options, Action boot) => throw new NotImplementedException();
}
