/*
 * Checks shop exchanges that get past the limit check and reach the payment. Start builds a reward
 * world and fills the player manager by hand, each test adds currency and an offer, and
 * ShopExChange then takes the price, grants the goods, lowers the remaining count and announces
 * the offer. The count lives in a ShopInfo entry of DailyInfoMgr, which is created on the first
 * purchase when missing.
 */
using Game.config;
using Game.framework;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>Shop exchanges that reach the payment: counts, grants, the get-or-create entry.</summary>
public class PlayerInfoMgrShopPaymentTests
{
    const int Offer = 6001;
    const int Price = 2002;

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>
    /// Init is not run here, so the manager gets its record, equipment list and item sheet
    /// directly. The list is the equipment bag's own instance, which keeps the two managers in
    /// step. The caller must dispose the returned world.
    /// </summary>
    static (W w, DropFakeTips tips) Start()
    {
        var w = new W();
        var tips = new DropFakeTips();
        PlayerSeams.Register<IPlayerTips>(w.World, tips);
        Info.playerInfo = new Player();
        Info.PlayerEquips = PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips;
        Info.dc_itemInfo = GameSheetMgr.dc_itemInfo;
        return (w, tips);
    }

    /// <summary>
    /// Three purchases at 10 each cost 30 and give 3 × 2 = 6 goods. Buying exactly what remains is
    /// allowed, 3 − 3 = 0, while a count of −1 neither blocks the purchase nor changes.
    /// </summary>
    [Theory]
    [InlineData(5L, 3, 2L)]
    [InlineData(3L, 3, 0L)]
    [InlineData(-1L, 3, -1L)]
    public void APaidPurchaseLowersTheLimitGrantsTheGoodsAndTellsTheShop(long left, int buy, long after)
    {
        var (w, _) = Start();
        using var _w = w;
        var offer = PlayerInfoMgrShopTests.LimitedOffer();
        Info.AddItemByID(Price, 100);
        var entry = DailyInfoMgr.GetInstance().dc_ListShopItemInfos[Offer] = new ShopInfo { ShopItemId = Offer, BuyTimes = left };
        var refreshed = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.RefreshShopItem, refreshed.Add);

        Info.ShopExChange(offer, buy);
        Assert.Equal(after, entry.BuyTimes);
        Assert.Equal(100 - 10L * buy, Info.GetItemNum(Price));
        Assert.Equal(2L * buy, Info.GetItemNum(W.Goods));
        Assert.Equal([Offer], refreshed);
    }

    [Fact]
    public void AnUnaffordablePurchaseChangesNoCount()
    {
        var (w, _) = Start();
        using var _w = w;
        var offer = PlayerInfoMgrShopTests.LimitedOffer();
        Info.AddItemByID(Price, 15);
        var entry = DailyInfoMgr.GetInstance().dc_ListShopItemInfos[Offer] = new ShopInfo { ShopItemId = Offer, BuyTimes = 5 };
        // Two purchases cost 20 and only 15 is held, so count, price and goods must all stay as
        // they were.
        Info.ShopExChange(offer, 2);
        Assert.Equal(5, entry.BuyTimes);
        Assert.Equal(15, Info.GetItemNum(Price));
        Assert.Equal(0, Info.GetItemNum(W.Goods));
    }

    [Fact]
    public void ALimitedOfferWithoutAnEntryGetsOneIndexedOnce()
    {
        var (w, _) = Start();
        using var _w = w;
        var offer = PlayerInfoMgrShopTests.LimitedOffer(limit: 4);
        Info.AddItemByID(Price, 100);
        // The first call creates the entry from the limit of 4 and the second must find it again:
        // one entry in total, with 4 − 2 = 2 purchases left.
        Info.ShopExChange(offer, 1);
        Info.ShopExChange(offer, 1);
        var daily = DailyInfoMgr.GetInstance();
        var entry = Assert.Single(daily.dailyInfo.AllShopInfos.SelectMany(s => s.shopTypeInfos));
        Assert.Same(entry, daily.dc_ListShopItemInfos[Offer]);
        Assert.Equal(2, entry.BuyTimes);
    }
}
