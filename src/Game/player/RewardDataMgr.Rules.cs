/*
 * Resolves one reward row into items appended to the caller's list, without granting them.
 * DropItemsByType picks entries by the row's draw rule and passes them through a Roll, which
 * carries the current quality and stage from entry to entry and filters out empty results. The
 * fighter's reward bonus is tried last. Luck-boosted entries and the bonus roll other reward ids
 * through DropItemsLoop or DropItemsClient, so they re-enter this code one nesting level deeper.
 * Nested-reward items that a row yields are left in the list for DropItemsLoop to expand.
 */
using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// One roll of a reward row by its draw rule, then the reward bonus of the player's buffs.
public sealed partial class RewardDataMgr
{
    /// <summary>The spirit treasure whose level (per ten) gives the reward-bonus chance.</summary>
    const int RewardBonusLingQiParam = 402000101;

    static GameRandom Random => GameWorld.Current.Random;

    /// <summary>A chance roll per 10,000: a uniform integer in [1, 9999].</summary>
    static int RollChance() => Random.Range(1, 10000);

    /// <summary>Appends the entries drawn by the row's rule, then the reward bonus.</summary>
    public void DropItemsByType(List<ItemInfo> list, int rewardid, int quality, int stage)
    {
        // A missing row returns here, so it gets no reward bonus either.
        if (!dc_rewards.TryGetValue(rewardid, out var reward) || reward == null)
        {
            GameWorld.Current.Log.Error("奖励id:" + rewardid + "找不到");
            return;
        }
        // A null entry array counts as empty: the rules then add nothing, and the bonus step still
        // runs.
        var drops = reward.Drops ?? [];
        var roll = new Roll(this, list, quality, stage);
        switch ((E_Drop_Type)reward.Type)
        {
            case E_Drop_Type.Fixed:
            case E_Drop_Type.MonsterReamlMatch:
                foreach (var drop in drops)
                    roll.AddWithOverrides(drop, 0);
                break;
            case E_Drop_Type.Rand:
                {
                    // One draw serves the whole row, so Param1 is a running threshold and at most
                    // one entry is added. With 3000 and 7000, a draw of 1 to 2999 takes the first,
                    // 3000 to 6999 the second, and 7000 or more gives nothing.
                    var r = RollChance();
                    foreach (var drop in drops)
                    {
                        if (r < drop.Param1)
                        {
                            roll.AddWithOverrides(drop, 0);
                            break;
                        }
                    }
                    break;
                }
            case E_Drop_Type.Box:
                foreach (var drop in drops)
                {
                    // Each entry has its own draw, so several can drop together. The draw lies
                    // between 1 and 9999, so a Param1 of 10000 always passes and 1 never does.
                    if (RollChance() < drop.Param1)
                        roll.AddWithOverrides(drop, 0);
                }
                break;
            case E_Drop_Type.Group:
            case E_Drop_Type.GroupReset:
                if (drops.Length > 0)
                    roll.AddWithOverrides(drops[DrawFromGroup(rewardid, drops, (E_Drop_Type)reward.Type == E_Drop_Type.GroupReset)], 0);
                break;
            case E_Drop_Type.Time:
            case E_Drop_Type.TimeReset:
                if (drops.Length > 0)
                    roll.AddPlain(drops[DrawByCount(rewardid, drops, (E_Drop_Type)reward.Type == E_Drop_Type.TimeReset)], 0);
                break;
            case E_Drop_Type.Condition:
                foreach (var drop in drops)
                {
                    if (PlayerTaskMgr.GetInstance().IsConditionEnough(drop.Param1))
                        roll.AddWithOverrides(drop, 0);
                }
                break;
            case E_Drop_Type.ReamlMatch:
                // The realm times Param1 is added to the item's count; the cast to long comes
                // before the multiplication so that it cannot overflow int.
                foreach (var drop in drops)
                    roll.AddWithOverrides(drop, (long)PlayerRealm * drop.Param1);
                break;
            case E_Drop_Type.FavorMatch:
                // Param1 goes into the item's creation here instead of into a count bonus, and the
                // roll's quality and stage are not used.
                foreach (var drop in drops)
                    roll.Add(CreateItemInfo(drop, 0, 0, drop.Param1), 0);
                break;
            case E_Drop_Type.ReamlSamllStageMatch:
                // The integer division drops the last digit of the realm: realm 37 with Param1 2
                // adds 2 * 3 = 6.
                foreach (var drop in drops)
                    roll.AddWithOverrides(drop, (long)drop.Param1 * (PlayerRealm / 10));
                break;
            case E_Drop_Type.MainDungeonEquipDrop:
                {
                    // The stage is never below that of the hang-up map. A non-zero Param1 replaces
                    // s for this entry and later ones: with b = 5 and stage 3, Param1 values 8, 0,
                    // 4 give stages 8, 8, 5.
                    var b = PlayerMapMgr.GetInstance().ReturnEquipStage(PlayerMapMgr.GetInstance().playerMap.HangUpMapID);
                    var s = stage;
                    foreach (var drop in drops)
                    {
                        if (drop.Param1 != 0)
                            s = drop.Param1;
                        roll.Add(CreateItemInfo(drop, quality, Math.Max(b, s), 0), 0);
                    }
                    break;
                }
            case E_Drop_Type.DungeonLevelDrop:
                {
                    // With no map being fought on, the level is 0 and entries keep their own
                    // counts.
                    var level = PlayerSeams.Director.NowMapInfo?.NowLevel ?? 0;
                    foreach (var drop in drops)
                        roll.AddWithOverrides(drop, (long)level * drop.Param1);
                    break;
                }
            case E_Drop_Type.LianDanTimesDrop:
                {
                    var times = DailyInfoMgr.GetInstance().dailyInfo.XianDanTime;
                    foreach (var drop in drops)
                        roll.AddWithOverrides(drop, (long)times * drop.Param1);
                    break;
                }
            case E_Drop_Type.LongGongLuckyDrop:
                if (drops.Length > 0)
                {
                    // A missing counter reads as luck 0. With Param1 values 10 and 50, luck 10
                    // picks the first entry, and 11 or anything above picks the second.
                    var luck = PlayerInfoMgr.GetInstance().dc_PlayerDataValue.TryGetValue((int)E_PlayerDataValue.LongGongXingYun, out var counter) ? counter.num : 0;
                    roll.AddWithOverrides(drops[FirstAtLeast(drops, luck)], 0);
                    SaveRewardInfo();
                }
                break;
            case E_Drop_Type.MainDungeonLevelDrop:
                {
                    var level = PlayerMapMgr.GetInstance().ReturnMainMapLevel();
                    foreach (var drop in drops)
                        roll.AddWithOverrides(drop, (long)level * drop.Param1);
                    break;
                }
            case E_Drop_Type.DropByQiYun:
                DropByQiYun(list, drops, ref roll);
                break;
            case E_Drop_Type.HangUpLevelEquip:
                {
                    var maps = PlayerMapMgr.GetInstance();
                    // The entries repeat every five map levels: level 7 takes index 2 and level 10
                    // takes index 0. A row with fewer entries logs an error for the levels it does
                    // not cover.
                    var index = maps.ReturnMapLevel(maps.playerMap.MapID) % 5;
                    if (index >= 0 && index < drops.Length)
                        roll.AddPlain(drops[index], 0);
                    else
                        GameWorld.Current.Log.Error($"奖励id:{rewardid}没有第{index}条掉落");
                    break;
                }
        }
        // Runs after every rule, even when the rule added nothing or the type matched no case.
        AddRewardBonus(list, rewardid);
    }

    static int PlayerRealm => PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml;

    /// <summary>The first entry whose `Param1` is at least v; the last entry when none is.</summary>
    static int FirstAtLeast(Drops[] drops, int v)
    {
        // Table order decides, so thresholds should ascend. An empty array would give -1, which is
        // why the caller checks the length first.
        for (var i = 0; i < drops.Length; i++)
        {
            if (drops[i].Param1 >= v)
                return i;
        }
        return drops.Length - 1;
    }

    /// <summary>Luck-boosted nested rolls: `NumMin` is a chance per 10,000, above 10,000 several rolls.</summary>
    void DropByQiYun(List<ItemInfo> list, Drops[] drops, ref Roll roll)
    {
        // The bonus is per 10,000, so a QiYun of 50 gives 5000, or half as much again. The
        // map-type bonus joins it only when the fighter, the map row and an entry for its type all
        // exist.
        long bonus = (long)PlayerInfoMgr.GetInstance().playerInfo.QiYun * 100;
        var maps = PlayerMapMgr.GetInstance();
        if (PlayerSeams.Fighter is { } fighter && maps.dc_mapinfo.TryGetValue(maps.playerMap.MapID, out var map)
            && fighter.dc_mapEquipDrop.TryGetValue(map.Type, out var mapBonus))
            bonus += mapBonus;
        var here = PlayerSeams.Director.NowLevelAttrInfo?.EquipBase ?? 0;
        var main = maps.ReturnMapAttrInfo(GameSheetMgr.dc_globalInfo.HuanJingMapId, 0).EquipBase;
        // Replaces the stage the caller passed in; an entry's Param3 can still override it below.
        roll.stage = Math.Max(here, main);
        foreach (var drop in drops)
        {
            roll.TakeOverrides(drop);
            var c = Saturate.ToInt((1f + bonus / 10000f) * drop.NumMin);
            var r = RollChance();
            // Whole ten-thousands are certain rolls and the remainder is the chance of one more.
            // With NumMin 9000 and bonus 5000, c is 13500: one roll, plus a second when r is below
            // 3500.
            var times = c / 10000 + (r < c % 10000 ? 1 : 0);
            for (var i = 0; i < times; i++)
                DropItemsLoop(list, drop.ItemID, roll.quality, roll.stage);
        }
    }

    /// <summary>The player fighter's reward bonus: a chance, by spirit-treasure level, of one more reward.</summary>
    void AddRewardBonus(List<ItemInfo> list, int rewardid)
    {
        if (PlayerSeams.Fighter is not { } fighter || !fighter.buff_res_addReward.TryGetValue(rewardid, out var extra))
            return;
        var r = RollChance();
        var level = MyMethod.GetInstance().GetBuffParam(null, null, "LingQiTenLevel", RewardBonusLingQiParam, 0);
        // Level 3 gives a bonus when r is below 3000, and level 10 or more always does. Only the
        // first extra id is rolled, and type 1 leaves granting to whoever owns the list.
        if (r < 1000 * level && extra is { Count: > 0 })
            list.AddRange(DropItemsClient(extra[0], 1, 1, 1));
    }

    /// <summary>
    /// The quality and stage of one roll (a value kept on the stack): an entry's `Param2` (quality) or `Param3` (stage) that
    /// is set stays in force for the later entries of the same roll that set none.
    /// </summary>
    struct Roll(RewardDataMgr mgr, List<ItemInfo> list, int quality, int stage)
    {
        public int quality = quality;
        public int stage = stage;

        public void TakeOverrides(Drops drop)
        {
            // Zero means not set, so the earlier value stays: Param2 values 5, 0, 3 give qualities
            // 5, 5, 3.
            if (drop.Param2 != 0)
                quality = drop.Param2;
            if (drop.Param3 != 0)
                stage = drop.Param3;
        }

        /// <summary>An entry made with the roll's quality and stage: its `Param2` and `Param3` are not overrides here.</summary>
        public void AddPlain(Drops drop, long bonus) => Add(mgr.CreateItemInfo(drop, quality, stage, 0), bonus);

        public void AddWithOverrides(Drops drop, long bonus)
        {
            TakeOverrides(drop);
            Add(mgr.CreateItemInfo(drop, quality, stage, 0), bonus);
        }

        /// <summary>A count bonus changes the item before the test: only items with an id and a count above 0 enter the list.</summary>
        public void Add(ItemInfo? item, long bonus)
        {
            if (item == null)
                return;
            // The bonus is added first, so an entry with a base count of 0 can still enter the
            // list through it.
            item.Num += bonus;
            if (item.Num > 0 && item.ID != 0)
                list.Add(item);
            else
                mgr.spare?.Give(item);
        }
    }
}
