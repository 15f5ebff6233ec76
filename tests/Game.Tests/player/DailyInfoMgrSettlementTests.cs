using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The start-of-game settlement and the day rollover, on a fixed network clock.</summary>
public class DailyInfoMgrSettlementTests
{
    static readonly DateTime Start = new(2024, 3, 5, 16, 0, 0);

    static TimeSpan Span(DateTime local) => local - TimerMgr.Origin;

    /// <summary>
    /// A player whose daily record was stamped at <paramref name="stamp"/>, at the given main-map
    /// level, with a counter of a seven-day period (4 uses, 7 days left). The herb-garden pool
    /// fills by 1 a minute without limit, so it shows how many minutes were converted.
    /// </summary>
    static DailyInfoMgr Player(TestWorld w, DateTime stamp, int mainLevel, int guildStep = 0)
    {
        Rows(mainLevel, guildStep);
        var record = new DailyInfo
        {
            IsSoilInit = true,
            TimeSpanOutLine = Span(stamp).Ticks,
            WZGLingQiNum = 0,
            DayAdvertTime = 3,
            dailyCount = [new Count { ID = 3, Day = 7, Num = 4 }],
        };
        EncryptMgr.Save(record, DailyInfoMgr.DailyInfo_Url);
        return Started();
    }

    static void Rows(int mainLevel, int guildStep)
    {
        PlayerRows.Basic();
        GameSheetMgr.dc_reamlInfo[0] = new ReamlInfo { ID = 0 };
        GameSheetMgr.dc_Count[3] = new Count { ID = 3, Day = 7 };
        GameSheetMgr.dc_globalInfo.OutLineMaxHour = 8;
        GameSheetMgr.dc_globalInfo.WZGLingQiRecovery = 1;
        var info = PlayerInfoMgr.GetInstance().playerInfo;
        info.GuildStep = guildStep;
        info.WZGAuraLimit = int.MaxValue;
        var maps = PlayerMapMgr.GetInstance();
        var main = new PlayerMapInfo(GameSheetMgr.dc_globalInfo.HuanJingMapId, mainLevel, mainLevel, 0, 0, 0);
        maps.playerMap.playerMapInfos.Add(main);
        maps.dc_playerMapInfo[main.ID] = main;
        PlayerAttrMgr.GetInstance().Init();
    }

    static DailyInfoMgr Started()
    {
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        var mgr = DailyInfoMgr.GetInstance();
        mgr.Init();
        timers.Init();
        return mgr;
    }

    [Theory]
    // main level, seconds offline, tutorial step → screen minutes (0 = none), minutes converted, settled at once
    [InlineData(11, 90, 0, 0, 1, true)] // under two minutes: no screen
    [InlineData(11, 3 * 3600, 0, 180, 180, false)]
    [InlineData(11, 20 * 3600, 0, 480, 480, false)] // capped at 8 hours before converting
    [InlineData(10, 20 * 3600, 0, 0, 1200, true)] // a beginner: no screen and no cap
    [InlineData(11, 3 * 3600, 1, 0, 180, true)] // in the tutorial: no screen
    public void TheSettlementCountsOfflineMinutesShowsTheScreenAndConvertsThem(
        int mainLevel, int secondsOffline, int guildStep, int screenMinutes, int converted, bool settled)
    {
        using var w = new TestWorld();
        var screens = new KitScreens();
        PlayerSeams.Register<IPlayerScreens>(w.World, screens);
        var mgr = Player(w, Start.AddSeconds(-secondsOffline), mainLevel, guildStep);
        var rewards = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.GetLiXianReward, () => rewards++);

        mgr.RelogOn(Span(Start));

        Assert.Equal(screenMinutes == 0 ? [] : [screenMinutes], screens.OutLineScreens);
        Assert.Equal(converted, mgr.dailyInfo.WZGLingQiNum);
        Assert.Equal(settled, mgr.islixian);
        // The reward event comes at once only from the offline decision that shows nothing.
        Assert.Equal(settled && mainLevel > 10 ? 1 : 0, rewards);
    }

    [Fact]
    public void ANewGameSettledBeforeItsOwnStampArrivesHasNoOfflineMinutesAndNoRollover()
    {
        using var w = new TestWorld();
        Rows(20, 0);
        TimerMgr.GetInstance().utcNow = () => DateTime.SpecifyKind(Start, DateTimeKind.Utc);
        var mgr = Started();
        mgr.dailyInfo.WZGLingQiNum = 0;
        mgr.dailyInfo.DayAdvertTime = 3;

        // The start's own time read answers before the one asked for by the new record.
        mgr.RelogOn(Span(Start));
        w.Step();

        Assert.Equal((0, 0, 3), (mgr.lerp, mgr.dailyInfo.WZGLingQiNum, mgr.dailyInfo.DayAdvertTime));
        Assert.True(mgr.islixian);
        Assert.Equal(Span(Start).Ticks, mgr.dailyInfo.TimeSpanBorn);
    }

    [Fact]
    public void ThreeDaysOfflineRollTheDayOverOnceAndTheSameDayDoesNot()
    {
        using (var w = new TestWorld())
        {
            var mgr = Player(w, Start.AddDays(-3), 5);

            mgr.RelogOn(Span(Start));

            var counter = mgr.dailyInfo.dailyCount[0];
            Assert.Equal((6, 4, 0), (counter.Day, counter.Num, mgr.dailyInfo.DayAdvertTime));
            var saved = EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url);
            Assert.Equal(6, saved.dailyCount[0].Day);
        }

        using (var w = new TestWorld())
        {
            var mgr = Player(w, Start.Date.AddMinutes(1), 5);

            mgr.RelogOn(Span(Start));

            Assert.Equal((7, 3), (mgr.dailyInfo.dailyCount[0].Day, mgr.dailyInfo.DayAdvertTime));
        }
    }

    [Fact]
    public void MidnightRollsTheDayOverOnceInTheMinuteTickAndTheNextStartThatDayDoesNotRepeatIt()
    {
        byte[] saved;
        using (var w = new TestWorld())
        {
            var evening = new DateTime(2024, 3, 5, 23, 59, 0);
            var mgr = Player(w, evening.AddMinutes(-30), 20);
            var now = evening;
            TimerMgr.GetInstance().utcNow = () => DateTime.SpecifyKind(now, DateTimeKind.Utc);
            mgr.RelogOn(Span(evening));
            Assert.Equal((7, 3), (mgr.dailyInfo.dailyCount[0].Day, mgr.dailyInfo.DayAdvertTime));

            now = evening.AddMinutes(1.5);
            mgr.UpdateMinEvent();
            w.Step();
            now = now.AddMinutes(1);
            mgr.UpdateMinEvent();
            w.Step();

            Assert.Equal((6, 0), (mgr.dailyInfo.dailyCount[0].Day, mgr.dailyInfo.DayAdvertTime));
            Assert.Equal(DailyInfoMgr.DayNumber(Span(now)), mgr.today);
            saved = File.ReadAllBytes(DailyInfoMgr.DailyInfo_Url);
        }

        using (var w = new TestWorld())
        {
            var later = new DateTime(2024, 3, 6, 9, 0, 0);
            Rows(20, 0);
            File.WriteAllBytes(DailyInfoMgr.DailyInfo_Url, saved);
            var mgr = Started();

            mgr.RelogOn(Span(later));

            Assert.Equal(6, mgr.dailyInfo.dailyCount[0].Day);
        }
    }
}
