using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// The money tree, the lucky-wheel prizes and the shop exchange.
public sealed partial class PlayerInfoMgr
{
    /// <summary>The refusal of a purchase beyond the offer's remaining purchases.</summary>
    public const string BuyLimitText = "购买次数已达上限！";

    /// <summary>Remaining purchases of an offer without a limit.</summary>
    const long UnlimitedBuyTimes = -1;

    /// <summary>Spirit stones of the next money-tree shake, capped by the player's realm.</summary>
    public int GetNowBlessMoneyNum()
    {
        var g = GameSheetMgr.dc_globalInfo;
        var num = unchecked(g.BlessBaseNum + g.BlessTimeAddNum * (playerInfo.BlessAllTimes - 1));
        var realm = PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml;
        return GameSheetMgr.dc_reamlInfo.TryGetValue(realm, out var row) ? Math.Min(row.BlessNumMax, num) : num;
    }

    /// <summary>The money tree's display item: spirit stones of the next shake.</summary>
    public ItemInfo GetNowBlessIteminfo() => new() { ID = 105, Quality = 5, Num = GetNowBlessMoneyNum() };

    /// <summary>
    /// Rolls the eight lucky-wheel prizes: four of the first reward and three of the third,
    /// shuffled, then the second reward's last; saves the player record with the stage they were rolled at.
    /// </summary>
    public void CreatBlessReward()
    {
        var rewards = GameSheetMgr.dc_globalInfo.BlessRewards;
        if (rewards is not { Length: >= 3 })
        {
            GameWorld.Current.Log.Error("GlobalInfo.BlessRewards需要三个奖励id");
            return;
        }
        var drops = RewardDataMgr.GetInstance();
        var prizes = new List<ItemInfo>();
        for (var i = 0; i < 4; i++)
            prizes.AddRange(drops.DropItemsClient(rewards[0], 1, 1, 1));
        for (var i = 0; i < 3; i++)
            prizes.AddRange(drops.DropItemsClient(rewards[2], 1, 1, 1));
        MyMethod.GetInstance().Method_RandomIndex(prizes);
        prizes.AddRange(drops.DropItemsClient(rewards[1], 1, 1, 1));
        playerInfo.BlessReward = prizes;
        playerInfo.BlessRewardStage = PlayerMapMgr.GetInstance().ReturnMainEquipStage();
        SavePlayerInfo();
    }

    /// <summary>
    /// Buys buynum of a shop offer paid in items. A limited offer refuses with
    /// <see cref="BuyLimitText"/> when fewer purchases remain than asked, and its count never
    /// goes below 0 (−1 stays for an unlimited entry); a limited offer without an entry gets one
    /// first. An unaffordable purchase shows the item-not-enough tip and changes nothing.
    /// </summary>
    public void ShopExChange(ShopItem shopItem, int buynum)
    {
        if (buynum < 1)
            return;
        var isCutDown = GameSheetMgr.dc_shop.TryGetValue(shopItem.ShopId, out var shop) ? shop.IsCutDownBuff : 0;
        var cost = MyMethod.GetInstance().ConsumeDoubleNum(shopItem.Consume ?? [], buynum, isCutDown);

        ShopInfo? limit = null;
        if (shopItem.LimitType != 0)
        {
            limit = ShopLimitEntry(shopItem.ID);
            if (limit.BuyTimes != UnlimitedBuyTimes && limit.BuyTimes < buynum)
            {
                Tips.CreateTips(BuyLimitText);
                return;
            }
        }

        IsItemEnoughServer(cost, 0, () =>
        {
            if (limit != null && limit.BuyTimes != UnlimitedBuyTimes)
            {
                limit.BuyTimes = Math.Max(0, limit.BuyTimes - buynum);
                DailyInfoMgr.GetInstance().SaveDailyInfo();
            }
            AddItemByID(shopItem.ItemId, buynum * shopItem.ItemNum);
            EventCenter.GetInstance().EventTrigger(EventDefine.RefreshShopItem, shopItem.ID);
        }, null);
    }

    /// <summary>
    /// The offer's remaining-purchase entry of the daily record. The daily manager's
    /// get-or-create is the one path that makes entries, so every entry it appends is indexed
    /// under its offer id exactly once.
    /// </summary>
    static ShopInfo ShopLimitEntry(int shopitemid)
    {
        var daily = DailyInfoMgr.GetInstance();
        if (!daily.dc_ListShopItemInfos.TryGetValue(shopitemid, out var entry))
        {
            daily.GetShopItemBuyTime(shopitemid);
            entry = daily.dc_ListShopItemInfos[shopitemid];
        }
        return entry;
    }
}
