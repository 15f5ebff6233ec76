using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// On Linux, a file written and flushed to disk through the C library (creat, write, fsync,
/// close) with a name whose bytes the caller keeps, so a write makes no handle object. Elsewhere,
/// or when the library cannot be used, it declines and the caller writes the ordinary way.
/// </summary>
static partial class NativeFile
{
    const int CreateMode = 0x1B6; // 0666, less the process's umask, as .NET creates files
    const int EINTR = 4;

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Writes the bytes to the file named by <paramref name="name"/> (UTF-8 ending in 0), created or emptied; false when it could not.</summary>
    public static unsafe bool TryWrite(byte[] name, ReadOnlySpan<byte> bytes)
    {
        if (unavailable)
            return false;
        try
        {
            fixed (byte* path = name)
            fixed (byte* data = bytes)
            {
                // creat: open for writing, created or emptied (not the variadic open).
                var fd = creat(path, CreateMode);
                if (fd < 0)
                    return false;
                var ok = true;
                nint done = 0;
                while (done < bytes.Length)
                {
                    var n = write(fd, data + done, bytes.Length - done);
                    if (n < 0)
                    {
                        if (Marshal.GetLastPInvokeError() == EINTR)
                            continue;
                        ok = false;
                        break;
                    }
                    done += n;
                }
                ok = ok && fsync(fd) == 0;
                return close(fd) == 0 && ok;
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return false;
        }
    }

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial int creat(byte* path, int mode);

    [LibraryImport("libc", SetLastError = true)]
    private static unsafe partial nint write(int fd, byte* buffer, nint count);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int fsync(int fd);

    [LibraryImport("libc", SetLastError = true)]
    private static partial int close(int fd);
}
