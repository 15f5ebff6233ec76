using System.Security.Cryptography;
using System.Text;
using Engine;

namespace Game.framework;

/// <summary>
/// The record cipher: DES in CBC mode with PKCS#7 padding, Base64 text. The key and the
/// initialisation vector are settings ("RecordKey": 8 ASCII characters, "RecordIV": 16 hex
/// digits); their defaults are the values every stored record and cloud save was written with,
/// so changing them makes existing files unreadable. The key is never logged.
/// </summary>
public sealed partial class EncryptMgr
{
    public const string RecordKeySetting = "RecordKey";
    public const string RecordIVSetting = "RecordIV";

    const string DefaultRecordKey = "84219637";
    const string DefaultRecordIV = "1234567890ABCDEF";

    const string EncryptErrorText = "StringEncrypt/EncryptDES()/ Encrypt error!";
    const string DecryptErrorText = "StringEncrypt/DecryptDES()/ Decrypt error!";

    bool warnedKey;
    bool warnedIV;

    /// <summary>The initialisation vector (8 bytes) of the current world's settings; a fresh copy each time.</summary>
    public static byte[] Keys
    {
        get
        {
            var text = SettingOrDefault(RecordIVSetting, DefaultRecordIV);
            if (TryParseIV(text, out var iv))
                return iv;
            WarnOnce(ref GetInstance().warnedIV, $"Setting \"{RecordIVSetting}\" is not 16 hex digits; the built-in value is used.");
            TryParseIV(DefaultRecordIV, out iv);
            return iv;
        }
    }

    /// <summary>The key text every caller passes to the cipher: the "RecordKey" setting when valid.</summary>
    public static string RecordKey
    {
        get
        {
            var text = SettingOrDefault(RecordKeySetting, DefaultRecordKey);
            if (IsValidKey(text))
                return text;
            WarnOnce(ref GetInstance().warnedKey, $"Setting \"{RecordKeySetting}\" is not 8 ASCII characters; the built-in key is used.");
            return DefaultRecordKey;
        }
    }

    /// <summary>
    /// Enciphers the UTF-8 bytes of a text and returns them as Base64. On failure (for example a
    /// key that is not 8 ASCII characters) the error is logged and the text comes back unchanged,
    /// so the record is written plain, which loading accepts.
    /// </summary>
    public static string EncryptDES(string encryptString, string key)
    {
        try
        {
            using var des = MakeCipher(key);
            var cipher = des.EncryptCbc(Encoding.UTF8.GetBytes(encryptString), Keys, PaddingMode.PKCS7);
            return Convert.ToBase64String(cipher);
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            GameWorld.Current.Log.Error(EncryptErrorText);
            return encryptString;
        }
    }

    /// <summary>
    /// The file bytes of a record's JSON (UTF-8): enciphered and Base64-encoded as
    /// <see cref="EncryptDES"/> does, without the detours through UTF-16 text. On failure the
    /// error is logged and the plain JSON bytes come back, as <see cref="EncryptDES"/> does.
    /// </summary>
    internal static byte[] EncryptRecordBytes(byte[] json, string key)
    {
        try
        {
            using var des = MakeCipher(key);
            var cipher = des.EncryptCbc(json, Keys, PaddingMode.PKCS7);
            var base64 = new byte[System.Buffers.Text.Base64.GetMaxEncodedToUtf8Length(cipher.Length)];
            System.Buffers.Text.Base64.EncodeToUtf8(cipher, base64, out _, out var written);
            return written == base64.Length ? base64 : base64[..written];
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            GameWorld.Current.Log.Error(EncryptErrorText);
            return json;
        }
    }

    /// <summary>
    /// Base64-decodes and deciphers a text. When it is not a valid enciphered text (not Base64,
    /// wrong length, bad padding, bad key) the error is logged and the text comes back unchanged.
    /// </summary>
    public static string DecryptDES(string decryptString, string key) =>
        TryDecryptDES(decryptString, key, out var plain) ? plain : decryptString;

    static bool TryDecryptDES(string decryptString, string key, out string plain)
    {
        try
        {
            using var des = MakeCipher(key);
            var bytes = des.DecryptCbc(Convert.FromBase64String(decryptString), Keys, PaddingMode.PKCS7);
            plain = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes);
            return true;
        }
        catch (Exception e) when (e is CryptographicException or FormatException or ArgumentException)
        {
            GameWorld.Current.Log.Warn(DecryptErrorText);
            plain = "";
            return false;
        }
    }

    /// <summary>Both directions use the same 8 key bytes; any other key is refused.</summary>
    static DES MakeCipher(string key)
    {
        if (!IsValidKey(key))
            throw new ArgumentException("The record key must be 8 ASCII characters.", nameof(key));
        var des = DES.Create();
        des.Key = Encoding.ASCII.GetBytes(key);
        return des;
    }

    static bool IsValidKey(string key) => key.Length == 8 && Ascii.IsValid(key);

    static bool TryParseIV(string text, out byte[] iv)
    {
        iv = [];
        if (text.Length != 16 || !text.All(char.IsAsciiHexDigit))
            return false;
        iv = Convert.FromHexString(text);
        return true;
    }

    static string SettingOrDefault(string key, string fallback)
    {
        var settings = GameWorld.Current.Settings;
        return settings.HasKey(key) ? settings.GetString(key, fallback) : fallback;
    }

    static void WarnOnce(ref bool warned, string text)
    {
        if (warned)
            return;
        warned = true;
        GameWorld.Current.Log.Warn(text);
    }
}
