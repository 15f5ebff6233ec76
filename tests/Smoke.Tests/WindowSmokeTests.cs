/*
 * Starts the built game as a separate process and judges it from outside, by exit code, printed
 * output and screenshot. One test runs it under xvfb-run for thirty frames and compares the
 * picture with the game's own count of what it drew; the other takes the display away and expects
 * a refusal. Both keep the game's data in a temporary folder that Dispose deletes.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Xunit.Abstractions;

namespace Smoke.Tests;

/// <summary>The built game, run as players would run it, with a window on a virtual display.</summary>
public sealed partial class WindowSmokeTests(ITestOutputHelper output) : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "xiantu-smoke-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheWindowDrawsFrameThirtyToAFullSizePng()
    {
        var xvfb = AppBuild.FindOnPath("xvfb-run");
        Assert.True(xvfb != null, "xvfb-run is needed for the window test (CI_REQUIRE_WINDOW is set); install the xvfb package.");
        Assert.True(File.Exists(AppBuild.DllPath), $"The game is not built at {AppBuild.DllPath}.");
        // A folder that does not exist yet: the game creates it.
        var shot = Path.Combine(folder, "shots", "shot.png");
        var start = new ProcessStartInfo(xvfb!);
        // "-a" lets xvfb-run pick a free display number, so parallel runs do not collide. The
        // "-screen" text must stay one list entry, because "-s" takes a single argument.
        foreach (var a in new[] { "-a", "-s", "-screen 0 1280x1024x24", AppBuild.DotnetHost, "exec", AppBuild.DllPath, "--screenshot", shot, "--frames", "30", "--data", Path.Combine(folder, "data") })
            start.ArgumentList.Add(a);
        AppBuild.QuietSound(start);

        var run = AppBuild.Run(start, TimeSpan.FromMinutes(2));
        output.WriteLine(run.Output);

        Assert.True(run.ExitCode == 0, $"The game exited with {run.ExitCode}:\n{run.Output}");
        var errors = run.Output.Split('\n').Where(l => l.Contains("[Error]", StringComparison.Ordinal)).ToList();
        Assert.True(errors.Count == 0, "The game logged errors:\n" + string.Join('\n', errors));
        Assert.True(File.Exists(shot), $"No screenshot at {shot}.");
        Assert.Equal((720, 1280), PngImage.ReadSize(shot));

        var report = DrawnReport().Match(run.Output);
        Assert.True(report.Success, "The game did not report its screenshot.");
        // The sum decides what the picture must show: with 12 quads and 0 glyphs it needs at least
        // two colours, with nothing drawn exactly one.
        var drawn = int.Parse(report.Groups[1].Value) + int.Parse(report.Groups[2].Value);
        var colours = PngImage.Read(shot).DistinctColours();
        if (drawn > 0)
            Assert.True(colours > 1, $"The frame drew {drawn} quads and glyphs, but the screenshot is one flat colour.");
        else
        {
            // Nothing in the scene yet: the picture must be the background alone, not noise.
            output.WriteLine("The scene drew nothing on frame 30; the screenshot is the background.");
            Assert.Equal(1, colours);
        }
    }

    [LinuxFact]
    public void WithoutADisplayTheGameRefusesAndPointsToHeadless()
    {
        Assert.True(File.Exists(AppBuild.DllPath), $"The game is not built at {AppBuild.DllPath}.");
        var start = new ProcessStartInfo(AppBuild.DotnetHost);
        foreach (var a in new[] { "exec", AppBuild.DllPath, "--frames", "1", "--data", Path.Combine(folder, "data") })
            start.ArgumentList.Add(a);
        // The child inherits the environment of the test run, so on a desktop it would find a
        // display unless both variables are removed.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        var run = AppBuild.Run(start, TimeSpan.FromMinutes(1));

        Assert.True(run.ExitCode == 3, $"Expected the refusal exit code 3, got {run.ExitCode}:\n{run.Output}");
        Assert.Contains("--headless", run.Output, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", run.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Matches text such as "(12 quads, 34 glyphs drawn)" and captures the two counts.
    /// </summary>
    [GeneratedRegex(@"\((\d+) quads, (\d+) glyphs drawn\)")]
    private static partial Regex DrawnReport();

    public void Dispose()
    {
        // A file that is still held open makes the deletion throw IOException. It is swallowed so
        // that leftovers in the temporary folder do not fail a test that passed.
        try
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }
}
