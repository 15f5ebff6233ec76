using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

public sealed partial class PlayerInfoMgr
{
    /// <summary>
    /// The tips the bag and ledger show: a tips seam registered for the world (tests register
    /// one that records), otherwise the game's tips service.
    /// </summary>
    static IPlayerTips Tips => PlayerSeams.Tips;
}

/// <summary>The tips service (`CommonTipsMgr`) as the player model's tips seam; the names are the service's own.</summary>
public sealed class CommonTipsPlayerTips : IPlayerTips
{
    public static readonly CommonTipsPlayerTips Instance = new();

    public void CreateTips(string text) => CommonTipsMgr.CreateTips(text);

    public void CreatePowerTips(string text) => CommonTipsMgr.CreateTips(text, E_Tips_Type.TipsPower);

    public void CreateRewardTip(E_BagSubType type, long num) => CommonTipsMgr.GetInstance().CreateRewardTip(type, num);

    public void CreateRewardTip(ItemInfo itemInfo) => CommonTipsMgr.GetInstance().CreateRewardTip(itemInfo);

    public void CreateRewardTip(List<ItemInfo> items) => CommonTipsMgr.GetInstance().CreateRewardTip(items);

    public void CreateItemNotEnough(int itemId) => CommonTipsMgr.CreateItemNotEnough(itemId);

    public void CreateAddAttrTips(Dictionary<int, AttrAddStruct> gains) => CommonTipsMgr.CreateAddAttrTips(gains);
}
