using System.Text;

namespace Engine;

/// <summary>
/// Writes that never leave a half-written file: write a temporary file in the same folder,
/// flush it to disk, keep the old file as ".bak", then move the new one into place.
/// </summary>
public static class AtomicFile
{
    public static void WriteAllText(string path, string text, bool keepBackup = false) =>
        WriteAllBytes(path, new UTF8Encoding(false).GetBytes(text), keepBackup);

    public static void WriteAllBytes(string path, byte[] bytes, bool keepBackup = false) =>
        WriteAllBytes(path, bytes.AsSpan(), keepBackup);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes, bool keepBackup = false)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(dir);
        var tmp = Path.Combine(dir, Path.GetFileName(path) + "." + Guid.NewGuid().ToString("N")[..TempTagLength] + TempSuffix);
        try
        {
            using (var fs = new FileStream(tmp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                fs.Write(bytes);
                fs.Flush(true);
            }
            if (keepBackup && File.Exists(path))
                File.Replace(tmp, path, BackupPath(path), ignoreMetadataErrors: true);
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
