using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// The player's profile record "PlayerInfo.txt" with the bag: currencies, granting and paying
/// items, item use, equipment wearing and sale, the money tree, the lucky wheel and the shop
/// exchange. The maps index the record's lists and are rebuilt at load; they are never written.
/// </summary>
public sealed partial class PlayerInfoMgr : BaseManager<PlayerInfoMgr>
{
    public static string PlayerInfo_Url => EncryptMgr.persistentDataPath + "/PlayerInfo.txt";

    public Player playerInfo = new();

    /// <summary>Bag filter: item kind shown (0 = every kind).</summary>
    public int CheckType;

    /// <summary>Bag filter: item sub-type shown (0 = every sub-type).</summary>
    public int CheckSubType;

    /// <summary>Bag filter: lowest quality of goods shown.</summary>
    public int CheckQuality;

    /// <summary>Display slot → item shown there; a slot emptied by a removal holds null.</summary>
    public Dictionary<int, ItemInfo?> bag_index_to_iteminfo = new();

    /// <summary>Unique id of a shown equipment piece → its display slot.</summary>
    public Dictionary<long, int> bag_uid_to_index = new();

    /// <summary>Unique id → piece in the equipment bag.</summary>
    public Dictionary<long, ItemInfo> uid_to_iteminfo = new();

    /// <summary>Item id of a shown goods stack → its display slot.</summary>
    public Dictionary<int, int> bag_itemid_to_index = new();

    /// <summary>Item id → the goods stack in `Goods` (the stack object itself).</summary>
    public Dictionary<long, ItemInfo> comsume = new();

    /// <summary>Equipment-bag pieces of quality 4 and above, in smelting order.</summary>
    public List<ItemInfo> dc_check_item = [];

    /// <summary>The current smelting picks.</summary>
    public List<ItemInfo> dc_ronglian_item = [];

    /// <summary>The equipment bag's list (`PlayerEquipBagInfo.Equips`, shared).</summary>
    public List<ItemInfo> PlayerEquips = [];

    /// <summary>Worn-slot key → worn piece (in `Goods`).</summary>
    public Dictionary<int, ItemInfo> dc_equip_wear = new();

    /// <summary>Item id → its use record in `jiaYaoAttrs`.</summary>
    public Dictionary<int, JiaYaoAttr> dc_ItemUseCount = new();

    /// <summary>Use group (`Item.UseMaxNum`) → uses counted for the group.</summary>
    public Dictionary<int, int> dc_ItemAllUseCount = new();

    /// <summary>The `Item` table.</summary>
    public Dictionary<int, Item> dc_itemInfo = new();

    /// <summary>Counter type → counter in `PlayerDataValues`.</summary>
    public Dictionary<int, PlayerDataValue> dc_PlayerDataValue = new();

    // Record and bag: PlayerInfoMgr.Record.cs. Currencies: .Money.cs. Granting: .Grant.cs.
    // Paying: .Pay.cs. Item use: .Use.cs and .UseFunctions.cs. Equipment: .Equip.cs.

    // The record's path, made once per world (this record is saved often).
    string? savePath;

    public void SavePlayerInfo() => EncryptMgr.Save(playerInfo, savePath ??= PlayerInfo_Url);

}
