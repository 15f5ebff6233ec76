using System.Globalization;
using System.Text;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The cloud value: "|" + time stamp + "|", then each record file's text + "|", the seven files in
/// a fixed order. The time stamp is the device's local time in whole seconds since 1970 with
/// "0000000" appended (100-nanosecond ticks). A value read back must hold exactly the stamp and
/// the seven texts, and every text must decode into its record before anything is written.
/// </summary>
public static class CloudValue
{
    /// <summary>The record files of a cloud value, in its order, with the record each decodes into.</summary>
    public static readonly IReadOnlyList<(string name, Func<string, bool> decodes)> Files =
    [
        ("PlayerInfo", Decodes<Player>),
        ("PlayerAttr", Decodes<PlayerAttrInfo>),
        ("PlayerMapInfo", Decodes<PlayerMap>),
        ("PlayerRewardInfo", Decodes<PlayerRewardInfos>),
        ("PlayerTask", Decodes<PlayTaskInfo>),
        ("DailyInfo", Decodes<DailyInfo>),
        ("PlayerEquipBagInfo", Decodes<PlayerEquipBagInfo>),
    ];

    static readonly DateTime Epoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified);

    static bool Decodes<T>(string text) where T : class => EncryptMgr.TryDecodeText<T>(text, out _);

    /// <summary>The file of a record of the value in the data folder.</summary>
    public static string FilePath(string folder, string name) => Path.Combine(folder, name + ".txt");

    /// <summary>
    /// The value of the record files in <paramref name="folder"/>, or null when one of the seven is
    /// missing (such a value would put later texts into the wrong files on the way back).
    /// </summary>
    public static string? Build(string folder, DateTime localNow)
    {
        var value = new StringBuilder();
        value.Append('|').Append(Stamp(localNow)).Append('|');
        foreach (var (name, _) in Files)
        {
            var path = FilePath(folder, name);
            if (!File.Exists(path))
                return null;
            value.Append(File.ReadAllText(path, Encoding.UTF8)).Append('|');
        }
        return value.ToString();
    }

    /// <summary>Whole seconds of the local time since 1970, followed by "0000000".</summary>
    public static string Stamp(DateTime localNow) =>
        ((long)Math.Floor((localNow - Epoch).TotalSeconds)).ToString(CultureInfo.InvariantCulture) + "0000000";

    /// <summary>The moment of a stamp as "yyyy/MM/dd HH:mm:ss"; null when it is not a whole number of ticks in range.</summary>
    public static string? StampText(string stamp)
    {
        if (!long.TryParse(stamp, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks)
            || ticks > DateTime.MaxValue.Ticks - Epoch.Ticks)
            return null;
        return Epoch.AddTicks(ticks).ToString("yyyy/MM/dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>What a downloaded reply body reads as.</summary>
    public enum Verdict { Empty, NoRecord, Bad, Good }

    /// <summary>
    /// Checks a reply body. The text before the first "|" and after the last are not part of the
    /// value (a reply may wrap it). Good only with exactly the stamp and seven texts that all decode;
    /// <paramref name="texts"/> then holds the seven texts (the service's "\/" escapes undone).
    /// </summary>
    public static Verdict Read(string? body, out string time, out string[] texts)
    {
        time = "";
        texts = [];
        if (string.IsNullOrEmpty(body))
            return Verdict.Empty;
        var parts = body.Split('|');
        if (parts.Length < 2)
            return Verdict.NoRecord;
        if (parts.Length != Files.Count + 3 || StampText(parts[1]) is not { } stampText)
            return Verdict.Bad;
        var read = new string[Files.Count];
        for (var i = 0; i < Files.Count; i++)
        {
            // Only the escaping a JSON reply adds to slashes is undone; other backslashes are the record's own.
            read[i] = parts[i + 2].Replace("\\/", "/", StringComparison.Ordinal);
            if (!Files[i].decodes(read[i]))
                return Verdict.Bad;
        }
        time = stampText;
        texts = read;
        return Verdict.Good;
    }
}
