using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The daily record "DailyInfo.txt": period counters, shop limits, today's picks, clocks (secret
/// realms, garden, persisted countdowns), offline time with the start-of-game settlement, the
/// day rollover and the minute tick. It is also where the timer manager keeps its persisted
/// countdowns (<see cref="ITimerRecordStore"/>).
/// </summary>
public sealed partial class DailyInfoMgr : BaseManager<DailyInfoMgr>, ITimerRecordStore
{
    public DailyInfo dailyInfo = new();

    /// <summary>The garden screen's current page; 0 after loading.</summary>
    public int nowSoilSheet;

    /// <summary>Shop id → its remaining purchases.</summary>
    public Dictionary<int, ShopInfos> dc_ListShopInfos = new();

    /// <summary>Shop item id → its remaining purchases.</summary>
    public Dictionary<int, ShopInfo> dc_ListShopItemInfos = new();

    /// <summary>Map id → daily dungeon entry; filled at load, read by nothing.</summary>
    public Dictionary<int, DailyDungeonInfo> dc_DailyDungeonInfo = new();

    /// <summary>Map id → secret-realm cooldown.</summary>
    public Dictionary<int, DailyCountTimeInfo> dc_DailySecretInfo = new();

    /// <summary>Task list id → today's pick.</summary>
    public Dictionary<int, TaskListInfo> dc_TaskListInfos = new();

    /// <summary>Counter id → the player's period counter.</summary>
    public Dictionary<int, Count> dc_DailyCount = new();

    /// <summary>Stock id → holding.</summary>
    public Dictionary<int, PlayerSharesInfo> dc_playerSharesInfos = new();

    /// <summary>Stock id → today's price curve; nothing fills it yet.</summary>
    public Dictionary<int, SharesPrice> dc_SharesHoursPrice = new();

    public static string DailyInfo_Url => EncryptMgr.persistentDataPath + "/DailyInfo.txt";

    /// <summary>Offline minutes of this start.</summary>
    public int lerp;

    /// <summary>The network time of this start.</summary>
    public TimeSpan span;

    /// <summary>The day number of the last day check.</summary>
    public int today;

    /// <summary>The offline settlement of this start is done.</summary>
    public bool islixian;

    /// <summary>The record's own list of persisted countdowns, for the timer manager.</summary>
    public List<TimerRecordStruct>? RecordTimers => dailyInfo.RecordTimers;

    // Record.

    /// <summary>Loads or creates the record, builds the maps, subscribes the minute tick.</summary>
    public void Init() => throw new NotImplementedException("DailyInfoMgr.Init");

    public void SaveDailyInfo() => EncryptMgr.Save(dailyInfo, DailyInfo_Url);

    // Offline time and rollover.

    /// <summary>Reads network time once per start and settles with it.</summary>
    public void DoRelogOn() => throw new NotImplementedException("DailyInfoMgr.DoRelogOn");

    /// <summary>The start-of-game settlement.</summary>
    public void RelogOn(TimeSpan span) => throw new NotImplementedException("DailyInfoMgr.RelogOn");

    /// <summary>The rollover test of the start.</summary>
    public void NextDay(TimeSpan span) => throw new NotImplementedException("DailyInfoMgr.NextDay");

    /// <summary>The offline-reward decision.</summary>
    public void OutTimeReward() => throw new NotImplementedException("DailyInfoMgr.OutTimeReward");

    public void ResetAllTimes() => throw new NotImplementedException("DailyInfoMgr.ResetAllTimes");

    public void ResetDivinationBuffs() => throw new NotImplementedException("DailyInfoMgr.ResetDivinationBuffs");

    public void ResetDailyTask() => throw new NotImplementedException("DailyInfoMgr.ResetDailyTask");

    public void ResetShopInfo() => throw new NotImplementedException("DailyInfoMgr.ResetShopInfo");

    public void ResetMapInfo() => throw new NotImplementedException("DailyInfoMgr.ResetMapInfo");

    // Counters and shop limits.

    public void NewDailyCount(int countid) => throw new NotImplementedException("DailyInfoMgr.NewDailyCount");

    public int GetDailyCount(int countid) => throw new NotImplementedException("DailyInfoMgr.GetDailyCount");

    public int GetDailyLeaveCount(int countid) => throw new NotImplementedException("DailyInfoMgr.GetDailyLeaveCount");

    /// <summary>"left/limit", e.g. "3/5".</summary>
    public string GetDailyLeaveCountText(int countid) => throw new NotImplementedException("DailyInfoMgr.GetDailyLeaveCountText");

    /// <summary>Purchases left of a shop item (get-or-create its entry).</summary>
    public int GetShopItemBuyTime(int shopitemid) => throw new NotImplementedException("DailyInfoMgr.GetShopItemBuyTime");

    public int GetTaskIdFromTaskList(int tasklistid) => throw new NotImplementedException("DailyInfoMgr.GetTaskIdFromTaskList");

    // Minute tick, regeneration and growth.

    /// <summary>Listener of `TimeMinCome`.</summary>
    public void UpdateMinEvent() => throw new NotImplementedException("DailyInfoMgr.UpdateMinEvent");

    /// <summary>Ends the offline settlement and stamps the offline time with network time.</summary>
    public void UpDateOutTime() => throw new NotImplementedException("DailyInfoMgr.UpDateOutTime");

    public void UpdateLingLiNum(int lerp) => throw new NotImplementedException("DailyInfoMgr.UpdateLingLiNum");

    public void UpdateJingLiNum(int lerp) => throw new NotImplementedException("DailyInfoMgr.UpdateJingLiNum");

    public void UpdateWZGLingQiNum(int lerp) => throw new NotImplementedException("DailyInfoMgr.UpdateWZGLingQiNum");

    public void UpdateElixirInfo(int lerp) => throw new NotImplementedException("DailyInfoMgr.UpdateElixirInfo");

    public void UpDateSecretTimeCD(int lerp) => throw new NotImplementedException("DailyInfoMgr.UpDateSecretTimeCD");

    /// <summary>Listener of `RemoveElixirByIndex`: the soil becomes empty.</summary>
    public void RemoveElixirByIndex(int index) => throw new NotImplementedException("DailyInfoMgr.RemoveElixirByIndex");
}
