/*
 * Checks what DailyInfoMgr does with passing minutes: it grows garden seeds, counts secret realms
 * down, and refills the herb garden pool, aura and energy. Tests put table rows in GameSheetMgr,
 * start the manager, set its dailyInfo or the player's values, and then call one update with a
 * number of minutes. The last test raises the minute event instead and sees several of these
 * effects together. Results are read from the live managers and, where saving matters, loaded
 * again from disk.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.player;

/// <summary>The minute tick and the conversions of minutes: regeneration, garden growth, secret realms.</summary>
public class DailyInfoMgrMinuteTests
{
    const int StagedSeed = 700;
    const int CyclicSeed = 701;

    /// <summary>
    /// Returns the shared manager after Init. Tests change dailyInfo only after this call, while
    /// rows and records that Init may read are set before it.
    /// </summary>
    static DailyInfoMgr Started()
    {
        var mgr = DailyInfoMgr.GetInstance();
        mgr.Init();
        return mgr;
    }

    /// <summary>Stages of 30, 60 and 90 minutes and a ripe fourth; a cyclic seed of 24 cycles of 60 minutes, 480 per update.</summary>
    static void SeedRows()
    {
        // GrowMin is the length of a stage here, whereas in a planted soil it is the number of
        // minutes already grown. The last stage has no length because nothing follows it.
        GameSheetMgr.dc_itemInfo[StagedSeed] = new Item
        {
            ID = StagedSeed,
            Function = (int)E_ItemFunctionType.Elixir,
            ElixirInfo = [new Elixir { GrowMin = 30 }, new Elixir { GrowMin = 60 }, new Elixir { GrowMin = 90 }, new Elixir()],
        };
        GameSheetMgr.dc_itemInfo[CyclicSeed] = new Item
        {
            ID = CyclicSeed,
            Function = (int)E_ItemFunctionType.ElixirCycle,
            ElixirInfo = [new Elixir { CycleTime = 60, CycleMax = 24, GetRewardMaxTime = 480 }],
        };
    }

    [Theory]
    [InlineData(50, 1, 40)]
    [InlineData(100, 2, 30)]
    [InlineData(180, 3, -1)] // ripe; the 20 minutes left over are dropped
    public void AStagedSeedGrowsThroughAsManyStagesAsTheMinutesFill(int minutes, int stage, int grown)
    {
        using var w = new TestWorld();
        SeedRows();
        var mgr = Started();
        // The soil already has 20 minutes in a stage of 30. With 100 more there are 120: 30 and 60
        // are used up by two stages, and 30 remain in stage 2. With 180 more, 200 - 30 - 60 - 90
        // leaves 20, which a ripe seed replaces with -1.
        mgr.dailyInfo.Soils[0] = new ElixirGrowUp { ID = StagedSeed, GrowStage = 0, GrowMin = 20 };

        mgr.UpdateElixirInfo(minutes);

        Assert.Equal((stage, grown), (mgr.dailyInfo.Soils[0].GrowStage, mgr.dailyInfo.Soils[0].GrowMin));
    }

    [Theory]
    [InlineData(0, 600, 480, 8)] // one update grows at most 480 minutes
    [InlineData(1400, 600, 1440, 24)] // up to all 24 cycles
    [InlineData(59, 1, 60, 1)] // a one-minute tick completes a cycle
    [InlineData(1440, 1, 1440, 24)]
    public void ACyclicSeedCountsItsWholeCyclesAfterEveryUpdate(int before, int minutes, int grown, int cycles)
    {
        using var w = new TestWorld();
        SeedRows();
        var mgr = Started();
        // For a cyclic seed GrowMin is the running total and GrowStage the number of whole cycles
        // in it. From 1400, an update of 600 counts as 480 and reaches 1880, which is then held at
        // 24 × 60 = 1440.
        mgr.dailyInfo.Soils[9] = new ElixirGrowUp { ID = CyclicSeed, GrowMin = before, GrowStage = before / 60 };

        mgr.UpdateElixirInfo(minutes);

        Assert.Equal((cycles, grown), (mgr.dailyInfo.Soils[9].GrowStage, mgr.dailyInfo.Soils[9].GrowMin));
    }

    [Fact]
    public void RipeAndEmptySoilsStayAndTheGardenScreenIsToldAfterEveryWalk()
    {
        using var w = new TestWorld();
        SeedRows();
        GameSheetMgr.dc_itemInfo[702] = new Item { ID = 702, Function = 1 };
        var mgr = Started();
        var soils = mgr.dailyInfo.Soils;
        soils[1] = new ElixirGrowUp { ID = StagedSeed, GrowStage = 3, GrowMin = -1 };
        // Item 702 has a row, but its function is neither kind of seed, so its 4 minutes must not
        // move.
        soils[2] = new ElixirGrowUp { ID = 702, GrowMin = 4 };
        var refreshed = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateHomeElixirPanel, () => refreshed++);

        mgr.UpdateElixirInfo(30);

        Assert.Equal((3, -1), (soils[1].GrowStage, soils[1].GrowMin));
        Assert.Equal(4, soils[2].GrowMin);
        Assert.Equal(0, soils[0].GrowMin);
        // The refresh is raised once for the whole walk, not once for each soil, and also when
        // nothing grew.
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void ClearingASoilEmptiesItSavesAndRefreshesTheGarden()
    {
        using var w = new TestWorld();
        var mgr = Started();
        mgr.dailyInfo.Soils[5] = new ElixirGrowUp { Index = 5, ID = StagedSeed, GrowStage = 2, GrowMin = 7 };
        var refreshed = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.UpdateHomeElixirPanel, () => refreshed++);

        // The test never calls the manager's own method: the event with the soil's index as its
        // argument has to reach it through the listener.
        EventCenter.GetInstance().EventTrigger(EventDefine.RemoveElixirByIndex, 5);

        // Loading from disk shows that the clearing was saved. Index goes back to 0 as well, so an
        // emptied soil does not keep its position.
        var soil = EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).Soils[5];
        Assert.Equal((0, 0, 0, 0), (soil.Index, soil.ID, soil.GrowStage, soil.GrowMin));
        Assert.Equal(1, refreshed);
    }

    [Fact]
    public void ASecretRealmRefreshesOnceWhenItsMinutesRunOut()
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_map[31] = new Map { ID = 31, Name = "幽冥洞" };
        GameSheetMgr.dc_map[32] = new Map { ID = 32, Name = "无人境" };
        var tips = PlayerRows.Tips(w);
        var maps = PlayerMapMgr.GetInstance();
        var progress = new PlayerMapInfo { ID = 31, KillNum = 12, FreshNum = 3 };
        maps.dc_playerMapInfo[31] = progress;
        var mgr = Started();
        var withProgress = new DailyCountTimeInfo { Id = 31, FreshTime = 3 };
        var without = new DailyCountTimeInfo { Id = 32, FreshTime = 1 };
        var challenged = new DailyCountTimeInfo { Id = 33, FreshTime = 0 };
        // The three realms cover a countdown with map progress, one without, and one already at 0
        // when the ticks begin.
        mgr.dailyInfo.DailySecretInfo.AddRange([withProgress, without, challenged]);
        var changes = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.MapInfoChange, () => changes++);

        // Five ticks outlast both countdowns, so the later ones would expose a repeated notice.
        // Realm 32 runs out on the first tick and realm 31 on the third, which explains the order
        // of the texts.
        for (var tick = 0; tick < 5; tick++)
            mgr.UpDateSecretTimeCD(1);

        Assert.Equal(["秘境无人境已刷新，快去挑战吧！", "秘境幽冥洞已刷新，快去挑战吧！"], tips.Texts);
        // A realm with progress ends at -1, and its kill and refresh counts are cleared for the
        // next visit.
        Assert.Equal((-1, 0, 0), (withProgress.FreshTime, progress.KillNum, progress.FreshNum));
        // Without progress on its map the realm stays at 0 and is not counted again.
        Assert.Equal((0, 0), (without.FreshTime, challenged.FreshTime));
        // Four matches three countdown steps of realm 31 plus one of realm 32. An event for each
        // realm on each tick would make fifteen.
        Assert.Equal(4, changes);
        Assert.Equal(-1, EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).DailySecretInfo[0].FreshTime);
    }

    [Theory]
    [InlineData(95, 1, 100)]
    [InlineData(50, 3, 80)]
    public void TheHerbGardenPoolFillsUpToThePlayersLimit(int pool, int minutes, int expected)
    {
        using var w = new TestWorld();
        GameSheetMgr.dc_globalInfo.WZGLingQiRecovery = 10;
        PlayerInfoMgr.GetInstance().playerInfo.WZGAuraLimit = 100;
        var mgr = Started();
        mgr.dailyInfo.WZGLingQiNum = pool;

        // Each minute adds 10: 50 + 3 × 10 is 80, while 95 + 10 is held at the limit of 100. Aura
        // and energy, by contrast, may pass their caps.
        mgr.UpdateWZGLingQiNum(minutes);

        Assert.Equal(expected, mgr.dailyInfo.WZGLingQiNum);
    }

    [Fact]
    public void TheAuraCapCountsTheRebirthTierTwiceAndTheRateRaisesBothRecoveries()
    {
        using var w = new TestWorld();
        PlayerRows.Basic();
        GameSheetMgr.dc_Reincarnation[0].LingQiMax = 300;
        GameSheetMgr.dc_reamlInfo[1] = new ReamlInfo { ID = 1, LingLiMaxAdd = 200, LingLiRecovery = 30 };
        var record = new PlayerAttrInfo { isdanyaoreset3 = 1, isresetlinggenskill = 1, isnotsetnotfightattr1 = 1 };
        record.NotFightAttrInfo.Reaml = 1;
        // The record has to be on disk before attr.Init, which loads it and adds the rebirth
        // tier's bonus to the non-combat block.
        EncryptMgr.Save(record, PlayerAttrMgr.PlayerInfo_Url);
        var attr = PlayerAttrMgr.GetInstance();
        attr.Init();
        var n = attr.PlayerNotFightAttr;
        // Buffs give these once the player fighter is up.
        n.LingLiRecovery = 10;
        n.LingLiRecoveryPre = 2500;
        var mgr = Started();

        // The non-combat bonus already holds the tier's 300 since loading.
        Assert.Equal(300 + 200 + 300, mgr.GetLingLiMax());
        // 1.25 × (10 + 30)
        Assert.Equal(50, mgr.GetLingLiPerMinute());
    }

    /// <summary>A loaded record at realm 1 whose aura cap is 1000 and regeneration 50 a minute (1.25 × (10 + 30)).</summary>
    static void AuraOf1000()
    {
        // The same order matters here: rows and record first, then Init, and the two recovery
        // values last, on the block that Init has loaded.
        PlayerRows.Basic();
        GameSheetMgr.dc_reamlInfo[1] = new ReamlInfo { ID = 1, LingLiMaxAdd = 1000, LingLiRecovery = 30 };
        var record = new PlayerAttrInfo { isdanyaoreset3 = 1, isresetlinggenskill = 1, isnotsetnotfightattr1 = 1 };
        record.NotFightAttrInfo.Reaml = 1;
        EncryptMgr.Save(record, PlayerAttrMgr.PlayerInfo_Url);
        var attr = PlayerAttrMgr.GetInstance();
        attr.Init();
        attr.PlayerNotFightAttr.LingLiRecovery = 10;
        attr.PlayerNotFightAttr.LingLiRecoveryPre = 2500;
    }

    [Theory]
    [InlineData(990, 1, 1040)] // just below the cap: one whole amount, past it
    [InlineData(1040, 1, 1040)]
    [InlineData(0, 30, 1500)] // offline minutes in one go, not clamped
    public void AuraRegeneratesWhileBelowItsCapAndIsSaved(long aura, int minutes, long expected)
    {
        // The cap is compared only with the aura before the gain, which is then added whole: 990 +
        // 50 gives 1040, and 30 minutes from 0 give 1500 at once. At 1040 there is no gain.
        using var w = new TestWorld();
        AuraOf1000();
        var info = PlayerInfoMgr.GetInstance();
        info.playerInfo.Aura = aura;
        var mgr = Started();

        mgr.UpdateLingLiNum(minutes);

        Assert.Equal(expected, info.playerInfo.Aura);
        // A gain is saved at once; at the cap nothing changes and nothing is written.
        Assert.Equal(expected != aura, File.Exists(PlayerInfoMgr.PlayerInfo_Url));
        if (expected != aura)
            Assert.Equal(expected, EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url).Aura);
    }

    [Theory]
    [InlineData(399.9f, 1, 400.1f)]
    [InlineData(400.1f, 1, 400.1f)]
    [InlineData(100f, 120, 124f)]
    public void EnergyRegeneratesWhileBelow400(float energy, int minutes, float expected)
    {
        using var w = new TestWorld();
        var info = PlayerInfoMgr.GetInstance();
        info.playerInfo.JingLi = energy;
        var mgr = Started();

        // Energy gains 0.2 a minute, and again only the starting value is checked against 400:
        // 399.9 still gets its full step to 400.1, where it stops.
        mgr.UpdateJingLiNum(minutes);

        // Sums of 0.2 are not exact in a float, so three decimals are compared.
        Assert.Equal(expected, info.playerInfo.JingLi, 3);
    }

    [Fact]
    public void TheMinuteTickSavesStampsGrowsAndCountsDown()
    {
        using var w = new TestWorld();
        SeedRows();
        GameSheetMgr.dc_map[31] = new Map { ID = 31, Name = "幽冥洞" };
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        var now = new DateTime(2024, 3, 5, 16, 0, 0);
        // The clock reads the local variable at each call, so adding a minute to now further down
        // moves the manager's time without waiting.
        timers.utcNow = () => DateTime.SpecifyKind(now, DateTimeKind.Utc);
        var mgr = Started();
        w.Step();
        mgr.dailyInfo.Soils[0] = new ElixirGrowUp { ID = StagedSeed, GrowMin = 3 };
        mgr.dailyInfo.DailySecretInfo.Add(new DailyCountTimeInfo { Id = 31, FreshTime = 5 });
        var changes = 0;
        EventCenter.GetInstance().AddEventListener(EventDefine.MapInfoChange, () => changes++);
        now = now.AddMinutes(1);

        // One event must drive the garden, the realms, the time stamp and the saves, so no update
        // method is called directly here.
        EventCenter.GetInstance().EventTrigger(EventDefine.TimeMinCome);
        w.Step();

        Assert.True(mgr.islixian);
        // The stamp is the current time as ticks since TimerMgr.Origin; it is checked in memory
        // here and in the saved file at the end.
        Assert.Equal((now - TimerMgr.Origin).Ticks, mgr.dailyInfo.TimeSpanOutLine);
        Assert.Equal(4, mgr.dailyInfo.Soils[0].GrowMin);
        Assert.Equal(4, mgr.dailyInfo.DailySecretInfo[0].FreshTime);
        // Once for the realm counted down, once for the tick.
        Assert.Equal(2, changes);
        // Nothing in the test saves the equipment bag, so this file can only come from the tick.
        Assert.True(File.Exists(PlayerEquipBagMgr.PlayerInfo_Url));
        Assert.Equal((now - TimerMgr.Origin).Ticks, EncryptMgr.Load<DailyInfo>(DailyInfoMgr.DailyInfo_Url).TimeSpanOutLine);
    }
}
