namespace Smoke.Tests;

/// <summary>
/// A test that opens the game's window under Xvfb. It is skipped where xvfb-run is missing,
/// unless CI_REQUIRE_WINDOW is set: then a missing xvfb-run is a failure, not a skip.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "The window smoke run uses Xvfb, which only Linux has.";
        else if (AppBuild.FindOnPath("xvfb-run") == null && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("CI_REQUIRE_WINDOW")))
            Skip = "xvfb-run is not installed (./test.sh installs it; set CI_REQUIRE_WINDOW to make its absence a failure).";
    }
}

/// <summary>A test about how the app behaves on Linux.</summary>
public sealed class LinuxFactAttribute : FactAttribute
{
    public LinuxFactAttribute()
    {
        if (!OperatingSystem.IsLinux())
            Skip = "Linux only.";
    }
}
