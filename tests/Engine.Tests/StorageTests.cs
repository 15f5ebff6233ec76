/*
 * Checks that stored data survives on disk. Settings are read back through a second SettingsStore
 * on the same file, so a value that had stayed in memory would fail the test. The other tests
 * damage the file to force recovery and inspect what AtomicFile leaves in the folder.
 */
namespace Engine.Tests;

public class StorageTests
{
    [Fact]
    public void SettingsRoundTrip()
    {
        using var t = new TestWorld();
        var s = t.World.Settings;
        s.SetInt("music", 7);
        s.SetFloat("volume", 0.35f);
        s.SetString("name", "逍遥子");
        s.SetInt("gone", 1);
        s.DeleteKey("gone");

        // No save call comes before this, so the changes must have reached the file by themselves.
        var again = new SettingsStore(Path.Combine(t.DataFolder, "settings.json"), new Logger());
        Assert.Equal(7, again.GetInt("music"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("逍遥子", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(5, again.GetInt("missing", 5));
        // A value of another type counts as missing: the default comes back, either 0 or the one
        // passed in.
        Assert.Equal(0, again.GetInt("name"));
        Assert.Equal("x", again.GetString("music", "x"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("42")]
    [InlineData("")]
    public void DamagedSettingsFallBackToTheBackupOrStartEmpty(string damaged)
    {
        using var t = new TestWorld();
        var path = Path.Combine(t.DataFolder, "settings.json");
        var warnings = new List<string>();
        var log = new Logger();
        log.AddSink((level, text) => warnings.Add(text));

        File.WriteAllText(path, damaged);
        var empty = new SettingsStore(path, log);
        Assert.False(empty.HasKey("music"));
        Assert.NotEmpty(warnings);

        // The second write keeps the first one's file as the backup. With the main file damaged
        // again, loading gives 1 and not 2, so recovery loses the latest change.
        empty.SetInt("music", 1);
        empty.SetInt("music", 2);
        File.WriteAllText(path, damaged);
        var fromBackup = new SettingsStore(path, log);
        Assert.Equal(1, fromBackup.GetInt("music"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AtomicWritesLeaveNoTemporaryFiles(bool keepBackup)
    {
        using var t = new TestWorld();
        // The test does not create the saves folder itself; the first write has to manage without
        // it.
        var path = Path.Combine(t.DataFolder, "saves", "PlayerInfo.json");
        AtomicFile.WriteAllText(path, "第一", keepBackup);
        AtomicFile.WriteAllText(path, "第二", keepBackup);
        Assert.Equal("第二", File.ReadAllText(path));
        Assert.Equal(keepBackup, File.Exists(AtomicFile.BackupPath(path)));
        if (keepBackup)
            Assert.Equal("第一", File.ReadAllText(AtomicFile.BackupPath(path)));
        // Sorted because GetFiles promises no order. Comparing the whole list makes a leftover
        // file under an unexpected name fail the test.
        var left = Directory.GetFiles(Path.GetDirectoryName(path)!).Select(Path.GetFileName).Order();
        Assert.Equal(keepBackup ? ["PlayerInfo.json", "PlayerInfo.json.bak"] : new[] { "PlayerInfo.json" }, left);
    }
}
