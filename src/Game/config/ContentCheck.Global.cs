/*
 * Checks the single global settings row against the other loaded tables and reports mismatches
 * through the `at` handle, so one run can list several problems. CheckGlobalInfo works in stages:
 * first the IDs the row names, then the length and order of its lists, then the contents of the
 * rows those IDs lead to. The last stage looks rows up with TryGetValue and passes over an ID that
 * has none, because the Ref calls of the first stage deal with it. CheckStartingRewards closes the
 * run by looking inside the rewards that give starting and offline equipment. The sheets in
 * GameSheetMgr must be loaded beforehand.
 */
namespace Game.config;

// The global settings row: the IDs it names and the lists the game indexes.
public sealed partial class ContentCheck
{
    void CheckGlobalInfo()
    {
        var g = GameSheetMgr.dc_globalInfo;
        var at = AtTable("GlobalInfo");
        at.Refs("BlessRewards", g.BlessRewards, RefTable.Reward);
        at.Ref("EquipDropId", g.EquipDropId, RefTable.Reward, required: true);
        at.Ref("EquipShenLian", g.EquipShenLian, RefTable.Consume, required: true);
        at.Ref("EquipXiLian", g.EquipXiLian, RefTable.Consume, required: true);
        at.Ref("EquipStrongId", g.EquipStrongId, RefTable.Item, required: true);
        at.Ref("MoneyLingShiId", g.MoneyLingShiId, RefTable.Item, required: true);
        at.Ref("MoneyAuraId", g.MoneyAuraId, RefTable.Item, required: true);
        at.Ref("MoneyContributeId", g.MoneyContributeId, RefTable.Item, required: true);
        at.Ref("MoneyHunpoId", g.MoneyHunpoId, RefTable.Item, required: true);
        at.Ref("DiYuDiTu", g.DiYuDiTu, RefTable.Map, required: true);
        at.Ref("OutLineEquipDropID", g.OutLineEquipDropID, RefTable.Reward, required: true);
        at.Ref("InitEquipDropId", g.InitEquipDropId, RefTable.Reward, required: true);
        at.Refs("EnergyBallAddTimeConsume", g.EnergyBallAddTimeConsume, RefTable.Consume);
        at.Refs("HuanJingTaskList", g.HuanJingTaskList, RefTable.Task);
        at.Ref("HuanJingMapId", g.HuanJingMapId, RefTable.Map, required: true);
        at.Ref("ZhuangYuanMapId", g.ZhuangYuanMapId, RefTable.Map, required: true);
        at.Refs("ReamlSkillList", g.ReamlSkillList, RefTable.Skill);
        // An entry may be 0 here, so a slot can go without a condition and still hold its place;
        // the length check below counts such entries too.
        at.Refs("SkillUnLockContion", g.SkillUnLockContion, RefTable.Condition, zeroAllowed: true);
        at.Ref("LongGongDrop", g.LongGongDrop, RefTable.Reward, required: true);
        at.Refs("LongGongDropShow", g.LongGongDropShow, RefTable.Reward);
        at.Ref("LongGongConsumeOne", g.LongGongConsumeOne, RefTable.Consume, required: true);
        at.Ref("LongGongConsumeTen", g.LongGongConsumeTen, RefTable.Consume, required: true);
        at.Refs("ResetLingGen", g.ResetLingGen, RefTable.Consume);
        at.Refs("AdvertTasksDay", g.AdvertTasksDay, RefTable.Task);
        at.Refs("AdvertTasksAll", g.AdvertTasksAll, RefTable.Task);
        at.Ref("ReamlMax", g.ReamlMax, RefTable.Realm, required: true);
        at.Refs("HeroSkillIds", g.HeroSkillIds, RefTable.Skill);
        at.Refs("JiaYaoList", g.JiaYaoList, RefTable.Item);
        at.Refs("GrassList", g.GrassList, RefTable.Item);
        at.Ref("HunLiShopID", g.HunLiShopID, RefTable.Shop, required: true);
        at.Refs("YuanShenSkills", g.YuanShenSkills, RefTable.Skill);
        at.Refs("YuanShenHangUpMaps", g.YuanShenHangUpMaps, RefTable.Map);
        at.Ref("YuanShenHangupMapId", g.YuanShenHangupMapId, RefTable.Map, required: true);

        // Lists the game reads by index: their lengths.
        AtLeast(at, "BlessRewards", g.BlessRewards, 3, "the lucky wheel reads entries 0 to 2");
        AtLeast(at, "SkillUnLockContion", g.SkillUnLockContion, 4, "one condition per skill-bar slot");
        AtLeast(at, "MonstorTypeAttrAtk", g.MonstorTypeAttrAtk, 6, "one multiplier per monster rank 0 to 5");
        AtLeast(at, "MonstorTypeAttrDef", g.MonstorTypeAttrDef, 6, "one multiplier per monster rank 0 to 5");
        AtLeast(at, "MonstorTypeAttrBlood", g.MonstorTypeAttrBlood, 6, "one multiplier per monster rank 0 to 5");
        AtLeast(at, "QualityNum", g.QualityNum, 6, "one count per quality 1 to 6");
        // The lists below are indexed by quality − 1, so the highest quality in use is also the
        // length they need: with a top quality of 6, index 5 must exist, hence 6 entries. Max
        // throws on an empty sequence of numbers, so an empty root table falls back to 1.
        var rootQualities = GameSheetMgr.dc_lingGen.Count == 0 ? 1 : GameSheetMgr.dc_lingGen.Values.Max(static r => r.Quality);
        AtLeast(at, "ResetLingGen", g.ResetLingGen, rootQualities, "one cost per root quality − 1");
        AtLeast(at, "UpLingGenPro", g.UpLingGenPro, rootQualities, "one chance per root quality − 1");
        at.Aligned("TurnTableTimeNeedBless", g.TurnTableTimeNeedBless, "TurnTableTime", g.TurnTableTime);
        // Typing the list as Array lets arrays of different element types share one loop, each
        // paired with the field name to report.
        foreach (var (name, list) in new (string, Array?)[]
        {
            ("TurnTableTime", g.TurnTableTime), ("EnergyBallTimes", g.EnergyBallTimes), ("EnergyBallAddTimeConsume", g.EnergyBallAddTimeConsume),
            ("LingGenUnlockNum", g.LingGenUnlockNum), ("FaBaoSkillOpenLevel", g.FaBaoSkillOpenLevel), ("GuPiaoTimes", g.GuPiaoTimes),
        })
            AtLeast(at, name, list, 1, "a screen reads it by index");
        // A null list has already been reported by the loop above, where it counts as 0 entries.
        // Starting at 1 gives each entry a predecessor: 10, 20, 15 reports entry 2, because 15 is
        // below 20.
        if (g.TurnTableTime != null)
            for (var i = 1; i < g.TurnTableTime.Length; i++)
                if (g.TurnTableTime[i] < g.TurnTableTime[i - 1])
                    at.Problem($"TurnTableTime[{i}]", "the thresholds must rise");
        if (g.OutLineMaxHour < 1)
            at.Problem("OutLineMaxHour", $"is {g.OutLineMaxHour}: offline time would give nothing");

        // The maps these fields name must be of the right kind.
        if (GameSheetMgr.dc_map.TryGetValue(g.ZhuangYuanMapId, out var manor) && manor.SubType != "zhuangyuan")
            at.Problem("ZhuangYuanMapId", $"map {g.ZhuangYuanMapId} has SubType \"{manor.SubType}\", not \"zhuangyuan\"");
        // The message spells out the value of MapSpiritIdle as text, so the two must change
        // together.
        if (GameSheetMgr.dc_map.TryGetValue(g.YuanShenHangupMapId, out var idle) && idle.Type != MapSpiritIdle)
            at.Problem("YuanShenHangupMapId", $"map {g.YuanShenHangupMapId} has Type {idle.Type}, not 11 (primordial-spirit idle run)");
        if (GameSheetMgr.dc_map.TryGetValue(g.HuanJingMapId, out var main))
        {
            // The pattern catches both a null and an empty list before entry 0 is read. A null
            // first band makes the comparison with 1 false and so passes here; CheckLevelBands
            // reports it as null when it reaches this map.
            if (main.LevelMonsterInfos is not { Count: > 0 } || main.LevelMonsterInfos[0]?.HangUpKillNum < 1)
                at.Problem("HuanJingMapId", $"map {g.HuanJingMapId} needs a first band with a kill target (HangUpKillNum)");
        }
        // Runs whatever was found above, since it looks its rewards up again and skips those
        // without a row.
        CheckStartingRewards(at, g);
    }

    /// <summary>
    /// Reports a list shorter than `least`, counting null as 0 entries, and ends the message with
    /// `why`. Two BlessRewards entries give "has 2 entries, needs at least 3: the lucky wheel reads
    /// entries 0 to 2". Longer lists pass.
    /// </summary>
    static void AtLeast(RowAt at, string field, Array? list, int least, string why)
    {
        if ((list?.Length ?? 0) < least)
            at.Problem(field, $"has {list?.Length ?? 0} entries, needs at least {least}: {why}");
    }

    /// <summary>
    /// The start-up grants run before the attribute record is loaded, so they must not hold an
    /// attribute entry (its gain would be lost); the starting equipment's first item is worn.
    /// </summary>
    void CheckStartingRewards(RowAt at, GlobalInfo g)
    {
        // Each starting reward is expanded by RewardClosure, so the offending entry may sit in a
        // reward other than the one the field names; the message therefore gives that reward's own
        // ID. "Reward 97" is plain text and must be kept in step with StartRewardId by hand.
        foreach (var (field, rewardId) in new[] { ("Reward 97", StartRewardId), ("InitEquipDropId", g.InitEquipDropId) })
            foreach (var id in RewardClosure(rewardId))
                if (GameSheetMgr.dc_rewardInfo.TryGetValue(id, out var r) && (r.Drops ?? []).Any(static d => d?.DropType == DropAttr))
                    at.Problem(field, $"reward {id} (rolled at the start of a game) holds an attribute entry (DropType 51), whose gain would be lost");
        // Only the first entry is examined, because that is the piece put on.
        if (GameSheetMgr.dc_rewardInfo.TryGetValue(g.InitEquipDropId, out var init))
        {
            var first = init.Drops?.FirstOrDefault();
            // The order of these tests matters: `first` must be known to be non-null before its
            // DropType is read, and ItemID is looked up as an item only when DropType lies below
            // DropShopItem. A reward with null or empty Drops yields a null `first` and is
            // reported.
            if (init.Type != 1 || first == null || first.DropType >= DropShopItem || !GameSheetMgr.dc_itemInfo.TryGetValue(first.ItemID, out var item) || item.Type != ItemEquip)
                at.Problem("InitEquipDropId", $"reward {g.InitEquipDropId} must be a fixed reward (Type 1) whose first entry is a piece of equipment: that piece is worn at once");
        }
        // The same test as for the starting equipment, except that the reward's Type is left free.
        if (GameSheetMgr.dc_rewardInfo.TryGetValue(g.OutLineEquipDropID, out var offline))
        {
            var first = offline.Drops?.FirstOrDefault();
            if (first == null || first.DropType >= DropShopItem || !GameSheetMgr.dc_itemInfo.TryGetValue(first.ItemID, out var item) || item.Type != ItemEquip)
                at.Problem("OutLineEquipDropID", $"the first entry of reward {g.OutLineEquipDropID} makes every offline piece, so it must be equipment");
        }
    }
}
