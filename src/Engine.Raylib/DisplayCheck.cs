using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>
/// Finds out, before raylib is touched, whether a window can open: raylib crashes the process
/// when there is no display, so the host refuses first with a message that says what to do.
/// </summary>
static unsafe class DisplayCheck
{
    const string Advice = "run the game with --headless, or under a virtual display: xvfb-run -a dotnet run --project src/App";

    public static string? Problem()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var raylib))
            return $"The raylib library for this platform ({RuntimeInformation.RuntimeIdentifier}) could not be loaded; {Advice}.";
        NativeLibrary.Free(raylib);
        return OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD() ? X11Problem() : null;
    }

    /// <summary>The window needs an X display it can connect to, and the X and OpenGL libraries.</summary>
    static string? X11Problem()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            return string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
                ? $"No display found (DISPLAY is not set): {Advice}."
                : $"Only a Wayland display was found; the window needs X11 (XWayland sets DISPLAY): {Advice}.";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11))
            return $"The X11 library (libX11.so.6) is missing: install libx11-6 (./play.sh does), or {Advice}.";
        try
        {
            if (!NativeLibrary.TryLoad("libGL.so.1", out var gl))
                return $"The OpenGL library (libGL.so.1) is missing: install libgl1 and libglx0 (./play.sh does), or {Advice}.";
            NativeLibrary.Free(gl);
            if (!NativeLibrary.TryGetExport(x11, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(x11, "XCloseDisplay", out var close))
                return null;
            var connection = ((delegate* unmanaged<IntPtr, IntPtr>)open)(IntPtr.Zero);
            if (connection == IntPtr.Zero)
                return $"Cannot connect to the display \"{display}\": {Advice}.";
            ((delegate* unmanaged<IntPtr, int>)close)(connection);
            return null;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }
}
