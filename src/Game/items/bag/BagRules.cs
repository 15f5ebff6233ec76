using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The bag screen's rules: the filters and modes in the player state, the capacity line, the worn
/// strip of the current loadout page and its power, and the cleaning of the smelting lists.
/// </summary>
public static class BagRules
{
    /// <summary>The filter buttons by `CheckType`.</summary>
    public static readonly (string button, int type)[] Filters =
        [("btn_isbag", 0), ("btn_isdaoju", (int)E_BagType.Item), ("btn_islingyao", (int)E_BagType.LingYao), ("btn_isequip", (int)E_BagType.Equip)];

    /// <summary>The mode tabs with the feature key that unlocks each (none for wearing).</summary>
    public static readonly (string button, string? feature)[] Modes =
        [("btn_wear", null), ("btn_melt", "EquipRongLian"), ("btn_strong", "EquipStrong")];

    /// <summary>The first suit group's sub-type; suit n is 900 + n.</summary>
    public const int SuitSubTypeBase = 900;

    public const int SuitCount = 5;

    /// <summary>Lowest quality the smelting view lists.</summary>
    public const int SmeltQuality = 4;

    /// <summary>Colours of the capacity while there is room, and once full.</summary>
    public const string RoomColour = "#F18114", FullColour = "#F12618";

    /// <summary>The slot kinds of the worn strip, slots 1 to 6 in `Item.Position` order.</summary>
    public static readonly E_BageItemType[] SlotKinds =
        [E_BageItemType.EquipWeapon, E_BageItemType.EquipClothes, E_BageItemType.EquipRing, E_BageItemType.EquipNecklace, E_BageItemType.EquipBelt, E_BageItemType.EquipShoes];

    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    /// <summary>The filter button of the current `CheckType`; the herb filter never keeps a sub-type chosen elsewhere.</summary>
    public static string ShownFilter()
    {
        var info = Info;
        if (info.CheckType == (int)E_BagType.LingYao)
            info.CheckSubType = 0;
        foreach (var (button, type) in Filters)
            if (type == info.CheckType)
                return button;
        return Filters[0].button;
    }

    /// <summary>All, goods or herbs: the kind, no sub-type, no lowest quality, then the sort.</summary>
    public static void SetFilter(int checkType)
    {
        var info = Info;
        info.CheckType = checkType;
        info.CheckSubType = 0;
        info.CheckQuality = 0;
        info.BagSort();
    }

    /// <summary>The equipment filter narrowed to a suit group (0 for every piece), then the sort.</summary>
    public static void SetSuit(int suit)
    {
        var info = Info;
        info.CheckType = (int)E_BagType.Equip;
        info.CheckQuality = 0;
        info.CheckSubType = suit > 0 ? SuitSubTypeBase + suit : 0;
        info.BagSort();
    }

    /// <summary>The suit tab of the current sub-type: 1 to 5 for a suit group, else 0.</summary>
    public static int ShownSuit()
    {
        var sub = Info.CheckSubType - SuitSubTypeBase;
        return Info.CheckSubType > 0 && sub is >= 1 and <= SuitCount ? sub : 0;
    }

    /// <summary>The wearing mode: every kind, the bag state `Bag`, the sort.</summary>
    public static void EnterWear()
    {
        Info.CheckType = 0;
        UIMgr.GetInstance().e_UI_State = E_UI_State.Bag;
        Info.BagSort();
    }

    /// <summary>The smelting mode: equipment of quality 4 and above, the bag state `RongLian`, the smeltable list.</summary>
    public static void EnterMelt()
    {
        var info = Info;
        UIMgr.GetInstance().e_UI_State = E_UI_State.RongLian;
        info.CheckType = (int)E_BagType.Equip;
        info.CheckSubType = 0;
        info.CheckQuality = SmeltQuality;
        info.CreateQualityDc();
    }

    /// <summary>The enhancement mode: only the bag state changes.</summary>
    public static void EnterStrong() => UIMgr.GetInstance().e_UI_State = E_UI_State.Qianghua;

    /// <summary>Whether a feature key's unlock conditions hold (a key without a row is open).</summary>
    public static bool IsOpen(string feature) =>
        !GameSheetMgr.dc_functionOpen.TryGetValue(feature, out var row) || PlayerTaskMgr.GetInstance().IsConditionEnough(row.Conditions);

    /// <summary>The unlock conditions of a feature key; none for a key without a row.</summary>
    public static int[]? Conditions(string feature) => GameSheetMgr.dc_functionOpen.GetValueOrDefault(feature)?.Conditions;

    /// <summary>Goods and worn pieces, plus the equipment bag: what counts against the capacity.</summary>
    public static int Held() => Info.playerInfo.Goods.Count + Info.PlayerEquips.Count;

    /// <summary>"背包容量：(n/capacity)", orange while there is room, red once full.</summary>
    public static string CapacityText()
    {
        var n = Held();
        var cap = Info.playerInfo.BagNum;
        return "背包容量：" + MyMethod.GetInstance().GetRichText("(" + n + "/" + cap + ")", n < cap ? RoomColour : FullColour);
    }

    /// <summary>The loadout page drawn: the attribute record's page.</summary>
    public static int Page() => PlayerAttrMgr.GetInstance().playerAttrInfo.EquipSheetIndex;

    /// <summary>The piece worn in slot k (1 to 6) of the page, or null.</summary>
    public static ItemInfo? Worn(int page, int k) => Info.dc_equip_wear.GetValueOrDefault(page * 100 + k);

    /// <summary>The sum of the page's worn pieces' power.</summary>
    public static long WornPower(int page)
    {
        long sum = 0;
        for (var k = 1; k <= SlotKinds.Length; k++)
            sum += Worn(page, k)?.Power ?? 0;
        return sum;
    }

    /// <summary>The page's name as the player typed it, safe to show as rich text; "页签" + its number while unnamed.</summary>
    public static string PageName(int page) => LoadoutRules.PageName(page);

    /// <summary>
    /// Takes pieces that left the equipment bag (sold, worn, sold automatically) out of the
    /// smeltable list and the smelting picks, so no smelt acts on a piece that is gone.
    /// </summary>
    public static void DropGoneFromSmelt()
    {
        var info = Info;
        bool Gone(ItemInfo p) => !info.uid_to_iteminfo.TryGetValue(p.UID, out var live) || !ReferenceEquals(live, p);
        info.dc_check_item.RemoveAll(Gone);
        info.dc_ronglian_item.RemoveAll(Gone);
    }
}
