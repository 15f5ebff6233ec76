using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Loading the daily record and indexing its lists. Every list entry ends with exactly one key:
// a second entry of a key is dropped (and logged) instead of stopping the load, so a damaged
// save never keeps the game from starting.
public sealed partial class DailyInfoMgr
{
    bool subscribed;

    /// <summary>Loads or creates the record, builds the maps, subscribes the minute tick and the soil clearing.</summary>
    public void Init()
    {
        nowSoilSheet = 0;
        islixian = false;
        if (PlayerRecords.GetInstance().Open<DailyInfo>(DailyInfo_Url, out _) is { } loaded)
        {
            dailyInfo = loaded;
        }
        else
        {
            dailyInfo = new DailyInfo();
            TimerMgr.GetInstance().GetTimeStampNow(StampNewRecord);
        }
        FillMissing(dailyInfo);
        var repaired = BuildIndexes(dailyInfo);

        if (!dailyInfo.IsSoilInit)
        {
            dailyInfo.IsSoilInit = true;
            foreach (var soil in dailyInfo.ElixirGrowUps)
            {
                if (soil != null && soil.Index >= 0 && soil.Index < DailyInfo.SoilCount)
                    dailyInfo.Soils[soil.Index] = soil;
            }
            repaired = true;
        }

        // Counters of every periodic row, so that each period starts counted from its own length.
        foreach (var row in GameSheetMgr.dc_Count.Values)
        {
            if (row.Day <= 0 || dc_DailyCount.ContainsKey(row.ID))
                continue;
            var counter = row.Clone();
            counter.Num = 0;
            dailyInfo.dailyCount.Add(counter);
            dc_DailyCount[counter.ID] = counter;
        }

        if (repaired)
            SaveDailyInfo();

        // The timer manager keeps its persisted countdowns in this record.
        TimerMgr.GetInstance().recordStore = this;
        Subscribe();
    }

    void Subscribe()
    {
        if (subscribed)
            return;
        subscribed = true;
        var events = EventCenter.GetInstance();
        events.AddEventListener(EventDefine.TimeMinCome, UpdateMinEvent);
        events.AddEventListener<int>(EventDefine.RemoveElixirByIndex, RemoveElixirByIndex);
    }

    /// <summary>A new record is born, and last seen, at the network time of its first start.</summary>
    void StampNewRecord(TimeSpan now)
    {
        dailyInfo.TimeSpanBorn = now.Ticks;
        dailyInfo.TimeSpanOutLine = now.Ticks;
        SaveDailyInfo();
        today = DayNumber(now);
    }

    /// <summary>The day number of a network time: its whole days since 1970-01-01 (local time).</summary>
    public static int DayNumber(TimeSpan time) => (int)(time.Ticks / TimeSpan.TicksPerDay);

    static int DayNumber(long ticks) => (int)(ticks / TimeSpan.TicksPerDay);

    /// <summary>Indexes every list; true when an entry had to be dropped.</summary>
    bool BuildIndexes(DailyInfo d)
    {
        dc_ListShopInfos.Clear();
        dc_ListShopItemInfos.Clear();
        dc_DailyDungeonInfo.Clear();
        dc_DailySecretInfo.Clear();
        dc_TaskListInfos.Clear();
        dc_DailyCount.Clear();
        dc_playerSharesInfos.Clear();

        var dropped = IndexShops(d.AllShopInfos);
        dropped |= IndexFirst(d.DailyDungeonInfo, dc_DailyDungeonInfo, static e => e.MapId, "daily dungeon entry of map");
        dropped |= IndexFirst(d.DailySecretInfo, dc_DailySecretInfo, static e => e.Id, "secret-realm cooldown of map");
        dropped |= IndexFirst(d.TaskListInfos, dc_TaskListInfos, static e => e.TaskListId, "pick of task list");
        dropped |= IndexFirst(d.dailyCount, dc_DailyCount, static e => e.ID, "counter");
        dropped |= IndexFirst(d.playerSharesInfos, dc_playerSharesInfos, static e => e.ID, "holding of stock");
        return dropped;
    }

    /// <summary>
    /// Shops by id and their offers by offer id. The offers of a second entry of one shop join the
    /// first; a second entry of one offer is dropped.
    /// </summary>
    bool IndexShops(List<ShopInfos> shops)
    {
        var dropped = false;
        for (var i = 0; i < shops.Count;)
        {
            var shop = shops[i];
            if (shop == null)
            {
                shops.RemoveAt(i);
                dropped = true;
                continue;
            }
            shop.shopTypeInfos ??= [];
            if (dc_ListShopInfos.TryGetValue(shop.ShopId, out var first))
            {
                GameWorld.Current.Log.Warn($"DailyInfo: shop {shop.ShopId} was stored twice; its entries join the first.");
                shops.RemoveAt(i);
                dropped = true;
                foreach (var offer in shop.shopTypeInfos)
                    dropped |= AddOffer(first, offer, appendToShop: true);
                continue;
            }
            dc_ListShopInfos[shop.ShopId] = shop;
            var offers = shop.shopTypeInfos;
            for (var j = 0; j < offers.Count;)
            {
                if (AddOffer(shop, offers[j], appendToShop: false))
                {
                    offers.RemoveAt(j);
                    dropped = true;
                    continue;
                }
                j++;
            }
            i++;
        }
        return dropped;
    }

    /// <summary>Indexes one offer of a shop; true when it is dropped as a second entry of its offer id.</summary>
    bool AddOffer(ShopInfos shop, ShopInfo? offer, bool appendToShop)
    {
        if (offer == null)
            return true;
        if (!dc_ListShopItemInfos.TryAdd(offer.ShopItemId, offer))
        {
            GameWorld.Current.Log.Warn($"DailyInfo: offer {offer.ShopItemId} was stored twice; the first entry is kept.");
            return true;
        }
        if (appendToShop)
            shop.shopTypeInfos.Add(offer);
        return false;
    }

    static bool IndexFirst<T>(List<T> list, Dictionary<int, T> index, Func<T, int> key, string what) where T : class
    {
        var dropped = list.RemoveAll(e => e == null || !index.TryAdd(key(e), e));
        if (dropped > 0)
            GameWorld.Current.Log.Warn($"DailyInfo: {dropped} second entries of a {what} were dropped; the first entry of each is kept.");
        return dropped > 0;
    }

    /// <summary>A list stored as null (or left out by an older version) reads as an empty one; the soils are always 120.</summary>
    static void FillMissing(DailyInfo d)
    {
        d.dailyCount ??= [];
        d.AllShopInfos ??= [];
        d.DailySecretInfo ??= [];
        d.TaskListInfos ??= [];
        d.RecordTimers ??= [];
        d.playerCunKuan ??= new();
        d.itemConsumes ??= [];
        d.reward ??= [];
        d.playerSharesInfos ??= [];
        d.TurnTableRecord ??= [];
        d.DailyDungeonInfo ??= [];
        d.ElixirGrowUps ??= [];
        if (d.Soils == null || d.Soils.Length != DailyInfo.SoilCount)
        {
            var soils = new ElixirGrowUp[DailyInfo.SoilCount];
            for (var i = 0; i < soils.Length; i++)
                soils[i] = d.Soils != null && i < d.Soils.Length && d.Soils[i] != null ? d.Soils[i] : new ElixirGrowUp();
            d.Soils = soils;
        }
        for (var i = 0; i < d.Soils.Length; i++)
            d.Soils[i] ??= new ElixirGrowUp();
    }
}
