using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Attribute consumables: herbs, pills and nascent-soul refining draw attribute lines from a reward's entries.
public sealed partial class RewardDataMgr
{
    const int HerbSubType = 303;
    const int PillSubType = 304;
    const int ReamlBabySubType = 306;
    const int CappedPillSubType = 307;

    /// <summary>Pills drawn in one batch; more are drawn as 20 draws of a multiple.</summary>
    const int PillBatch = 20;

    /// <summary>
    /// The effect of using droptimes attribute consumables: by the item's sub-type, lines drawn
    /// from the reward's entries go into one attribute block of the attribute record and into
    /// the item's use record, then the attributes are recalculated and the gains shown. Any
    /// other item rolls its reward once and grants droptimes times the result.
    /// </summary>
    public void DropItemsSame(int rewardid, int droptimes)
    {
        if (!GameSheetMgr.dc_itemInfo.TryGetValue(rewardid, out var item))
        {
            GameWorld.Current.Log.Error(rewardid + "物品配置找不到");
            return;
        }
        var subType = item.SubType;
        if (subType is not (HerbSubType or PillSubType or ReamlBabySubType or CappedPillSubType))
        {
            var list = DropItemsClient(rewardid, 1, 1, 1);
            foreach (var got in list)
                got.Num *= droptimes;
            PlayerInfoMgr.GetInstance().AddItemsClient(list);
            return;
        }
        if (!dc_rewards.TryGetValue(rewardid, out var reward) || reward.Drops is not { Length: > 0 } pool)
        {
            GameWorld.Current.Log.Error("奖励id:" + rewardid + "找不到");
            return;
        }

        var record = PlayerAttrMgr.GetInstance().playerAttrInfo;
        var useRecord = PlayerInfoMgr.GetInstance().dc_ItemUseCount.TryGetValue(rewardid, out var use) ? use.attrInfo : null;
        var gains = new Dictionary<int, AttrAddStruct>();
        var block = subType switch
        {
            HerbSubType => record.GrassAttr,
            ReamlBabySubType => record.ReamlBaby,
            _ => record.JiaYaoAttr,
        };

        void Gain(AttrAddStruct line, bool counts)
        {
            if (gains.TryGetValue(line.Type, out var sum))
                sum.Num += line.Num;
            else
                gains[line.Type] = new AttrAddStruct { Type = line.Type, Num = line.Num };
            if (!counts)
                return;
            _ = block + line;
            if (subType == ReamlBabySubType)
                record.ReamlBabyAttrNow = unchecked(record.ReamlBabyAttrNow + (int)line.Num);
            else if (useRecord != null)
                _ = useRecord + line;
        }

        switch (subType)
        {
            case HerbSubType:
                foreach (var e in pool)
                    Gain(new AttrAddStruct { Type = e.ItemID, Num = (long)droptimes * RollBetween(e.NumMin, e.NumMax) }, true);
                break;
            case PillSubType:
                {
                    var single = droptimes;
                    if (droptimes >= PillBatch)
                    {
                        var factor = droptimes / PillBatch;
                        for (var i = 0; i < PillBatch; i++)
                        {
                            var line = DrawAttrLine(pool);
                            line.Num *= factor;
                            Gain(line, true);
                        }
                        single = droptimes % PillBatch;
                    }
                    for (var i = 0; i < single; i++)
                        Gain(DrawAttrLine(pool), true);
                    if (GameSheetMgr.dc_JiaYaoInfo.TryGetValue(rewardid, out var caps))
                    {
                        foreach (var cap in caps.AttrsList ?? [])
                            _ = record.DanYaoAttrrMax + new AttrAddStruct { Type = cap.Type, Num = cap.Num * droptimes };
                    }
                    break;
                }
            case ReamlBabySubType:
                for (var i = 0; i < droptimes; i++)
                    Gain(DrawAttrLine(pool), true);
                break;
            case CappedPillSubType:
                {
                    // The cap is measured against the pill block as it was before this use.
                    var before = record.JiaYaoAttr.Clone();
                    for (var i = 0; i < droptimes; i++)
                    {
                        var line = DrawAttrLine(pool);
                        Gain(line, before.GetAttrByType(line.Type) < record.DanYaoAttrrMax.GetAttrByType(line.Type));
                    }
                    break;
                }
        }

        EventCenter.GetInstance().EventTrigger(EventDefine.ResetPlayerAttr);
        if (gains.Count > 0)
            Tips.CreateAddAttrTips(gains);
    }

    /// <summary>One draw from an attribute pool: a uniform entry, an id in its id range, an amount in its count range.</summary>
    static AttrAddStruct DrawAttrLine(Drops[] pool)
    {
        var e = pool[Random.Range(0, pool.Length)];
        var type = RollBetween(e.ItemID, e.ItemMaxID);
        return new AttrAddStruct { Type = type, Num = RollBetween(e.NumMin, e.NumMax) };
    }
}
