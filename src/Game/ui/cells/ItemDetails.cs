using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>Which detail panel an item opens, and the opening itself.</summary>
public static class ItemDetails
{
    public const string EquipInfoPanel = "EquipInfoPanel";
    public const string HomeSoilItemBagDetail = "HomeSoilItemBagDetail";
    public const string ItemBagDetailInfo = "ItemBagDetailInfo";
    public const string ItemDetailInfo = "ItemDetailInfo";

    /// <summary>The detail panel of a bag cell's item: equipment, garden fragments and seeds, or the bag item detail.</summary>
    public static string BagPanelName(Item row) => row.Type switch
    {
        (int)E_BagType.Equip => EquipInfoPanel,
        (int)E_BagType.LingYao when row.SubType is (int)E_BagSubType.Frag or (int)E_BagSubType.Seed => HomeSoilItemBagDetail,
        _ => ItemBagDetailInfo,
    };

    /// <summary>Opens panelName on the top layer and hands it the record; a panel that does not exist yet opens nothing.</summary>
    public static void Open(string panelName, ItemInfo iteminfo) =>
        UIMgr.GetInstance().ShowPanel<BasePanel>(panelName, p => (p as IItemInfoPanel)?.InitInfo(iteminfo), E_UI_Layer.Top);
}
