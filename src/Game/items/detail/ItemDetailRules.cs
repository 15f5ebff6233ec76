using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The item detail pop-ups' rules: which action block a stack offers, the use-count line of the
/// description, and using or composing one or a chosen number.
/// </summary>
public static class ItemDetailRules
{
    public const string NoStock = "道具数量不足！";
    public const string UseLimit = "已达使用上限！";

    public const string OnlyUse = "onlyuse", SaleUse = "saleuse", OnlySale = "onlysale", Compose = "compose";
    public const string SmallBg = "SmallBg", MidBg = "MidBg", BigBg = "BigBg";

    /// <summary>
    /// The nodes shown for a row's function and a stack's price. The sale buttons have no sale
    /// behind them, so they stay hidden: a stack that could only be sold offers nothing.
    /// </summary>
    public static string[] Blocks(int function, long price)
    {
        if (function != 0 && price != 0)
            return [SaleUse, BigBg];
        if (function == (int)E_ItemFunctionType.Compose)
            return [Compose, MidBg];
        if (function != 0)
            return [OnlyUse, MidBg];
        return [SmallBg];
    }

    /// <summary>The blocks of a stack: a preview (a stack without a record id) offers nothing when asked.</summary>
    public static string[] Blocks(Item row, ItemInfo stack, bool previewsOfferNothing) =>
        previewsOfferNothing && stack.UID == 0 ? [SmallBg] : Blocks(row.Function, stack.Price);

    /// <summary>The use limit of an item: its `Count` row (evaluated on a copy) plus the rebirth's pill allowance for pills; null without a row.</summary>
    public static int? UseLimitOf(Item row)
    {
        if (!GameSheetMgr.dc_Count.TryGetValue(row.UseMaxNum, out var count))
            return null;
        var limit = count.Clone().TranslateToNum().Num;
        if (row.SubType == (int)E_BagSubType.DanYao
            && GameSheetMgr.dc_Reincarnation.TryGetValue(PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes, out var rebirth))
            limit += rebirth.DanYaoLimit;
        return limit;
    }

    /// <summary>The uses so far of the item's counter.</summary>
    public static int Used(Item row) => PlayerInfoMgr.GetInstance().dc_ItemAllUseCount.GetValueOrDefault(row.UseMaxNum);

    /// <summary>The description with the use line "(使用次数：used/limit)" on a line of its own when the item has a limit.</summary>
    public static string Desc(Item row, bool withUseLine)
    {
        var desc = row.Desc ?? "";
        if (withUseLine && UseLimitOf(row) is { } limit)
            desc += "\n(使用次数：" + Used(row) + "/" + limit + ")";
        return desc;
    }

    /// <summary>
    /// Uses one of the stack, or opens the quantity dialog for an item used in numbers. The stock
    /// is the bag's count (fromBag) or the stack's own; none is refused with a tip.
    /// </summary>
    public static void Use(Item row, ItemInfo stack, bool fromBag)
    {
        var stock = fromBag ? PlayerInfoMgr.GetInstance().GetItemNum(row.ID) : stack.Num;
        if (stock <= 0)
        {
            PlayerSeams.Tips.CreateTips(NoStock);
            return;
        }
        if (row.BagUseMaxNum > 0)
        {
            OpenQuantity(stack);
            return;
        }
        if (row.SubType == (int)E_BagSubType.Grass && GameSheetMgr.dc_Count.TryGetValue(row.UseMaxNum, out var count)
            && Used(row) >= count.Clone().TranslateToNum().Num)
        {
            PlayerSeams.Tips.CreateTips(UseLimit);
            return;
        }
        PlayerInfoMgr.GetInstance().UseItem(stack, 1, 0, null);
    }

    /// <summary>Composes: one at a time through the item's use, or a chosen number through the quantity dialog.</summary>
    public static void ComposeItem(Item row, ItemInfo stack)
    {
        if (stack.Num <= 0)
        {
            PlayerSeams.Tips.CreateTips(NoStock);
            return;
        }
        if (row.BagUseMaxNum > 0)
            OpenQuantity(stack);
        else
            PlayerInfoMgr.GetInstance().UseItem(stack, 1, 0, null);
    }

    static void OpenQuantity(ItemInfo stack) =>
        UIMgr.GetInstance().ShowPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst, p => p.InitInfo(stack, E_ItemClickType.Use, null), E_UI_Layer.Top);
}
