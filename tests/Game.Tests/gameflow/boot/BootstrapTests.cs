/*
 * Boots the whole game through BootKit and checks what start-up does with the record files:
 * writing them for a new game, resuming them, asking about damaged ones and stopping when a table
 * or a save fails. Enter passes the notice and runs the bootstrap, after which
 * SocketMessageMgr.Started tells whether it went through. A restart is played by handing the file
 * bytes of one kit to the next. The managers are shared through GetInstance, so a kit is disposed
 * before another is made.
 */
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.config;

namespace Game.Tests.gameflow.boot;

public class BootstrapTests
{
    [Fact]
    public void ANewGameStartsEveryManagerWritesItsRecordsOpensThePermanentPanelsAndARestartResumesThem()
    {
        Dictionary<string, byte[]> first;
        long born;
        // The block ends the first game before the second boots; only the file bytes and the birth
        // stamp are carried over.
        using (var k = new BootKit(permanentPanels: true))
        {
            k.Enter();
            Assert.True(BootKit.Boot.Started);
            // Every record is on disk before the player fighter appears.
            Assert.Equal(PlayerRecords.FileNames.Count, k.Files().Count);
            Assert.True(k.W.Host.StepUntil(() => BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
            foreach (var name in SocketMessageMgr.PermanentPanels.Append(SocketMessageMgr.DialoguePanel))
                Assert.NotNull(BootKit.Panel<BasePanel>(name));
            Assert.Equal(1, PlayerInfoMgr.GetInstance().playerInfo.GuildStep);
            // The tutorial starts 2 s after the dialogue panel appeared, once.
            Assert.Empty(k.dialogues);
            // The steps go on well beyond the delay, so a second start of the tutorial would show
            // as another entry in the list.
            k.W.Step(40 * 3);
            Assert.Equal([1], k.dialogues);
            Assert.NotEmpty(PlayerInfoMgr.GetInstance().playerInfo.Goods);
            born = DailyInfoMgr.GetInstance().dailyInfo.TimeSpanBorn;
            Assert.True(born > 0);
            Assert.Empty(k.W.Errors);
            first = k.Files();
        }

        using var again = new BootKit(first);
        again.Enter();
        Assert.True(BootKit.Boot.Started);
        // An equal stamp shows the daily record was read back; a record made anew would get its
        // own.
        Assert.Equal(born, DailyInfoMgr.GetInstance().dailyInfo.TimeSpanBorn);
        Assert.DoesNotContain(again.W.Lines, l => l.text.Contains("could not be read", StringComparison.Ordinal));
        Assert.True(again.W.Host.StepUntil(() => BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
        Assert.Empty(again.W.Errors);
    }

    /// <summary>
    /// One object plays all three roles so that their calls land in a single list in the order they
    /// happen. The Init methods share a name, and the explicit implementations let each one record
    /// which role was called.
    /// </summary>
    sealed class Steps : IBootDirector, IBootAdverts, IBootNpcEvents
    {
        public readonly List<(string step, bool recordsHeld, int filesOnDisk)> seen = new();
        public Func<int> files = () => 0;

        /// <summary>
        /// Whether saves are held and how many files exist is read at the moment of the call, since
        /// both change while the bootstrap runs.
        /// </summary>
        void Saw(string step) => seen.Add((step, EncryptMgr.SavesHeld, files()));

        void IBootDirector.Init() => Saw("director");
        void IBootAdverts.Init() => Saw("adverts");
        public void LoadExpressRewardAd() => Saw("preload");
        void IBootNpcEvents.Init() => Saw("npc events");
    }

    [Fact]
    public void TheNpcEventsStartAmongThePlayerStateAndTheAdvertisementsAndTheDirectorAfterItsRecordsAreWritten()
    {
        using var k = new BootKit();
        var steps = new Steps { files = () => k.Files().Count };
        // The battle director registers itself when it is made; the probe takes its place.
        Game.battle.SceneDataMgr.GetInstance();
        // The probes have to be in place before Enter, which runs the steps they record.
        BootSeams.Register<IBootDirector>(k.W.World, steps);
        BootSeams.Register<IBootAdverts>(k.W.World, steps);
        BootSeams.Register<IBootNpcEvents>(k.W.World, steps);
        k.Enter();
        var all = PlayerRecords.FileNames.Count;
        // The NPC events run while saves are held and no file exists. The other three run after
        // the release, with the full number of records on disk.
        Assert.Equal([("npc events", true, 0), ("adverts", false, all), ("director", false, all), ("preload", false, all)], steps.seen);
    }

    /// <summary>
    /// The record files of a finished new game, with the player record damaged and its backup
    /// gone, or with only a damaged copy kept aside from an earlier start.
    /// </summary>
    static Dictionary<string, byte[]> DamagedPlayerRecord(bool onlyKeptAside = false)
    {
        using var k = new BootKit();
        k.Enter();
        // Files returns only the names in PlayerRecords.FileNames, so the backup is not among them
        // and cannot stand in for the damaged record.
        var files = k.Files();
        if (onlyKeptAside)
        {
            files.Remove("PlayerInfo.txt");
            files["PlayerInfo.txt.broken-20240301-120000"] = "not a record"u8.ToArray();
        }
        else
            files["PlayerInfo.txt"] = "not a record"u8.ToArray();
        return files;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADamagedRecordAsksUntilThePlayerChoosesAndQuittingChangesNothing(bool onlyKeptAside)
    {
        var files = DamagedPlayerRecord(onlyKeptAside);
        // Both rounds begin with the same bytes. The comparison at the end of each shows that
        // quitting left them so, which is why a later start has to ask again.
        for (var start = 0; start < 2; start++)
        {
            using var k = new BootKit(files);
            // Folder is used instead of Files because it also sees copies kept aside and any file
            // that start-up might add.
            var before = k.Folder();
            k.Enter();
            var panel = BootKit.Panel<RecordDamagedPanel>(RecordDamagedPanel.PanelNameConst);
            Assert.NotNull(panel);
            Assert.Equal(["PlayerInfo.txt"], panel.files);
            Assert.Contains("PlayerInfo.txt", panel._text!.text);
            Assert.False(BootKit.Boot.Started);
            Assert.NotNull(BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel));

            Assert.True(k.W.Host.Click(StartUpKit.Child(panel, "quit")));
            Assert.True(k.W.Host.IsQuitRequested);
            // Names are compared first, so an added or lost file is noticed before the bytes are
            // checked one by one.
            Assert.Equal(before.Keys.Order(), k.Folder().Keys.Order());
            foreach (var (name, bytes) in before)
                Assert.True(bytes.SequenceEqual(File.ReadAllBytes(k.PathOf(name))), name);
        }
    }

    [Fact]
    public void BeginningADamagedRecordAgainStartsItNewAndKeepsTheDamagedFile()
    {
        var files = DamagedPlayerRecord();
        using var k = new BootKit(files);
        k.Enter();
        var panel = BootKit.Panel<RecordDamagedPanel>(RecordDamagedPanel.PanelNameConst)!;
        Assert.True(k.W.Host.Click(StartUpKit.Child(panel, "beginagain")));
        // No frame is stepped after the click, so start-up has to go on within the button's own
        // handler.
        Assert.True(BootKit.Boot.Started);
        Assert.True(k.W.Host.StepUntil(() => BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
        Assert.Null(BootKit.Panel<RecordDamagedPanel>(RecordDamagedPanel.PanelNameConst));

        // Exactly one copy is set aside, still with the damaged bytes, while the record's own name
        // now holds a readable new one.
        var kept = Assert.Single(Directory.GetFiles(k.W.DataFolder, "PlayerInfo.txt.broken-*"));
        Assert.Equal("not a record"u8.ToArray(), File.ReadAllBytes(kept));
        Assert.True(EncryptMgr.TryRead<Player>(k.PathOf("PlayerInfo.txt"), out var fresh, out _));
        Assert.Equal(1, fresh.GuildStep);
    }

    [Fact]
    public void ATableThatFailsToLoadIsNamedAndNoRecordIsReadOrWritten()
    {
        using var content = new TempContent();
        // The JSON breaks off inside its first row, so the table cannot be parsed.
        content.Write("Buff", "{\"info\": [{\"ID\": 1,");
        using var k = new BootKit(contentRoot: content.Root);
        k.Enter();
        var stop = BootKit.Panel<BootStopPanel>(BootStopPanel.PanelNameConst);
        Assert.NotNull(stop);
        Assert.Equal(BootTexts.TableFailedTitle, stop.title!.text);
        Assert.Contains("Table \"Buff\"", stop._text!.text);
        Assert.Contains("not valid for Buff rows", stop._text.text);
        Assert.False(BootKit.Boot.Started);
        // An empty folder shows that the failed table stopped start-up before any record was
        // written.
        Assert.Empty(k.Folder().Keys);
        Assert.True(k.W.Host.Click(StartUpKit.Child(stop, "quit")));
        Assert.True(k.W.Host.IsQuitRequested);
    }

    [Fact]
    public void ARecordThatCannotBeWrittenStopsTheGameAndKeepsEveryFileAsItWas()
    {
        using var k = new BootKit();
        k.Enter();
        Assert.True(k.W.Host.StepUntil(() => BootKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 40));
        // The copy is taken once the loading panel has closed, so the writes of start-up are part
        // of it.
        var before = k.Files();
        // The backup's place is taken, so the record cannot be swapped in.
        File.Delete(k.PathOf("PlayerInfo.txt.bak"));
        Directory.CreateDirectory(k.PathOf("PlayerInfo.txt.bak"));

        PlayerInfoMgr.GetInstance().playerInfo.Money += 5;
        Assert.Throws<IOException>(() => PlayerInfoMgr.GetInstance().SavePlayerInfo());
        // Saving another record after the failure raises nothing, and the loop below expects that
        // file to be unchanged as well.
        DailyInfoMgr.GetInstance().SaveDailyInfo();
        k.W.Step(2);

        var stop = BootKit.Panel<BootStopPanel>(BootStopPanel.PanelNameConst)!;
        Assert.Equal(BootTexts.SaveFailedTitle, stop.title!.text);
        Assert.Contains("PlayerInfo.txt", stop._text!.text);
        // Game time stands still behind the stop panel, so play does not go on with progress that
        // cannot be saved.
        Assert.Equal(0f, k.W.World.Time.timeScale);
        foreach (var (name, bytes) in before)
            Assert.Equal(bytes, File.ReadAllBytes(k.PathOf(name)));
        Assert.True(k.W.Host.Click(StartUpKit.Child(stop, "quit")));
        Assert.True(k.W.Host.IsQuitRequested);
    }
}
