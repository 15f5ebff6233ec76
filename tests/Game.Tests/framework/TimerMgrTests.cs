/*
 * Checks TimerMgr: named countdowns, recorded countdowns, the minute tick, date texts and network
 * time. Started prepares a manager with a fixed frame length, and each w.Step then moves game time
 * by that amount. Durations go in as milliseconds, while GetCutDownTime and GetNowTime answer in
 * seconds, or -1 for a name that is not running. The network tests run a one-shot loopback server
 * on another task and step frames until its reply has been handled.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Game.framework;

namespace Game.Tests.framework;

public class TimerMgrTests
{
    sealed class FakeDaily : ITimerRecordStore
    {
        /// <summary>
        /// The manager adds and removes records in this very list, so tests read it to see what
        /// would be stored.
        /// </summary>
        public List<TimerRecordStruct>? RecordTimers { get; } = new();
        /// <summary>
        /// Counts the save requests, so a test can tell a change that was saved from one that was
        /// not.
        /// </summary>
        public int saves;

        public void SaveDailyInfo() => saves++;
    }

    /// <summary>
    /// The store must be set before Init, because Init reopens the countdowns it finds there. The
    /// frame length is in seconds.
    /// </summary>
    static TimerMgr Started(TestWorld w, float frameSeconds, ITimerRecordStore? store = null)
    {
        w.Host.FixedDelta = frameSeconds;
        var mgr = TimerMgr.GetInstance();
        mgr.recordStore = store;
        mgr.Init();
        mgr.UpdateTimeEveryMin();
        return mgr;
    }

    [Fact]
    public void ATimerEndsOnTheFrameItsTimeIsReachedAndCountsDownUntilThen()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 0.4f);
        var ended = 0;
        mgr.NewTimer("t", 1000, () => ended++);
        w.Step(2);
        // Two frames of 0.4 s leave 0.2 s of the 1000 ms. The third frame reaches 1.2 s, and the
        // timer ends there.
        Assert.Equal(0.2f, mgr.GetCutDownTime("t"), 3);
        Assert.Equal(0.8f, mgr.GetNowTime("t"), 3);
        Assert.Equal(0, ended);
        w.Step();
        Assert.Equal(1, ended);
        Assert.Equal(-1f, mgr.GetCutDownTime("t"));
        Assert.Equal(-1f, mgr.GetNowTime("t"));
        w.Step(3);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void RestartingARunningNameKeepsItsFirstDurationAndCallback()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 0.5f);
        var calls = new List<string>();
        mgr.NewTimer("tianjie", 2000, () => calls.Add("first"));
        w.Step(3);
        // At this point 1.5 s of the 2 s have passed. The restart sets the elapsed time back to
        // zero but ignores the new 60 s and the new callback, so the countdown reads 2 and ends
        // four frames later.
        mgr.NewTimer("tianjie", 60000, () => calls.Add("second"));
        Assert.Equal(2f, mgr.GetCutDownTime("tianjie"));
        w.Step(4);
        Assert.Equal(["first"], calls);
    }

    [Fact]
    public void TimersEndingInOneFrameEndInCreationOrderEachAfterItsRemoval()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 1f);
        var order = new List<string>();
        // The callback reads its own countdown, and -1 proves that the timer was removed before
        // the callback ran. "b" comes first although "a" is shorter, because both end within the
        // same 1 s frame.
        mgr.NewTimer("b", 900, () => order.Add($"b:{mgr.GetCutDownTime("b")}"));
        mgr.NewTimer("a", 100, () => order.Add($"a:{mgr.GetCutDownTime("a")}"));
        mgr.NewTimer("c", 5000);
        w.Step();
        Assert.Equal(["b:-1", "a:-1"], order);
        Assert.Equal(["c"], mgr.list_timer!.Select(t => t.ID));
    }

    [Fact]
    public void ATimerStartedByACallbackAdvancesInTheSameFrame()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 0.1f);
        mgr.NewTimer("first", 50, () => mgr.NewTimer("second", 1000));
        w.Step();
        // The new timer already has the current frame's 0.1 s, although it was created halfway
        // through that frame.
        Assert.Equal(0.1f, mgr.GetNowTime("second"), 3);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(10f)]
    [InlineData(250f)]
    public void ATimerRestartedFromItsOwnCallbackEndsAtMostOncePerFrame(float period)
    {
        using var w = new TestWorld();
        var mgr = Started(w, 0.1f);
        var ends = 0;
        void Again()
        {
            ends++;
            // Restarting a name from its own callback works because the ended timer is removed
            // first. Without the limit of one end per frame, a period of 0 would never let the
            // frame finish.
            mgr.NewTimer("repeat", period, Again);
        }
        mgr.NewTimer("repeat", period, Again);
        // With 100 ms frames, a period of 250 ends on frames 3, 5, 7 and 9. Each restarted timer
        // gains the current frame's 100 ms at once, so it needs only two more frames.
        w.Step(10);
        // A period shorter than a frame ends every frame; a longer one every (period / frame) frames.
        Assert.Equal(period <= 100 ? 10 : 4, ends);
        Assert.NotEqual(-1f, mgr.GetNowTime("repeat"));
    }

    [Fact]
    public void DeletingAnEarlierTimerFromACallbackSkipsNoOther()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 1f);
        var ended = new List<string>();
        mgr.NewTimer("long", 100000, () => ended.Add("long"));
        // Removing "long" moves the later timers up one place while the pass is still running.
        // "next" must nevertheless end in this same frame.
        mgr.NewTimer("killer", 500, () => mgr.DeleteTimer("long"));
        mgr.NewTimer("next", 500, () => ended.Add("next"));
        w.Step();
        Assert.Equal(["next"], ended);
        Assert.Empty(mgr.list_timer!);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndTheOtherTimersStillEnd()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 1f);
        var ended = false;
        // The failing timer is created first, so its exception is raised before the good one has
        // had its turn.
        mgr.NewTimer("bad", 10, () => throw new InvalidOperationException("boom"));
        mgr.NewTimer("good", 10, () => ended = true);
        w.Step();
        Assert.True(ended);
        // The error carries the timer's name in quotes, which is how the failing callback can be
        // found in the log.
        Assert.Contains(w.Errors, e => e.Contains("\"bad\"", StringComparison.Ordinal));
    }

    [Fact]
    public void WithTheClockStoppedNoTimerAdvancesAndNoMinuteComes()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 1f);
        var minutes = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.TimeMinCome, () => minutes++);
        mgr.NewTimer("t", 1000);
        w.World.Time.timeScale = 0;
        // At normal speed these frames would be two minutes, long past the timer's one second.
        w.Step(120);
        Assert.Equal(1f, mgr.GetCutDownTime("t"));
        Assert.Equal(0, minutes);
        w.World.Time.timeScale = 1;
        w.Step();
        Assert.Equal(-1f, mgr.GetCutDownTime("t"));
    }

    [Fact]
    public void TheMinuteTickComesEverySixtySecondsOfGameTimeAndDropsTheRest()
    {
        using var w = new TestWorld();
        var mgr = Started(w, 1f);
        // Started has already made this call. Repeating it must not start a second tick, or the
        // count would run ahead of one per 60 frames.
        mgr.UpdateTimeEveryMin();
        var minutes = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.TimeMinCome, () => minutes++);
        w.Step(59);
        Assert.Equal(0, minutes);
        w.Step();
        Assert.Equal(1, minutes);
        w.Step(60);
        Assert.Equal(2, minutes);

        w.Host.FixedDelta = 45f;
        // Two frames of 45 s make 90 s, yet only one tick follows and the extra 30 s are
        // discarded, leaving the timer at zero.
        w.Step(2);
        Assert.Equal(3, minutes);
        Assert.Equal(0f, mgr.timer);
    }

    [Fact]
    public void ARecordTimerIsKeptInTheDailyRecordCountsDownAndRaisesItsEvents()
    {
        using var w = new TestWorld();
        var daily = new FakeDaily();
        var mgr = Started(w, 10f, daily);
        var events = new List<string>();
        EventCenter.GetInstance().AddEventListener<string>(EventDefine.RecordTimerStart, n => events.Add("start " + n));
        // The number of stored records is noted at the moment of the event, so "over bless 0"
        // shows that the record was gone before listeners heard of it.
        EventCenter.GetInstance().AddEventListener<string>(EventDefine.RecordTimerOver, n => events.Add($"over {n} {daily.RecordTimers!.Count}"));
        var ended = 0;

        mgr.NewRecordTimer("bless", 30000, () => ended++);
        Assert.Equal(["start bless"], events);
        Assert.Equal(1, daily.saves);
        var record = Assert.Single(daily.RecordTimers!);
        // The store and the manager share one record object, so counting down in one is visible in
        // the other.
        Assert.Same(record, mgr.dc_recordtimer["bless"]);

        // A name that is already running adds no record, saves nothing and raises no second start
        // event.
        mgr.NewRecordTimer("bless", 99999);
        Assert.Single(daily.RecordTimers!);
        Assert.Equal(1, daily.saves);
        Assert.Single(events);

        w.Step(2);
        // LastTimer holds the remaining milliseconds: 30000 less two frames of 10000.
        Assert.Equal(10000f, record.LastTimer);
        w.Step();
        Assert.Equal(["start bless", "over bless 0"], events);
        Assert.Equal(1, ended);
        Assert.Empty(mgr.dc_recordtimer);
        // Counting down and ending do not save; the one save came from starting the timer.
        Assert.Equal(1, daily.saves);
    }

    [Fact]
    public void InitReopensTheRecordedCountdownsWithoutCallbacks()
    {
        using var w = new TestWorld();
        var daily = new FakeDaily();
        // The stored list mixes a running record, one with no time left, a repeated ID and a null
        // entry.
        daily.RecordTimers!.AddRange(
        [
            new TimerRecordStruct { ID = "CunKuan", LastTimer = 7200000 },
            new TimerRecordStruct { ID = "skill_5", LastTimer = 0 },
            new TimerRecordStruct { ID = "CunKuan", LastTimer = 5 },
            null!,
        ]);
        var over = new List<string>();
        EventCenter.GetInstance().AddEventListener<string>(EventDefine.RecordTimerOver, over.Add);
        var mgr = Started(w, 1f, daily);
        // Init cleans the store itself: the first record of an ID wins, and the repeat and the
        // null are removed. The record with zero time stays until the first frame ends it.
        Assert.Equal(["CunKuan", "skill_5"], daily.RecordTimers.Select(r => r.ID));
        Assert.Equal(7200f, mgr.GetCutDownTime("CunKuan"));

        // The daily manager takes off the offline time.
        var record = mgr.dc_recordtimer["CunKuan"];
        record.LastTimer -= 7_000_000;
        // 7,200,000 less 7,000,000 leaves 200,000 ms. ResetMaxTimer gives the running timer that
        // new length, so after one frame of 1 s it reads 199.
        mgr.ResetMaxTimer("CunKuan", record.LastTimer);
        w.Step();
        Assert.Equal(["skill_5"], over);
        Assert.Equal(199f, mgr.GetCutDownTime("CunKuan"), 2);

        // Deleting by name also takes the record out of the store, so the countdown would not be
        // reopened by a later Init.
        mgr.DeleteTimer("CunKuan");
        Assert.Empty(daily.RecordTimers);
        Assert.Equal(-1f, mgr.GetCutDownTime("CunKuan"));
    }

    [Fact]
    public void WithoutADailyRecordRecordTimersLiveInMemoryAndNothingWorksBeforeInit()
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        mgr.NewTimer("early", 10);
        mgr.NewRecordTimer("bless", 10);
        // Timers requested before Init are dropped without an error, and they do not appear once
        // Init has run.
        Assert.Equal(-1f, mgr.GetCutDownTime("early"));
        Assert.Equal(-1f, mgr.GetNowTime("bless"));

        mgr.Init();
        mgr.UpdateTimeEveryMin();
        Assert.Empty(mgr.list_recordtimer);
        mgr.NewRecordTimer("bless", 30000);
        Assert.Single(mgr.list_recordtimer);
        w.Step();
        Assert.True(mgr.GetCutDownTime("bless") < 30f);
        // Unknown names are ignored by both calls; the test passes as long as neither throws.
        mgr.DeleteTimer("nothing");
        mgr.ResetMaxTimer("nothing", 5);
    }

    // Dates and times.

    static readonly TimeZoneInfo UtcPlus8 = TimeZoneInfo.CreateCustomTimeZone("Test+8", TimeSpan.FromHours(8), "Test+8", "Test+8");

    /// <summary>
    /// The four texts write the same moment, 08:00 UTC, with different zone notations. An offset in
    /// the text has to be applied before the move to the local zone, which makes it 16:00.
    /// </summary>
    [Theory]
    [InlineData("Tue, 05 Mar 2024 08:00:00 GMT")]
    [InlineData("Tue, 05 Mar 2024 08:00:00 +0000")]
    [InlineData("Tue, 05 Mar 2024 16:00:00 +08:00")]
    [InlineData("Tue, 05 Mar 2024 08:00:00 GMT+0000")]
    public void ADateHeaderIsBroughtToLocalTime(string header)
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        mgr.localTimeZone = UtcPlus8;
        Assert.Equal(new DateTime(2024, 3, 5, 16, 0, 0), mgr.GMT2Local(header));
    }

    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("Tue, 32 Mar 2024 08:00:00 GMT")]
    [InlineData("Tue, 05 Mar 2024 08:00:00 +0x00")]
    public void AnUnreadableDateHeaderIsRecognised(string header)
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        Assert.False(mgr.TryGMT2Local(header, out _));
        // The variant without a success flag reports failure as DateTime.MinValue, so callers can
        // tell it from a real date.
        Assert.Equal(DateTime.MinValue, mgr.GMT2Local(header));
    }

    /// <summary>
    /// The number counts 100 ns ticks since 1970, so 10,000,000 is one second. Text that is no
    /// whole number, does not fit a long or leads outside the DateTime range gives an empty string
    /// instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("10000000", "1970/01/01 00:00:01")]
    [InlineData("17096256000000000", "2024/03/05 08:00:00")]
    [InlineData("-10000000", "1969/12/31 23:59:59")]
    [InlineData("", "")]
    [InlineData("12abc", "")]
    [InlineData("1.5", "")]
    [InlineData("99999999999999999999", "")]
    [InlineData("9223372036854775807", "")]
    [InlineData("-9223372036854775808", "")]
    public void TickTextsFormatAsDatesAndOtherTextsAsNothing(string ticks, string expected)
    {
        using var w = new TestWorld();
        Assert.Equal(expected, TimerMgr.GetInstance().GetStringYYMD(ticks));
    }

    [Fact]
    public void LocalTimeIsWholeSecondsSince1970AndTodayIsUnpadded()
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        Assert.Equal(10000000L, mgr.GetLocalTime(new DateTime(1970, 1, 1, 0, 0, 1)));
        // The extra 900 ms are cut off, not rounded up to the next second.
        Assert.Equal(10000000L, mgr.GetLocalTime(new DateTime(1970, 1, 1, 0, 0, 1, 900)));
        var moment = new DateTime(2024, 3, 5, 16, 0, 0);
        Assert.Equal("2024/03/05 16:00:00", mgr.GetStringYYMD(mgr.GetLocalTime(moment).ToString(System.Globalization.CultureInfo.InvariantCulture)));

        mgr.localTimeZone = UtcPlus8;
        // 16:30 UTC on the 6th is already 00:30 on the 7th at UTC+8, so the result shows that the
        // day is taken after the zone change.
        mgr.utcNow = () => new DateTime(2024, 3, 6, 16, 30, 0, DateTimeKind.Utc);
        Assert.Equal("2024/3/7", mgr.GetTodayYYMD());
    }

    // Network time.

    sealed class Probe
    {
        public readonly List<TimeSpan> times = new();
        public readonly List<string> tips = new();
        public int noHttp;
    }

    /// <summary>
    /// Must be called before the request, so that tips and NoHttp events are caught from the start.
    /// The fixed zone keeps the expected times independent of the machine.
    /// </summary>
    static Probe Watch(TimerMgr mgr)
    {
        var p = new Probe();
        mgr.localTimeZone = UtcPlus8;
        mgr.showTip = p.tips.Add;
        EventCenter.GetInstance().AddEventListener(EventDefine.NoHttp, () => p.noHttp++);
        return p;
    }

    /// <summary>Steps frames with short real pauses: the reply arrives on another thread.</summary>
    static bool StepUntil(TestWorld w, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(20))
        {
            if (done())
                return true;
            w.Step();
            Thread.Sleep(1);
        }
        // One last check covers a condition that became true in the final step before the time ran
        // out.
        return done();
    }

    /// <summary>A one-shot loopback HTTP server that answers with the given raw head lines.</summary>
    static (string url, Task served) Serve(string head)
    {
        // Port 0 lets the system pick a free port, so tests running side by side do not collide.
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var port = ((IPEndPoint)listener.LocalEndpoint).Port;
        var served = Task.Run(async () =>
        {
            try
            {
                using var client = await listener.AcceptTcpClientAsync();
                using var stream = client.GetStream();
                var buffer = new byte[4096];
                var request = new StringBuilder();
                // The request is read up to its blank line before the server answers, and it may
                // arrive in several pieces.
                while (!request.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
                {
                    var n = await stream.ReadAsync(buffer);
                    if (n == 0)
                        break;
                    request.Append(Encoding.ASCII.GetString(buffer, 0, n));
                }
                // The head must end with a line break because more header lines are appended to
                // it. The body "ok" matches the declared length of 2.
                var reply = Encoding.ASCII.GetBytes(head + "Content-Length: 2\r\nConnection: close\r\n\r\nok");
                await stream.WriteAsync(reply);
            }
            finally
            {
                listener.Stop();
            }
        });
        return ($"http://127.0.0.1:{port}/", served);
    }

    [Fact]
    public void WithoutATimeAddressTheDeviceClockAnswersOnALaterFrame()
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        var p = Watch(mgr);
        mgr.utcNow = () => new DateTime(2024, 3, 5, 8, 0, 0, DateTimeKind.Utc);
        mgr.GetTimeStampNow(p.times.Add);
        // The device clock could answer at once, but the callback still waits for a frame, as it
        // does for a network reply.
        Assert.Empty(p.times);
        w.Step();
        Assert.Equal([new DateTime(2024, 3, 5, 16, 0, 0) - new DateTime(1970, 1, 1)], p.times);
    }

    [Fact]
    public void AGoodDateHeaderGivesTheLocalTimeSince1970()
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        var p = Watch(mgr);
        var (url, served) = Serve("HTTP/1.1 200 OK\r\nDate: Tue, 05 Mar 2024 08:00:00 GMT\r\n");
        w.World.Settings.SetString(TimerMgr.TimeUrlSetting, url);

        mgr.GetTimeStampNow(p.times.Add);
        Assert.True(StepUntil(w, () => p.times.Count > 0));

        Assert.Equal(new DateTime(2024, 3, 5, 16, 0, 0) - new DateTime(1970, 1, 1), p.times[0]);
        Assert.Empty(p.tips);
        Assert.Equal(0, p.noHttp);
        Assert.True(StepUntil(w, () => served.IsCompleted));
    }

    /// <summary>
    /// The three cases are no Date header, an empty one and one that cannot be parsed. The reply
    /// itself succeeded, so there is no tip and no NoHttp event, only a log line.
    /// </summary>
    [Theory]
    [InlineData("", "DATE is null")]
    [InlineData("Date: \r\n", "DATE is null")]
    [InlineData("Date: yesterday at noon\r\n", "DATE is unreadable: yesterday at noon")]
    public void AReplyWithoutAReadableDateIsLoggedAndAnswersNothing(string dateLine, string logged)
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        var p = Watch(mgr);
        var (url, served) = Serve("HTTP/1.1 200 OK\r\n" + dateLine);
        w.World.Settings.SetString(TimerMgr.TimeUrlSetting, url);

        mgr.GetTimeStampNow(p.times.Add);
        Assert.True(StepUntil(w, () => w.Lines.Any(l => l.text == logged)));
        // A few more frames give a late callback or tip the chance to show itself before the
        // checks.
        w.Step(5);

        Assert.Empty(p.times);
        Assert.Empty(p.tips);
        Assert.Equal(0, p.noHttp);
        Assert.True(StepUntil(w, () => served.IsCompleted));
    }

    public static TheoryData<string> FailedReads => new() { "refused", "status 503", "not a web address" };

    [Theory]
    [MemberData(nameof(FailedReads))]
    public void AFailedReadShowsTheTipAndRaisesNoHttp(string how)
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        var p = Watch(mgr);
        Task? served = null;
        string url;
        switch (how)
        {
            case "refused":
                // The listener is opened only to learn a free port and closed again, so connecting
                // to that port is refused.
                var closed = new TcpListener(IPAddress.Loopback, 0);
                closed.Start();
                url = $"http://127.0.0.1:{((IPEndPoint)closed.LocalEndpoint).Port}/";
                closed.Stop();
                break;
            // The reply carries a perfectly readable date, so the test shows that the status alone
            // makes the read fail.
            case "status 503":
                (url, served) = Serve("HTTP/1.1 503 Service Unavailable\r\nDate: Tue, 05 Mar 2024 08:00:00 GMT\r\n");
                break;
            default:
                // This is a well-formed address but not an HTTP one, and it has to end like any
                // other failed read.
                url = "file:///etc/hostname";
                break;
        }
        w.World.Settings.SetString(TimerMgr.TimeUrlSetting, url);

        mgr.GetTimeStampNow(p.times.Add);
        Assert.True(StepUntil(w, () => p.noHttp > 0), how);
        w.Step(5);

        Assert.Equal(["网络链接异常！"], p.tips);
        Assert.Equal(1, p.noHttp);
        Assert.Empty(p.times);
        // Without a server the task is null, and null != false is true, so the wait ends at once.
        Assert.True(StepUntil(w, () => served?.IsCompleted != false));
    }

    [Fact]
    public void UntilTheTipsServiceExistsTheTipIsLogged()
    {
        using var w = new TestWorld();
        var mgr = TimerMgr.GetInstance();
        w.World.Settings.SetString(TimerMgr.TimeUrlSetting, "not an address");
        mgr.GetTimeStampNow(_ => { });
        // No frame is stepped before this check: a malformed address is reported during the call
        // itself. With showTip left unset, the text goes to the log.
        Assert.Contains(w.Lines, l => l.text == "网络链接异常！");
    }
}
