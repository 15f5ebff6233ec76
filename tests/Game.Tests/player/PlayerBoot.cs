using Engine;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>
/// A game started on the real content the way the start-up does it: the tables, then every
/// player-state manager in the bootstrap order, the timers and the tips service, then what the
/// player fighter does when it appears (the first attribute recalculation) and the start-of-game
/// settlement, all on a fixed network clock. A restart is a new world given the record files of
/// an earlier one (<see cref="Files"/>).
/// </summary>
internal sealed class PlayerBoot : IDisposable
{
    /// <summary>The network time of every start (UTC as the local zone).</summary>
    public static readonly DateTime Now = new(2024, 3, 5, 16, 0, 0);

    /// <summary>The record files, in the order their managers start.</summary>
    public static readonly string[] RecordFiles = [.. PlayerRecords.FileNames];

    /// <param name="files">Record files to start from (a restart); none for a new game.</param>
    /// <param name="fakes">Registers a recording fake of every seam (<see cref="F"/>) before anything starts; else the stand-ins and the real tips service serve.</param>
    /// <param name="dataRoot">Where the world's data folder is made (see <see cref="TestWorld"/>).</param>
    public PlayerBoot(IReadOnlyDictionary<string, byte[]>? files = null, int seed = 1, bool fakes = false, string? dataRoot = null)
    {
        W = new PlayerBootWorld(files ?? new Dictionary<string, byte[]>(), seed, dataRoot).W;
        if (fakes)
            F = RegisterFakes();
        Outcome = Start(W);
    }

    /// <summary>
    /// One start on the world's record files: the player state, the tips service, the first frame,
    /// then the first recalculation of the player fighter and the settlement of the start.
    /// </summary>
    /// <param name="started">Called once the player state has started, before anything else runs.</param>
    public static PlayerStartOutcome Start(TestWorld w, Action? started = null)
    {
        var outcome = PlayerStart.Run();
        started?.Invoke();
        CommonTipsMgr.GetInstance().Init();
        // The network time of a new record arrives on a later frame.
        w.Step();

        // The player fighter appears: the first recalculation; then the settlement of the start.
        PlayerAttrMgr.GetInstance().InitPlayerAttr();
        DailyInfoMgr.GetInstance().DoRelogOn();
        w.Step();
        return outcome;
    }

    public TestWorld W { get; }

    /// <summary>How the start of the player state ended.</summary>
    public PlayerStartOutcome Outcome { get; }
    public GameWorld World => W.World;
    public PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();
    public Player P => Info.playerInfo;
    public PlayerAttrMgr Attr => PlayerAttrMgr.GetInstance();

    /// <summary>The recording fakes, when the boot was asked for them.</summary>
    public Fakes? F { get; }

    /// <summary>Registers a recording fake of every seam (the director with a player fighter).</summary>
    Fakes RegisterFakes()
    {
        var f = new Fakes();
        PlayerSeams.Register<IPlayerTips>(World, f.Tips);
        PlayerSeams.Register<IPlayerScreens>(World, f.Screens);
        PlayerSeams.Register<IMainScreen>(World, f.Main);
        PlayerSeams.Register<IBattleDirector>(World, f.Director);
        return f;
    }

    /// <summary>Saves every record again through its manager.</summary>
    public static void SaveAll()
    {
        PlayerMapMgr.GetInstance().SaveMapInfo();
        RewardDataMgr.GetInstance().SaveRewardInfo();
        PlayerEquipBagMgr.GetInstance().SavePlayerEquipBagInfo();
        PlayerInfoMgr.GetInstance().SavePlayerInfo();
        PlayerAttrMgr.GetInstance().SavePlayerAttr();
        DailyInfoMgr.GetInstance().SaveDailyInfo();
        PlayerTaskMgr.GetInstance().SaveTaskInfo();
    }

    /// <summary>The record files as they are on disk now (a missing one is left out).</summary>
    public Dictionary<string, byte[]> Files() =>
        RecordFiles.Where(n => File.Exists(Path.Combine(W.DataFolder, n)))
            .ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(W.DataFolder, n)));

    /// <summary>The JSON text of a record file's bytes (to show what changed).</summary>
    public static string Plain(byte[] file)
    {
        var path = EncryptMgr.RecordPath("plain-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllBytes(path, file);
        EncryptMgr.DecryptFile(path);
        var text = File.ReadAllText(path);
        File.Delete(path);
        return text;
    }

    public void Dispose() => W.Dispose();

    internal sealed class Fakes
    {
        public FakeTips Tips { get; } = new();
        public FakeScreens Screens { get; } = new();
        public FakeMainScreen Main { get; } = new();
        public FakeDirector Director { get; } = new() { Fighter = new FakeFighter() };
    }
}

/// <summary>
/// A world on the real content with record files in its data folder, set up as the game boot
/// does it (the formula language, pictures, templates, a fixed network clock, the tables), before
/// any start.
/// </summary>
internal sealed class PlayerBootWorld : IDisposable
{
    public PlayerBootWorld(IReadOnlyDictionary<string, byte[]> files, int seed = 1, string? dataRoot = null)
    {
        W = new TestWorld(contentRoot: GameWorld.FindContentRoot(), seed: seed, dataRoot: dataRoot);
        foreach (var (name, bytes) in files)
            File.WriteAllBytes(Path.Combine(W.DataFolder, name), bytes);
        MyMethod.GetInstance();
        GamePictures.Register(W.World);
        FrameworkTemplates.Register(W.World);
        TipsTemplates.Register(W.World);
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = static () => DateTime.SpecifyKind(PlayerBoot.Now, DateTimeKind.Utc);
        Assert.True(GameSheetMgr.GetInstance().Init());
        PoolMgr.GetInstance().Clear();
    }

    public TestWorld W { get; }

    public void Dispose() => W.Dispose();
}
