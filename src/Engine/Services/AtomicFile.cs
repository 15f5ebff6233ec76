using System.Text;

namespace Engine;

/// <summary>
/// Writes that never leave a half-written file: write a temporary file in the same folder,
/// flush it to disk, keep the old file as ".bak", then move the new one into place. The file is
/// written through its handle (no stream or buffer of its own).
/// </summary>
public static partial class AtomicFile
{
    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text), keepBackup);

    public static void WriteAllBytes(string path, byte[] bytes, bool keepBackup = false) =>
        WriteAllBytes(path, bytes.AsSpan(), keepBackup);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        var tmp = Path.Combine(dir, Path.GetFileName(full) + "." + Guid.NewGuid().ToString("N")[..TempTagLength] + TempSuffix);
        Write(full, dir, tmp, BackupPath(full), bytes, keepBackup, FileMode.CreateNew);
    }

    /// <summary>
    /// The names of one file's writes, made once: a writer that writes the same file again and
    /// again (the background writer) makes no new texts for each write. Its temporary file has a
    /// name of its own for the life of this object.
    /// </summary>
    public sealed class Target
    {
        public string Path { get; }
        internal readonly string dir, tmp, backup;

        /// <summary>The temporary name's bytes for the C library (UTF-8, ending in 0).</summary>
        internal readonly byte[] tmpBytes;

        public Target(string path)
        {
            Path = System.IO.Path.GetFullPath(path);
            dir = System.IO.Path.GetDirectoryName(Path)!;
            tmp = System.IO.Path.Combine(dir, System.IO.Path.GetFileName(Path) + "." + Guid.NewGuid().ToString("N")[..TempTagLength] + TempSuffix);
            backup = BackupPath(Path);
            tmpBytes = Encoding.UTF8.GetBytes(tmp + "\0");
        }
    }

    /// <summary>The same write to a target's file.</summary>
    public static void WriteAllBytes(Target target, ReadOnlySpan<byte> bytes, bool keepBackup = false) =>
        // Only this target writes its temporary name, so one left by a failed write is overwritten.
        Write(target.Path, target.dir, target.tmp, target.backup, bytes, keepBackup, FileMode.Create, target.tmpBytes);

    static void Write(string path, string dir, string tmp, string backup, ReadOnlySpan<byte> bytes, bool keepBackup, FileMode mode, byte[]? tmpBytes = null)
    {
        if (!Directory.Exists(dir))
            Directory.CreateDirectory(dir);
        try
        {
            // A failed write through the C library is made again the ordinary way, which reports the fault.
            if (tmpBytes == null || !NativeFile.TryWrite(tmpBytes, bytes))
            {
                using var handle = File.OpenHandle(tmp, mode, FileAccess.Write, FileShare.None);
                RandomAccess.Write(handle, bytes, 0);
                RandomAccess.FlushToDisk(handle);
            }
            if (keepBackup && File.Exists(path))
                File.Replace(tmp, path, backup, ignoreMetadataErrors: true);
            else
                File.Move(tmp, path, overwrite: true);
        }
        finally
        {
            if (File.Exists(tmp))
                File.Delete(tmp);
        }
    }

    public static string BackupPath(string path) => path + ".bak";

    const int TempTagLength = 8;
    const string TempSuffix = ".tmp";

    /// <summary>
    /// Deletes the temporary files that writes of this file left behind when the process died in
    /// the middle ("&lt;name&gt;.&lt;8 hex digits&gt;.tmp" beside it; nothing else is touched). Call it
    /// before the file is first written in a run. Returns how many were removed.
    /// </summary>
    public static int RemoveLeftoverTemps(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full)!;
        var name = Path.GetFileName(full);
        if (!Directory.Exists(dir))
            return 0;
        var removed = 0;
        foreach (var file in Directory.EnumerateFiles(dir, name + ".*" + TempSuffix))
        {
            if (!IsTempOf(name, Path.GetFileName(file)))
                continue;
            try
            {
                File.Delete(file);
                removed++;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
        return removed;
    }

    /// <summary>True when candidate is a name this class gives the temporary file of a write of name.</summary>
    public static bool IsTempOf(string name, string candidate)
    {
        if (candidate.Length != name.Length + 1 + TempTagLength + TempSuffix.Length
            || !candidate.StartsWith(name + ".", StringComparison.Ordinal)
            || !candidate.EndsWith(TempSuffix, StringComparison.Ordinal))
            return false;
        foreach (var c in candidate.AsSpan(name.Length + 1, TempTagLength))
        {
            if (!char.IsAsciiHexDigitLower(c) && !char.IsAsciiDigit(c))
                return false;
        }
        return true;
    }
}
