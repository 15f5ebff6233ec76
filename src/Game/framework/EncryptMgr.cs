using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.framework;

/// <summary>
/// The record codec: a record's JSON text, enciphered (see <see cref="EncryptDES"/>), Base64,
/// stored as UTF-8 in the data folder. A file of plain JSON (text starting with "{") loads too.
///
/// Nothing a player earned is lost to a crash or a damaged file:
/// - a save writes a temporary file beside the record, flushes it to disk and then swaps it in,
///   keeping the previous version as "&lt;file&gt;.bak";
/// - a load that fails (unreadable, undecodable, not JSON, not the record's shape) moves the
///   damaged file aside to "&lt;file&gt;.broken-&lt;time&gt;", so no later save can write over it, and
///   loads the backup instead, putting the backup back in the record's place. When the backup
///   fails too (or there is none) it is moved aside as well and the load reports an error.
/// - a damaged file that cannot be moved aside blocks saving that record for the rest of the
///   run (logged), rather than overwrite it.
/// The player's seven records are read through <see cref="TryRead{T}"/> by the start of the
/// player state, which decides itself what to load and when to write (saves can be held).
/// </summary>
public sealed partial class EncryptMgr : BaseManager<EncryptMgr>
{
    readonly HashSet<string> blockedPaths = new(StringComparer.Ordinal);

    /// <summary>While not null, saves are kept here (the last bytes of each path) instead of written.</summary>
    Dictionary<string, byte[]>? heldSaves;

    /// <summary>Told the file name and the reason whenever a record cannot be written (the start-up turns it into a stop).</summary>
    public Action<string, string>? onSaveFailed;

    /// <summary>The persistent data folder in which the record files live.</summary>
    public static string persistentDataPath => GameWorld.Current.DataFolder;

    /// <summary>A record file's full path: a name such as "/PlayerInfo.txt" under the data folder.</summary>
    public static string RecordPath(string fileName) =>
        Path.Combine(persistentDataPath, Path.GetFileName(fileName.TrimStart('/', '\\')));

    /// <summary>
    /// Writes the record to its file, replacing it atomically and keeping the old version as a
    /// backup. A path that is not rooted is taken inside the data folder. Any failure is logged and
    /// thrown as an <see cref="IOException"/>; the file on disk is then still the previous version.
    /// </summary>
    public static void Save<T>(T data, string path)
    {
        var mgr = GetInstance();
        path = mgr.ResolveCached(path);
        if (mgr.blockedPaths.Contains(path))
        {
            GameWorld.Current.Log.Error($"Record {Path.GetFileName(path)} is not saved: its damaged file could not be moved aside.");
            return;
        }
        try
        {
            var bytes = EncodeKept(data);
            if (mgr.heldSaves is { } held)
                held[path] = bytes.ToArray();
            else if (GameWorld.Current.FileWriter is { } writer)
                writer.Write(path, bytes, keepBackup: true, SaveFailedLater);
            else
                AtomicFile.WriteAllBytes(mgr.TargetOf(path), bytes, keepBackup: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            GameWorld.Current.Log.Error($"Record {Path.GetFileName(path)} could not be saved: {e.Message}");
            GetInstance().onSaveFailed?.Invoke(Path.GetFileName(path), e.Message);
            throw new IOException($"Record {Path.GetFileName(path)} could not be saved.", e);
        }
    }

    /// <summary>A save the world's background writer could not put on disk, reported on the world's thread as a failed save is.</summary>
    static readonly Action<string, Exception> SaveFailedLater = static (path, e) =>
    {
        GameWorld.Current.Log.Error($"Record {Path.GetFileName(path)} could not be saved: {e.Message}");
        GetInstance().onSaveFailed?.Invoke(Path.GetFileName(path), e.Message);
    };

    /// <summary>Waits for the background writer's pending write of the path, so what follows reads or replaces the newest bytes.</summary>
    static void Settle(string path) => GameWorld.CurrentOrNull?.FileWriter?.Flush(path);

    /// <summary>
    /// From now on <see cref="Save{T}"/> keeps each record's bytes in memory instead of writing
    /// them, until <see cref="ReleaseSaves"/>: a start writes nothing until it has succeeded.
    /// </summary>
    public static void HoldSaves() => GetInstance().heldSaves ??= new(StringComparer.Ordinal);

    /// <summary>Ends <see cref="HoldSaves"/>; returns the last held bytes of each path, none of them written.</summary>
    public static Dictionary<string, byte[]> ReleaseSaves()
    {
        var mgr = GetInstance();
        var held = mgr.heldSaves ?? new(StringComparer.Ordinal);
        mgr.heldSaves = null;
        return held;
    }

    /// <summary>True while saves are held.</summary>
    public static bool SavesHeld => GetInstance().heldSaves != null;

    /// <summary>Writes bytes a save produced to a record file (atomic, with the backup); a blocked path is skipped.</summary>
    public static void WriteRecordFile(string path, byte[] bytes)
    {
        path = Resolve(path);
        if (GetInstance().blockedPaths.Contains(path))
        {
            GameWorld.Current.Log.Error($"Record {Path.GetFileName(path)} is not saved: its damaged file could not be moved aside.");
            return;
        }
        try
        {
            Settle(path);
            AtomicFile.WriteAllBytes(path, bytes, keepBackup: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameWorld.Current.Log.Error($"Record {Path.GetFileName(path)} could not be saved: {e.Message}");
            GetInstance().onSaveFailed?.Invoke(Path.GetFileName(path), e.Message);
            throw new IOException($"Record {Path.GetFileName(path)} could not be saved.", e);
        }
    }

    /// <summary>The file's bytes of a record, as a save would write them.</summary>
    public static byte[] EncodeRecord<T>(T data) => EncryptRecordBytes(RecordJson.SerializeToUtf8Bytes(data), RecordKey);

    /// <summary>
    /// Reads a record from one file, changing nothing on disk; false (with the reason) when the file
    /// is missing, empty, undecodable or not the record's shape.
    /// </summary>
    public static bool TryRead<T>(string path, [MaybeNullWhen(false)] out T record, out string why)
    {
        path = Resolve(path);
        Settle(path);
        if (!File.Exists(path))
        {
            record = default;
            why = "the file is missing";
            return false;
        }
        return TryLoad(path, out record, out why);
    }

    /// <summary>
    /// Moves a damaged file aside to "&lt;file&gt;.broken-&lt;time&gt;" so no save can write over it; when
    /// that fails the record is not saved for the rest of the run. False when it could not be moved.
    /// </summary>
    public static bool KeepAside(string path) => GetInstance().MoveAside(Resolve(path));

    /// <summary>
    /// Reads the record from its file, falling back to its backup when the file is damaged (see
    /// the class notes). Throws <see cref="InvalidDataException"/> when neither can be read.
    /// </summary>
    public static T Load<T>(string path)
    {
        path = Resolve(path);
        var name = Path.GetFileName(path);
        var log = GameWorld.Current.Log;
        if (TryLoad<T>(path, out var record, out var why))
            return record;

        log.Error($"Record {name} could not be read ({why}); trying its backup.");
        var mgr = GetInstance();
        if (File.Exists(path))
            mgr.MoveAside(path);

        var backup = AtomicFile.BackupPath(path);
        if (File.Exists(backup))
        {
            if (TryLoad<T>(backup, out var fromBackup, out var whyBackup))
            {
                RestoreFromBackup(path, backup, mgr);
                log.Warn($"Record {name} was loaded from its backup.");
                return fromBackup;
            }
            log.Error($"The backup of record {name} could not be read either ({whyBackup}).");
            mgr.MoveAside(backup);
        }
        throw new InvalidDataException($"Record {name} could not be read ({why}); the damaged file was kept beside it.");
    }

    /// <summary>Rewrites a record file in its plain JSON form, to look at it by hand.</summary>
    public static void DecryptFile(string path)
    {
        path = Resolve(path);
        var text = ReadText(path);
        if (text.StartsWith('{'))
            return;
        // Only a text that really deciphers is written back: a damaged file stays as it is.
        if (TryDecryptDES(text, RecordKey, out var plain))
            AtomicFile.WriteAllText(path, plain, keepBackup: true);
    }

    static bool TryLoad<T>(string path, [MaybeNullWhen(false)] out T record, out string why)
    {
        record = default;
        try
        {
            var text = ReadText(path);
            if (text.Length == 0)
            {
                why = "the file is empty";
                return false;
            }
            var json = text[0] == '{' ? text : DecryptDES(text, RecordKey);
            record = RecordJson.Deserialize<T>(json);
            why = "";
            return true;
        }
        // Only faults of the file itself: a record type the serializer cannot handle is a
        // programming error and must not send a good file aside.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            why = e.Message;
            return false;
        }
    }

    /// <summary>
    /// Reads a record from the text of a record file (enciphered or plain JSON), touching no file;
    /// false when the text does not decode into the record's shape.
    /// </summary>
    public static bool TryDecodeText<T>(string text, [MaybeNullWhen(false)] out T record) where T : class
    {
        record = null;
        if (text.Length > 0 && text[0] == '\uFEFF')
            text = text[1..];
        if (text.Length == 0)
            return false;
        string json;
        if (text[0] == '{')
            json = text;
        else if (!TryDecryptDES(text, RecordKey, out json))
            return false;
        try
        {
            record = RecordJson.Deserialize<T>(json);
            return record != null;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    static string ReadText(string path)
    {
        Settle(path);
        var text = Encoding.UTF8.GetString(File.ReadAllBytes(path));
        return text.Length > 0 && text[0] == '\uFEFF' ? text[1..] : text;
    }

    /// <summary>Puts the good backup back in the record's place, so a missing record never reads as a new game.</summary>
    static void RestoreFromBackup(string path, string backup, EncryptMgr mgr)
    {
        if (mgr.blockedPaths.Contains(path))
            return;
        try
        {
            Settle(path);
            AtomicFile.WriteAllBytes(path, File.ReadAllBytes(backup));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            GameWorld.Current.Log.Error($"Record {Path.GetFileName(path)} could not be restored from its backup: {e.Message}");
        }
    }

    /// <summary>Moves a damaged file to "&lt;file&gt;.broken-&lt;time&gt;"; if that fails, blocks saving over it.</summary>
    bool MoveAside(string damaged)
    {
        Settle(damaged.EndsWith(".bak", StringComparison.Ordinal) ? damaged[..^4] : damaged);
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{damaged}.broken-{stamp}";
        for (var n = 1; File.Exists(target); n++)
            target = $"{damaged}.broken-{stamp}-{n}";
        try
        {
            File.Move(damaged, target);
            GameWorld.Current.Log.Warn($"The damaged file was kept as {Path.GetFileName(target)}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var record = damaged.EndsWith(".bak", StringComparison.Ordinal) ? damaged[..^4] : damaged;
            blockedPaths.Add(record);
            GameWorld.Current.Log.Error($"The damaged file {Path.GetFileName(damaged)} could not be moved aside ({e.Message}); record {Path.GetFileName(record)} will not be saved in this run.");
            return false;
        }
    }

    static string Resolve(string path) =>
        Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(persistentDataPath, path));
}
