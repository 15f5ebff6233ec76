/*
 * Starts the game on prepared sets of record files and checks which record is in play, what was
 * logged and which files remain. Played supplies the files of one finished game; a test edits,
 * removes or adds entries in its own dictionary and hands it to PlayerBoot or PlayerBootWorld.
 * Edited changes a record through its JSON text, so the result is still properly enciphered.
 * Afterwards the folder is compared with the input, or RecordReliabilityTests.Read tells whether a
 * record came from its file.
 */
using System.Text;
using System.Text.Json.Nodes;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The load path of the record files at a start: repairs, backups, held saves, leftovers.</summary>
public class RecordLoadTests
{
    /// <summary>
    /// The game is played once, on first use, and its files then serve all the tests of the class.
    /// </summary>
    static readonly Lazy<Dictionary<string, byte[]>> played = new(RecordReliabilityTests.PlayedGame);

    /// <summary>
    /// Each caller gets a new dictionary and may replace or remove entries. The byte arrays are
    /// shared, so they must not be changed in place.
    /// </summary>
    static Dictionary<string, byte[]> Played() => new(played.Value);

    /// <summary>The record file with one edit of its JSON text, enciphered again.</summary>
    static byte[] Edited(byte[] file, Action<JsonObject> edit)
    {
        // Deciphers and parses the record; AsObject throws if the root is not an object, so only
        // good files can be edited.
        var root = JsonNode.Parse(PlayerBoot.Plain(file))!.AsObject();
        edit(root);
        return Encoding.UTF8.GetBytes(EncryptMgr.EncryptDES(root.ToJsonString(), EncryptMgr.RecordKey));
    }

    /// <summary>
    /// Needs a list with at least one entry that is an object, and throws otherwise.
    /// </summary>
    static JsonObject First(JsonNode? list) => list!.AsArray()[0]!.AsObject();

    /// <summary>
    /// The second text of each row selects a case in Damage and must match it exactly, since an
    /// unknown text would leave the record unedited.
    /// </summary>
    public static TheoryData<string, string> ValuesTheTablesLack => new()
    {
        { "PlayerInfo.txt", "ZhuanShenTimes -1" },
        { "PlayerInfo.txt", "unknown worn item" },
        { "PlayerInfo.txt", "null entries" },
        { "PlayerInfo.txt", "EquipAttrItem null" },
        { "PlayerAttr.txt", "unknown skill" },
        { "PlayerAttr.txt", "LingGen -1" },
        { "PlayerAttr.txt", "Reaml -1" },
        { "PlayerTask.txt", "taskStates null" },
        { "PlayerMapInfo.txt", "playerMapInfos null" },
        { "PlayerEquipBagInfo.txt", "Equips [null]" },
    };

    /// <summary>
    /// Changes the parsed record in place; Edited enciphers the result.
    /// </summary>
    static void Damage(string edit, JsonObject r)
    {
        switch (edit)
        {
            case "ZhuanShenTimes -1":
                r["ZhuanShenTimes"] = -1;
                break;
            case "unknown worn item":
                foreach (var g in r["Goods"]!.AsArray())
                {
                    // The worn items are the entries whose BagType is above 100; the others keep
                    // their ids.
                    if ((int)g!["BagType"]! > 100)
                        g["ID"] = 987654;
                }
                break;
            case "null entries":
                // Three lists are damaged by one edit, which makes this the case that shows
                // several repairs sharing one log line.
                foreach (var key in (string[])["Goods", "jiaYaoAttrs", "PlayerDataValues"])
                    r[key]!.AsArray().Add(null);
                break;
            case "EquipAttrItem null":
                // Sets the value to JSON null; the key itself stays.
                First(r["Goods"])["EquipAttrItem"] = null;
                break;
            case "unknown skill":
                First(r["HasSkillAttrInfo"])["SkillID"] = 987654;
                break;
            case "LingGen -1":
                r["NotFightAttrInfo"]!["LingGen"] = -1;
                break;
            case "Reaml -1":
                r["NotFightAttrInfo"]!["Reaml"] = -1;
                break;
            case "taskStates null":
                r["taskStates"] = null;
                break;
            case "playerMapInfos null":
                r["playerMapInfos"] = null;
                break;
            case "Equips [null]":
                // Put at the front, so the null is met before any real entry.
                r["Equips"]!.AsArray().Insert(0, null);
                break;
        }
    }

    [Theory]
    [MemberData(nameof(ValuesTheTablesLack))]
    public void ARecordHoldingValuesTheTablesLackIsRepairedOnceAndKeptAside(string name, string edit)
    {
        var files = Played();
        var good = files[name];
        byte[] damaged;
        // The world exists only for the edit and is gone before PlayerBoot sets up its own.
        using (var w = new TestWorld())
            damaged = files[name] = Edited(good, r => Damage(edit, r));

        using var boot = new PlayerBoot(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        Assert.Equal(PlayerStartOutcome.Started, boot.Outcome);
        // Exactly one line is expected for the record, however many values had to be repaired.
        Assert.Single(boot.W.Lines, l => l.text.StartsWith($"Record {name} was repaired: ", StringComparison.Ordinal));
        // The file as it was is kept beside the record, and every record now reads cleanly.
        var kept = Assert.Single(Directory.GetFiles(boot.W.DataFolder, name + ".broken-*"));
        // Byte for byte the damaged input, so the copy was made before the repair touched
        // anything.
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        // Source must be File for each record, not only the repaired one: a record that still
        // needed its backup would fail here.
        foreach (var n in PlayerRecords.FileNames)
            Assert.Equal(RecordSource.File, RecordReliabilityTests.Read(n, Path.Combine(boot.W.DataFolder, n)).Source);
    }

    [Theory]
    [MemberData(nameof(RecordNames))]
    public void ARecordWhoseFileIsMissingLoadsFromItsBackupAndKeepsIt(string name)
    {
        var files = Played();
        // The backup holds a mark a new record lacks.
        byte[] good;
        // Round 77 is written into the backup so that it can be told from a record begun anew,
        // which would lack the mark.
        using (new PlayerBootWorld(new Dictionary<string, byte[]>()))
            good = Edited(files[name], r => SavedRounds.Mark(name, r, 77));
        // Only the backup is left, under the record's name with .bak added.
        files.Remove(name);
        files[name + ".bak"] = good;

        byte[]? backupAfterStart = null;
        using var w = new PlayerBootWorld(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        // The backup is read inside the callback and not after Start returns, so the comparison
        // below is with its content at that moment.
        PlayerBoot.Start(w.W, () => backupAfterStart = File.ReadAllBytes(Path.Combine(w.W.DataFolder, name + ".bak")));

        Assert.Equal(good, backupAfterStart);
        Assert.Contains(w.W.Lines, l => l.text == $"Record {name} could not be read (the file is missing); it was loaded from its backup.");
        // The backup's record is the one in play, and it is in the record's file again.
        var now = RecordReliabilityTests.Read(name, Path.Combine(w.W.DataFolder, name));
        // Source File shows that the record was written back to its own file, and the round 77
        // that it is the backup's content.
        Assert.Equal(RecordSource.File, now.Source);
        Assert.Equal(77, SavedRounds.Of(now.Record!));
    }

    /// <summary>
    /// Spreads the file names into one row each, so a record added to PlayerRecords is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string> RecordNames => [.. PlayerRecords.FileNames];

    [Fact]
    public void AStartThatFailsWritesNoRecordAndLeavesEveryFileAsItWas()
    {
        var files = Played();
        // Gives each record a backup equal to its file, so the folder's whole expected content is
        // known before the start.
        foreach (var n in PlayerRecords.FileNames)
            files[n + ".bak"] = files[n];
        // The attribute record starts new, and the table it needs for that is gone.
        files.Remove("PlayerAttr.txt");
        files.Remove("PlayerAttr.txt.bak");
        using var w = new PlayerBootWorld(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        // With neither file nor backup the attribute record has to be created, and the emptied
        // hero table makes that throw.
        GameSheetMgr.dc_heroInfo.Clear();

        // ThrowsAny also accepts types derived from KeyNotFoundException.
        Assert.ThrowsAny<KeyNotFoundException>(() => PlayerStart.Run());

        var now = Directory.GetFiles(w.W.DataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        // Comparing the names first catches files that were added or lost; the loop then compares
        // the contents.
        Assert.Equal(files.Keys.Order(), now.Keys.Order());
        foreach (var (n, bytes) in files)
            Assert.Equal(bytes, now[n]);
        Assert.Contains(w.W.Lines, l => l.text.StartsWith("The start failed;", StringComparison.Ordinal));
    }

    /// <summary>
    /// Null stands for a start that is given no question to ask, true and false for the player's
    /// answer.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(true)]
    [InlineData(false)]
    public void ARecordWhoseFileAndBackupAreBothDamagedBeginsAgainOnlyWhenChosenAndNeverOverwritesThem(bool? answer)
    {
        var files = Played();
        // Three bytes are no record, and the two sets differ so that the copies kept aside can be
        // told apart.
        files["PlayerMapInfo.txt"] = [1, 2, 3];
        files["PlayerMapInfo.txt.bak"] = [4, 5, 6];
        using var w = new PlayerBootWorld(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        IReadOnlyList<RecordLoad>? asked = null;

        // With a null answer no callback is passed, and the start goes on with a new record just
        // as it does after a yes.
        var outcome = PlayerStart.Run(answer == null ? null : damaged =>
        {
            asked = damaged;
            return answer.Value;
        });

        var now = Directory.GetFiles(w.W.DataFolder).ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);
        // A null answer is not equal to false, so it takes the else branch together with true.
        if (answer == false)
        {
            Assert.Equal(PlayerStartOutcome.Declined, outcome);
            Assert.Equal(files.Keys.Order(), now.Keys.Order());
            // Declining must leave the damaged files in place under their own names, with no
            // copies beside them.
            Assert.All(files, f => Assert.Equal(f.Value, now[f.Key]));
            Assert.False(PlayerRecords.GetInstance().Starting);
        }
        else
        {
            Assert.Equal(PlayerStartOutcome.StartedWithNewRecords, outcome);
            // Both damaged files are kept aside; the record begins again as a new game's.
            Assert.Contains(now, f => f.Key.StartsWith("PlayerMapInfo.txt.broken-", StringComparison.Ordinal) && f.Value.SequenceEqual<byte>([1, 2, 3]));
            Assert.Contains(now, f => f.Key.StartsWith("PlayerMapInfo.txt.bak.broken-", StringComparison.Ordinal) && f.Value.SequenceEqual<byte>([4, 5, 6]));
            Assert.Equal(RecordSource.File, RecordReliabilityTests.Read("PlayerMapInfo.txt", Path.Combine(w.W.DataFolder, "PlayerMapInfo.txt")).Source);
        }
        // Only the damaged record is put to the player, though all the records were loaded.
        if (answer != null)
            Assert.Equal(["PlayerMapInfo.txt"], asked!.Select(l => l.FileName));
    }

    [Fact]
    public void ManyDuplicateEntriesAreDroppedInOnePassWithOneLine()
    {
        var files = Played();
        // Large enough that handling or logging the entries one by one would show.
        const int copies = 20_000;
        using (var w = new TestWorld())
        {
            files["DailyInfo.txt"] = Edited(files["DailyInfo.txt"], r =>
            {
                var counters = r["dailyCount"]!.AsArray();
                var first = counters[0]!;
                // Each copy is cloned, because a node can sit in only one tree, and keeps the id
                // of the first counter.
                for (var i = 0; i < copies; i++)
                    counters.Add(first.DeepClone());
            });
        }

        using var boot = new PlayerBoot(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        // One line must cover all 20,000 drops.
        Assert.Single(boot.W.Lines, l => l.text.Contains("duplicate", StringComparison.Ordinal) || l.text.Contains("twice", StringComparison.Ordinal));
        // The number is that of the copies: the first entry stays and is not counted.
        Assert.Contains(boot.W.Lines, l => l.text == $"Record DailyInfo.txt: {copies} duplicate entries dropped.");
        // As many distinct ids as entries means that no counter is left twice.
        var ids = DailyInfoMgr.GetInstance().dailyInfo.dailyCount.Select(c => c.ID).ToList();
        Assert.Equal(ids.Distinct().Count(), ids.Count);
    }

    [Fact]
    public void TemporaryFilesLeftByAnInterruptedSaveAreRemovedAndNothingElse()
    {
        var files = Played();
        // The shape that is cleared is a known file name, a dot, eight lowercase hex digits and
        // .tmp.
        string[] leftovers = ["PlayerInfo.txt.0a1b2c3d.tmp", "DailyInfo.txt.99999999.tmp", "settings.json.abcdef01.tmp"];
        // Each name misses that shape in one point: a word in place of the digits, uppercase
        // digits, an unknown file name, and a further ending after .tmp.
        string[] others = ["PlayerInfo.txt.notes.tmp", "PlayerInfo.txt.0A1B2C3D.tmp", "mine.0a1b2c3d.tmp", "PlayerInfo.txt.0a1b2c3d.tmp.old"];
        foreach (var n in leftovers.Concat(others))
            files[n] = [1, 2, 3];
        using var w = new PlayerBootWorld(files, dataRoot: RecordReliabilityTests.FastDataRoot);
        // The settings store clears its own leftovers when it opens.
        _ = new SettingsStore(Path.Combine(w.W.DataFolder, "settings.json"), w.W.World.Log);

        // The start clears the leftovers of the record files; both clean-ups have run before the
        // folder is listed.
        PlayerBoot.Start(w.W);

        // Compares names only, as a set, because the start may add files of its own.
        var left = Directory.GetFiles(w.W.DataFolder).Select(Path.GetFileName).ToHashSet();
        Assert.All(leftovers, n => Assert.DoesNotContain(n, left));
        Assert.All(others, n => Assert.Contains(n, left));
    }
}
