/*
 * Checks that records saved while a world writes its files in the background can be read back at
 * once, are on disk when the world is disposed, and are reported when the write fails. Each test
 * opens a GameWorld on its own temporary folder and saves through the static EncryptMgr, whose
 * record paths are asked for while a world is open. The folder is deleted only after the worlds
 * using it are disposed.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>Record saves through the world's background writer, as the game's hosts run them.</summary>
public class BackgroundSaveTests
{
    public sealed class Record
    {
        public int Count;
        public string Name = "";
    }

    /// <summary>
    /// Only builds a path and creates nothing; the new GUID in each call keeps tests from sharing
    /// records.
    /// </summary>
    static string Folder() => Path.Combine(Path.GetTempPath(), "xiantu-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_load_after_saves_reads_the_newest_record_and_closing_the_world_leaves_it_on_disk()
    {
        var dir = Folder();
        using (var world = new GameWorld(new WorldOptions { DataFolder = dir, Seed = 1, WriteFilesInBackground = true }))
        {
            for (var i = 1; i <= 40; i++)
                EncryptMgr.Save(new Record { Count = i, Name = "青云子" }, EncryptMgr.RecordPath("/PlayerInfo.txt"));
            // No flush comes before this load, so it must give record 40 whether or not the writer
            // has caught up.
            Assert.Equal(40, EncryptMgr.Load<Record>(EncryptMgr.RecordPath("/PlayerInfo.txt")).Count);
            for (var i = 41; i <= 80; i++)
                EncryptMgr.Save(new Record { Count = i }, EncryptMgr.RecordPath("/PlayerInfo.txt"));
        }
        using (new GameWorld(new WorldOptions { DataFolder = dir, Seed = 1 }))
        {
            Assert.Equal(80, EncryptMgr.Load<Record>(EncryptMgr.RecordPath("/PlayerInfo.txt")).Count);
            Assert.True(EncryptMgr.TryRead<Record>(AtomicFile.BackupPath(EncryptMgr.RecordPath("/PlayerInfo.txt")), out var backup, out _));
            // Asks only for an older record than 80, not exactly 79.
            Assert.True(backup.Count < 80);
        }
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_save_the_writer_cannot_put_on_disk_is_reported_on_the_next_frame()
    {
        var dir = Folder();
        var log = new Logger();
        var errors = new List<string>();
        log.AddSink((level, text) =>
        {
            if (level == LogLevel.Error)
                errors.Add(text);
        });
        using (var world = new GameWorld(new WorldOptions { DataFolder = dir, Seed = 1, Log = log, WriteFilesInBackground = true }))
        {
            var failed = new List<(string file, string why)>();
            EncryptMgr.GetInstance().onSaveFailed = (file, why) => failed.Add((file, why));
            // A folder where the record should be: the file cannot take its place.
            Directory.CreateDirectory(EncryptMgr.RecordPath("/PlayerTask.txt"));
            EncryptMgr.Save(new Record { Count = 1 }, EncryptMgr.RecordPath("/PlayerTask.txt"));
            // The flush makes the writer try the file before the frame runs; the step then
            // delivers the failure to onSaveFailed and the log.
            world.FileWriter!.Flush();
            world.Step(0.025f);
            Assert.Equal("PlayerTask.txt", Assert.Single(failed).file);
            Assert.Contains(errors, e => e.Contains("PlayerTask.txt could not be saved", StringComparison.Ordinal));
        }
        Directory.Delete(dir, true);
    }
}
