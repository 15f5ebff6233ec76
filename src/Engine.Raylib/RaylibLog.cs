/*
 * Routes raylib's native trace messages into one static logger: Install registers the callback,
 * OnMessage formats and forwards each message, and Remove detaches it.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.RaylibHost;

/// <summary>Sends raylib's own warnings and errors to the game's log; its chatter stays silent.</summary>
static unsafe class RaylibLog
{
    static Logger? target;

    public static void Install(Logger log)
    {
        // Set before the callback is registered, so the first message already finds a logger.
        target = log;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnMessage);
    }

    public static void Remove()
    {
        Raylib.SetTraceLogCallback(null);
        target = null;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void OnMessage(int level, sbyte* format, sbyte* args)
    {
        try
        {
            var log = target;
            if (log == null)
                return;
            // The printf-style format and its native arguments are expanded here, while the call
            // keeps them valid.
            var text = "raylib: " + Logging.GetLogMessage((IntPtr)format, (IntPtr)args);
            // Fatal ranks above Error, so it is logged as an error too.
            if (level >= (int)TraceLogLevel.Error)
                log.Error(text);
            else if (level == (int)TraceLogLevel.Warning)
                log.Warn(text);
            else
                log.Info(text);
        }
        catch (Exception)
        {
            // An exception must never unwind into native code.
        }
    }
}
