using System.Runtime.InteropServices;

namespace Engine.RaylibHost.Drawing;

/// <summary>
/// Settings for Mesa's software renderer (llvmpipe, what a machine without a graphics driver
/// and Xvfb give). By default it rasterises on one thread per core, and for a 2D portrait canvas
/// the hand-overs between that many threads cost more than they save: four draw a busy frame
/// faster than one per core and still keep the game's 40 frames per second under load. The player's own
/// LP_NUM_THREADS is kept. A hardware driver ignores the variable.
/// </summary>
static partial class SoftwareRenderer
{
    public const string ThreadsVariable = "LP_NUM_THREADS";
    public const int Threads = 4;

    /// <summary>Sets the thread count before the window's GL context is made, unless one is set.</summary>
    public static void LimitThreads(Logger log)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable(ThreadsVariable) != null)
            return;
        try
        {
            // The native environment: Mesa reads it with getenv when the context is made.
            if (setenv(ThreadsVariable, Threads.ToString(System.Globalization.CultureInfo.InvariantCulture), 0) != 0)
                log.Warn($"{ThreadsVariable} could not be set.");
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            log.Warn($"{ThreadsVariable} could not be set: {e.Message}");
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
