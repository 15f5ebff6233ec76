using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// Drop tables and equipment generation. The draw states of the stateful rules are the record
/// "PlayerRewardInfo.txt".
/// </summary>
public sealed partial class RewardDataMgr : BaseManager<RewardDataMgr>
{
    /// <summary>A nested reward stops expanding at this depth (a reward that names itself).</summary>
    public const int MaxNestDepth = 32;

    public static string PlayerInfo_Url => EncryptMgr.persistentDataPath + "/PlayerRewardInfo.txt";

    /// <summary>The `Reward` table.</summary>
    public Dictionary<int, RewardInfo> dc_rewards = new();

    /// <summary>The map-progress record; kept, not read.</summary>
    public PlayerMap playerMap = new();
    public PlayerRewardInfos RewardInfos = new();

    /// <summary>Reward id → its draw state in `playerRewardInfos`.</summary>
    public Dictionary<int, PlayerRewardInfo> dc_playerRewardInfo = new();

    /// <summary>Runs after `PlayerMapMgr` and before `PlayerEquipBagMgr` and `PlayerInfoMgr`.</summary>
    public void Init() => throw new NotImplementedException("RewardDataMgr.Init");

    public void SaveRewardInfo() => EncryptMgr.Save(RewardInfos, PlayerInfo_Url);

    /// <summary>Rolls a reward id; type 0 grants silently, 1 only returns, 2 tips and grants, 3 pop-up and grants.</summary>
    public List<ItemInfo> DropItemsClient(int rewardid, int type, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.DropItemsClient");

    /// <summary>Appends the roll of one reward id and expands nested reward ids.</summary>
    public void DropItemsLoop(List<ItemInfo> list, int rewardid, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.DropItemsLoop");

    /// <summary>Appends the entries drawn by the row's rule, then the reward bonus.</summary>
    public void DropItemsByType(List<ItemInfo> list, int rewardid, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.DropItemsByType");

    /// <summary>The item one entry produces, or null when it produces nothing.</summary>
    public ItemInfo? CreateItemInfo(Drops drop, int quality, int stage, int favornpcid) => throw new NotImplementedException("RewardDataMgr.CreateItemInfo");

    /// <summary>Rolls droptimes times, grants, and returns clones of the granted items.</summary>
    public List<ItemInfo> DropItemsTimes(int rewardid, int droptimes, int type, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.DropItemsTimes");

    /// <summary>Rolls once, multiplies every count by droptimes, and grants.</summary>
    public void DropItemsSameTimes(int rewardid, int droptimes, int type) => throw new NotImplementedException("RewardDataMgr.DropItemsSameTimes");

    /// <summary>Type 0 grants the list, 2 tips and grants, others nothing.</summary>
    public void DropFixedItems(List<ItemInfo> list, int type) => throw new NotImplementedException("RewardDataMgr.DropFixedItems");

    public List<ItemInfo> DropItemsSocket(int rewardid, int type) => throw new NotImplementedException("RewardDataMgr.DropItemsSocket");

    /// <summary>The equipment of the offline reward; equip_num[q − 1] pieces of quality q.</summary>
    public void DropOutLineEquip(int[] equip_num, bool dropanim, int hour) => throw new NotImplementedException("RewardDataMgr.DropOutLineEquip");

    /// <summary>The effect of using droptimes attribute consumables.</summary>
    public void DropItemsSame(int rewardid, int droptimes) => throw new NotImplementedException("RewardDataMgr.DropItemsSame");

    /// <summary>Sale price of a piece.</summary>
    public int CalculateEquipPrice(int quality, int stage) => throw new NotImplementedException("RewardDataMgr.CalculateEquipPrice");

    /// <summary>A new piece with stage, quality, price, lines and power; `UID` 0.</summary>
    public ItemInfo CreateEquipItemInfoAttr(Item row, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.CreateEquipItemInfoAttr");

    /// <summary>The attribute lines of a new piece, sorted by attribute id.</summary>
    public List<AttrAddStruct> CreateEquipAttr(Item row, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.CreateEquipAttr");

    /// <summary>One skill line from the row's skill pool.</summary>
    public AttrAddStruct CreateEquipBuff(Item row, int stage) => throw new NotImplementedException("RewardDataMgr.CreateEquipBuff");

    /// <summary>An item by id (equipment generated); an empty item (`ID` 0) for an id without a row.</summary>
    public ItemInfo CreateItemInfo(int itemid, int num, int quality, int stage) => throw new NotImplementedException("RewardDataMgr.CreateItemInfo");
}
