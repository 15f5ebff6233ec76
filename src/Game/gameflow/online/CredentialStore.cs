using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.gameflow;

/// <summary>Secrets the game keeps for the player (the cloud-save password), encrypted at rest.</summary>
public interface ICredentialStore
{
    /// <summary>The secret of that entry, or null when there is none (or it cannot be read back).</summary>
    string? Read(string entry);

    void Write(string entry, string secret);

    void Delete(string entry);
}

/// <summary>
/// The credential store of a machine without a keyring service: a 256-bit key in a file that
/// only the user can read, kept outside the save folder (a copied save folder carries no key),
/// and the entries sealed with AES-GCM (the entry's name bound in as associated data) in a file
/// of the save folder. A vault sealed under another key, or tampered with, reads as empty.
/// </summary>
public sealed class KeyFileCredentialStore : ICredentialStore
{
    const int KeySize = 32, NonceSize = 12, TagSize = 16;

    readonly string keyPath;
    readonly string vaultPath;

    public KeyFileCredentialStore(string keyPath, string vaultPath)
    {
        this.keyPath = keyPath;
        this.vaultPath = vaultPath;
    }

    /// <summary>The key's default place: the user's own configuration folder, beside no save.</summary>
    public static string DefaultKeyPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create), "XianTuIdle", "device.key");

    public string? Read(string entry)
    {
        var vault = LoadVault();
        if (!vault.TryGetValue(entry, out var sealedText) || ReadKey() is not { } key)
            return null;
        try
        {
            var bytes = Convert.FromBase64String(sealedText);
            if (bytes.Length < NonceSize + TagSize)
                return null;
            var nonce = bytes.AsSpan(0, NonceSize);
            var tag = bytes.AsSpan(bytes.Length - TagSize);
            var cipher = bytes.AsSpan(NonceSize, bytes.Length - NonceSize - TagSize);
            var plain = new byte[cipher.Length];
            using var gcm = new AesGcm(key, TagSize);
            gcm.Decrypt(nonce, cipher, tag, plain, Encoding.UTF8.GetBytes(entry));
            return Encoding.UTF8.GetString(plain);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            return null;
        }
    }

    public void Write(string entry, string secret)
    {
        var key = ReadKey() ?? MakeKey();
        var plain = Encoding.UTF8.GetBytes(secret);
        var bytes = new byte[NonceSize + plain.Length + TagSize];
        var nonce = bytes.AsSpan(0, NonceSize);
        RandomNumberGenerator.Fill(nonce);
        using (var gcm = new AesGcm(key, TagSize))
            gcm.Encrypt(nonce, plain, bytes.AsSpan(NonceSize, plain.Length), bytes.AsSpan(NonceSize + plain.Length), Encoding.UTF8.GetBytes(entry));
        var vault = LoadVault();
        vault[entry] = Convert.ToBase64String(bytes);
        SaveVault(vault);
    }

    public void Delete(string entry)
    {
        var vault = LoadVault();
        if (vault.Remove(entry))
            SaveVault(vault);
    }

    Dictionary<string, string> LoadVault()
    {
        try
        {
            if (File.Exists(vaultPath))
                return JsonSerializer.Deserialize<Dictionary<string, string>>(File.ReadAllText(vaultPath)) ?? new();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
        }
        return new();
    }

    void SaveVault(Dictionary<string, string> vault)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(vaultPath)!);
        AtomicFile.WriteAllText(vaultPath, JsonSerializer.Serialize(vault));
    }

    byte[]? ReadKey()
    {
        try
        {
            if (!File.Exists(keyPath))
                return null;
            var key = File.ReadAllBytes(keyPath);
            return key.Length == KeySize ? key : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    byte[] MakeKey()
    {
        var key = RandomNumberGenerator.GetBytes(KeySize);
        var dir = Path.GetDirectoryName(keyPath)!;
        Directory.CreateDirectory(dir);
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(dir, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            // Readable by the user only from the moment it exists.
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }
        using (var fs = new FileStream(keyPath, options))
        {
            fs.Write(key);
            fs.Flush(true);
        }
        return key;
    }
}

/// <summary>The world's credential store, and the move of an old plain password into it.</summary>
public static class Credentials
{
    /// <summary>The store of the world (a key-file store unless one was registered).</summary>
    public static ICredentialStore Of(GameWorld world)
    {
        if (world.GetSingleton<ICredentialStore>() is { } store)
            return store;
        var made = new KeyFileCredentialStore(KeyFileCredentialStore.DefaultKeyPath(), Path.Combine(world.DataFolder, "credentials.dat"));
        world.SetSingleton<ICredentialStore>(made);
        return made;
    }

    /// <summary>
    /// A password an older version left as a plain stored setting goes into the store and the
    /// setting is deleted; the setting is only deleted once the store holds the password.
    /// </summary>
    public static void MoveOldPassword(GameWorld world)
    {
        var settings = world.Settings;
        if (!settings.HasKey(CloudKeys.OldPassWord))
            return;
        var old = settings.GetString(CloudKeys.OldPassWord);
        try
        {
            var store = Of(world);
            if (old.Length > 0)
            {
                store.Write(CloudKeys.PasswordEntry, old);
                if (store.Read(CloudKeys.PasswordEntry) != old)
                    return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            world.Log.Warn($"The stored password could not be moved into the credential store ({e.GetType().Name}).");
            return;
        }
        settings.DeleteKey(CloudKeys.OldPassWord);
        settings.Save();
    }
}
