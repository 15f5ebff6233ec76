using System.Text;
using Engine;

namespace Game.gameflow;

/// <summary>
/// Writes a downloaded set of the seven record files over the local ones, all together: the new
/// texts are written beside the records first, the local set is copied to "cloud-backup" (which
/// the loading screen can bring back), and only then are the files swapped in. A failure before
/// the swap changes nothing; a failure during it puts the local set back.
/// </summary>
public static class CloudRestore
{
    public const string BackupFolder = "cloud-backup";
    const string Staged = ".cloud-new";
    const string Present = "present.txt";

    /// <summary>True when a local set from before a download is kept.</summary>
    public static bool HasBackup(string folder) => File.Exists(Path.Combine(folder, BackupFolder, Present));

    /// <summary>Replaces the seven record files with <paramref name="texts"/> (in the value's order).</summary>
    public static bool Cover(string folder, IReadOnlyList<string> texts, Logger log)
    {
        if (texts.Count != CloudValue.Files.Count)
            return false;
        var set = new Dictionary<string, string?>(StringComparer.Ordinal);
        for (var i = 0; i < texts.Count; i++)
            set[CloudValue.Files[i].name] = texts[i];
        return Replace(folder, set, log);
    }

    /// <summary>Brings back the set kept before the last download; the set it replaces is kept in turn.</summary>
    public static bool BringBack(string folder, Logger log)
    {
        var dir = Path.Combine(folder, BackupFolder);
        try
        {
            var present = File.ReadAllLines(Path.Combine(dir, Present)).ToHashSet(StringComparer.Ordinal);
            var set = new Dictionary<string, string?>(StringComparer.Ordinal);
            foreach (var (name, _) in CloudValue.Files)
                set[name] = present.Contains(name) ? File.ReadAllText(Path.Combine(dir, name + ".txt"), Encoding.UTF8) : null;
            return Replace(folder, set, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The kept record set could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>The seven files become <paramref name="set"/> (null: the file is absent).</summary>
    static bool Replace(string folder, Dictionary<string, string?> set, Logger log)
    {
        var names = CloudValue.Files.Select(f => f.name).ToList();
        try
        {
            foreach (var name in names)
                if (set[name] is { } text)
                    WriteDurable(CloudValue.FilePath(folder, name) + Staged, text);
            KeepLocalSet(folder, names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The downloaded records could not be staged: {e.Message}");
            RemoveStaged(folder, names);
            return false;
        }

        try
        {
            foreach (var name in names)
            {
                var target = CloudValue.FilePath(folder, name);
                if (set[name] != null)
                    File.Move(target + Staged, target, overwrite: true);
                else if (File.Exists(target))
                    File.Delete(target);
            }
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The downloaded records could not be swapped in ({e.Message}); the local set is put back.");
            PutBack(folder, names, log);
            RemoveStaged(folder, names);
            return false;
        }
    }

    static void KeepLocalSet(string folder, List<string> names)
    {
        var dir = Path.Combine(folder, BackupFolder);
        var next = dir + ".new";
        if (Directory.Exists(next))
            Directory.Delete(next, true);
        Directory.CreateDirectory(next);
        var present = new List<string>();
        foreach (var name in names)
        {
            var path = CloudValue.FilePath(folder, name);
            if (!File.Exists(path))
                continue;
            File.Copy(path, Path.Combine(next, name + ".txt"));
            present.Add(name);
        }
        WriteDurable(Path.Combine(next, Present), string.Join('\n', present));
        if (Directory.Exists(dir))
            Directory.Delete(dir, true);
        Directory.Move(next, dir);
    }

    static void PutBack(string folder, List<string> names, Logger log)
    {
        var dir = Path.Combine(folder, BackupFolder);
        try
        {
            var present = File.ReadAllLines(Path.Combine(dir, Present)).ToHashSet(StringComparer.Ordinal);
            foreach (var name in names)
            {
                var target = CloudValue.FilePath(folder, name);
                if (present.Contains(name))
                    File.Copy(Path.Combine(dir, name + ".txt"), target, overwrite: true);
                else if (File.Exists(target))
                    File.Delete(target);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The local records could not be put back: {e.Message}; they are kept in \"{BackupFolder}\".");
        }
    }

    static void RemoveStaged(string folder, List<string> names)
    {
        foreach (var name in names)
        {
            try
            {
                File.Delete(CloudValue.FilePath(folder, name) + Staged);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    static void WriteDurable(string path, string text)
    {
        using var fs = new FileStream(path, FileMode.Create, FileAccess.Write);
        fs.Write(Encoding.UTF8.GetBytes(text));
        fs.Flush(true);
    }
}
