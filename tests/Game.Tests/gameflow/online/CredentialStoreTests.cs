/*
 * Checks that KeyFileCredentialStore keeps secrets unreadable in its vault file, ties each one to
 * the device key and to its entry name, and deletes on request. The tests edit the vault file
 * between calls, and the store's next read has to notice the change. A second test covers moving
 * an old plain-text password out of the settings.
 */
using Game.gameflow;

namespace Game.Tests.gameflow.online;

public class CredentialStoreTests
{
    [Fact]
    public void SecretsAreSealedUnderTheDeviceKeyAndReadBackOnlyWithIt()
    {
        using var w = new TestWorld();
        Directory.CreateDirectory(w.DataFolder);
        var vault = Path.Combine(w.DataFolder, "credentials.dat");
        var keyPath = Path.Combine(w.DataFolder, "keys", "device.key");
        var store = new KeyFileCredentialStore(keyPath, vault);
        store.Write("cloud", "口令-123");
        Assert.Equal("口令-123", store.Read("cloud"));
        // The search uses the digits, which would stay recognisable even if the file wrote the
        // Chinese characters as escapes.
        Assert.DoesNotContain("123", File.ReadAllText(vault));
        // Unix file modes cannot be read on Windows, so the check that the key file belongs to its
        // owner alone is limited to other systems.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(keyPath));

        // A copied vault without its key, a tampered entry or an entry under another name reads as nothing.
        Assert.Null(new KeyFileCredentialStore(Path.Combine(w.DataFolder, "other.key"), vault).Read("cloud"));
        var text = File.ReadAllText(vault);
        // The sealed data stays the same and its entry name changes, so reading null shows that
        // the name is part of what is verified.
        File.WriteAllText(vault, text.Replace("\"cloud\"", "\"other\"", StringComparison.Ordinal));
        Assert.Null(store.Read("other"));
        // The untouched text is put back first, so the null after Delete comes from the deletion
        // and not from the renamed entry.
        File.WriteAllText(vault, text);
        store.Delete("cloud");
        Assert.Null(store.Read("cloud"));
    }

    [Fact]
    public void AnOldPlainPasswordMovesIntoTheStoreOnceAndTheSettingIsDeleted()
    {
        using var w = new TestWorld();
        var store = CloudKit.Store(w);
        w.World.Settings.SetString(CloudKeys.OldPassWord, "old-pass");
        // Saving puts the plain password on disk, so the last check proves that the move also
        // removed it from the file.
        w.World.Settings.Save();
        Credentials.MoveOldPassword(w.World);
        Assert.Equal("old-pass", store.Read(CloudKeys.PasswordEntry));
        Assert.False(StartUpKit.Stored(w).HasKey(CloudKeys.OldPassWord));
        Assert.DoesNotContain("old-pass", File.ReadAllText(Path.Combine(w.DataFolder, "settings.json")));
    }
}
