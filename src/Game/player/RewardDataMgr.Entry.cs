using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// The item one drop entry produces.
public sealed partial class RewardDataMgr
{
    /// <summary>The quality at which a new piece is marked new.</summary>
    const int NewMarkQuality = 6;

    /// <summary>
    /// The item one entry produces, or null when it produces nothing (an attribute, a tip, a
    /// drop event, an unknown id). The count is not tested here: the caller adds its bonuses first.
    /// </summary>
    public ItemInfo? CreateItemInfo(Drops drop, int quality, int stage, int favornpcid)
    {
        long a = string.IsNullOrEmpty(drop.NumString) ? 0 : MyMethod.GetInstance().PlayerAttrFormulaTranslate(drop.NumString, 0, 0);
        ItemInfo item;
        switch (drop.DropType)
        {
            case < (int)E_BagType.ShopItem:
                {
                    if (!GameSheetMgr.dc_itemInfo.TryGetValue(drop.ItemID, out var row))
                    {
                        GameWorld.Current.Log.Error(drop.ItemID + "物品配置找不到");
                        return null;
                    }
                    var id = PickId(drop);
                    if (id != drop.ItemID && !GameSheetMgr.dc_itemInfo.TryGetValue(id, out row))
                    {
                        GameWorld.Current.Log.Error(id + "物品配置找不到");
                        return null;
                    }
                    if (row.Type == (int)E_BagType.Equip)
                    {
                        item = FillEquipItemInfoAttr(NewItem(), row, quality, DropEquipStage(stage));
                        if (quality == NewMarkQuality)
                            item.IsNew = 1;
                    }
                    else
                    {
                        item = NewItem();
                        item.ID = id;
                        item.Quality = row.Quality;
                    }
                    item.FavorNpc = favornpcid;
                    item.BagType = row.Type;
                    break;
                }
            case (int)E_BagType.ShopItem:
                if (!GameSheetMgr.dc_shopItem.ContainsKey(drop.ItemID))
                {
                    GameWorld.Current.Log.Error(drop.ItemID + "商店道具配置找不到");
                    return null;
                }
                item = NewItem();
                item.ID = PickId(drop);
                item.Stage = stage;
                item.Quality = quality;
                item.BagType = (int)E_BagType.ShopItem;
                break;
            case (int)E_BagType.Attr:
                {
                    var line = new AttrAddStruct(drop.ItemID, RollBetween(drop.NumMin, drop.NumMax));
                    _ = PlayerAttrMgr.GetInstance().playerAttrInfo.JiaYaoAttr + line;
                    EventCenter.GetInstance().EventTrigger(EventDefine.ResetPlayerAttr);
                    return null;
                }
            case (int)E_BagType.Tips:
                if (GameSheetMgr.dc_DropTips.TryGetValue(drop.ItemID, out var tip))
                    Tips.CreateTips(tip.Desc ?? "");
                else
                    GameWorld.Current.Log.Error(drop.ItemID + "掉落提示配置找不到");
                return null;
            case (int)E_BagType.DropEvent:
                if (drop.ItemID == 1)
                {
                    if (PlayerInfoMgr.GetInstance().dc_PlayerDataValue.TryGetValue((int)E_PlayerDataValue.LongGongXingYun, out var luck))
                        luck.num = 0;
                    EventCenter.GetInstance().EventTrigger(EventDefine.PlayValueChange, (int)E_PlayerDataValue.LongGongXingYun);
                }
                return null;
            case (int)E_BagType.Reward:
                item = NewItem();
                item.ID = drop.ItemID;
                item.Stage = stage;
                item.Quality = quality;
                item.BagType = (int)E_BagType.Reward;
                break;
            default:
                return null;
        }

        item.Num = a + RollBetween(drop.NumMin, drop.NumMax);
        if (item.BagType != (int)E_BagType.Reward && GameSheetMgr.dc_itemInfo.TryGetValue(item.ID, out var itemRow)
            && itemRow.SubType == (int)E_BagSubType.FavorExp)
            item.Num += (long)PlayerAttrMgr.GetInstance().PlayerNotFightAttr.MeiLi * GameSheetMgr.dc_globalInfo.MeiLiAddFavor;
        return item;
    }

    /// <summary>The entry's item, or a uniform pick in [`ItemID`, `ItemMaxID`] for a range.</summary>
    static int PickId(Drops drop) => drop.ItemMaxID != 0 ? RollBetween(drop.ItemID, drop.ItemMaxID) : drop.ItemID;

    /// <summary>A uniform integer in [min, max], both ends included (min when the range is empty).</summary>
    static int RollBetween(int min, int max) => max <= min ? min : Random.Range(min, max + 1);

    /// <summary>
    /// The stage of a dropped piece: a negative stage s is the main map's stage − s, stage 1 the
    /// main map's stage itself, any other stage as given.
    /// </summary>
    static int DropEquipStage(int stage)
    {
        if (stage >= 0 && stage != 1)
            return stage;
        var equipBase = PlayerMapMgr.GetInstance().ReturnMapAttrInfo(GameSheetMgr.dc_globalInfo.HuanJingMapId, 0).EquipBase;
        return stage == 1 ? equipBase : equipBase - stage;
    }
}
