/*
 * Checks how records are turned into JSON, enciphered, stored as Base64 and read back, and what
 * happens when a file is damaged or cannot be written. Most tests save a SampleRecord through
 * EncryptMgr, change the file behind its back, then load again and look at the value, the files in
 * the folder and the log. A TestWorld must be open first, because it supplies the data folder, the
 * settings and the log that the static EncryptMgr uses. The tests on damage rely on each save
 * keeping the previous file as .bak.
 */
using System.Globalization;
using System.Text;
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class EncryptMgrTests
{
    public class BaseRecord
    {
        public int Version = 1;
    }

    public enum Kind { None = 0, Gold = 2 }

    public sealed class Inner
    {
        public long Ticks;
    }

    /// <summary>
    /// Holds one field for each case the JSON has to handle: inherited, text, number, flag,
    /// enumeration, list, nested object and map. The initial values matter, as the test for absent
    /// keys expects them.
    /// </summary>
    public sealed class SampleRecord : BaseRecord
    {
        public string Name = "无名";
        public float Speed = 1.5f;
        public bool isUpgraded;
        public Kind kind;
        public List<int> Bag = new();
        public Inner Inner = new();
        public Dictionary<int, int> dc_Bag = new();
    }

    const string File1 = "/PlayerInfo.txt";

    /// <summary>
    /// Each stored field differs from its constructed value, so a field lost on the way shows up.
    /// Speed is 2.25, which a float holds exactly.
    /// </summary>
    static SampleRecord Sample(string name = "青云子") => new()
    {
        Version = 7,
        Name = name,
        Speed = 2.25f,
        isUpgraded = true,
        kind = Kind.Gold,
        Bag = [3, 1, 2],
        Inner = new Inner { Ticks = 638_000_000_000_000_000 },
        dc_Bag = { [1] = 2 },
    };

    /// <summary>
    /// Leaves out dc_Bag, because maps are not stored and it comes back empty.
    /// </summary>
    static void AssertSame(SampleRecord expected, SampleRecord actual)
    {
        Assert.Equal(expected.Version, actual.Version);
        Assert.Equal(expected.Name, actual.Name);
        Assert.Equal(expected.Speed, actual.Speed);
        Assert.Equal(expected.isUpgraded, actual.isUpgraded);
        Assert.Equal(expected.kind, actual.kind);
        Assert.Equal(expected.Bag, actual.Bag);
        Assert.Equal(expected.Inner.Ticks, actual.Inner.Ticks);
    }

    /// <summary>
    /// Finds the damaged copies set aside for one file. The pattern for PlayerInfo.txt does not
    /// match those of PlayerInfo.txt.bak, so the two can be counted apart.
    /// </summary>
    static string[] Broken(string path) => Directory.GetFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + ".broken-*");

    [Fact]
    public void SavedRecordLoadsBackAndTheFileIsBase64OfWholeCipherBlocks()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        // The record name starts with a slash, which Path.Combine would treat as rooted and so
        // drop the folder; RecordPath must still end up inside the data folder.
        Assert.Equal(Path.Combine(w.DataFolder, "PlayerInfo.txt"), path);
        EncryptMgr.Save(Sample(), path);

        var loaded = EncryptMgr.Load<SampleRecord>(path);
        AssertSame(Sample(), loaded);
        Assert.Empty(loaded.dc_Bag);

        var bytes = File.ReadAllBytes(path);
        var text = Encoding.UTF8.GetString(bytes);
        // 0xEF would begin a UTF-8 byte order mark. Base64 comes in groups of four characters and
        // DES in blocks of 8 bytes, so both remainders below must be 0.
        Assert.NotEqual(0xEF, bytes[0]);
        Assert.DoesNotContain('\n', text);
        Assert.Equal(0, text.Length % 4);
        Assert.Equal(0, Convert.FromBase64String(text).Length % 8);

        // Base-record fields first, Chinese as it is, enumerations as numbers, no map fields.
        var json = EncryptMgr.DecryptDES(text, EncryptMgr.RecordKey);
        Assert.StartsWith("{\"Version\":7,\"Name\":\"青云子\",", json);
        Assert.Contains("\"kind\":2", json);
        Assert.DoesNotContain("dc_Bag", json);
        Assert.Empty(w.Errors);
    }

    [Fact]
    public void TheStoredFormatMatchesAnIndependentDesCbcEncoder()
    {
        // Made with: openssl enc -des-cbc -K 3834323139363337 -iv 1234567890ABCDEF -nosalt -base64 -A
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath("/DailyInfo.txt");
        // A change made to both saving and loading would still pass a round trip; comparing with
        // text made by another tool catches it. If this fails, files already written may no longer
        // load.
        EncryptMgr.Save(new TimerRecordStruct { ID = "bless", LastTimer = 30000 }, path);
        Assert.Equal("QEGC0Z9YApQilEIKX6wqHv/he2cj54T95EHMeHkzIQTNUM5oCUor0g==", File.ReadAllText(path));
    }

    [Fact]
    public void SavesOfEveryPaddingLengthInARowMatchTheOneShotCipher()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        // Seventeen lengths in a row cover each remainder modulo 8 at least twice, including the
        // point where the text exactly fills its blocks.
        for (var n = 0; n <= 16; n++)
        {
            var record = Sample(new string('a', n));
            EncryptMgr.Save(record, path);
            Assert.Equal(EncryptMgr.EncryptDES(RecordJson.Serialize(record), EncryptMgr.RecordKey), File.ReadAllText(path));
        }
    }

    [Fact]
    public void SavingTwiceGivesIdenticalFilesAndKeepsThePreviousVersionAsBackup()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        EncryptMgr.Save(Sample("甲"), path);
        var first = File.ReadAllBytes(path);
        EncryptMgr.Save(Sample("甲"), path);
        Assert.Equal(first, File.ReadAllBytes(path));

        EncryptMgr.Save(Sample("乙"), path);
        // The third save moved the second one to .bak, and the second had the same bytes as the
        // first.
        Assert.Equal(first, File.ReadAllBytes(path + ".bak"));
        Assert.Equal("乙", EncryptMgr.Load<SampleRecord>(path).Name);
        Assert.Empty(Directory.GetFiles(w.DataFolder, "*.tmp"));
    }

    /// <summary>
    /// With no lead the text starts with a brace and is read as JSON directly. With a leading space
    /// deciphering is tried, fails with a log line, and the text is then read as it stands. Neither
    /// counts as damage, so nothing is set aside.
    /// </summary>
    [Theory]
    [InlineData("", false)]
    [InlineData(" ", true)]
    public void PlainJsonLoadsLikeItsEncipheredFormAndIsEncipheredOnTheNextSave(string lead, bool decipheredInVain)
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        File.WriteAllText(path, lead + "{\"Version\":7,\"Name\":\"青云子\",\"Speed\":2.25,\"isUpgraded\":true,\"kind\":2,\"Bag\":[3,1,2],\"Inner\":{\"Ticks\":638000000000000000},\"Unknown\":5}");

        var loaded = EncryptMgr.Load<SampleRecord>(path);
        AssertSame(Sample(), loaded);
        Assert.Equal(decipheredInVain, w.Lines.Any(l => l.text == "StringEncrypt/DecryptDES()/ Decrypt error!"));
        Assert.Empty(Broken(path));

        EncryptMgr.Save(loaded, path);
        Assert.NotEqual('{', File.ReadAllText(path)[0]);
        AssertSame(Sample(), EncryptMgr.Load<SampleRecord>(path));
    }

    [Fact]
    public void AbsentKeysKeepTheConstructedValues()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        // Only Version is given, so the other values must come from the constructor. The same rule
        // gives a newly added field its initial value when an older file is read.
        File.WriteAllText(path, "{\"Version\":3}");
        var loaded = EncryptMgr.Load<SampleRecord>(path);
        Assert.Equal(3, loaded.Version);
        Assert.Equal("无名", loaded.Name);
        Assert.Equal(1.5f, loaded.Speed);
        Assert.False(loaded.isUpgraded);
    }

    /// <summary>
    /// The rows fail at different steps. AAAA is valid Base64 but decodes to 3 bytes, less than one
    /// block; the 16 bytes are two whole blocks and get past a length check; the cut-off text
    /// decodes to 18 bytes, two blocks and 2 over. The JSON rows need no deciphering and fail on
    /// their content.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "empty", [] },
        { "not Base64", Encoding.UTF8.GetBytes("这不是存档!!") },
        { "Base64 of no cipher text", Encoding.UTF8.GetBytes("AAAA") },
        { "whole blocks of garbage", Encoding.UTF8.GetBytes(Convert.ToBase64String(new byte[16])) },
        { "JSON of another shape", Encoding.UTF8.GetBytes("{\"Speed\":\"fast\"}") },
        { "JSON null", Encoding.UTF8.GetBytes("null") },
        { "cut off mid-write", Encoding.UTF8.GetBytes("QEGC0Z9YApQilEIKX6wqHv/h") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void ADamagedRecordFallsBackToItsBackupAndIsKeptAside(string what, byte[] damaged)
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        // Two saves are needed: the second moves the first to .bak, which is why the older name is
        // expected after the damage.
        EncryptMgr.Save(Sample("旧"), path);
        EncryptMgr.Save(Sample("新"), path);
        File.WriteAllBytes(path, damaged);

        var loaded = EncryptMgr.Load<SampleRecord>(path);

        Assert.True(loaded.Name == "旧", $"{what}: loaded \"{loaded.Name}\"");
        var aside = Assert.Single(Broken(path));
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        // The record is back in place, so the next start does not take it for a new game.
        Assert.Equal(File.ReadAllBytes(path + ".bak"), File.ReadAllBytes(path));
        Assert.Contains(w.Errors, e => e.Contains("PlayerInfo.txt", StringComparison.Ordinal));

        EncryptMgr.Save(Sample("再存"), path);
        Assert.Equal(damaged, File.ReadAllBytes(aside));
        Assert.Equal("再存", EncryptMgr.Load<SampleRecord>(path).Name);
    }

    [Fact]
    public void WithoutAGoodBackupTheLoadFailsAndBothDamagedFilesSurviveLaterSaves()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        File.WriteAllText(path, "broken main");
        File.WriteAllText(path + ".bak", "broken backup");

        // With both copies unreadable the load throws instead of handing back a fresh record, so
        // the caller decides whether to start anew.
        Assert.Throws<InvalidDataException>(() => EncryptMgr.Load<SampleRecord>(path));

        Assert.False(File.Exists(path));
        Assert.Equal("broken main", File.ReadAllText(Assert.Single(Broken(path))));
        Assert.Equal("broken backup", File.ReadAllText(Assert.Single(Broken(path + ".bak"))));

        // The owner starts a new record; saving it twice touches neither damaged file.
        EncryptMgr.Save(Sample("新"), path);
        // The first save finds no file to keep; this second one also writes .bak, so both original
        // names are in use again while the copies set aside must stay as they were.
        EncryptMgr.Save(Sample("新"), path);
        Assert.Equal("broken main", File.ReadAllText(Assert.Single(Broken(path))));
        Assert.Equal("broken backup", File.ReadAllText(Assert.Single(Broken(path + ".bak"))));
    }

    [Fact]
    public void AMissingRecordWithNoBackupFailsToLoad()
    {
        using var w = new TestWorld();
        Assert.Throws<InvalidDataException>(() => EncryptMgr.Load<SampleRecord>(EncryptMgr.RecordPath(File1)));
    }

    [Fact]
    public void ADamagedFileThatCannotBeMovedAsideBlocksSavingThatRecord()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        EncryptMgr.Save(Sample("旧"), path);
        EncryptMgr.Save(Sample("新"), path);
        File.WriteAllText(path, "broken");
        // Occupy every name the damaged file could be moved to in the next seconds.
        var now = DateTime.Now;
        // The name used for moving aside carries the time to the second, so folders are placed on
        // thirteen names, from 2 seconds before now to 10 after. The format must match the one
        // EncryptMgr uses, or the move would succeed.
        for (var s = -2; s <= 10; s++)
            Directory.CreateDirectory(path + ".broken-" + now.AddSeconds(s).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));

        // The backup still loads, but the damaged file stays in place. The save that follows must
        // then leave it alone and log an error, without throwing.
        Assert.Equal("旧", EncryptMgr.Load<SampleRecord>(path).Name);
        EncryptMgr.Save(Sample("又新"), path);

        Assert.Equal("broken", File.ReadAllText(path));
        Assert.Contains(w.Errors, e => e.Contains("not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void ASaveThatCannotWriteIsReportedNotPassedOverInSilence()
    {
        using var w = new TestWorld();
        var blocker = Path.Combine(w.DataFolder, "sub");
        File.WriteAllText(blocker, "a file where a folder should be");
        // The parent path is a file, so no folder can be made there. Assert.Throws wants exactly
        // IOException, not a derived type, and the failure must reach both the caller and the log.
        Assert.Throws<IOException>(() => EncryptMgr.Save(Sample(), Path.Combine(blocker, "PlayerInfo.txt")));
        Assert.Contains(w.Errors, e => e.Contains("could not be saved", StringComparison.Ordinal));
    }

    [Fact]
    public void KeyAndVectorComeFromTheSettingsAndAFileNeedsTheKeyItWasWrittenWith()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        // Key and vector are looked up when used, so the setting takes effect on the very next
        // save, and removing it below brings back the built-in key.
        w.World.Settings.SetString(EncryptMgr.RecordKeySetting, "ab#d3f7h");
        w.World.Settings.SetString(EncryptMgr.RecordIVSetting, "0011223344556677");
        EncryptMgr.Save(Sample(), path);
        var custom = File.ReadAllText(path);
        AssertSame(Sample(), EncryptMgr.Load<SampleRecord>(path));

        w.World.Settings.DeleteKey(EncryptMgr.RecordKeySetting);
        // Deciphering with the wrong key logs an error and returns its input unchanged, so a
        // caller cannot tell failure from the result's type.
        Assert.Equal(custom, EncryptMgr.DecryptDES(custom, EncryptMgr.RecordKey));
        Assert.Contains(w.Lines, l => l.text == "StringEncrypt/DecryptDES()/ Decrypt error!");
        Assert.DoesNotContain(w.Lines, l => l.text.Contains("ab#d3f7h", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1234567")]
    [InlineData("123456789")]
    [InlineData("1234567密")]
    [InlineData("")]
    public void AKeyThatIsNotEightAsciiCharactersIsRefused(string key)
    {
        using var w = new TestWorld();
        // A refused key makes EncryptDES return the plain text and DecryptDES the enciphered text,
        // each unchanged. The case with a Chinese character has eight characters but more than
        // eight UTF-8 bytes, so counting characters is not enough.
        Assert.Equal("{\"a\":1}", EncryptMgr.EncryptDES("{\"a\":1}", key));
        Assert.Contains(w.Errors, e => e == "StringEncrypt/EncryptDES()/ Encrypt error!");
        var good = EncryptMgr.EncryptDES("{\"a\":1}", "12345678");
        Assert.Equal(good, EncryptMgr.DecryptDES(good, key));

        // As a setting it is reported once, never shown, and the built-in key is used instead.
        w.World.Settings.SetString(EncryptMgr.RecordKeySetting, key);
        var path = EncryptMgr.RecordPath(File1);
        EncryptMgr.Save(Sample(), path);
        EncryptMgr.Save(Sample(), path);
        w.World.Settings.DeleteKey(EncryptMgr.RecordKeySetting);
        // Loading works after the setting is gone, which proves that both saves used the built-in
        // key. The two saves together logged one line naming the setting.
        AssertSame(Sample(), EncryptMgr.Load<SampleRecord>(path));
        Assert.Single(w.Lines, l => l.text.Contains(EncryptMgr.RecordKeySetting, StringComparison.Ordinal));
        // Every string contains the empty string, so this check would fail for an empty key
        // whatever was logged.
        if (key.Length > 0)
            Assert.DoesNotContain(w.Lines, l => l.text.Contains(key, StringComparison.Ordinal));
    }

    [Fact]
    public void DecryptFileWritesThePlainFormAndLeavesADamagedFileAlone()
    {
        using var w = new TestWorld();
        var path = EncryptMgr.RecordPath(File1);
        EncryptMgr.Save(Sample(), path);
        // Rewrites the file in place as JSON, which Load accepts. A file it cannot decipher keeps
        // its content.
        EncryptMgr.DecryptFile(path);
        Assert.StartsWith("{\"Version\":7", File.ReadAllText(path));
        AssertSame(Sample(), EncryptMgr.Load<SampleRecord>(path));

        File.WriteAllText(path, "broken");
        EncryptMgr.DecryptFile(path);
        Assert.Equal("broken", File.ReadAllText(path));
    }
}
