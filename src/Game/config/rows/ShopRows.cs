namespace Game.config;

/// <summary>A shop (table "Shop").</summary>
public class Shop : SheetDataBase
{
    public string? Name;

    /// <summary>`E_Shop_Item_Type`: 1 shop items, 2 skills, 3 drop tables rolled into stock.</summary>
    public int ItemsType;
    public int[]? Items;

    /// <summary>1 = shop-price buffs apply.</summary>
    public int IsCutDownBuff;

    /// <summary>Price of a manual restock; empty = no restock.</summary>
    public List<ItemConsume>? FreshConsume;
}

/// <summary>An offer of a shop (table "ShopItem").</summary>
public class ShopItem : SheetDataBase
{
    public int ItemId;
    public string? Desc;
    public int ShopId;
    public string? ItemName;

    /// <summary>Units per purchase.</summary>
    public long ItemNum;

    /// <summary>Price of one purchase.</summary>
    public List<ItemConsume>? Consume;

    /// <summary>`E_Shop_Item_Limit_Type`: 1 restocked daily, 2 never restocked.</summary>
    public int LimitType;

    /// <summary>Purchases allowed; −1 = unlimited.</summary>
    public int LimitNum;
}

/// <summary>An alchemy recipe (table "LianDan").</summary>
public class LianDan : SheetDataBase
{
    public string? Name;
    public int Quality;
    public string? Icon;

    /// <summary>Cost rows of the fixed later steps.</summary>
    public int[]? FiexdCosume;

    /// <summary>Cost rows drawn for random steps.</summary>
    public int[]? RandConsume;
    public int RewardInit;
    public int RewardId;

    /// <summary>0 = recipe closed.</summary>
    public int IsOpen;

    /// <summary>Cost row of the first step.</summary>
    public int ComsumeInit;
}

/// <summary>A redeem code (string-keyed table "ExchangeCode"; ID = the code).</summary>
public class ExchangeCode : SheetDataBaseString
{
    /// <summary>1 = the code also uses up a daily counter.</summary>
    public int Type;
    public int DropId;
}

/// <summary>A text a drop entry of the tips kind shows (table "DropTips").</summary>
public class DropTips : SheetDataBase
{
    public string? Desc;
}

/// <summary>Where an item is obtained (table "ItemDropPath").</summary>
public class ItemDropPath : SheetDataBase
{
    public string? Name;
    public string? Desc;

    /// <summary>Conditions that enable the go-to button.</summary>
    public int[]? Condition;

    /// <summary>Destination, `E_Drop_Path`.</summary>
    public int Url;
}

/// <summary>The stocks of a market day (string-keyed table "SharesDays"; ID = a date).</summary>
[SharedRows]
public class SharesDays : SheetDataBaseString
{
    public int[]? SharesId;
    public int[]? HoursPrice;
}

/// <summary>A stock (table "SharesInfo").</summary>
public class SharesInfo : SheetDataBase
{
    public string? Name;
    public string? Icon;
    public string? Desc;
    public int Quality;

    /// <summary>Most shares held.</summary>
    public int Num;

    /// <summary>Opening price range, from <see cref="PriceMin"/> up to, not including, <see cref="PriceMax"/>.</summary>
    public int PriceMin;
    public int PriceMax;
}

/// <summary>A price curve (table "SharesPrice").</summary>
public class SharesPrice : SheetDataBase
{
    /// <summary>Multipliers per 10,000 of the opening price, one per 5 minutes from 9:00.</summary>
    public int[]? Price;
    public string[]? Times;
}
