using System.Buffers;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Engine;

namespace Game.framework;

// The save path's encoding without new objects: the record's JSON (written by RecordWriter, or
// by the serializer for a record it does not know), its cipher and its Base64 are made in
// buffers this world's codec keeps. The bytes are exactly those of EncodeRecord.
public sealed partial class EncryptMgr
{
    readonly ArrayBufferWriter<byte> jsonBuffer = new(16 * 1024);
    Utf8JsonWriter? jsonWriter;
    byte[] cipherBuffer = [];
    byte[] plainBuffer = [];
    byte[] fileBuffer = [];
    ICryptoTransform? encryptor;
    DES? encryptorCipher;
    byte[]? encryptorIV;

    /// <summary>The block the kept encryptor chains the next block to (the vector when it is new, else the last block it made).</summary>
    readonly byte[] chain = new byte[8];
    DES? cipher;
    string? cipherKey;
    byte[]? iv;
    string? ivText;
    readonly Dictionary<string, string> resolved = new(StringComparer.Ordinal);

    /// <summary>
    /// The file bytes of a record (as <see cref="EncodeRecord{T}"/> gives them), in a buffer the
    /// codec keeps: valid until the next save of this world.
    /// </summary>
    internal static ReadOnlySpan<byte> EncodeKept<T>(T data)
    {
        var mgr = GetInstance();
        var json = mgr.jsonBuffer;
        json.ResetWrittenCount();
        var writer = mgr.jsonWriter ??= new Utf8JsonWriter(json, RecordJson.WriterOptions);
        writer.Reset(json);
        if (!RecordWriter.TryWrite(writer, data))
            JsonSerializer.Serialize(writer, data, RecordJson.Options);
        writer.Flush();
        return mgr.Encipher(json.WrittenSpan);
    }

    ReadOnlySpan<byte> Encipher(ReadOnlySpan<byte> json)
    {
        try
        {
            var vector = IV();
            var encryptor = Encryptor(Cipher(RecordKey), vector);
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
            // The kept encryptor chains on from its last block: the first block is also taken
            // through that block and the vector, so each record is enciphered from the vector.
            for (var i = 0; i < chain.Length; i++)
                plainBuffer[i] ^= (byte)(chain[i] ^ vector[i]);
            var written = encryptor.TransformBlock(plainBuffer, 0, size, cipherBuffer, 0);
            cipherBuffer.AsSpan(written - chain.Length, chain.Length).CopyTo(chain);
            var file = FileBuffer(System.Buffers.Text.Base64.GetMaxEncodedToUtf8Length(written));
            System.Buffers.Text.Base64.EncodeToUtf8(cipherBuffer.AsSpan(0, written), file, out _, out var length);
            return file.AsSpan(0, length);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            DropEncryptor();
            GameWorld.Current.Log.Error(EncryptErrorText);
            var file = FileBuffer(json.Length);
            json.CopyTo(file);
            return file.AsSpan(0, json.Length);
        }
    }

    byte[] FileBuffer(int size)
    {
        if (fileBuffer.Length < size)
            fileBuffer = new byte[Math.Max(size, fileBuffer.Length * 2)];
        return fileBuffer;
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
        vector.CopyTo(chain, 0);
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

    readonly Dictionary<string, AtomicFile.Target> targets = new(StringComparer.Ordinal);

    /// <summary>The names of a record file's writes during the frame, made once per file.</summary>
    AtomicFile.Target TargetOf(string full)
    {
        if (!targets.TryGetValue(full, out var target))
            targets[full] = target = new AtomicFile.Target(full);
        return target;
    }

    /// <summary>The full path of a record path, remembered per path text.</summary>
    string ResolveCached(string path)
    {
        if (!resolved.TryGetValue(path, out var full))
            resolved[path] = full = Resolve(path);
        return full;
    }
}
