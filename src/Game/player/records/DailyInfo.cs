using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The daily record, "DailyInfo.txt": what is counted per day or period, what runs on a clock,
/// and the state of a few features (deposit, stocks, the alchemy batch). Time stamps are ticks
/// (100 ns) of network time since 1970-01-01, local time.
/// </summary>
public sealed class DailyInfo
{
    /// <summary>The player's period counters: `Day` days left in the period, `Num` uses in it.</summary>
    public List<Count> dailyCount = [];
    public int TurnTableTodayTime;
    public int DayAdvertTime;
    public long TimeSpanBorn;

    /// <summary>The last offline-time stamp.</summary>
    public long TimeSpanOutLine;

    /// <summary>Remaining purchases, per shop.</summary>
    public List<ShopInfos> AllShopInfos = [];

    /// <summary>Secret-realm cooldowns.</summary>
    public List<DailyCountTimeInfo> DailySecretInfo = [];

    /// <summary>The aura pool of the herb-garden map.</summary>
    public int WZGLingQiNum = GameSheetMgr.dc_globalInfo.WZGLingQiMax;

    /// <summary>Today's pick per task list.</summary>
    public List<TaskListInfo> TaskListInfos = [];

    /// <summary>Persisted countdowns, driven by the timer manager.</summary>
    public List<TimerRecordStruct> RecordTimers = [];

    /// <summary>The 120 garden soils.</summary>
    public ElixirGrowUp[] Soils = NewSoils();

    /// <summary>Fake pills received since the dungeon that clears them was last won.</summary>
    public int BuyJiaYaoTime;

    /// <summary>Divination re-rolls today.</summary>
    public int GaiMingCount;

    /// <summary>Refinements added to the alchemy batch in progress.</summary>
    public int XianDanTime;
    public PlayerCunKuan playerCunKuan = new();

    /// <summary>Materials of the alchemy batch in progress.</summary>
    public List<ItemConsume> itemConsumes = [];

    /// <summary>Rewards of the alchemy batch in progress.</summary>
    public List<ItemInfo> reward = [];
    public List<PlayerSharesInfo> playerSharesInfos = [];

    /// <summary>Today's lucky-wheel results.</summary>
    public List<ItemInfo> TurnTableRecord = [];
    public List<DailyDungeonInfo> DailyDungeonInfo = [];

    /// <summary>The soil list of earlier versions, moved into <see cref="Soils"/> once.</summary>
    public List<ElixirGrowUp> ElixirGrowUps = [];

    /// <summary>The soils have been moved.</summary>
    public bool IsSoilInit;

    public const int SoilCount = 120;

    static ElixirGrowUp[] NewSoils()
    {
        var soils = new ElixirGrowUp[SoilCount];
        for (var i = 0; i < soils.Length; i++)
            soils[i] = new ElixirGrowUp();
        return soils;
    }
}

/// <summary>One garden soil. `ID` 0 = empty; `GrowMin` −1 = ripe.</summary>
public sealed class ElixirGrowUp
{
    public int Index;

    /// <summary>Item id of the planted seed.</summary>
    public int ID;
    public int GrowStage;

    /// <summary>Minutes grown.</summary>
    public int GrowMin;
}

/// <summary>A secret realm's cooldown: above 0 minutes left, 0 being challenged, −1 refreshed.</summary>
public sealed class DailyCountTimeInfo
{
    /// <summary>Map id.</summary>
    public int Id;
    public int FreshTime;
}

/// <summary>The remaining purchases of one shop.</summary>
public sealed class ShopInfos
{
    public int ShopId;
    public List<ShopInfo> shopTypeInfos = [];
}

/// <summary>The remaining purchases of one offer; −1 = unlimited.</summary>
public sealed class ShopInfo
{
    /// <summary>`ShopItem` row.</summary>
    public int ShopItemId;
    public long BuyTimes;
}

/// <summary>A dungeon's daily entry.</summary>
public sealed class DailyDungeonInfo
{
    public int MapId;
    public int Num;
}

/// <summary>Today's pick of a task list.</summary>
public sealed class TaskListInfo
{
    public int TaskListId;
    public int TaskId;
}

/// <summary>The bank deposit.</summary>
public sealed class PlayerCunKuan
{
    public int Level;
    public long MoneyInit;
}

/// <summary>A stock holding.</summary>
public sealed class PlayerSharesInfo
{
    /// <summary>Stock id.</summary>
    public int ID;

    /// <summary>Shares held.</summary>
    public int Num;

    /// <summary>The stock's issue price for this player.</summary>
    public int PriceInit;
}
