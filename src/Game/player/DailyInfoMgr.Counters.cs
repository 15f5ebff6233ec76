using System.Globalization;
using Game.config;

namespace Game.player;

// The period counters, the remaining shop purchases and today's task-list picks.
public sealed partial class DailyInfoMgr
{
    /// <summary>Gives the player counter <paramref name="countid"/> if it lacks it, at the start of its period (saved).</summary>
    public void NewDailyCount(int countid)
    {
        if (dc_DailyCount.ContainsKey(countid))
            return;
        var counter = new Count { ID = countid, Day = GameSheetMgr.dc_Count[countid].Day, Num = 0 };
        dailyInfo.dailyCount.Add(counter);
        dc_DailyCount[countid] = counter;
        SaveDailyInfo();
    }

    /// <summary>Uses counted in the current period; 0 for a counter the player does not have yet.</summary>
    public int GetDailyCount(int countid) => dc_DailyCount.TryGetValue(countid, out var c) ? c.Num : 0;

    /// <summary>The limit of the counter's row (its formula evaluated for the player) less the uses counted.</summary>
    public int GetDailyLeaveCount(int countid)
    {
        var limit = GameSheetMgr.dc_Count[countid].TranslateToNum().Num;
        return unchecked(limit - GetDailyCount(countid));
    }

    /// <summary>"left/limit", e.g. "3/5".</summary>
    public string GetDailyLeaveCountText(int countid)
    {
        var left = GetDailyLeaveCount(countid);
        var limit = GameSheetMgr.dc_Count[countid].Num;
        return string.Create(CultureInfo.InvariantCulture, $"{left}/{limit}");
    }

    /// <summary>
    /// Purchases left of a shop offer. An offer seen for the first time gets its entry (and its
    /// shop one, if needed) with the row's limit; that is saved.
    /// </summary>
    public int GetShopItemBuyTime(int shopitemid) => unchecked((int)GetShopInfo(shopitemid).BuyTimes);

    /// <summary>The offer's entry of remaining purchases, made on first use: the one path by which entries are added.</summary>
    public ShopInfo GetShopInfo(int shopitemid)
    {
        if (dc_ListShopItemInfos.TryGetValue(shopitemid, out var offer))
            return offer;
        var row = GameSheetMgr.dc_shopItem[shopitemid];
        offer = new ShopInfo { ShopItemId = shopitemid, BuyTimes = row.LimitNum };
        dc_ListShopItemInfos[shopitemid] = offer;
        if (!dc_ListShopInfos.TryGetValue(row.ShopId, out var shop))
        {
            shop = new ShopInfos { ShopId = row.ShopId };
            dc_ListShopInfos[row.ShopId] = shop;
            dailyInfo.AllShopInfos.Add(shop);
        }
        shop.shopTypeInfos.Add(offer);
        SaveDailyInfo();
        return offer;
    }

    /// <summary>Today's task of a task list; 0 when none is picked.</summary>
    public int GetTaskIdFromTaskList(int tasklistid) =>
        dc_TaskListInfos.TryGetValue(tasklistid, out var pick) ? pick.TaskId : 0;
}
