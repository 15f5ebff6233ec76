using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Told of each mouse button change, typed character and wheel turn as it happens.</summary>
interface IWindowInputListener
{
    void OnButton(int button, bool held);
    void OnChar(int codepoint);
    void OnScroll(float amount);
}

/// <summary>
/// Shows the host every mouse button change, typed character and wheel turn as it happens.
/// raylib reads the window's events once a frame and keeps one state per button, the last
/// wheel turn and at most 16 characters: a press and release that fall between two reads
/// cancel out, and a long burst of text is cut short. The library carries GLFW inside without
/// exporting it; on Linux its symbol table still names GLFW's functions, so the hook finds the
/// callback setters there, puts its own callbacks in front of raylib's and passes every event
/// on to them. Where that is not possible the host reads raylib's state as before.
/// </summary>
static unsafe class GlfwInputHook
{
    const string KnownExport = "InitWindow";
    const string CurrentWindow = "glfwGetCurrentContext";
    const string SetButton = "glfwSetMouseButtonCallback";
    const string SetChar = "glfwSetCharCallback";
    const string SetScroll = "glfwSetScrollCallback";

    /// <summary>The functions the hook looks up in raylib's symbol table.</summary>
    internal static readonly string[] Functions = [KnownExport, CurrentWindow, SetButton, SetChar, SetScroll];

    static nint window;
    static IWindowInputListener? listener;
    static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> setButton;
    static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, delegate* unmanaged[Cdecl]<nint, uint, void>> setChar;
    static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>> setScroll;
    static delegate* unmanaged[Cdecl]<nint, int, int, int, void> nextButton;
    static delegate* unmanaged[Cdecl]<nint, uint, void> nextChar;
    static delegate* unmanaged[Cdecl]<nint, double, double, void> nextScroll;

    public static bool IsInstalled => window != 0;

    /// <summary>Installs the hook for the open window; false (with the reason) where it cannot be.</summary>
    public static bool TryInstall(IWindowInputListener onInput, out string reason)
    {
        if (!TryFind(out var found, out reason))
            return false;
        var handle = ((delegate* unmanaged[Cdecl]<nint>)found[CurrentWindow])();
        if (handle == 0)
        {
            reason = "the window has no GLFW handle";
            return false;
        }
        window = handle;
        listener = onInput;
        setButton = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)found[SetButton];
        setChar = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, uint, void>, delegate* unmanaged[Cdecl]<nint, uint, void>>)found[SetChar];
        setScroll = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, double, double, void>, delegate* unmanaged[Cdecl]<nint, double, double, void>>)found[SetScroll];
        nextButton = setButton(window, &OnButton);
        nextChar = setChar(window, &OnChar);
        nextScroll = setScroll(window, &OnScroll);
        return true;
    }

    /// <summary>Gives raylib its own callbacks back (before the window closes).</summary>
    public static void Remove()
    {
        if (window != 0)
        {
            setButton(window, nextButton);
            setChar(window, nextChar);
            setScroll(window, nextScroll);
        }
        window = 0;
        listener = null;
        nextButton = null;
        nextChar = null;
        nextScroll = null;
    }

    /// <summary>Where the functions lie in this process, checked to fall in raylib's own code.</summary>
    static bool TryFind(out Dictionary<string, nint> found, out string reason)
    {
        found = new Dictionary<string, nint>(StringComparer.Ordinal);
        reason = "";
        try
        {
            if (!OperatingSystem.IsLinux())
            {
                reason = "only the Linux build of raylib names GLFW's functions";
                return false;
            }
            if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
                || !NativeLibrary.TryGetExport(library, KnownExport, out var known))
            {
                reason = "raylib's library was not found in the process";
                return false;
            }
            if (ElfSymbols.MappedFileAt(known) is not { executable: true } file)
            {
                reason = "raylib's library file was not found among the process's mappings";
                return false;
            }
            var offsets = ElfSymbols.FindFunctions(file.path, Functions);
            if (offsets.Count != Functions.Length)
            {
                reason = "raylib's library does not name GLFW's functions";
                return false;
            }
            var bias = (ulong)known - offsets[KnownExport];
            foreach (var (name, offset) in offsets)
            {
                var at = (nint)(bias + offset);
                if (ElfSymbols.MappedFileAt(at) != file)
                {
                    reason = "GLFW's functions do not lie in raylib's code";
                    return false;
                }
                found[name] = at;
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            reason = e.Message;
            return false;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnButton(nint handle, int button, int action, int mods)
    {
        if (nextButton != null)
            nextButton(handle, button, action, mods);
        try
        {
            listener?.OnButton(button, action != 0);
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnChar(nint handle, uint codepoint)
    {
        if (nextChar != null)
            nextChar(handle, codepoint);
        try
        {
            listener?.OnChar((int)codepoint);
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnScroll(nint handle, double x, double y)
    {
        if (nextScroll != null)
            nextScroll(handle, x, y);
        try
        {
            // raylib's wheel reading takes the larger of the two axes; so does the hook.
            listener?.OnScroll((float)(Math.Abs(x) > Math.Abs(y) ? x : y));
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }
}
