using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The grant pipeline that every reward, drop and purchase uses: stacking, unique ids, bag
/// capacity, automatic use and automatic sale.
/// </summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>Goods stacks plus equipment-bag pieces have reached the capacity: equipment is sold instead.</summary>
    public bool IsBagFull() => playerInfo.Goods.Count + PlayerEquips.Count >= playerInfo.BagNum;

    /// <summary>Grants num of an item by id, with a reward tip; an id without a row only shows a tip.</summary>
    public void AddItemByID(int id, long num)
    {
        if (!dc_itemInfo.TryGetValue(id, out var row))
        {
            Tips.CreateTips("道具ID不存在！");
            return;
        }
        var item = new ItemInfo { ID = id, Num = num, BagType = row.Type, Price = row.SellRewardId, Quality = row.Quality };
        // The tip shows what was granted, whatever later grants add to a new stack.
        var shown = item.Clone();
        AddItems(item);
        Tips.CreateRewardTip(shown);
    }

    /// <summary>Grants a list in order, then saves and fires `ConsumeItemChange` and `UpdateBagPanel`.</summary>
    public void AddItems(List<ItemInfo> items) => AddItems(items, null);

    public void AddItems(ItemInfo item) => AddItems(item, null);

    /// <summary>
    /// The same grant for items only their maker holds: each item the bag does not keep as it is
    /// (merged into a stack, sold, not granted) goes to <paramref name="spare"/> once granted.
    /// </summary>
    public void AddItems(List<ItemInfo> items, ItemInfoPool? spare)
    {
        foreach (var item in items)
            GrantOne(item, spare);
        EndGrant();
    }

    /// <inheritdoc cref="AddItems(List{ItemInfo}, ItemInfoPool?)"/>
    public void AddItems(ItemInfo item, ItemInfoPool? spare)
    {
        GrantOne(item, spare);
        EndGrant();
    }

    /// <summary>The grant pipeline for roll results; the same as <see cref="AddItems(List{ItemInfo})"/>.</summary>
    public void AddItemsClient(List<ItemInfo> items) => AddItems(items);

    void GrantOne(ItemInfo item, ItemInfoPool? spare)
    {
        var kept = false;
        if (!IsBagFull() || item.BagType != (int)E_BagType.Equip)
            kept = AddItem(item);
        else
            SellAtGrant(item);
        if (!kept)
            spare?.Give(item);
    }

    void EndGrant()
    {
        SavePlayerInfo();
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.ConsumeItemChange);
        events.EventTrigger(EventDefine.UpdateBagPanel);
    }

    /// <summary>
    /// One item of the pipeline, without the capacity test. True when the bag keeps this very
    /// object (a new stack or piece), or its use may still hold it; false when it is merged into
    /// a stack, sold, or not granted, so that nobody holds it any more.
    /// </summary>
    public bool AddItem(ItemInfo item)
    {
        if (item.BagType >= (int)E_BagType.ShopItem)
            return false;
        if (!dc_itemInfo.TryGetValue(item.ID, out var row))
        {
            GameWorld.Current.Log.Error($"道具ID不存在：{item.ID}，未发放");
            return false;
        }
        if (row.IsUseAuto)
        {
            // The granted item is used as it arrives: it never was in the bag, so nothing is paid.
            UseItem(item, Saturate.ToInt(item.Num), 0, null, payFromBag: false);
            return true;
        }
        var kept = AddItemInsert(item);
        switch (row.Type)
        {
            case (int)E_BagType.Money:
                MoneyChangeNotSave(row.SubType, item.Num, item.FavorNpc);
                break;
            case (int)E_BagType.Item or (int)E_BagType.LingYao or (int)E_BagType.Equip:
                var events = EventCenter.GetInstance();
                events.EventTrigger(EventDefine.UpdateBagPanel);
                events.EventTrigger(EventDefine.AddItem, item);
                break;
        }
        return kept;
    }

    /// <summary>
    /// Puts an item in the bag by its row (stacks, pieces, auto-sale); no announcement. True when
    /// the bag keeps this very object (a new stack or piece).
    /// </summary>
    public bool AddItemInsert(ItemInfo item)
    {
        if (!dc_itemInfo.TryGetValue(item.ID, out var row))
            return false;
        if (row.SubType == (int)E_BagSubType.JiaYao)
        {
            var daily = DailyInfoMgr.GetInstance();
            daily.dailyInfo.BuyJiaYaoTime = Saturate.ToInt(daily.dailyInfo.BuyJiaYaoTime + item.Num);
            daily.SaveDailyInfo();
        }
        switch (row.Type)
        {
            case (int)E_BagType.Item or (int)E_BagType.LingYao:
                if (comsume.TryGetValue(item.ID, out var stack))
                {
                    stack.Num += item.Num;
                    return false;
                }
                // The granted object itself becomes the stack; it gets a display slot at the next rebuild.
                comsume[item.ID] = item;
                playerInfo.Goods.Add(item);
                return true;
            case (int)E_BagType.Equip:
                if (!IsEquipAutoSale(item))
                    return InsertItem(item);
                SellAtGrant(item);
                return false;
        }
        return false;
    }

    /// <summary>Inserts a piece: a new unique id, the equipment bag, a display slot. True when the bag keeps it.</summary>
    public bool InsertItem(ItemInfo item)
    {
        if (item.UID < 0)
            return false;
        if (item.BagType != (int)E_BagType.Equip)
        {
            playerInfo.Goods.Add(item);
            return true;
        }
        item.UID = playerInfo.UID;
        playerInfo.UID++;
        uid_to_iteminfo[item.UID] = item;
        PlayerEquips.Add(item);
        if (item.Quality > 3)
            dc_check_item.Add(item);
        if (!IsCheckItem(item))
            return true;
        var slot = 0;
        while (bag_index_to_iteminfo.TryGetValue(slot, out var held) && held != null)
            slot++;
        bag_index_to_iteminfo[slot] = item;
        bag_uid_to_index[item.UID] = slot;
        return true;
    }

    /// <summary>
    /// Grants offline equipment: inserted while there is room (no automatic use, no per-item
    /// announcement), otherwise turned into its plain price.
    /// </summary>
    public void AddItemsOutLine(List<ItemInfo> items)
    {
        long sum = 0;
        foreach (var item in items)
        {
            if (!IsBagFull())
                AddItemInsert(item);
            else
                sum += RewardDataMgr.GetInstance().CalculateEquipPrice(item.Quality, item.Stage);
        }
        if (playerInfo.DropTips)
            Tips.CreateRewardTip(E_BagSubType.Money, sum);
        MoneyChangeNotSave((int)E_BagSubType.Money, sum);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateBagPanel);
        SavePlayerInfo();
        EventCenter.GetInstance().EventTrigger(EventDefine.ConsumeItemChange);
    }

    /// <summary>Grants a reward list the message client received; type 0 also shows the reward pop-up.</summary>
    public void AddItemsSocket(List<SocketIteminfo> items, int type)
    {
        if (items.Count == 0)
            return;
        var rewards = RewardDataMgr.GetInstance();
        var list = items.Select(s => rewards.CreateItemInfo(s.id, Saturate.ToInt(s.num), s.quality, s.stage)).ToList();
        if (type == 0)
            PlayerSeams.Screens.ShowRewardPanel(list);
        AddItems(list);
    }

    /// <summary>A piece sold as it arrives (full bag or auto-sale): its value with the sale bonus.</summary>
    void SellAtGrant(ItemInfo piece)
    {
        var money = SaleValueAtGrant(piece);
        MoneyChangeNotSave((int)E_BagSubType.Money, money);
        if (playerInfo.DropTips)
            Tips.CreateRewardTip(E_BagSubType.Money, money);
    }

    /// <summary>Price + y + Price × x / 10,000 (integer division) with the fighter's sale bonus (x per 10,000, y flat).</summary>
    public static long SaleValueAtGrant(ItemInfo piece)
    {
        var bonus = SaleBonus();
        // The product is taken in 64 bits: a high price times a high rate must not wrap.
        return piece.Price + (long)bonus.y + (long)piece.Price * bonus.x / 10000;
    }

    /// <summary>Price + (Price × x / 10,000 + y) in single precision, truncated: the value of a removed piece.</summary>
    public static long SaleValueAtRemoval(ItemInfo piece)
    {
        var bonus = SaleBonus();
        return Saturate.ToLong(piece.Price + ((float)piece.Price * bonus.x / 10000f + bonus.y));
    }

    static DoubleInt SaleBonus() => PlayerSeams.Fighter?.buff_res_addSaleEquipMoney ?? new DoubleInt();
}
