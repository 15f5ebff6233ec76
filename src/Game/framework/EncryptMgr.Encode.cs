using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.framework;

// The save path's encoding without new arrays: the record's JSON, its cipher and its Base64 are
// made in buffers this world's codec keeps, the file bytes in an array borrowed from the shared
// pool. The bytes are exactly those of EncodeRecord.
public sealed partial class EncryptMgr
{
    readonly ArrayBufferWriter<byte> jsonBuffer = new(16 * 1024);
    Utf8JsonWriter? jsonWriter;
    byte[] cipherBuffer = [];
    byte[] plainBuffer = [];
    ICryptoTransform? encryptor;
    DES? encryptorCipher;
    byte[]? encryptorIV;
    DES? cipher;
    string? cipherKey;
    byte[]? iv;
    string? ivText;
    readonly Dictionary<string, string> resolved = new(StringComparer.Ordinal);

    /// <summary>
    /// The file bytes of a record (as <see cref="EncodeRecord{T}"/> gives them) in an array of
    /// <see cref="ArrayPool{T}.Shared"/>; the first <paramref name="length"/> bytes are the file.
    /// The caller gives the array back to the pool.
    /// </summary>
    internal static byte[] EncodePooled<T>(T data, out int length)
    {
        var mgr = GetInstance();
        var json = mgr.jsonBuffer;
        json.ResetWrittenCount();
        var writer = mgr.jsonWriter ??= new Utf8JsonWriter(json, RecordJson.WriterOptions);
        writer.Reset(json);
        JsonSerializer.Serialize(writer, data, RecordJson.Options);
        writer.Flush();
        return mgr.EncipherPooled(json.WrittenSpan, out length);
    }

    byte[] EncipherPooled(ReadOnlySpan<byte> json, out int length)
    {
        try
        {
            var encryptor = Encryptor(Cipher(RecordKey), IV());
            // PKCS #7 padding added here, so the kept transform encrypts whole blocks only.
            var size = (json.Length / 8 + 1) * 8;
            if (cipherBuffer.Length < size)
            {
                cipherBuffer = new byte[Math.Max(size, cipherBuffer.Length * 2)];
                plainBuffer = new byte[cipherBuffer.Length];
            }
            json.CopyTo(plainBuffer);
            var pad = size - json.Length;
            plainBuffer.AsSpan(json.Length, pad).Fill((byte)pad);
            var written = encryptor.TransformBlock(plainBuffer, 0, size, cipherBuffer, 0);
            // The final call of no bytes starts the chain again from the vector for the next record.
            encryptor.TransformFinalBlock(plainBuffer, 0, 0);
            var bytes = ArrayPool<byte>.Shared.Rent(System.Buffers.Text.Base64.GetMaxEncodedToUtf8Length(written));
            System.Buffers.Text.Base64.EncodeToUtf8(cipherBuffer.AsSpan(0, written), bytes, out _, out length);
            return bytes;
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            DropEncryptor();
            GameWorld.Current.Log.Error(EncryptErrorText);
            var bytes = ArrayPool<byte>.Shared.Rent(json.Length);
            json.CopyTo(bytes);
            length = json.Length;
            return bytes;
        }
    }

    /// <summary>The cipher of the key, made again only when the key changes.</summary>
    DES Cipher(string key)
    {
        if (cipher != null && key == cipherKey)
            return cipher;
        var made = MakeCipher(key);
        cipher?.Dispose();
        (cipher, cipherKey) = (made, key);
        return cipher;
    }

    /// <summary>A CBC encryptor without padding for the cipher and the vector, made again only when either changes.</summary>
    ICryptoTransform Encryptor(DES des, byte[] vector)
    {
        if (encryptor != null && encryptorCipher == des && encryptorIV == vector)
            return encryptor;
        DropEncryptor();
        des.Mode = CipherMode.CBC;
        des.Padding = PaddingMode.None;
        encryptor = des.CreateEncryptor(des.Key, vector);
        (encryptorCipher, encryptorIV) = (des, vector);
        return encryptor;
    }

    void DropEncryptor()
    {
        encryptor?.Dispose();
        (encryptor, encryptorCipher, encryptorIV) = (null, null, null);
    }

    /// <summary>The initialisation vector of the settings, parsed again only when the setting changes.</summary>
    byte[] IV()
    {
        var text = SettingOrDefault(RecordIVSetting, DefaultRecordIV);
        if (iv == null || text != ivText)
            (iv, ivText) = (Keys, text);
        return iv;
    }

    /// <summary>The full path of a record path, remembered per path text.</summary>
    string ResolveCached(string path)
    {
        if (!resolved.TryGetValue(path, out var full))
            resolved[path] = full = Resolve(path);
        return full;
    }
}
