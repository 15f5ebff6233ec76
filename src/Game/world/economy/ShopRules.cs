using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>One offer as a shop screen shows it: the shop, the offer row and its entry of purchases left.</summary>
public sealed record ShopOffer(int ShopId, ShopItem Row, ShopInfo Entry);

/// <summary>
/// The rules of the shops: each shop's list of offers in the daily record (fixed shops list their
/// table offers in order; rolled shops roll one offer per position), buying one offer, the
/// buy-all total and purchase, and the paid refresh. Every paying step checks what can refuse it,
/// then pays, then acts.
/// </summary>
public static class ShopRules
{
    public const string BuyLimitTip = PlayerInfoMgr.BuyLimitText;
    public const string NothingLeftTip = "没有可以购买的商品了！";

    /// <summary>`E_Shop_Item_Type`: offers are table offers, or drop tables that roll them.</summary>
    public const int ItemIdShop = 1, DropIdShop = 3;

    /// <summary>Purchases left of an offer without a limit.</summary>
    public const long Unlimited = -1;

    static IPlayerTips Tips => PlayerSeams.Tips;

    public static Shop? Row(int shopid) => GameSheetMgr.dc_shop.GetValueOrDefault(shopid);

    public static bool IsRolled(Shop shop) => shop.ItemsType == DropIdShop;

    /// <summary>A shop the player pays to roll anew (and may buy out at once).</summary>
    public static bool HasFresh(Shop shop) => shop.FreshConsume is { Count: > 0 };

    /// <summary>
    /// The shop's list as the screen opens it: made when missing; a fixed shop's list is made again
    /// when it no longer lists the table's offers in order (its counts kept); a rolled shop's list
    /// keeps its offers until a refresh or a buy-all.
    /// </summary>
    public static ShopInfos Ensure(Shop shop)
    {
        var daily = DailyInfoMgr.GetInstance();
        if (!daily.dc_ListShopInfos.TryGetValue(shop.ID, out var list)
            || (IsRolled(shop) ? list.shopTypeInfos.Count == 0 : !ListsOffers(shop, list)))
            return ReLoadShopInfo(shop);
        return list;
    }

    static bool ListsOffers(Shop shop, ShopInfos list)
    {
        var items = shop.Items ?? [];
        if (list.shopTypeInfos.Count != items.Length)
            return false;
        for (var i = 0; i < items.Length; i++)
            if (list.shopTypeInfos[i].ShopItemId != items[i])
                return false;
        return true;
    }

    /// <summary>
    /// Builds the shop's list anew and saves it. A fixed shop lists its offers in table order, an
    /// offer already counted keeping its purchases left. A rolled shop rolls each position's drop
    /// table once (nothing is granted) and lists the offer it gives with its full count; a position
    /// that rolls nothing, or an offer listed already, adds no entry. The daily record's index of
    /// offers follows the list, one entry per offer.
    /// </summary>
    public static ShopInfos ReLoadShopInfo(Shop shop)
    {
        var daily = DailyInfoMgr.GetInstance();
        if (!daily.dc_ListShopInfos.TryGetValue(shop.ID, out var list))
        {
            list = new ShopInfos { ShopId = shop.ID };
            daily.dc_ListShopInfos[shop.ID] = list;
            daily.dailyInfo.AllShopInfos.Add(list);
        }
        var kept = new Dictionary<int, ShopInfo>();
        foreach (var old in list.shopTypeInfos)
        {
            if (daily.dc_ListShopItemInfos.TryGetValue(old.ShopItemId, out var indexed) && indexed == old)
                daily.dc_ListShopItemInfos.Remove(old.ShopItemId);
            kept.TryAdd(old.ShopItemId, old);
        }
        list.shopTypeInfos.Clear();
        foreach (var source in shop.Items ?? [])
        {
            ShopInfo? entry = null;
            if (IsRolled(shop))
            {
                var id = RollOffer(source);
                if (id != 0)
                    entry = new ShopInfo { ShopItemId = id, BuyTimes = GameSheetMgr.dc_shopItem[id].LimitNum };
            }
            else if (GameSheetMgr.dc_shopItem.TryGetValue(source, out var row))
                entry = kept.GetValueOrDefault(source) ?? new ShopInfo { ShopItemId = source, BuyTimes = row.LimitNum };
            if (entry == null || daily.dc_ListShopItemInfos.ContainsKey(entry.ShopItemId))
                continue;
            list.shopTypeInfos.Add(entry);
            daily.dc_ListShopItemInfos[entry.ShopItemId] = entry;
        }
        daily.SaveDailyInfo();
        return list;
    }

    /// <summary>The first offer a roll of the drop table gives (nothing granted); 0 when it gives none.</summary>
    static int RollOffer(int dropid)
    {
        if (!GameSheetMgr.dc_rewardInfo.ContainsKey(dropid))
            return 0;
        foreach (var item in RewardDataMgr.GetInstance().DropItemsClient(dropid, 1, 1, 1))
            if (item.BagType == (int)E_BagType.ShopItem && GameSheetMgr.dc_shopItem.ContainsKey(item.ID))
                return item.ID;
        return 0;
    }

    /// <summary>The offers the screen shows, in list order (an entry whose offer the tables no longer hold is left out).</summary>
    public static List<ShopOffer> Offers(Shop shop)
    {
        var daily = DailyInfoMgr.GetInstance();
        var offers = new List<ShopOffer>();
        if (!daily.dc_ListShopInfos.TryGetValue(shop.ID, out var list))
            return offers;
        foreach (var entry in list.shopTypeInfos)
            if (GameSheetMgr.dc_shopItem.TryGetValue(entry.ShopItemId, out var row) && row.ShopId == shop.ID)
                offers.Add(new ShopOffer(shop.ID, row, entry));
        return offers;
    }

    /// <summary>True while the offer can be bought: purchases are left, or it has no limit.</summary>
    public static bool HasPurchasesLeft(ShopInfo entry) => entry.BuyTimes >= 1 || entry.BuyTimes == Unlimited;

    /// <summary>The buy button of an offer: refused with a tip when no purchase is left.</summary>
    public static bool CanOpenBuy(ShopInfo entry)
    {
        if (HasPurchasesLeft(entry))
            return true;
        Tips.CreateTips(BuyLimitTip);
        return false;
    }

    /// <summary>The price of n purchases of an offer, with the shop's price bonus when the shop allows it.</summary>
    public static List<ItemConsume> Price(ShopItem row, long n, int isCutDownBuff) =>
        MyMethod.GetInstance().ConsumeDoubleNum(row.Consume ?? [], n, isCutDownBuff);

    /// <summary>"(left/limit)" of a limited offer, "不限购" for one without a limit.</summary>
    public static string LimitText(ShopOffer offer) =>
        offer.Row.LimitNum == -1 || offer.Entry.BuyTimes == Unlimited
            ? "不限购"
            : "(" + offer.Entry.BuyTimes + "/" + offer.Row.LimitNum + ")";

    /// <summary>What buying everything left takes: purchases per offer (one for an offer without a limit).</summary>
    public static long BuyAllTimes(ShopInfo entry) => entry.BuyTimes == Unlimited ? 1 : Math.Max(0, entry.BuyTimes);

    /// <summary>
    /// The buy-all total in spirit stones: over the offers with purchases left, the first price
    /// line of all their purchases left, with the player's shop-price bonus.
    /// </summary>
    public static long BuyAllMoney(Shop shop)
    {
        long money = 0;
        foreach (var offer in Offers(shop))
        {
            if (!HasPurchasesLeft(offer.Entry))
                continue;
            var price = Price(offer.Row, BuyAllTimes(offer.Entry), 1);
            if (price.Count > 0)
                money = SatAdd(money, price[0].Num);
        }
        return money;
    }

    /// <summary>
    /// Buys every purchase left at once for the buy-all total: refused with a tip when nothing is
    /// left; a shortfall shows the not-enough tip and changes nothing. Once paid, the offers'
    /// purchases left are used up, the goods are granted and shown, and the shop rolls anew.
    /// Returns the goods granted (null when refused).
    /// </summary>
    public static List<ItemInfo>? BuyAll(Shop shop)
    {
        var offers = Offers(shop).Where(o => HasPurchasesLeft(o.Entry)).ToList();
        if (offers.Count == 0)
        {
            Tips.CreateTips(NothingLeftTip);
            return null;
        }
        var cost = MyMethod.GetInstance().GetMoneyItemConSume(E_BagSubType.Money, BuyAllMoney(shop));
        List<ItemInfo>? goods = null;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(cost, 0, () =>
        {
            goods = [];
            foreach (var offer in offers)
            {
                var times = BuyAllTimes(offer.Entry);
                if (offer.Entry.BuyTimes != Unlimited)
                    offer.Entry.BuyTimes = 0;
                goods.Add(MyMethod.GetInstance().GetItemInfo(offer.Row.ItemId, SatMul(times, offer.Row.ItemNum)));
            }
            PlayerInfoMgr.GetInstance().AddItemsClient(goods);
            PlayerSeams.Screens.ShowRewardPanel(goods);
            ReLoadShopInfo(shop);
        }, null);
        return goods;
    }

    /// <summary>The refresh price: the first line of the shop's refresh cost, its amount evaluated.</summary>
    public static ItemConsume? FreshCost(Shop shop)
    {
        if (!HasFresh(shop))
            return null;
        var line = shop.FreshConsume![0];
        return line.TranslateToNum(0, 0);
    }

    /// <summary>Pays the refresh price and rolls the shop anew; a shortfall shows the not-enough tip and changes nothing.</summary>
    public static bool Refresh(Shop shop)
    {
        if (FreshCost(shop) is not { } cost)
            return false;
        var done = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(cost, 0, () =>
        {
            ReLoadShopInfo(shop);
            done = true;
        }, null);
        return done;
    }

    static long SatAdd(long a, long b) => b > 0 && a > long.MaxValue - b ? long.MaxValue : a + b;

    static long SatMul(long a, long b) => a != 0 && b > long.MaxValue / a ? long.MaxValue : a * b;
}
