using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Offline time and the start-of-game settlement, and the day rollover. All time is network
// time: a span since 1970-01-01 in local time, stored as ticks.
public sealed partial class DailyInfoMgr
{
    /// <summary>Up to this main-map level a player gets no offline screen (and no cap on the minutes).</summary>
    const int NoOutLineScreenLevel = 10;

    const int ShopLimitDaily = 1;

    /// <summary>Reads network time once per start and settles with it.</summary>
    public void DoRelogOn() => TimerMgr.GetInstance().GetTimeStampNow(RelogOn);

    /// <summary>The start-of-game settlement.</summary>
    public void RelogOn(TimeSpan span)
    {
        lerp = CountOutLineMinutes(span);
        CatchUpRecordTimers(lerp);
        NextDay(span);
        if (PlayerMapMgr.GetInstance().ReturnMainMapLevel() <= NoOutLineScreenLevel)
        {
            islixian = true;
        }
        else
        {
            islixian = false;
            OutTimeReward();
        }
        UpdateWZGLingQiNum(lerp);
        UpdateLingLiNum(lerp);
        UpdateElixirInfo(lerp);
        UpDateSecretTimeCD(lerp);
        UpdateJingLiNum(lerp);
    }

    /// <summary>
    /// Remembers this start's time and day, and gives the whole minutes since the last offline
    /// stamp (0 for a time before it). A record not stamped yet was last seen now: its network time
    /// may not have arrived before this one.
    /// </summary>
    public int CountOutLineMinutes(TimeSpan span)
    {
        this.span = span;
        today = DayNumber(span);
        if (dailyInfo.TimeSpanOutLine <= 0)
        {
            dailyInfo.TimeSpanOutLine = span.Ticks;
            if (dailyInfo.TimeSpanBorn <= 0)
                dailyInfo.TimeSpanBorn = span.Ticks;
        }
        var minutes = span.TotalMinutes - TimeSpan.FromTicks(dailyInfo.TimeSpanOutLine).TotalMinutes;
        if (minutes <= 0)
            return 0;
        return minutes >= int.MaxValue ? int.MaxValue : (int)minutes;
    }

    /// <summary>Every persisted countdown loses the offline minutes; the running timer takes the new remainder.</summary>
    public void CatchUpRecordTimers(int minutes)
    {
        var timers = TimerMgr.GetInstance();
        foreach (var record in dailyInfo.RecordTimers)
        {
            record.LastTimer = (float)(record.LastTimer - minutes * 60_000L);
            timers.ResetMaxTimer(record.ID, record.LastTimer);
        }
    }

    /// <summary>The rollover test of the start: one rollover when the day changed, however many days passed.</summary>
    public void NextDay(TimeSpan span)
    {
        if (DayNumber(dailyInfo.TimeSpanOutLine) >= DayNumber(span))
            return;
        ResetAllTimes();
        ResetDivinationBuffs();
        ResetDailyTask();
        SaveDailyInfo();
    }

    /// <summary>The offline-reward decision: the screen for two minutes or more, outside the tutorial.</summary>
    public void OutTimeReward()
    {
        var maxMinutes = unchecked(GameSheetMgr.dc_globalInfo.OutLineMaxHour * 60);
        lerp = Math.Min(lerp, maxMinutes);
        if (lerp < 2 || PlayerInfoMgr.GetInstance().playerInfo.GuildStep == 1)
        {
            islixian = true;
            GameWorld.Current.Time.timeScale = 1;
            EventCenter.GetInstance().EventTrigger(EventDefine.GetLiXianReward);
            return;
        }
        PlayerSeams.Screens.ShowOutLineRewardPanle(lerp);
    }

    /// <summary>A new day: the period counters move on, today's counts and daily shop limits start over.</summary>
    public void ResetAllTimes()
    {
        foreach (var counter in dailyInfo.dailyCount)
        {
            if (!GameSheetMgr.dc_Count.TryGetValue(counter.ID, out var row))
            {
                MissingRow("counter", counter.ID, "Count");
                continue;
            }
            counter.Day--;
            if (counter.Day <= 0)
            {
                counter.Day = row.Day;
                counter.Num = 0;
            }
        }
        dailyInfo.DayAdvertTime = 0;
        dailyInfo.TurnTableTodayTime = 0;
        dailyInfo.TurnTableRecord.Clear();
        ResetShopInfo();
        ResetMapInfo();
    }

    /// <summary>Daily offers are restocked; offers sold once and unlimited ones keep their counts.</summary>
    public void ResetShopInfo()
    {
        var rows = GameSheetMgr.dc_shopItem;
        foreach (var shop in dailyInfo.AllShopInfos)
        {
            foreach (var offer in shop.shopTypeInfos)
            {
                if (!rows.TryGetValue(offer.ShopItemId, out var row))
                    MissingRow("shop entry", offer.ShopItemId, "ShopItem");
                else if (row.LimitType == ShopLimitDaily)
                    offer.BuyTimes = row.LimitNum;
            }
        }
    }

    /// <summary>A stored entry whose table row is gone is left as it is and named in the log.</summary>
    static void MissingRow(string what, int id, string table) =>
        GameWorld.Current.Log.Warn($"DailyInfo: {what} {id} has no row in table {table}; it is skipped.");

    public void ResetMapInfo()
    {
        dailyInfo.DailyDungeonInfo.Clear();
        dc_DailyDungeonInfo.Clear();
    }

    /// <summary>Yesterday's divination ends: its buffs leave the player fighter and the record.</summary>
    public void ResetDivinationBuffs()
    {
        dailyInfo.GaiMingCount = 0;
        var attr = PlayerAttrMgr.GetInstance();
        var buffs = attr.playerAttrInfo.DivinationBuffs;
        if (PlayerSeams.Fighter is { } fighter)
        {
            foreach (var buffid in buffs.ToArray())
                fighter.RemoveBuff(buffid, 0, true);
        }
        buffs.Clear();
        attr.SavePlayerAttr();
    }

    /// <summary>Today's advertisement tasks are replaced by new ones.</summary>
    public void ResetDailyTask()
    {
        var tasks = PlayerTaskMgr.GetInstance();
        tasks.RemoveAdvertTasksDay();
        tasks.AddAdvertTasksDay();
    }
}
