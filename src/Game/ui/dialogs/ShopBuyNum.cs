using System.Globalization;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// The rules of the quantity dialog: the starting quantity and its limit by mode, the quantity
/// buttons, the typed quantity, and what confirming does (buy from a shop offer, use from the bag;
/// selling is left to the screen that asks). Refusals are tips; nothing is paid or changed on one.
/// </summary>
public sealed class ShopBuyNum
{
    /// <summary>The limit of the buttons for an offer without a purchase limit.</summary>
    public const long UnlimitedMaxNum = 100_000_000;

    /// <summary>The most that can be typed in at once.</summary>
    public const long TypedMaxNum = 100_000;

    /// <summary>Remaining purchases of an offer without a limit.</summary>
    public const long Unlimited = -1;

    public const string LimitTip = "数量已达上限！";
    public const string BadInputTip = "输入数量异常！";
    public const string TypedMaxTip = "单次购买最高10w！";
    public const string NotEnoughTip = "道具数量不足！";
    public const string UseLimitTip = "已达使用上限！";

    /// <summary>The herbs, whose uses are counted per use group.</summary>
    const int HerbSubType = 303;

    public E_ItemClickType clickType;

    /// <summary>The item shown: the bag stack (use) or a made record of the offer (buy).</summary>
    public ItemInfo? itemInfo;

    /// <summary>The offer's remaining purchases: the daily record's one entry for the offer.</summary>
    public ShopInfo? shopInfo;

    public int shopid;
    public ShopItem? shopItem;
    public long usenum;
    public long usemaxnum;

    static IPlayerTips Tips => PlayerSeams.Tips;

    /// <summary>
    /// Binds a shop offer: the item it sells, and its remaining purchases. The entry is the daily
    /// record's own (made on first use), whatever record the caller holds, so one offer never
    /// has two entries and the dialog always counts what the purchase counts.
    /// </summary>
    public void InitShop(int shopid, ShopInfo shopInfo, E_ItemClickType clickType)
    {
        this.shopid = shopid;
        this.clickType = clickType;
        shopItem = GameSheetMgr.dc_shopItem.GetValueOrDefault(shopInfo.ShopItemId);
        if (shopItem == null)
            throw new KeyNotFoundException($"ShopItem {shopInfo.ShopItemId} has no row in table \"ShopItem\".");
        this.shopInfo = DailyInfoMgr.GetInstance().GetShopInfo(shopItem.ID);
        itemInfo = MyMethod.GetInstance().GetItemInfo(shopItem.ItemId, shopItem.ItemNum);
    }

    /// <summary>Binds a bag stack.</summary>
    public void InitBag(ItemInfo itemInfo, E_ItemClickType clickType)
    {
        this.itemInfo = itemInfo;
        this.clickType = clickType;
        shopItem = null;
        shopInfo = null;
    }

    /// <summary>
    /// The starting quantity and its limit: buying starts at 1 while purchases remain (0 when
    /// none remain, and for an offer without a limit), up to the remaining purchases; using starts
    /// at, and is limited to, the smaller of the stack and the item's most per use.
    /// </summary>
    public void Begin()
    {
        switch (clickType)
        {
            case E_ItemClickType.Buy:
                var left = shopInfo?.BuyTimes ?? 0;
                usenum = left > 0 ? 1 : 0;
                usemaxnum = BuyMax(left);
                break;
            case E_ItemClickType.Use:
                usemaxnum = usenum = UseMax();
                break;
        }
    }

    static long BuyMax(long left) => left == Unlimited ? UnlimitedMaxNum : Math.Max(0, left);

    long UseMax()
    {
        if (itemInfo == null)
            return 0;
        var most = GameSheetMgr.dc_itemInfo.TryGetValue(itemInfo.ID, out var row) ? row.BagUseMaxNum : 0;
        return Math.Max(0, Math.Min(Held(), most));
    }

    /// <summary>The units of the item the bag holds now.</summary>
    long Held() => itemInfo != null && PlayerInfoMgr.GetInstance().comsume.TryGetValue(itemInfo.ID, out var stack) ? stack.Num : 0;

    /// <summary>The quantity buttons; false for a name that is none of them.</summary>
    public bool Press(string button)
    {
        switch (button)
        {
            case "btn_add":
                if (usenum >= usemaxnum)
                    Tips.CreateTips(LimitTip);
                else
                    usenum++;
                return true;
            case "btn_reduce":
                if (usenum > 0)
                    usenum--;
                return true;
            case "btn_addten":
                AddUpTo(10);
                return true;
            case "btn_addfiveten":
                AddUpTo(50);
                return true;
            case "btn_reduceten":
                usenum = Math.Max(0, usenum - 10);
                return true;
            case "btn_reducefiveten":
                usenum = Math.Max(0, usenum - 50);
                return true;
        }
        return false;
    }

    void AddUpTo(long step)
    {
        if (usenum + step < usemaxnum)
        {
            usenum += step;
            return;
        }
        usenum = usemaxnum;
        Tips.CreateTips(LimitTip);
    }

    /// <summary>
    /// The typed quantity: a whole number, kept between 0 and the limit, and never above
    /// 100,000 at once (with a tip). Anything else shows a tip and keeps the quantity.
    /// </summary>
    public void Typed(string? text)
    {
        var t = text?.Trim() ?? "";
        if (long.TryParse(t, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            usenum = Math.Clamp(n, 0, Math.Max(0, usemaxnum));
        else if (IsWholeNumber(t))
            // Digits past the 64-bit range: as far past the limit as a number can be.
            usenum = t.StartsWith('-') ? 0 : Math.Max(0, usemaxnum);
        else
            Tips.CreateTips(BadInputTip);
        if (usenum > TypedMaxNum)
        {
            usenum = TypedMaxNum;
            Tips.CreateTips(TypedMaxTip);
        }
    }

    static bool IsWholeNumber(string t)
    {
        var digits = t.StartsWith('-') || t.StartsWith('+') ? t[1..] : t;
        return digits.Length > 0 && digits.All(char.IsAsciiDigit);
    }

    /// <summary>The price of the chosen quantity (buying only; empty otherwise).</summary>
    public List<ItemConsume> Price() => Price(usenum);

    public List<ItemConsume> Price(long num)
    {
        if (clickType != E_ItemClickType.Buy || shopItem == null)
            return [];
        var cut = GameSheetMgr.dc_shop.TryGetValue(shopItem.ShopId, out var shop) ? shop.IsCutDownBuff : 0;
        return MyMethod.GetInstance().ConsumeDoubleNum(shopItem.Consume ?? [], num, cut);
    }

    /// <summary>"(remaining/limit)" of a limited offer; empty otherwise.</summary>
    public string LimitText() =>
        clickType != E_ItemClickType.Buy || shopItem == null || shopItem.LimitNum == -1 || shopInfo == null
            ? ""
            : "(" + shopInfo.BuyTimes.ToString(CultureInfo.InvariantCulture) + "/" + shopItem.LimitNum.ToString(CultureInfo.InvariantCulture) + ")";

    public string Title => clickType switch
    {
        E_ItemClickType.Buy => "批量购买",
        E_ItemClickType.Sale => "批量出售",
        _ => "批量使用",
    };

    public string ButtonCaption => clickType switch
    {
        E_ItemClickType.Buy => "购买",
        E_ItemClickType.Sale => "出售",
        _ => "使用",
    };

    /// <summary>
    /// Confirms the quantity. A quantity of 0 or less does nothing. Buying goes through the
    /// shop's purchase (which refuses past the remaining purchases, pays, lowers the count,
    /// grants and tells the shop screens); afterwards the limit follows the purchases left.
    /// Using checks the stack and a herb's use limit, then uses the quantity with afterUse as
    /// the use's own callback. Selling does nothing here. True when a purchase or a use was
    /// carried out or handed on (the shop's purchase shows its own refusals).
    /// </summary>
    public bool Confirm(Action? afterUse)
    {
        if (usenum <= 0 || itemInfo == null)
            return false;
        switch (clickType)
        {
            case E_ItemClickType.Buy when shopItem != null:
                PlayerInfoMgr.GetInstance().ShopExChange(shopItem, (int)Math.Min(usenum, int.MaxValue));
                if (shopInfo != null && shopInfo.BuyTimes != Unlimited)
                {
                    usemaxnum = BuyMax(shopInfo.BuyTimes);
                    usenum = Math.Min(usenum, usemaxnum);
                }
                return true;
            case E_ItemClickType.Use:
                var mgr = PlayerInfoMgr.GetInstance();
                if (Held() < usenum)
                {
                    Tips.CreateTips(NotEnoughTip);
                    return false;
                }
                if (GameSheetMgr.dc_itemInfo.TryGetValue(itemInfo.ID, out var row) && row.SubType == HerbSubType && !mgr.IsItemCanBeUse(itemInfo.ID))
                {
                    Tips.CreateTips(UseLimitTip);
                    return false;
                }
                mgr.UseItem(mgr.comsume[itemInfo.ID], (int)usenum, 0, afterUse);
                return true;
        }
        return false;
    }

    /// <summary>
    /// After a use: false when the bag no longer holds the item; otherwise the stack is the bag's
    /// current one and the limit follows what is left.
    /// </summary>
    public bool AfterUse()
    {
        if (itemInfo == null || !PlayerInfoMgr.GetInstance().comsume.TryGetValue(itemInfo.ID, out var stack))
            return false;
        itemInfo = stack;
        usemaxnum = UseMax();
        usenum = Math.Min(usenum, usemaxnum);
        return true;
    }
}
