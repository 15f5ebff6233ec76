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

    // Record and bag.

    /// <summary>Start-up; after `PlayerMapMgr`, `RewardDataMgr` and `PlayerEquipBagMgr`.</summary>
    public void Init() => throw new NotImplementedException("PlayerInfoMgr.Init");

    public void SavePlayerInfo() => EncryptMgr.Save(playerInfo, PlayerInfo_Url);

    /// <summary>Rebuilds the stack, worn and display indexes.</summary>
    public void CreateBagDc() => throw new NotImplementedException("PlayerInfoMgr.CreateBagDc");

    /// <summary>Rebuilds `dc_check_item` and fires `UpdateBagPanel`.</summary>
    public void CreateQualityDc() => throw new NotImplementedException("PlayerInfoMgr.CreateQualityDc");

    public void BagSort() => throw new NotImplementedException("PlayerInfoMgr.BagSort");

    public long GetItemNum(int itemid, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.GetItemNum");

    /// <summary>The goods stack of that id, or null.</summary>
    public ItemInfo? GetItemInfoByID(int itemid, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.GetItemInfoByID");

    public bool IsCheckItem(ItemInfo itemInfo) => throw new NotImplementedException("PlayerInfoMgr.IsCheckItem");

    public void NewPlayerDataValue(int type) => throw new NotImplementedException("PlayerInfoMgr.NewPlayerDataValue");

    /// <summary>Listener of `PlayAdvert`: luck points for the wheel; not saved here.</summary>
    public void PlayAdvert() => throw new NotImplementedException("PlayerInfoMgr.PlayAdvert");

    // Currencies.

    public void MoneyChangeNotSave(int subtype, long num, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.MoneyChangeNotSave");

    public void MoneyChangeNotSave(int subtype, float num, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.MoneyChangeNotSave");

    public void MoneyChangeSave(int subtype, long num, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.MoneyChangeSave");

    public void MoneyChangeSave(int subtype, float num, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.MoneyChangeSave");

    public long GetMoneyNum(int subtype, int favornpcid = 0) => throw new NotImplementedException("PlayerInfoMgr.GetMoneyNum");

    // Granting.

    public void AddItemByID(int id, long num) => throw new NotImplementedException("PlayerInfoMgr.AddItemByID");

    public void AddItems(List<ItemInfo> items) => throw new NotImplementedException("PlayerInfoMgr.AddItems");

    public void AddItems(ItemInfo item) => throw new NotImplementedException("PlayerInfoMgr.AddItems");

    /// <summary>The grant pipeline for roll results; the same as <see cref="AddItems(List{ItemInfo})"/>.</summary>
    public void AddItemsClient(List<ItemInfo> items) => throw new NotImplementedException("PlayerInfoMgr.AddItemsClient");

    /// <summary>One item of the pipeline, without the capacity test.</summary>
    public void AddItem(ItemInfo item) => throw new NotImplementedException("PlayerInfoMgr.AddItem");

    /// <summary>Puts an item in the bag by its row (stacks, pieces, auto-sale); no announcement.</summary>
    public void AddItemInsert(ItemInfo item) => throw new NotImplementedException("PlayerInfoMgr.AddItemInsert");

    /// <summary>Inserts a piece: a new unique id, the equipment bag, a display slot.</summary>
    public void InsertItem(ItemInfo item) => throw new NotImplementedException("PlayerInfoMgr.InsertItem");

    public void AddItemsOutLine(List<ItemInfo> items) => throw new NotImplementedException("PlayerInfoMgr.AddItemsOutLine");

    public void AddItemsSocket(List<SocketIteminfo> items, int type) => throw new NotImplementedException("PlayerInfoMgr.AddItemsSocket");

    // Paying.

    public void ReduceBagItem(List<ItemInfo> items) => throw new NotImplementedException("PlayerInfoMgr.ReduceBagItem");

    public void ReduceBagItem(ItemInfo item) => throw new NotImplementedException("PlayerInfoMgr.ReduceBagItem");

    public void ReduceBagItem(List<SocketIteminfo> items) => throw new NotImplementedException("PlayerInfoMgr.ReduceBagItem");

    public void ReduceBagItemNoMessage(ItemInfo item) => throw new NotImplementedException("PlayerInfoMgr.ReduceBagItemNoMessage");

    /// <summary>0 when the line is affordable, otherwise its item id.</summary>
    public int CheckItemEnough(ItemConsume consume) => throw new NotImplementedException("PlayerInfoMgr.CheckItemEnough");

    /// <summary>The first unaffordable item id of a cost row's list, 0 when all are.</summary>
    public int CheckItemEnough(int costid) => throw new NotImplementedException("PlayerInfoMgr.CheckItemEnough");

    public int CheckItemEnoughs(List<ItemConsume> consumes) => throw new NotImplementedException("PlayerInfoMgr.CheckItemEnoughs");

    public bool IsItemEnoughClient(List<ItemConsume> consumes, Action? enough, Action? notEnough) => throw new NotImplementedException("PlayerInfoMgr.IsItemEnoughClient");

    public bool IsItemEnoughClient(ItemConsume consume, Action? enough, Action? notEnough) => throw new NotImplementedException("PlayerInfoMgr.IsItemEnoughClient");

    public bool IsItemEnoughClient(int costid, Action? enough, Action? notEnough) => throw new NotImplementedException("PlayerInfoMgr.IsItemEnoughClient");

    /// <summary>Type 0 pays and continues; any other type checks and continues.</summary>
    public void IsItemEnoughServer(List<ItemConsume> consumes, int type, Action? enough, Action? notEnough) => throw new NotImplementedException("PlayerInfoMgr.IsItemEnoughServer");

    public void IsItemEnoughServer(ItemConsume consume, int type, Action? enough, Action? notEnough) => throw new NotImplementedException("PlayerInfoMgr.IsItemEnoughServer");

    public void IsItemEnoughServer(int costid, int type, Action? enough, Action? notEnough) => throw new NotImplementedException("PlayerInfoMgr.IsItemEnoughServer");

    public List<ItemInfo> GetItemInfosFromConsumes(List<ItemConsume> consumes) => throw new NotImplementedException("PlayerInfoMgr.GetItemInfosFromConsumes");

    public List<ItemInfo> GetItemInfosFromConsumes(ItemConsume consume) => throw new NotImplementedException("PlayerInfoMgr.GetItemInfosFromConsumes");

    // Item use.

    /// <summary>Uses usenum of an item; type 0 screens and auto-use, 1 a quick-use button.</summary>
    public void UseItem(ItemInfo itemInfo, int usenum, int type, Action? callback) => throw new NotImplementedException("PlayerInfoMgr.UseItem");

    public int GetItemLimitMax(int itemid) => throw new NotImplementedException("PlayerInfoMgr.GetItemLimitMax");

    public int GetItemUseNum(int itemid) => throw new NotImplementedException("PlayerInfoMgr.GetItemUseNum");

    public bool IsItemCanBeUse(int itemid) => throw new NotImplementedException("PlayerInfoMgr.IsItemCanBeUse");

    /// <summary>The random mishap of the forgetting item.</summary>
    public void ForgetSomeThing() => throw new NotImplementedException("PlayerInfoMgr.ForgetSomeThing");

    // Equipment.

    public void WearEquip(ItemInfo piece) => throw new NotImplementedException("PlayerInfoMgr.WearEquip");

    public bool IsEquipAutoSale(ItemInfo piece) => throw new NotImplementedException("PlayerInfoMgr.IsEquipAutoSale");

    public void AutoSaleBagItem() => throw new NotImplementedException("PlayerInfoMgr.AutoSaleBagItem");

    public void SaleEquips(List<ItemInfo> pieces) => throw new NotImplementedException("PlayerInfoMgr.SaleEquips");

    public void SaleRongEquips(List<ItemInfo> pieces) => throw new NotImplementedException("PlayerInfoMgr.SaleRongEquips");

    public void CreateEquipRongLian() => throw new NotImplementedException("PlayerInfoMgr.CreateEquipRongLian");

    // Money tree, lucky wheel, shop exchange.

    public int GetNowBlessMoneyNum() => throw new NotImplementedException("PlayerInfoMgr.GetNowBlessMoneyNum");

    public ItemInfo GetNowBlessIteminfo() => throw new NotImplementedException("PlayerInfoMgr.GetNowBlessIteminfo");

    public void CreatBlessReward() => throw new NotImplementedException("PlayerInfoMgr.CreatBlessReward");

    public void ShopExChange(ShopItem shopItem, int buynum) => throw new NotImplementedException("PlayerInfoMgr.ShopExChange");
}
