/*
 * Runs a background file writer against the real file system. The tests check which bytes are on
 * disk after a burst of writes, that a queued write owns its bytes, and how a failure gets back to
 * the caller. Each test works in a new temp folder. A result is read only after Flush or after the
 * writer's using block has ended, because until then a write may still be pending.
 */
namespace Engine.Tests;

public class BackgroundFileWriterTests
{
    static string Folder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "writer-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    [Fact]
    public void The_newest_bytes_of_each_path_reach_the_disk_with_the_previous_version_as_backup()
    {
        var dir = Folder();
        var a = Path.Combine(dir, "a.txt");
        var b = Path.Combine(dir, "b.txt");
        using (var writer = new BackgroundFileWriter())
        {
            writer.Write(a, "1"u8.ToArray(), keepBackup: true);
            // Flush has to return with the bytes on disk, as the file is read on the next line. It
            // also gives the later writes an existing version to back up.
            writer.Flush(a);
            Assert.Equal("1", File.ReadAllText(a));
            for (var i = 2; i <= 50; i++)
            {
                writer.Write(a, System.Text.Encoding.UTF8.GetBytes(i.ToString(System.Globalization.CultureInfo.InvariantCulture)), keepBackup: true);
                writer.Write(b, [(byte)'b', (byte)i], keepBackup: false);
            }
        }
        // Disposing writes what is pending; no write is lost, superseded ones may be skipped.
        Assert.Equal("50", File.ReadAllText(a));
        Assert.Equal([(byte)'b', 50], File.ReadAllBytes(b));
        // Only the backup's existence is checked: which older value it holds depends on how many
        // of the writes were skipped.
        Assert.True(File.Exists(AtomicFile.BackupPath(a)));
        Assert.Empty(Directory.GetFiles(dir, "*.tmp"));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void The_bytes_are_taken_when_asked_so_the_callers_buffer_can_be_used_again()
    {
        var dir = Folder();
        var a = Path.Combine(dir, "a.txt");
        var b = Path.Combine(dir, "b.txt");
        var buffer = new byte[64];
        using (var writer = new BackgroundFileWriter())
        {
            for (var i = 0; i < 200; i++)
            {
                // Lengths run from 1 to 40, so the text fits the 64-byte buffer and longer and
                // shorter writes follow each other on both paths.
                var text = System.Text.Encoding.UTF8.GetBytes(new string((char)('a' + i % 26), 1 + i % 40));
                text.CopyTo(buffer, 0);
                writer.Write(i % 2 == 0 ? a : b, buffer.AsSpan(0, text.Length), keepBackup: true);
                // The caller's buffer is overwritten at once; the write still has its own bytes.
                buffer.AsSpan().Fill((byte)'#');
            }
        }
        // The last even pass is 198: 198 % 26 = 16 gives 'q', 198 % 40 = 38 gives 39 of them. Pass
        // 199 leaves 40 times 'r' in the other file.
        Assert.Equal(new string((char)('a' + 198 % 26), 1 + 198 % 40), File.ReadAllText(a));
        Assert.Equal(new string((char)('a' + 199 % 26), 1 + 199 % 40), File.ReadAllText(b));
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_failed_write_is_handed_back_on_the_worlds_thread_at_the_next_frame()
    {
        var dir = Folder();
        // A folder where the file should be: the write cannot replace it.
        var blocked = Path.Combine(dir, "blocked");
        Directory.CreateDirectory(blocked);
        using var world = new GameWorld(new WorldOptions { DataFolder = dir, WriteFilesInBackground = true });
        var failures = new List<(string path, int thread)>();
        world.FileWriter!.Write(blocked, [1, 2, 3], keepBackup: false, (path, _) => failures.Add((path, Environment.CurrentManagedThreadId)));
        world.FileWriter.Flush(blocked);
        // The flush has finished the write, yet its failure waits for the world's next step, so
        // game code is not called from the writer's thread.
        Assert.Empty(failures);
        world.Step(0.025f);
        Assert.Equal([(blocked, Environment.CurrentManagedThreadId)], failures);
        Assert.True(Directory.Exists(blocked));
    }
}
