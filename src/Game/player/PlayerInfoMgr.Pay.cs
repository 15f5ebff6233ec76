using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The payment side: removals, the affordability checks that name the first missing item, and
/// the pay-then-continue calls that screens use for every cost.
/// </summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>The redeemed code that sends cost payments to the message client.</summary>
    public const string ServerPaymentCode = "vendra";

    /// <summary>Message code of a cost payment request.</summary>
    public const int CommonConsumeCode = 1152;

    /// <summary>What <see cref="CheckItemEnough(int)"/> answers for a cost id without a row.</summary>
    public const int UnknownCost = -1;

    /// <summary>Removes each entry, then fires `UpdateBagPanel` and `ConsumeItemChange` and saves.</summary>
    public void ReduceBagItem(List<ItemInfo> items)
    {
        foreach (var item in items)
            ReduceBagItemNoMessage(item);
        EndRemoval();
    }

    public void ReduceBagItem(ItemInfo item)
    {
        ReduceBagItemNoMessage(item);
        EndRemoval();
    }

    /// <summary>The items the message client's cost reply lists.</summary>
    public void ReduceBagItem(List<SocketIteminfo> items) => ReduceBagItem(items.Select(s => s.CoverToItemInfo()).ToList());

    void EndRemoval()
    {
        var events = EventCenter.GetInstance();
        events.EventTrigger(EventDefine.UpdateBagPanel);
        events.EventTrigger(EventDefine.ConsumeItemChange);
        SavePlayerInfo();
    }

    /// <summary>
    /// Removes one entry by its row's kind. A currency or goods amount of 0 or less is ignored
    /// (a removal never grows a balance or a stack); a short stack is left as it is; an
    /// equipment piece is sold, and paid for only when it really was in the bag.
    /// </summary>
    public void ReduceBagItemNoMessage(ItemInfo item)
    {
        if (!dc_itemInfo.TryGetValue(item.ID, out var row))
        {
            GameWorld.Current.Log.Error($"道具ID不存在：{item.ID}，未扣除");
            return;
        }
        switch (row.Type)
        {
            case (int)E_BagType.Money:
                if (item.Num <= 0)
                    return;
                MoneyChangeNotSave(row.SubType, -item.Num, item.FavorNpc);
                SavePlayerInfo();
                break;
            case (int)E_BagType.Item or (int)E_BagType.LingYao:
                if (item.Num <= 0 || !comsume.TryGetValue(item.ID, out var stack) || stack.Num < item.Num)
                    return;
                stack.Num -= item.Num;
                if (stack.Num <= 0)
                    RemoveStack(stack);
                break;
            case (int)E_BagType.Equip:
                if (RemovePiece(item.UID, clearDisplay: true) is { } removed)
                    MoneyChangeNotSave((int)E_BagSubType.Money, SaleValueAtRemoval(removed));
                break;
        }
    }

    void RemoveStack(ItemInfo stack)
    {
        playerInfo.Goods.Remove(stack);
        comsume.Remove(stack.ID);
        if (bag_itemid_to_index.Remove(stack.ID, out var slot))
            bag_index_to_iteminfo[slot] = null;
    }

    /// <summary>
    /// Takes a piece out of the equipment bag by its unique id; with clearDisplay its display slot
    /// becomes empty. Returns the bag's piece, or null when no such piece is in the bag.
    /// </summary>
    ItemInfo? RemovePiece(long uid, bool clearDisplay)
    {
        if (!uid_to_iteminfo.Remove(uid, out var piece))
            return null;
        PlayerEquips.Remove(piece);
        dc_check_item.Remove(piece);
        if (clearDisplay && bag_uid_to_index.Remove(uid, out var slot))
            bag_index_to_iteminfo[slot] = null;
        return piece;
    }

    /// <summary>0 when the line is affordable, otherwise its item id.</summary>
    public int CheckItemEnough(ItemConsume consume)
    {
        // A line of 0 is compared like any other: a balance below 0 cannot afford it.
        if (consume.Num < 0)
            return 0;
        if (!dc_itemInfo.TryGetValue(consume.ID, out var row))
        {
            // A cost of an item the tables do not know is never affordable: nothing is paid for it.
            GameWorld.Current.Log.Error($"道具ID不存在：{consume.ID}");
            return consume.ID;
        }
        var enough = row.Type switch
        {
            (int)E_BagType.Money => IsMoneyEnough(row.SubType, consume.Num),
            (int)E_BagType.Item or (int)E_BagType.LingYao => (comsume.TryGetValue(consume.ID, out var stack) ? stack.Num : 0) >= consume.Num,
            _ => true,
        };
        return enough ? 0 : consume.ID;
    }

    bool IsMoneyEnough(int subtype, long num) => (E_BagSubType)subtype switch
    {
        E_BagSubType.JingLi => playerInfo.JingLi >= (float)num,
        E_BagSubType.Money or E_BagSubType.Exp or E_BagSubType.Contribute or E_BagSubType.Aura or E_BagSubType.HunPo
            or E_BagSubType.XianYu or E_BagSubType.HunLi or E_BagSubType.YuanQi => GetMoneyNum(subtype) >= num,
        _ => true,
    };

    /// <summary>The first unaffordable item id of a cost row's list, 0 when all are; <see cref="UnknownCost"/> for a cost id without a row.</summary>
    public int CheckItemEnough(int costid) =>
        CostLines(costid) is { } lines ? CheckItemEnoughs(lines) : UnknownCost;

    /// <summary>The id of the first line, in list order, that is not affordable; 0 when all are.</summary>
    public int CheckItemEnoughs(List<ItemConsume> consumes)
    {
        foreach (var line in consumes)
        {
            if (line == null)
                continue;
            var missing = CheckItemEnough(line);
            if (missing != 0)
                return missing;
        }
        return 0;
    }

    /// <summary>Checks without paying; short: notEnough, or the where-to-obtain tip of the first missing item.</summary>
    public bool IsItemEnoughClient(List<ItemConsume> consumes, Action? enough, Action? notEnough) =>
        Continue(CheckItemEnoughs(consumes), enough, notEnough);

    public bool IsItemEnoughClient(ItemConsume consume, Action? enough, Action? notEnough) =>
        Continue(CheckItemEnough(consume), enough, notEnough);

    /// <summary>The cost row's list as stored (its formula lines are not evaluated here).</summary>
    public bool IsItemEnoughClient(int costid, Action? enough, Action? notEnough)
    {
        if (CostLines(costid) is not { } lines)
        {
            notEnough?.Invoke();
            return false;
        }
        return IsItemEnoughClient(lines, enough, notEnough);
    }

    static bool Continue(int missing, Action? enough, Action? notEnough)
    {
        if (missing == 0)
        {
            enough?.Invoke();
            return true;
        }
        if (notEnough != null)
            notEnough();
        else
            Tips.CreateItemNotEnough(missing);
        return false;
    }

    /// <summary>Type 0 pays and continues; any other type checks and continues.</summary>
    public void IsItemEnoughServer(List<ItemConsume> consumes, int type, Action? enough, Action? notEnough)
    {
        var missing = CheckItemEnoughs(consumes);
        if (missing == 0 && type == 0)
            ReduceBagItem(GetItemInfosFromConsumes(consumes));
        Continue(missing, enough, notEnough);
    }

    public void IsItemEnoughServer(ItemConsume consume, int type, Action? enough, Action? notEnough)
    {
        if (!IsItemEnoughClient(consume, null, null))
        {
            notEnough?.Invoke();
            return;
        }
        if (type == 0)
            ReduceBagItem(consume.TranslateToItemInfo());
        enough?.Invoke();
    }

    /// <summary>
    /// A cost row. Type 0 pays: through the message client when the player redeemed the server
    /// payment code and a logged-in, connected client exists (its reply removes the items),
    /// otherwise here. Other types only check.
    /// </summary>
    public void IsItemEnoughServer(int costid, int type, Action? enough, Action? notEnough)
    {
        if (type != 0)
        {
            IsItemEnoughClient(costid, enough, notEnough);
            return;
        }
        var client = PlayerSeams.MessageClient;
        if (playerInfo.ExchangeCode.Contains(ServerPaymentCode) && client.IsLoggedInAndConnected)
        {
            client.SendMessage(CommonConsumeCode, new SocketSendConsumeId { rid = client.rid, token = client.token, consumeid = costid });
            return;
        }
        if (CostLines(costid) is not { } lines)
        {
            notEnough?.Invoke();
            return;
        }
        if (IsItemEnoughClient(lines, null, null))
        {
            ReduceBagItem(GetItemInfosFromConsumes(lines));
            enough?.Invoke();
        }
        else
        {
            notEnough?.Invoke();
        }
    }

    /// <summary>One item {`ID`, `Num`} per line.</summary>
    public List<ItemInfo> GetItemInfosFromConsumes(List<ItemConsume> consumes) =>
        consumes.Where(c => c != null).Select(c => new ItemInfo { ID = c.ID, Num = c.Num }).ToList();

    public List<ItemInfo> GetItemInfosFromConsumes(ItemConsume consume) => [new ItemInfo { ID = consume.ID, Num = consume.Num }];

    /// <summary>The lines of a cost row; null (logged) for a cost id without a row.</summary>
    static List<ItemConsume>? CostLines(int costid)
    {
        if (GameSheetMgr.dc_consumeInfo.TryGetValue(costid, out var row))
            return row.Consume ?? [];
        GameWorld.Current.Log.Error($"消耗id:{costid}找不到");
        return null;
    }
}
