using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// Item use: the cap check, the dispatch on `Item.Function` (PlayerInfoMgr.UseFunctions.cs),
/// the attribute consumables and their use counts.
/// </summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>The item detail screen, closed when its item is used up.</summary>
    public const string ItemDetailInfoPanel = "ItemDetailInfo";

    /// <summary>Uses usenum of an item; type 0 screens and auto-use, 1 a quick-use button.</summary>
    public void UseItem(ItemInfo itemInfo, int usenum, int type, Action? callback) =>
        UseItem(itemInfo, usenum, type, callback, payFromBag: true);

    /// <summary>
    /// payFromBag false is the automatic use of a granted item: it was never in the bag, so the
    /// use pays nothing and is not limited by a stack.
    /// </summary>
    void UseItem(ItemInfo itemInfo, int usenum, int type, Action? callback, bool payFromBag)
    {
        if (!dc_itemInfo.TryGetValue(itemInfo.ID, out var row))
        {
            Tips.CreateTips("道具ID不存在！");
            return;
        }
        if (dc_ItemUseCount.TryGetValue(itemInfo.ID, out var record) && record.num >= GetItemLimitMax(itemInfo.ID))
        {
            Tips.CreateTips("该物品使用次数已达上限，使用失败！");
            return;
        }
        var use = new ItemUse(this, itemInfo, row, Math.Max(0, usenum), type, payFromBag);
        use.Run();

        if (itemInfo.Num == 0)
            OpenPanels()?.HidePanel(ItemDetailInfoPanel);
        callback?.Invoke();
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateItemDetailPanel);
    }

    /// <summary>The panel manager when one exists; without it no panel is open, so there is nothing to close.</summary>
    static UIMgr? OpenPanels() => GameWorld.Current.GetSingleton<UIMgr>();

    /// <summary>The use cap: the evaluated `Count` row of the item's use group, plus the rebirth's pill allowance for pills.</summary>
    public int GetItemLimitMax(int itemid)
    {
        if (!dc_itemInfo.TryGetValue(itemid, out var row))
            return 0;
        var max = GameSheetMgr.dc_Count.TryGetValue(row.UseMaxNum, out var count) ? count.TranslateToNum().Num : 0;
        if (row.SubType == (int)E_BagSubType.DanYao
            && GameSheetMgr.dc_Reincarnation.TryGetValue(playerInfo.ZhuanShenTimes, out var rebirth))
            max += rebirth.DanYaoLimit;
        return max;
    }

    /// <summary>Uses counted in the item's use group; 0 when the group has none.</summary>
    public int GetItemUseNum(int itemid) =>
        dc_itemInfo.TryGetValue(itemid, out var row) ? dc_ItemAllUseCount.GetValueOrDefault(row.UseMaxNum) : 0;

    public bool IsItemCanBeUse(int itemid) => GetItemUseNum(itemid) < GetItemLimitMax(itemid);

    /// <summary>
    /// Functions 16, 28 and 29: draw the item's attribute pool usenum times, within what its use
    /// group still allows.
    /// </summary>
    void UseAttrConsumable(ItemUse use)
    {
        var id = use.Item.ID;
        var group = use.Row.UseMaxNum;
        dc_ItemAllUseCount.TryAdd(group, 0);
        if (!dc_ItemUseCount.TryGetValue(id, out var record))
        {
            record = new JiaYaoAttr { id = id };
            playerInfo.jiaYaoAttrs.Add(record);
            dc_ItemUseCount[id] = record;
        }
        // A cap that fell below the uses already counted leaves nothing, never a negative count.
        var allowance = Math.Max(0, GetItemLimitMax(id) - dc_ItemAllUseCount[group]);
        var usenum = use.UseNum;
        if (allowance < usenum)
        {
            usenum = allowance;
            Tips.CreateTips("已达上限，只能吃掉" + usenum + "个");
        }
        // With nothing left to use the use still ends as usual, with a count of 0.
        if (usenum > 0 && !use.CanPay(usenum))
            return;
        RewardDataMgr.GetInstance().DropItemsSame(use.Row.Prama1, usenum);
        dc_ItemAllUseCount[group] += usenum;
        record.num += usenum;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateDanyaoListPanel);
        use.Pay(usenum);
    }

    /// <summary>One use in progress: the item, its row, the count, and how it is paid.</summary>
    sealed class ItemUse(PlayerInfoMgr mgr, ItemInfo item, Item row, int usenum, int type, bool payFromBag)
    {
        public ItemInfo Item { get; } = item;
        public Item Row { get; } = row;
        public int UseNum { get; } = usenum;
        public int Type { get; } = type;
        public int P1 => Row.Prama1;
        public int P2 => Row.Prama2;

        /// <summary>What the use may spend: the bag's stack of the item, or the granted item itself.</summary>
        public long Held => payFromBag ? mgr.GetBagCount(Item) : Item.Num;

        /// <summary>
        /// Whether n can be paid; from the bag a stack of fewer than n refuses with a tip (and
        /// the use does nothing), since a short stack would not be paid at all.
        /// </summary>
        public bool CanPay(long n)
        {
            if (!payFromBag || Held >= n)
                return true;
            Tips.CreateTips("道具数量不足！");
            return false;
        }

        /// <summary>Takes n of the item from the bag; the automatic use pays nothing.</summary>
        public void Pay(long n)
        {
            if (!payFromBag)
                return;
            var paid = Item.Clone();
            paid.Num = n;
            mgr.ReduceBagItem(paid);
        }

        public void Run() => mgr.RunFunction(this);
    }

    /// <summary>The units of an item the bag holds for a use: its goods stack, or the balance of a currency.</summary>
    long GetBagCount(ItemInfo item) =>
        comsume.TryGetValue(item.ID, out var stack) ? stack.Num : GetItemNum(item.ID, item.FavorNpc);
}
