/*
 * Starts the game over and over on a folder where one record file has been damaged, and checks
 * that the start survives and the data is still there. PlayedGame builds one set of good files;
 * the fact then gives each record name its own boot and random numbers and sends every variant
 * through TryStart. TryStart rebuilds the folder, reads the damaged file to learn what to expect,
 * starts and compares, while AfterStart looks at the backup from the callback given to the start.
 * The parallel workers share only the good files, which they just read, and the thread-safe queue
 * and counters.
 */
using System.Collections.Concurrent;
using Game.config;
using Game.framework;
using Game.player;
using Xunit.Abstractions;

namespace Game.Tests.player;

/// <summary>
/// Damaged record files through full starts on the real content: a start never throws, a record
/// whose file is damaged comes from its good backup, the damaged file is kept, and a good backup
/// is never replaced by anything but the clean record it backs up.
/// </summary>
public class RecordReliabilityTests(ITestOutputHelper output)
{
    /// <summary>Damaged variants tried per record file.</summary>
    const int VariantsPerRecord = 2000;
    /// <summary>
    /// Fixed, so that the variants come out the same on every run and a reported variant number can
    /// be found again.
    /// </summary>
    const int Seed = 20240305;

    /// <summary>The data folders go to memory when the system has a memory file system: the starts write with flushes.</summary>
    internal static string? FastDataRoot => Directory.Exists("/dev/shm") ? "/dev/shm" : null;

    /// <summary>
    /// The record files of a game past the tutorial, started twice, with entries in the lists a
    /// new game leaves empty (real table ids), so that damage can reach them.
    /// </summary>
    internal static Dictionary<string, byte[]> PlayedGame()
    {
        Dictionary<string, byte[]> files;
        using (var boot = new PlayerBoot(dataRoot: FastDataRoot))
        {
            boot.P.GuildStep = 2;
            Played(boot);
            PlayerBoot.SaveAll();
            files = boot.Files();
        }
        // The second boot starts from what the first one saved, so the files returned have already
        // been through a load and a start, as a returning player's would have.
        using (var boot = new PlayerBoot(files, dataRoot: FastDataRoot))
            return boot.Files();
    }

    /// <summary>
    /// Ids are taken from the loaded tables, so the entries point at rows that exist; First and
    /// Last throw if a table is empty.
    /// </summary>
    static void Played(PlayerBoot boot)
    {
        var a = boot.Attr.playerAttrInfo;
        foreach (var id in GameSheetMgr.dc_ShenQi.Keys.Take(3))
            a.ShenQiAttrInfos.Add(new ShenQiAttrInfo { ID = id, Level = 2, IsOpen = true });
        foreach (var id in GameSheetMgr.dc_LingBao.Keys.Take(3))
            a.LingQiAttrInfos.Add(new LingQiAttrInfo { ID = id, Level = 2, IsOpen = true });
        // The result is dropped: the call is made for its effect on the record, as with
        // GetShopInfo below.
        foreach (var id in GameSheetMgr.dc_skillInfo.Keys.Take(5))
            boot.Attr.GetSkillLevel(id);
        a.NotFightAttrInfo.LingGen = GameSheetMgr.dc_lingGen.Keys.First();
        a.NotFightAttrInfo.LingGenLv = 1;
        a.DivinationBuffs.Add(GameSheetMgr.dc_DivinationBuff.Keys.First());
        var daily = DailyInfoMgr.GetInstance();
        foreach (var id in GameSheetMgr.dc_shopItem.Keys.Take(3))
            daily.GetShopInfo(id);
        var d = daily.dailyInfo;
        d.DailyDungeonInfo.Add(new DailyDungeonInfo { MapId = GameSheetMgr.dc_map.Keys.First(), Num = 1 });
        d.DailySecretInfo.Add(new DailyCountTimeInfo { Id = GameSheetMgr.dc_map.Keys.Last(), FreshTime = 5 });
        d.playerSharesInfos.Add(new PlayerSharesInfo { ID = GameSheetMgr.dc_SharesInfo.Keys.First(), Num = 10, PriceInit = 100 });
        d.Soils[0] = new ElixirGrowUp { Index = 0, ID = GameSheetMgr.dc_GrassFresh.Keys.First(), GrowStage = 1, GrowMin = 3 };
        var tasks = PlayerTaskMgr.GetInstance().playTaskInfo;
        tasks.npcFavorInfos.Add(new NpcFavorInfo { FavorID = GameSheetMgr.dc_FavorInfo.Keys.First(), Exp = 3, Level = 1 });
        var rewards = RewardDataMgr.GetInstance().RewardInfos.playerRewardInfos;
        if (rewards.Count == 0)
            rewards.Add(new PlayerRewardInfo { ID = GameSheetMgr.dc_rewardInfo.Keys.First(), DropTime = 1, GroupNum = [1, 0] });
        var map = PlayerMapMgr.GetInstance().playerMap;
        map.HuangQuanMonstorInfo.Add(new HuangQuanMonstorInfo { NpcId = GameSheetMgr.dc_npcInfo.Keys.First(), EventId = 1, itemInfos = [new ItemInfo { ID = GameSheetMgr.dc_itemInfo.Keys.First(), Num = 1 }] });
        boot.P.jiaYaoAttrs.Add(new JiaYaoAttr { id = GameSheetMgr.dc_itemInfo.Keys.First(), num = 1 });
    }

    [Fact]
    public void DamagedRecordsNeverStopAStartNorCostTheirBackup()
    {
        var good = PlayedGame();
        var failures = new ConcurrentQueue<string>();
        var tried = 0;
        var kinds = new ConcurrentDictionary<string, int>();
        Parallel.ForEach(PlayerRecords.FileNames, name =>
        {
            // Length and seventh letter give each record its own sequence: PlayerInfo.txt and
            // PlayerAttr.txt both have 14 characters, but 'I' (73) and 'A' (65) make the seeds
            // 20351244 and 20351236. A string's GetHashCode would not do, as it changes from one
            // process to the next.
            var rng = new Random(Seed + name.Length * 7919 + name[6]);
            using var boot = new PlayerBoot(good, dataRoot: FastDataRoot);
            // Twenty faults from the workers together stop them all, which keeps the report
            // readable; the count of tried variants checked at the end is therefore full only when
            // nothing failed.
            for (var v = 0; v < VariantsPerRecord && failures.Count < 20; v++)
            {
                Interlocked.Increment(ref tried);
                var (bytes, what) = RecordDamage.Make(good[name], rng);
                // Two variants in three get a backup. The draw comes from the same sequence as the
                // damage, so adding or moving a draw changes all later variants.
                var withBackup = rng.Next(3) != 0;
                if (TryStart(boot, good, name, bytes, withBackup, kinds) is { } fault)
                    failures.Enqueue($"{name} #{v} ({what}; {(withBackup ? "with" : "without")} backup): {fault}");
            }
        });
        Assert.True(failures.IsEmpty, $"{failures.Count} of {tried} variants failed:\n" + string.Join("\n", failures));
        Assert.Equal(VariantsPerRecord * PlayerRecords.FileNames.Count, tried);
        output.WriteLine($"{tried} variants, {failures.Count} failures: " + string.Join(", ", kinds.OrderBy(k => k.Key).Select(k => $"{k.Value} {k.Key}")));
    }

    /// <summary>One start with one damaged record file; the fault found, or null.</summary>
    static string? TryStart(PlayerBoot boot, Dictionary<string, byte[]> good, string name, byte[]? damaged, bool withBackup, ConcurrentDictionary<string, int> kinds)
    {
        // The boot is reused for all variants of a record, so whatever the last start left, kept
        // damaged files and backups included, must go before the good set is written.
        var folder = boot.W.DataFolder;
        foreach (var file in Directory.GetFiles(folder))
            File.Delete(file);
        foreach (var (n, bytes) in good)
            File.WriteAllBytes(Path.Combine(folder, n), bytes);
        var path = Path.Combine(folder, name);
        var backup = path + ".bak";
        // Null stands for a missing file, not a damaged one.
        if (damaged == null)
            File.Delete(path);
        else
            File.WriteAllBytes(path, damaged);
        if (withBackup)
            File.WriteAllBytes(backup, good[name]);

        // A file that reads cleanly is a good record: the start saves over it as over any other.
        var before = Read(name, path);
        var clean = before.Source == RecordSource.File && !before.Repairs.Any;
        kinds.AddOrUpdate(clean ? "read cleanly" : before.Source == RecordSource.File ? "repaired" : before.Source switch
        {
            RecordSource.Backup => "from the backup",
            RecordSource.New => "new (no file)",
            _ => "begun again (damaged, no backup)",
        }, 1, static (_, n) => n + 1);
        // AfterStart searches the log, so lines of earlier variants would be taken for this
        // start's.
        boot.W.Lines.Clear();
        string? fault = null;
        try
        {
            // The callback hands its finding out through the captured variable. A clean file skips
            // the check, because the start may then renew the backup.
            PlayerBoot.Start(boot.W, () => fault = clean ? null : AfterStart(boot, good[name], name, path, withBackup));
        }
        catch (Exception e)
        {
            return $"the start threw {e.GetType().Name}: {e.Message}\n{e.StackTrace}";
        }
        if (fault != null)
            return fault;
        if (clean)
            return null;
        // The damaged bytes are looked for under any name in the folder. An empty or missing file
        // holds nothing to keep and is passed over.
        if (damaged is { Length: > 0 } && !Directory.GetFiles(folder).Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(damaged)))
            return "the damaged file was not kept";
        // All records are read again, not just the damaged one, so harm spreading to a neighbour
        // shows too. Repairs are accepted here; only the source counts.
        foreach (var n in PlayerRecords.FileNames)
        {
            var load = Read(n, Path.Combine(folder, n));
            if (load.Source != RecordSource.File)
                return $"after the start {n} does not load from its file ({load.Source}: {load.Why})";
        }
        return null;
    }

    /// <summary>Right after the start: a good backup is where it was and was used.</summary>
    static string? AfterStart(PlayerBoot boot, byte[] good, string name, string path, bool withBackup)
    {
        if (!withBackup)
            return null;
        if (boot.W.Lines.Any(l => l.text.StartsWith($"Record {name} could not be read", StringComparison.Ordinal) && l.text.Contains("starts again")))
            return "a good backup was there, but the record started again";
        // Compared byte for byte, since a backup rewritten from a repaired or new record could
        // still load without complaint.
        if (!File.ReadAllBytes(path + ".bak").AsSpan().SequenceEqual(good))
            return "the good backup was replaced";
        return null;
    }

    /// <summary>
    /// The file name decides the type to read as. Any name not listed is read as PlayTaskInfo, so a
    /// new record file needs its own line here.
    /// </summary>
    internal static RecordLoad Read(string name, string path) => name switch
    {
        "PlayerMapInfo.txt" => PlayerRecords.Read<PlayerMap>(path),
        "PlayerRewardInfo.txt" => PlayerRecords.Read<PlayerRewardInfos>(path),
        "PlayerEquipBagInfo.txt" => PlayerRecords.Read<PlayerEquipBagInfo>(path),
        "PlayerInfo.txt" => PlayerRecords.Read<Player>(path),
        "PlayerAttr.txt" => PlayerRecords.Read<PlayerAttrInfo>(path),
        "DailyInfo.txt" => PlayerRecords.Read<DailyInfo>(path),
        _ => PlayerRecords.Read<PlayTaskInfo>(path),
    };
}
