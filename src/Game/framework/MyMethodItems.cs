using Game.config;
using Game.player;

namespace Game.framework;

/// <summary>Item values: an item of the table, and the items that stand for each currency.</summary>
public sealed partial class MyMethod
{
    /// <summary>Item kind of a currency (`E_BagType.Money`).</summary>
    const int BagTypeMoney = 1;

    /// <summary>
    /// A new item value from the "Item" row: its kind and sale price, the given quality (the
    /// row's when 0) and stage (the record's default when 0). A missing row is a lookup error.
    /// </summary>
    public ItemInfo GetItemInfo(int id, long num, int quality = 0, int stage = 0)
    {
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(id, out var row) || row == null)
            throw new KeyNotFoundException($"Item {id} has no row in table \"Item\".");
        var info = new ItemInfo
        {
            ID = id,
            Num = num,
            BagType = row.Type,
            Price = row.SellRewardId,
            Quality = quality != 0 ? quality : row.Quality,
        };
        if (stage != 0)
            info.Stage = stage;
        return info;
    }

    /// <summary>A new item value of a currency amount; its id stays 0 for currencies without an item.</summary>
    public ItemInfo GetMoneyItemInfo(E_BagSubType type, long num)
    {
        var info = new ItemInfo { Num = num, BagType = BagTypeMoney, ID = GetMoneyId(type) };
        if (info.ID != 0 && GameSheetMgr.dc_itemInfo.TryGetValue(info.ID, out var row) && row != null)
            info.Quality = row.Quality;
        return info;
    }

    /// <summary>The item that stands for a currency in grants and lookups; 0 for none.</summary>
    public int GetMoneyId(E_BagSubType type) => type switch
    {
        E_BagSubType.Money => 104,
        E_BagSubType.Exp => 204,
        _ => CostMoneyId(type),
    };

    /// <summary>A new cost line of a currency amount (money and experience use their cost items 101 and 201).</summary>
    public ItemConsume GetMoneyItemConSume(E_BagSubType type, long num) => new(CostMoneyId(type), num);

    static int CostMoneyId(E_BagSubType type) => type switch
    {
        E_BagSubType.Money => 101,
        E_BagSubType.Exp => 201,
        E_BagSubType.Contribute => 301,
        E_BagSubType.Aura => 401,
        E_BagSubType.HunPo => 801,
        E_BagSubType.VipExp => 901,
        E_BagSubType.JingLi => 1001,
        E_BagSubType.XianYu => 1101,
        E_BagSubType.HunLi => 1201,
        E_BagSubType.YuanQi => 1301,
        _ => 0,
    };
}
