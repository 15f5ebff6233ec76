using System.Diagnostics;
using System.Reflection;
using System.Text;

namespace Smoke.Tests;

/// <summary>The built game and a way to run it as a child process.</summary>
static class AppBuild
{
    public static string DllPath => Path.GetFullPath(Metadata("AppDll"));
    public static string RepoRoot => Path.GetFullPath(Metadata("RepoRoot"));

    static string Metadata(string key) =>
        typeof(AppBuild).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == key).Value
        ?? throw new InvalidOperationException($"No {key} in the test assembly.");

    /// <summary>The dotnet host that runs this test, so the app runs on the same runtime.</summary>
    public static string DotnetHost => Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") is { Length: > 0 } p ? p : "dotnet";

    /// <summary>An executable on the PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0)
                continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    public sealed record Result(int ExitCode, string Output);

    /// <summary>Runs a program to its end (or kills it after the timeout), with stdout and stderr together.</summary>
    public static Result Run(ProcessStartInfo start, TimeSpan timeout)
    {
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        var output = new StringBuilder();
        using var p = new Process { StartInfo = start };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (output) output.AppendLine(e.Data); };
        p.Start();
        p.StandardInput.Close();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(timeout))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
            lock (output)
                return new Result(-1, output + $"\n(killed after {timeout.TotalSeconds:0} s)");
        }
        p.WaitForExit();
        lock (output)
            return new Result(p.ExitCode, output.ToString());
    }

    /// <summary>Asks the game's start-up to stay quiet on machines without a sound card.</summary>
    public static void QuietSound(ProcessStartInfo start)
    {
        var alsa = Path.Combine(RepoRoot, "scripts", "alsa-null.conf");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH")) && File.Exists(alsa))
            start.Environment["ALSA_CONFIG_PATH"] = alsa;
    }
}
