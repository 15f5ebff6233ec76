/*
 * Checks the money tree's yield, the making of the wheel's prizes and the refusal of shop
 * purchases beyond an offer's limit. Every test works in a fresh RewardDataMgrTestWorld and
 * changes the static GameSheetMgr tables before it calls the player manager. LimitedOffer also
 * supplies the offer for the tests of shop payments.
 */
using Game.config;
using Game.framework;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>The money tree, the lucky-wheel prizes and the shop exchange.</summary>
public class PlayerInfoMgrShopTests
{
    const int Offer = 6001;
    const int Price = 2002;

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>
    /// The first shake gives the base and each later one adds 200: 3 shakes give 1000 + 2 × 200 =
    /// 1400. The sixth would give 2000 and is cut to the cap of 1500.
    /// </summary>
    [Theory]
    [InlineData(6, 1500)]
    [InlineData(1, 1000)]
    [InlineData(3, 1400)]
    public void AShakeGivesTheBaseAndTheGrowthUpToTheRealmCap(int times, int expected)
    {
        using var w = new W();
        var g = GameSheetMgr.dc_globalInfo;
        (g.BlessBaseNum, g.BlessTimeAddNum) = (1000, 200);
        GameSheetMgr.dc_reamlInfo[0].BlessNumMax = 1500;
        Info.playerInfo.BlessAllTimes = times;
        Assert.Equal(expected, Info.GetNowBlessMoneyNum());
        var shown = Info.GetNowBlessIteminfo();
        Assert.Equal((105, 5, (long)expected), (shown.ID, shown.Quality, shown.Num));
    }

    [Fact]
    public void TheWheelHasEightPrizesAndTheLastAlwaysComesFromTheSecondReward()
    {
        using var w = new W();
        w.Reward(71, E_Drop_Type.Fixed, W.Entry(W.Goods));
        w.Reward(72, E_Drop_Type.Fixed, W.Entry(W.Goods2));
        w.Reward(73, E_Drop_Type.Fixed, W.Entry(W.Goods, 2));
        GameSheetMgr.dc_globalInfo.BlessRewards = [71, 72, 73];
        // The amounts and the last place must hold whatever the random source yields, so ten seeds
        // are tried. Of the eight prizes, four come from reward 71, one from 72 and three from 73.
        for (var seed = 1; seed <= 10; seed++)
        {
            w.World.Random.Reseed(seed);
            Info.CreatBlessReward();
            var prizes = Info.playerInfo.BlessReward;
            Assert.Equal(8, prizes.Count);
            Assert.Equal(W.Goods2, prizes[^1].ID);
            Assert.Equal(4, prizes.Count(p => p.ID == W.Goods && p.Num == 1));
            Assert.Equal(3, prizes.Count(p => p.ID == W.Goods && p.Num == 2));
        }
        // CreatBlessReward saves by itself; the prizes are read from the file to prove it.
        var stored = EncryptMgr.Load<Player>(PlayerInfoMgr.PlayerInfo_Url);
        Assert.Equal(8, stored.BlessReward.Count);
        Assert.Equal(30, stored.BlessRewardStage);
    }

    /// <summary>
    /// The whole request is refused when it exceeds what is left: with 2 left, asking for 3 buys
    /// none rather than 2.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    public void ALimitedOfferRefusesMorePurchasesThanRemain(long left, int buy)
    {
        using var w = new W();
        var tips = new DropFakeTips();
        PlayerSeams.Register<IPlayerTips>(w.World, tips);
        var offer = LimitedOffer();
        var entry = new ShopInfo { ShopItemId = Offer, BuyTimes = left };
        DailyInfoMgr.GetInstance().dc_ListShopItemInfos[Offer] = entry;

        // Refused before any payment is asked for.
        Info.ShopExChange(offer, buy);
        Assert.Equal([PlayerInfoMgr.BuyLimitText], tips.Texts);
        Assert.Equal(left, entry.BuyTimes);
    }

    /// <summary>
    /// One purchase costs 10 of Price and gives 2 goods. The rows go into the shared GameSheetMgr
    /// tables, so the call has an effect beyond its return value. The limit is the starting count
    /// for an offer without a ShopInfo entry; where a test adds an entry, its BuyTimes decides.
    /// </summary>
    internal static ShopItem LimitedOffer(int limit = 5)
    {
        GameSheetMgr.dc_shop[60] = new Shop { ID = 60 };
        return GameSheetMgr.dc_shopItem[Offer] = new ShopItem
        {
            ID = Offer,
            ShopId = 60,
            ItemId = W.Goods,
            ItemNum = 2,
            Consume = [new ItemConsume(Price, 10)],
            LimitType = 1,
            LimitNum = limit,
        };
    }
}
