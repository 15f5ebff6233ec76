using Engine;
using Game.framework;

namespace Game.player;

/// <summary>Where a record of a start came from.</summary>
public enum RecordSource
{
    /// <summary>Its file.</summary>
    File,

    /// <summary>Its backup ("&lt;file&gt;.bak"): the file was missing or damaged.</summary>
    Backup,

    /// <summary>A new record: neither the file nor its backup exists.</summary>
    New,

    /// <summary>The file or its backup exists, but neither can be read.</summary>
    Damaged,
}

/// <summary>One record file as a start found it; nothing on disk is changed by finding it.</summary>
public sealed class RecordLoad
{
    internal RecordLoad(string path, object? record, RecordSource source, string why, RecordRepairs repairs)
    {
        Path = path;
        Record = record;
        Source = source;
        Why = why;
        Repairs = repairs;
    }

    /// <summary>The full path of the record file.</summary>
    public string Path { get; }

    public string FileName => System.IO.Path.GetFileName(Path);

    /// <summary>The repaired record (null for a new or damaged one).</summary>
    public object? Record { get; }

    public RecordSource Source { get; }

    /// <summary>Why the file (and its backup) could not be read; empty when it could.</summary>
    public string Why { get; }

    /// <summary>What the repairs changed in the record as it was read.</summary>
    public RecordRepairs Repairs { get; }
}

/// <summary>
/// The one load path of the seven record files: the file, else its backup, else a new record;
/// a new record only when neither exists (or, for a damaged pair, when the start chose it).
/// A record is repaired (<see cref="RecordMend"/>) before its manager gets it.
///
/// During a start (<see cref="LoadAll"/> … <see cref="Commit"/>) nothing is written: the seven
/// records are read first, the managers' saves are held in memory, and only a start whose
/// managers all came up writes anything. Then a damaged file is moved aside
/// ("&lt;file&gt;.broken-&lt;time&gt;"), and so is a file the repairs had to change, before the record
/// is written back, so the file's backup is never replaced by a record the start mended.
/// A manager started on its own (outside a start) goes through the same path at once.
/// </summary>
public sealed class PlayerRecords : BaseManager<PlayerRecords>
{
    /// <summary>The record files in the order their managers start.</summary>
    public static readonly IReadOnlyList<string> FileNames =
    [
        "PlayerMapInfo.txt", "PlayerRewardInfo.txt", "PlayerEquipBagInfo.txt", "PlayerInfo.txt",
        "PlayerAttr.txt", "DailyInfo.txt", "PlayerTask.txt",
    ];

    /// <summary>Each record file's reader, and the file's bytes of a new record of its kind.</summary>
    static readonly Dictionary<string, (Func<string, RecordLoad> Read, Func<byte[]> NewBytes)> kinds = new(StringComparer.Ordinal)
    {
        ["PlayerMapInfo.txt"] = Kind<PlayerMap>(),
        ["PlayerRewardInfo.txt"] = Kind<PlayerRewardInfos>(),
        ["PlayerEquipBagInfo.txt"] = Kind<PlayerEquipBagInfo>(),
        ["PlayerInfo.txt"] = Kind<Player>(),
        ["PlayerAttr.txt"] = Kind<PlayerAttrInfo>(),
        ["DailyInfo.txt"] = Kind<DailyInfo>(),
        ["PlayerTask.txt"] = Kind<PlayTaskInfo>(),
    };

    static (Func<string, RecordLoad>, Func<byte[]>) Kind<T>() where T : class, new() => (Read<T>, static () => EncryptMgr.EncodeRecord(new T()));

    /// <summary>Records read by <see cref="LoadAll"/> that their managers have not taken yet.</summary>
    readonly Dictionary<string, RecordLoad> waiting = new(StringComparer.Ordinal);

    /// <summary>Records of the running start that their managers took.</summary>
    readonly Dictionary<string, RecordLoad> taken = new(StringComparer.Ordinal);

    bool starting;

    /// <summary>True between <see cref="LoadAll"/> and <see cref="Commit"/> or <see cref="Abort"/>.</summary>
    public bool Starting => starting;

    /// <summary>
    /// The first step of a start: removes the temporary files that a write cut short left beside
    /// the records, then reads and repairs all seven records, changing no record file. Saves are
    /// held from now until <see cref="Commit"/> or <see cref="Abort"/>.
    /// </summary>
    public IReadOnlyList<RecordLoad> LoadAll()
    {
        waiting.Clear();
        taken.Clear();
        var loads = new List<RecordLoad>(FileNames.Count);
        foreach (var name in FileNames)
        {
            var path = EncryptMgr.RecordPath(name);
            RemoveTemps(path);
            var load = kinds[name].Read(path);
            ReportRead(load);
            waiting[path] = load;
            loads.Add(load);
        }
        starting = true;
        EncryptMgr.HoldSaves();
        return loads;
    }

    /// <summary>
    /// The record a manager starts from: the repaired record, or null when the manager makes a
    /// new one (no file, or a damaged pair the start chose to begin again).
    /// </summary>
    public T? Open<T>(string path, out RecordSource source) where T : class
    {
        path = Path.GetFullPath(path);
        if (starting && waiting.Remove(path, out var load))
        {
            taken[path] = load;
            source = load.Source;
            return load.Record as T;
        }
        // A manager started on its own: this one record goes the whole way at once.
        RemoveTemps(path);
        load = Read<T>(path);
        ReportRead(load);
        ReportDamaged(load);
        if (!starting)
            Settle(load, null);
        else
            taken[path] = load;
        source = load.Source;
        return load.Record as T;
    }

    /// <summary>
    /// The last step of a start that succeeded: damaged and mended files are moved aside, then
    /// every held save is written (and a record taken from its backup or mended is written even
    /// when its manager did not save it).
    /// </summary>
    public void Commit()
    {
        if (!starting)
            return;
        starting = false;
        var held = EncryptMgr.ReleaseSaves();
        foreach (var load in taken.Values)
        {
            ReportDamaged(load);
            held.Remove(load.Path, out var bytes);
            Settle(load, bytes);
        }
        foreach (var (path, bytes) in held)
            EncryptMgr.WriteRecordFile(path, bytes);
        taken.Clear();
        waiting.Clear();
    }

    /// <summary>Ends a start that failed or was called off: the held saves are dropped and no record file is touched.</summary>
    public void Abort(bool failed = true)
    {
        if (!starting)
            return;
        starting = false;
        var dropped = EncryptMgr.ReleaseSaves();
        taken.Clear();
        waiting.Clear();
        if (failed)
            GameWorld.Current.Log.Error($"The start failed; {dropped.Count} record save(s) were not written and every record file was left as it was.");
    }

    /// <summary>
    /// Writes a new record of each kind into a scratch folder and reads it back through the whole
    /// read path (encoding, decryption, JSON, repairs), so a later first read in the same process
    /// does not pay for building the serializer's view of each record type (the start's preload).
    /// Only the scratch folder is written.
    /// </summary>
    public static void WarmUp(string scratchFolder)
    {
        Directory.CreateDirectory(scratchFolder);
        foreach (var name in FileNames)
        {
            var path = Path.Combine(scratchFolder, name);
            var (read, newBytes) = kinds[name];
            File.WriteAllBytes(path, newBytes());
            read(path);
        }
    }

    /// <summary>Reads one record file: the file, else its backup; nothing on disk changes.</summary>
    public static RecordLoad Read<T>(string path) where T : class
    {
        var backup = AtomicFile.BackupPath(path);
        bool hasFile = File.Exists(path), hasBackup = File.Exists(backup);
        if (!hasFile && !hasBackup)
        {
            // Only damaged copies kept aside are left (a start that began the record again was
            // cut short): that is still no new game unless the player says so.
            if (HasKeptAside(path))
                return new RecordLoad(path, null, RecordSource.Damaged, "only damaged copies kept aside are left", new RecordRepairs());
            return new RecordLoad(path, null, RecordSource.New, "", new RecordRepairs());
        }
        var why = "the file is missing";
        if (hasFile && EncryptMgr.TryRead<T>(path, out var record, out why))
            return new RecordLoad(path, record, RecordSource.File, "", RecordMend.Mend(record));
        var whyBackup = "";
        if (hasBackup && EncryptMgr.TryRead<T>(backup, out var fromBackup, out whyBackup))
            return new RecordLoad(path, fromBackup, RecordSource.Backup, why, RecordMend.Mend(fromBackup));
        var both = hasBackup ? $"{why}; its backup: {whyBackup}" : $"{why}; there is no backup";
        return new RecordLoad(path, null, RecordSource.Damaged, both, new RecordRepairs());
    }

    static bool HasKeptAside(string path)
    {
        var dir = Path.GetDirectoryName(path);
        return dir != null && Directory.Exists(dir)
            && Directory.EnumerateFiles(dir, Path.GetFileName(path) + ".broken-*").Any();
    }

    static void RemoveTemps(string path)
    {
        var n = AtomicFile.RemoveLeftoverTemps(path);
        if (n > 0)
            GameWorld.Current.Log.Info($"Record {Path.GetFileName(path)}: removed {n} temporary file(s) left by an interrupted save.");
    }

    /// <summary>What reading the record found: its backup used, its repairs.</summary>
    static void ReportRead(RecordLoad load)
    {
        var log = GameWorld.Current.Log;
        if (load.Source == RecordSource.Backup)
            log.Warn($"Record {load.FileName} could not be read ({load.Why}); it was loaded from its backup.");
        var r = load.Repairs;
        if (r.Duplicates > 0)
            log.Warn($"Record {load.FileName}: {r.Duplicates} duplicate entries dropped.");
        if (r.Lines.Any())
            log.Warn($"Record {load.FileName} was repaired: {r}.");
    }

    /// <summary>A record that could not be read, once it starts again.</summary>
    static void ReportDamaged(RecordLoad load)
    {
        if (load.Source == RecordSource.Damaged)
            GameWorld.Current.Log.Error($"Record {load.FileName} could not be read ({load.Why}); it starts again as a new record, and the damaged files are kept.");
    }

    /// <summary>
    /// Puts one record's files in order and writes it: a damaged or mended file goes aside first
    /// (so the record is written without touching the backup), then the record's last bytes.
    /// </summary>
    static void Settle(RecordLoad load, byte[]? bytes)
    {
        var path = load.Path;
        var keptAside = false;
        switch (load.Source)
        {
            case RecordSource.File when load.Repairs.Any:
            case RecordSource.Backup when File.Exists(path):
                keptAside = EncryptMgr.KeepAside(path);
                break;
            case RecordSource.Damaged:
                if (File.Exists(path))
                    EncryptMgr.KeepAside(path);
                if (File.Exists(AtomicFile.BackupPath(path)))
                    EncryptMgr.KeepAside(AtomicFile.BackupPath(path));
                break;
        }
        if (bytes == null && load.Record != null && (keptAside || load.Source == RecordSource.Backup))
            bytes = EncryptMgr.EncodeRecord(load.Record);
        if (bytes != null)
            EncryptMgr.WriteRecordFile(path, bytes);
    }
}
