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

    // Loading: DailyInfoMgr.Record.cs; offline time and rollover: .Offline.cs; counters and
    // shop limits: .Counters.cs; the minute tick, regeneration and growth: .Minute.cs.

    // The record's path, made once per world (this record is saved often).
    string? savePath;

    public void SaveDailyInfo() => EncryptMgr.Save(dailyInfo, savePath ??= DailyInfo_Url);
}
