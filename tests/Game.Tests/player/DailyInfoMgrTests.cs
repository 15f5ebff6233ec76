/*
 * Exercises the daily-record manager through its methods and through the file it writes. Where a
 * test needs a stored record, LoadFrom saves one and lets Init read it back, so migration,
 * duplicate removal and indexing run on the way in. The test then calls a single step, such as a
 * rollover or the offline count, and checks the live record, its lookup dictionaries and often the
 * reloaded file. The managers and table rows are reached statically, so each test opens a
 * TestWorld before touching them, and rows that Init reads must be in place before it runs.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The daily record "DailyInfo.txt": loading, offline time on a fixed clock, the rollover steps, counters and shop limits.</summary>
public class DailyInfoMgrTests
{
    static readonly DateTime Now = new(2024, 3, 5, 16, 0, 0);

    /// <summary>
    /// Times are handled as the distance from TimerMgr.Origin, and the record stores that distance
    /// in ticks, so expected stamps are built the same way.
    /// </summary>
    static TimeSpan Span(DateTime local) => local - TimerMgr.Origin;

    /// <summary>The device clock (which stands in for network time without a time address) fixed at a local time.</summary>
    static void Clock(DateTime local)
    {
        var timers = TimerMgr.GetInstance();
        // With UTC as the local zone, the local time passed in and the UTC time returned by the
        // clock are the same value, whatever zone the test machine is in.
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = () => DateTime.SpecifyKind(local, DateTimeKind.Utc);
    }

    /// <summary>
    /// The record has to be saved before Init, because Init is what reads the file; anything set on
    /// the passed object afterwards would not reach the manager, which works on the instance it
    /// loaded.
    /// </summary>
    static DailyInfoMgr LoadFrom(DailyInfo record)
    {
        EncryptMgr.Save(record, DailyInfoMgr.DailyInfo_Url);
        var mgr = DailyInfoMgr.GetInstance();
        mgr.Init();
        return mgr;
    }

    [Fact]
    public void ANewRecordIsStampedWithNetworkTimeAndMeanwhileHasNoOfflineMinutes()
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_globalInfo.WZGLingQiMax = 70;
        // Row 3 has a period of seven days and row 4 has Day 0, so only row 3 should produce a
        // counter when the record is created.
        GameSheetMgr.dc_Count[3] = new Count { ID = 3, Day = 7, Num = 5, Subs = [1] };
        GameSheetMgr.dc_Count[4] = new Count { ID = 4, Day = 0, Num = 9 };
        Clock(Now);
        var mgr = DailyInfoMgr.GetInstance();
        mgr.Init();

        // Before the record's own time has arrived, a settlement counts it as last seen now.
        Assert.Equal(0, mgr.CountOutLineMinutes(Span(Now)));
        // Clearing the stamp makes sure that the value found after the step was written by the
        // time reply, and not left over from the settlement above.
        mgr.dailyInfo.TimeSpanOutLine = 0;
        w.Step();

        var d = mgr.dailyInfo;
        Assert.Equal((Span(Now).Ticks, Span(Now).Ticks), (d.TimeSpanBorn, d.TimeSpanOutLine));
        Assert.Equal(DailyInfoMgr.DayNumber(Span(Now)), mgr.today);
        Assert.Equal(70, d.WZGLingQiNum);
        Assert.Equal(DailyInfo.SoilCount, d.Soils.Length);
        // Periodic rows get a counter at the start of their period; a never-resetting one does not.
        var counter = Assert.Single(d.dailyCount);
        Assert.Equal((3, 7, 0), (counter.ID, counter.Day, counter.Num));
        Assert.Same(counter, mgr.dc_DailyCount[3]);
        // The counter starts at 0 used while the row keeps its limit of 5, so creating a counter
        // must not write into the shared table row.
        Assert.Equal(5, GameSheetMgr.dc_Count[3].Num);
        // Reading the file again shows that the stamp was saved when it arrived, without an
        // explicit save by the caller.
        Assert.Equal(Span(Now).Ticks, EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).TimeSpanOutLine);
        Assert.Same(mgr, TimerMgr.GetInstance().recordStore);
    }

    [Fact]
    public void AWrittenRecordLoadsAndSavesBackToTheSameBytes()
    {
        using var w = new TestWorld();
        // The record already holds a counter for row 3, so loading has none to add; an extra
        // counter would change the saved bytes.
        GameSheetMgr.dc_Count[3] = new Count { ID = 3, Day = 7 };
        var record = new DailyInfo
        {
            IsSoilInit = true,
            TimeSpanOutLine = Span(Now).Ticks,
            dailyCount = [new Count { ID = 3, Day = 2, Num = 4, Subs = [8, 9], Param = "" }],
            AllShopInfos = [new ShopInfos { ShopId = 1, shopTypeInfos = [new ShopInfo { ShopItemId = 11, BuyTimes = 3 }] }],
            DailySecretInfo = [new DailyCountTimeInfo { Id = 5, FreshTime = 30 }],
            RecordTimers = [new TimerRecordStruct { ID = "bless", LastTimer = 1234.5f }],
            playerSharesInfos = [new PlayerSharesInfo { ID = 2, Num = 100, PriceInit = 9000 }],
        };
        record.Soils[4] = new ElixirGrowUp { Index = 4, ID = 700, GrowStage = 1, GrowMin = 12 };
        EncryptMgr.Save(record, DailyInfoMgr.DailyInfo_Url);
        // The bytes are taken before Init so that they are the untouched input; the comparison
        // relies on equal records being written as equal bytes.
        var written = File.ReadAllBytes(DailyInfoMgr.DailyInfo_Url);

        var mgr = DailyInfoMgr.GetInstance();
        mgr.Init();
        mgr.SaveDailyInfo();

        Assert.Equal(written, File.ReadAllBytes(DailyInfoMgr.DailyInfo_Url));
        // The dictionary must point at the entry inside the record, not at a copy, or a purchase
        // made through the lookup would be missing from the next save.
        Assert.Same(mgr.dailyInfo.AllShopInfos[0].shopTypeInfos[0], mgr.dc_ListShopItemInfos[11]);
        Assert.DoesNotContain(w.Lines, l => l.level >= Engine.LogLevel.Warning);
    }

    /// <summary>
    /// Loading merges lists by key, and the first entry wins: offer 11 appears with 3, 9 and 8, and
    /// 3 stays. The repeated shop 1 is merged rather than dropped, so its offer 12 survives and the
    /// shop itself is not counted among the seven dropped entries.
    /// </summary>
    [Fact]
    public void TheLoaderKeepsTheFirstOfDuplicateEntriesLogsAndSavesTheRepair()
    {
        using var w = new TestWorld();
        var record = new DailyInfo
        {
            IsSoilInit = true,
            AllShopInfos =
            [
                new ShopInfos { ShopId = 1, shopTypeInfos = [new ShopInfo { ShopItemId = 11, BuyTimes = 3 }, new ShopInfo { ShopItemId = 11, BuyTimes = 9 }] },
                new ShopInfos { ShopId = 1, shopTypeInfos = [new ShopInfo { ShopItemId = 12, BuyTimes = 1 }, new ShopInfo { ShopItemId = 11, BuyTimes = 8 }] },
            ],
            dailyCount = [new Count { ID = 3, Num = 1 }, new Count { ID = 3, Num = 2 }],
            TaskListInfos = [new TaskListInfo { TaskListId = 6, TaskId = 60 }, new TaskListInfo { TaskListId = 6, TaskId = 61 }],
            playerSharesInfos = [new PlayerSharesInfo { ID = 2, Num = 10 }, new PlayerSharesInfo { ID = 2, Num = 20 }],
            DailyDungeonInfo = [new DailyDungeonInfo { MapId = 4, Num = 1 }, new DailyDungeonInfo { MapId = 4, Num = 2 }],
            DailySecretInfo = [new DailyCountTimeInfo { Id = 5, FreshTime = 1 }, new DailyCountTimeInfo { Id = 5, FreshTime = 2 }, new DailyCountTimeInfo { Id = 6, FreshTime = 3 }],
        };

        var mgr = LoadFrom(record);

        var d = mgr.dailyInfo;
        var shop = Assert.Single(d.AllShopInfos);
        // The second entry of shop 1 joined the first; only the first entry of offer 11 is kept.
        Assert.Equal([(11, 3L), (12, 1L)], shop.shopTypeInfos.Select(s => (s.ShopItemId, s.BuyTimes)));
        Assert.Equal(3, mgr.GetShopItemBuyTime(11));
        Assert.Equal([1], d.dailyCount.Select(c => c.Num));
        Assert.Equal(60, mgr.GetTaskIdFromTaskList(6));
        Assert.Equal([10], d.playerSharesInfos.Select(s => s.Num));
        Assert.Equal([1], d.DailyDungeonInfo.Select(s => s.Num));
        // The entries after a duplicate are still indexed.
        Assert.Equal([(5, 1), (6, 3)], d.DailySecretInfo.Select(s => (s.Id, s.FreshTime)));
        // The lookup for realm 6 must lead to the entry at its new position, index 1, after the
        // duplicate before it has been removed.
        Assert.Same(d.DailySecretInfo[1], mgr.dc_DailySecretInfo[6]);
        // Only Init has run so far, so two entries in the file mean that the loader itself saved
        // the repaired record.
        Assert.Equal(2, EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).DailySecretInfo.Count);
        // One line for the record: offer 11 twice, counter 3, list 6, stock 2, dungeon 4 and realm 5 once each.
        Assert.Single(w.Lines, l => l.text == "Record DailyInfo.txt: 7 duplicate entries dropped.");
    }

    [Fact]
    public void AnOldSoilListMovesIntoTheSoilsOnce()
    {
        using var w = new TestWorld();
        // IsSoilInit is left unset here, which is what makes the loader move the old list; the
        // other records in these tests set it to skip that step.
        var record = new DailyInfo
        {
            ElixirGrowUps = [new ElixirGrowUp { Index = 3, ID = 700, GrowMin = 5 }, new ElixirGrowUp { Index = 7, ID = 701, GrowStage = 2 }],
        };

        var mgr = LoadFrom(record);

        // The flag must reach the file together with the moved soils, otherwise the next load
        // would move the old list again over newer growth.
        var saved = EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url);
        Assert.True(saved.IsSoilInit);
        // Each entry lands at the position given by its Index, not by its place in the list, and
        // soils with ID 0 are the empty ones.
        Assert.Equal([(3, 700), (7, 701)], saved.Soils.Where(s => s.ID != 0).Select(s => (s.Index, s.ID)));
        Assert.Equal(5, mgr.dailyInfo.Soils[3].GrowMin);
    }

    /// <summary>
    /// Partial minutes are cut off, so 90 seconds count as 1, and 40 days give 40 * 1440 = 57,600.
    /// A stamp 600 seconds in the future gives 0 and not -10.
    /// </summary>
    [Theory]
    [InlineData(-90, 1)] // 90 seconds before the start
    [InlineData(-3 * 3600, 180)]
    [InlineData(-40 * 86400, 57_600)]
    [InlineData(600, 0)] // a network time earlier than the stamp
    public void OfflineMinutesAreTheWholeMinutesSinceTheStamp(int stampSecondsFromNow, int minutes)
    {
        using var w = new TestWorld();
        var mgr = LoadFrom(new DailyInfo { IsSoilInit = true, TimeSpanOutLine = Span(Now.AddSeconds(stampSecondsFromNow)).Ticks });

        Assert.Equal(minutes, mgr.CountOutLineMinutes(Span(Now)));
        // Counting also has a side effect: the passed time becomes the manager's current span and
        // day number, which later day comparisons start from.
        Assert.Equal(Span(Now), mgr.span);
        Assert.Equal(DailyInfoMgr.DayNumber(Span(Now)), mgr.today);
    }

    [Fact]
    public void FortyDaysOfflineRunOutEveryPersistedCountdown()
    {
        using var w = new TestWorld();
        w.Host.FixedDelta = 0.025f;
        // The countdown is in milliseconds: 57,600 minutes are 3,456,000,000 ms, more than a
        // 32-bit integer can hold, so the conversion must not be done in int. The 3,000,000,000 ms
        // left are then used up with 456,000,000 to spare.
        var record = new DailyInfo { IsSoilInit = true, RecordTimers = [new TimerRecordStruct { ID = "CunKuan", LastTimer = 3_000_000_000f }] };
        var mgr = LoadFrom(record);
        var timers = TimerMgr.GetInstance();
        timers.Init();
        timers.UpdateTimeEveryMin();
        var over = new List<string>();
        // The listener is added before the catch-up so that an event raised at either point would
        // be collected; exactly one is expected in total.
        EventCenter.GetInstance().AddEventListener<string>(EventDefine.RecordTimerOver, over.Add);

        mgr.CatchUpRecordTimers(57_600);
        // The catch-up only subtracts and may leave a negative remainder in the record; the timer
        // step that follows raises the event and removes the entry.
        Assert.Equal(3_000_000_000f - 3_456_000_000f, mgr.dailyInfo.RecordTimers[0].LastTimer);
        w.Step();

        Assert.Equal(["CunKuan"], over);
        Assert.Empty(mgr.dailyInfo.RecordTimers);
    }

    [Fact]
    public void ARolloverMovesCountersOnAndRestocksOnlyDailyOffers()
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_Count[3] = new Count { ID = 3, Day = 7 };
        GameSheetMgr.dc_shopItem[11] = new ShopItem { ID = 11, ShopId = 1, LimitType = 1, LimitNum = 5 };
        // LimitType 1 is restocked by the daily rollover and LimitType 2 is not; the two offers
        // are otherwise alike, so only the type can explain different results.
        GameSheetMgr.dc_shopItem[12] = new ShopItem { ID = 12, ShopId = 1, LimitType = 2, LimitNum = 5 };
        var mgr = LoadFrom(new DailyInfo { IsSoilInit = true });
        var d = mgr.dailyInfo;
        // Asking for an offer creates its entry with the full limit, which the dictionary accesses
        // below depend on. BuyTimes is therefore what is left to buy, and 0 means sold out.
        Assert.Equal((5, 5), (mgr.GetShopItemBuyTime(11), mgr.GetShopItemBuyTime(12)));
        mgr.dc_ListShopItemInfos[11].BuyTimes = 0;
        mgr.dc_ListShopItemInfos[12].BuyTimes = 0;
        mgr.dc_DailyCount[3].Num = 4;
        d.DayAdvertTime = 3;
        d.TurnTableTodayTime = 2;
        d.TurnTableRecord.Add(new ItemInfo { ID = 1 });
        d.DailyDungeonInfo.Add(new DailyDungeonInfo { MapId = 4 });

        mgr.ResetAllTimes();

        // One rollover takes a day off the period, 7 to 6, and leaves the used count of 4 alone,
        // because the period has not ended.
        Assert.Equal((6, 4), (d.dailyCount[0].Day, d.dailyCount[0].Num));
        Assert.Equal((5L, 0L), (mgr.dc_ListShopItemInfos[11].BuyTimes, mgr.dc_ListShopItemInfos[12].BuyTimes));
        Assert.Equal((0, 0), (d.DayAdvertTime, d.TurnTableTodayTime));
        Assert.Empty(d.TurnTableRecord);
        Assert.Empty(d.DailyDungeonInfo);

        // Six more calls after the first make seven. Day goes from 6 down to 1 and the seventh
        // call ends the period, which sets Day back to 7 and Num to 0.
        for (var day = 2; day <= 7; day++)
            mgr.ResetAllTimes();
        // Seven rollovers end the seven-day period: a new one starts, counted from 0.
        Assert.Equal((7, 0), (d.dailyCount[0].Day, d.dailyCount[0].Num));
    }

    [Fact]
    public void StoredEntriesWhoseRowsAreGoneAreSkippedAndLoggedByTheRolloverAndTheSettlement()
    {
        using var w = new TestWorld();
        // A period of one day means a single rollover would reset both counters, so an unchanged
        // counter 3 shows that it was skipped.
        GameSheetMgr.dc_Count[3] = new Count { ID = 3, Day = 1 };
        GameSheetMgr.dc_Count[5] = new Count { ID = 5, Day = 1 };
        GameSheetMgr.dc_shopItem[11] = new ShopItem { ID = 11, ShopId = 1, LimitType = 1, LimitNum = 5 };
        GameSheetMgr.dc_shopItem[13] = new ShopItem { ID = 13, ShopId = 1, LimitType = 1, LimitNum = 5 };
        // The rows must still exist while the record is loaded and the offers are first asked for,
        // since that is when their counters and entries are created; they are removed only
        // afterwards.
        var mgr = LoadFrom(new DailyInfo { IsSoilInit = true });
        var d = mgr.dailyInfo;
        mgr.GetShopItemBuyTime(11);
        mgr.GetShopItemBuyTime(13);
        mgr.dc_ListShopItemInfos[11].BuyTimes = 0;
        mgr.dc_ListShopItemInfos[13].BuyTimes = 0;
        mgr.dc_DailyCount[3].Num = 4;
        mgr.dc_DailyCount[5].Num = 4;
        // Ids 777 and 888 never get a row, so the soil and the secret realm are already orphaned
        // when the minute updates reach them.
        d.Soils[0] = new ElixirGrowUp { ID = 777, GrowMin = 1 };
        d.DailySecretInfo.Add(new DailyCountTimeInfo { Id = 888, FreshTime = 1 });
        // The content changed since: these rows are gone.
        GameSheetMgr.dc_Count.Remove(3);
        GameSheetMgr.dc_shopItem.Remove(13);

        mgr.ResetAllTimes();
        mgr.UpdateElixirInfo(5);
        mgr.UpDateSecretTimeCD(5);

        // The entries with a missing row keep their values, and those after or beside them are
        // still processed: counter 5 is reset and offer 11 is restocked. One orphan must not stop
        // the loop.
        Assert.Equal((4, 0), (mgr.dc_DailyCount[3].Num, mgr.dc_DailyCount[5].Num));
        Assert.Equal((0L, 5L), (mgr.dc_ListShopItemInfos[13].BuyTimes, mgr.dc_ListShopItemInfos[11].BuyTimes));
        var warnings = w.Lines.Where(l => l.level == Engine.LogLevel.Warning).Select(l => l.text).ToList();
        foreach (var (id, table) in new[] { (3, "Count"), (13, "ShopItem"), (777, "Item"), (888, "Map") })
            Assert.Contains(warnings, t => t.Contains($" {id} has no row in table {table}", StringComparison.Ordinal));
    }

    [Fact]
    public void AnUnseenOfferGetsItsEntryAndItsShopsWithTheRowsLimit()
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_shopItem[21] = new ShopItem { ID = 21, ShopId = 9, LimitType = 1, LimitNum = 5 };
        var mgr = LoadFrom(new DailyInfo { IsSoilInit = true });

        Assert.Equal(5, mgr.GetShopItemBuyTime(21));

        var shop = Assert.Single(EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).AllShopInfos);
        Assert.Equal((9, 21, 5L), (shop.ShopId, shop.shopTypeInfos[0].ShopItemId, shop.shopTypeInfos[0].BuyTimes));
        // Both lookups, by shop and by offer, must share the one entry, or a change made through
        // one would not be seen through the other.
        Assert.Same(mgr.dc_ListShopInfos[9].shopTypeInfos[0], mgr.dc_ListShopItemInfos[21]);
    }

    [Fact]
    public void CountersGiveWhatIsLeftOfTheirLimit()
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_Count[3] = new Count { ID = 3, Day = 1, Num = 5 };
        GameSheetMgr.dc_Count[4] = new Count { ID = 4, Day = 0, Num = 2 };
        // Loading a record without counters still adds one for row 3, as it is periodic. Row 4 has
        // Day 0 and gets its counter only from NewDailyCount.
        var mgr = LoadFrom(new DailyInfo { IsSoilInit = true });
        mgr.dc_DailyCount[3].Num = 2;

        // Num in the counter is what was used and Num in the row is the limit, so 2 used of 5
        // leaves 3, shown as "3/5".
        Assert.Equal((2, 3, "3/5"), (mgr.GetDailyCount(3), mgr.GetDailyLeaveCount(3), mgr.GetDailyLeaveCountText(3)));
        mgr.NewDailyCount(4);
        // The second call must find the existing counter and add nothing; a duplicate id would be
        // dropped by the next load.
        mgr.NewDailyCount(4);
        Assert.Single(mgr.dailyInfo.dailyCount, c => c.ID == 4);
        Assert.Equal(2, mgr.GetDailyLeaveCount(4));
        Assert.Contains(EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).dailyCount, c => c.ID == 4);
    }

    [Fact]
    public void TheDivinationResetTakesTodaysBuffsOffTheFighterAndTheRecord()
    {
        using var w = new TestWorld();
        var fighter = PlayerRows.Fighter(w);
        var mgr = LoadFrom(new DailyInfo { IsSoilInit = true, GaiMingCount = 3 });
        // The buffs belong to the attribute manager's record, not the daily one, so the reset has
        // to change and save a second file, which the last assertion reads.
        PlayerAttrMgr.GetInstance().playerAttrInfo.DivinationBuffs = [40, 41];

        mgr.ResetDivinationBuffs();

        Assert.Equal(["RemoveBuff 40 0 True", "RemoveBuff 41 0 True"], fighter.Calls);
        Assert.Equal(0, mgr.dailyInfo.GaiMingCount);
        Assert.Empty(EncryptMgr.Load<PlayerAttrInfo>(PlayerAttrMgr.PlayerInfo_Url).DivinationBuffs);
    }

    [Theory]
    // Minutes, tutorial step: the screen shows the minutes capped at 8 hours; under 2 minutes or in
    // the tutorial the settlement ends at once.
    [InlineData(180, 0, 180, true)]
    [InlineData(1200, 0, 480, true)]
    [InlineData(1, 0, 1, false)]
    [InlineData(180, 1, 180, false)]
    public void TheOfflineRewardShowsItsScreenOrEndsTheSettlementAtOnce(int minutes, int guildStep, int shown, bool screen)
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_globalInfo.OutLineMaxHour = 8;
        PlayerInfoMgr.GetInstance().playerInfo.GuildStep = guildStep;
        var screens = new KitScreens();
        PlayerSeams.Register<IPlayerScreens>(w.World, screens);
        var rewards = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.GetLiXianReward, () => rewards++);
        var mgr = DailyInfoMgr.GetInstance();
        // Time starts stopped so that the test can tell whether the settlement set it running
        // again; with a screen open it has to stay at 0.
        w.World.Time.timeScale = 0;
        // The minutes are set directly, without Init or a count, so the test covers only the
        // decision. The method writes the cap back into this field: 1200 becomes 8 * 60 = 480.
        mgr.lerp = minutes;

        mgr.OutTimeReward();

        Assert.Equal(shown, mgr.lerp);
        Assert.Equal(screen ? [shown] : [], screens.OutLineScreens);
        // The two outcomes exclude each other: either the screen is open, with the settlement
        // unfinished and no reward event, or islixian is set, the event is raised once and time
        // runs.
        Assert.Equal((!screen, screen ? 0 : 1, screen ? 0f : 1f), (mgr.islixian, rewards, w.World.Time.timeScale));
    }
}
