/*
 * Carries out the effect of one used item on the player's record and on the attribute, map and
 * daily managers. RunFunction picks the effect from the item row's function number; short effects
 * run inside its switch, longer ones in their own methods. Where an effect costs items here, the
 * check comes first, so a refusal leaves the state as it was, and the payment then takes the
 * items. Planting and renaming only hand over to a screen, which does the paying. The three items
 * that bring on a map fight check their own conditions and then meet in ChallengeNow. Changes to
 * attributes, map progress and daily data live in other records than playerInfo.
 */
using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

/// <summary>
/// What using an item does, by `Item.Function`. A refusal shows its tip and pays nothing; the
/// effects that save nothing of their own are saved by the next save of the record (paying
/// saves it).
/// </summary>
public sealed partial class PlayerInfoMgr
{
    /// <summary>Most home-garden plots.</summary>
    public const int MaxSoilNum = 120;

    /// <summary>The secret-realm map type.</summary>
    const int SecretRealmMapType = 5;

    /// <summary>
    /// Returns nothing, so the caller cannot tell a refusal from a success. A function number
    /// without a case falls through the switch: nothing happens and nothing is paid.
    /// </summary>
    void RunFunction(ItemUse use)
    {
        var p = playerInfo;
        var n = use.UseNum;
        switch ((E_ItemFunctionType)use.Row.Function)
        {
            case E_ItemFunctionType.AddSpeed:
                AddSpeed(use);
                break;
            case E_ItemFunctionType.Compose:
                Compose(use);
                break;
            case E_ItemFunctionType.Elixir or E_ItemFunctionType.ElixirCycle:
                Plant(use);
                break;
            case E_ItemFunctionType.Drop:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                RewardDataMgr.GetInstance().DropItemsTimes(use.P1, n, 3, 1, 1);
                // A group that has no count yet reads as 0, so its first use stores 1.
                dc_ItemAllUseCount[use.Row.UseMaxNum] = dc_ItemAllUseCount.GetValueOrDefault(use.Row.UseMaxNum) + 1;
                break;
            case E_ItemFunctionType.UnLockTeacher:
                if (!use.CanPay(n))
                    break;
                // Set before the payment, because paying saves the record and so writes the flag
                // in the same save.
                SetFlag(p.TeacherState, use.P1);
                use.Pay(n);
                break;
            case E_ItemFunctionType.UnLockEquipFunction:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                SetFlag(p.EquipFunctionState, use.P1);
                break;
            case E_ItemFunctionType.AddZhanBuCount:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                // P1 is the gain per item: 3 items with P1 = 5 add 15.
                p.DivinationCount += n * use.P1;
                break;
            case E_ItemFunctionType.DanYao:
                QuickUse(use, isPill: true);
                break;
            case E_ItemFunctionType.FaBao:
                QuickUse(use, isPill: false);
                break;
            case E_ItemFunctionType.AddWZGLingQi:
                if (!use.CanPay(n))
                    break;
                // Raised before paying, so that the save made by the payment already holds the new
                // limit.
                p.WZGAuraLimit += n;
                use.Pay(n);
                break;
            case E_ItemFunctionType.UnLockGrass:
                if (!use.CanPay(n))
                    break;
                p.GrassLockPos += 1;
                use.Pay(n);
                break;
            case E_ItemFunctionType.AddLuckyNum:
                if (!use.CanPay(n))
                    break;
                p.BlessNum += n * use.P1;
                use.Pay(n);
                break;
            case E_ItemFunctionType.ChangeName:
                // The rename screen pays when the player confirms.
                PlayerSeams.Screens.ShowChangeNamePanel();
                break;
            case E_ItemFunctionType.DropAttr or E_ItemFunctionType.DropYuanYinAttr or E_ItemFunctionType.DropDanYaoAttr:
                UseAttrConsumable(use);
                break;
            case E_ItemFunctionType.AddPlayerNum:
                NewPlayerDataValue(use.P1);
                // The indexer throws on a missing key, so the counter must exist by now; keep the
                // NewPlayerDataValue call ahead of it.
                var counter = dc_PlayerDataValue[use.P1];
                // The sum is taken in long so that it cannot wrap before it is brought back to
                // int. The lower bound is 0: a counter at 3 with n = -5 ends at 0, not -2.
                counter.num = Math.Max(0, Saturate.ToInt((long)counter.num + n));
                EventCenter.GetInstance().EventTrigger(EventDefine.PlayValueChange, use.P1);
                break;
            case E_ItemFunctionType.OpenLingQi:
                // Only the check is made here; the payment is the first step of OpenLingQi, which
                // must therefore not be called without it. The next case works the same way.
                if (use.CanPay(n))
                    OpenLingQi(use);
                break;
            case E_ItemFunctionType.OpenShenQi:
                if (use.CanPay(n))
                    OpenShenQi(use);
                break;
            case E_ItemFunctionType.JiaYao:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                // Widened before multiplying, since the product can pass the int range: 50,000
                // items at 100,000 each give 5,000,000,000, above the int limit of 2,147,483,647.
                var money = (long)n * use.P1;
                MoneyChangeNotSave((int)E_BagSubType.Money, money);
                // The currency call leaves saving to its caller, so the record is written here,
                // once the money is in.
                SavePlayerInfo();
                Tips.CreateRewardTip(E_BagSubType.Money, money);
                Tips.CreateTips("吃到假药了哟，快去收拾那个卖假药的吧！");
                break;
            case E_ItemFunctionType.HuanJingFigt:
                HuanJingFight(use);
                break;
            case E_ItemFunctionType.MiJingFresh:
                MiJingFresh(use);
                break;
            case E_ItemFunctionType.MiJingFight:
                MiJingFight(use);
                break;
            case E_ItemFunctionType.AddSoil:
                // Tested before the payment, so a full garden costs nothing. At 119 plots the item
                // still works and brings the garden to 120; at 120 it is refused.
                if (p.SoilNum >= MaxSoilNum)
                {
                    Tips.CreateTips("土地已经够多了，不能再买地了！");
                    break;
                }
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                p.SoilNum += 1;
                SavePlayerInfo();
                // Raised after the plot is counted and saved, so that a listener reading SoilNum
                // sees the new number.
                EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
                Tips.CreateTips("恭喜你增加一块土地！");
                break;
            case E_ItemFunctionType.AddJingLiNum:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                MoneyChangeNotSave((int)E_BagSubType.JingLi, (long)n * use.P1);
                SavePlayerInfo();
                break;
            case E_ItemFunctionType.AddDiYuTimes:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                // Each item is worth 5, fixed here and not read from the item row: 2 items add 10.
                p.DiYuMaxLevel += n * 5;
                SavePlayerInfo();
                break;
            case E_ItemFunctionType.ForgetSomeThing:
                if (!use.CanPay(n))
                    break;
                use.Pay(n);
                ForgetSomeThing();
                break;
        }
    }

    /// <summary>
    /// Sets one unlock flag by its zero-based index. An index outside the array, such as 4 for a
    /// length of 4 or any negative one, is logged as an error and changes nothing, so a bad table
    /// value does not throw.
    /// </summary>
    static void SetFlag(bool[] flags, int index)
    {
        if (index >= 0 && index < flags.Length)
            flags[index] = true;
        else
            GameWorld.Current.Log.Error($"道具参数越界：{index}");
    }

    void AddSpeed(ItemUse use)
    {
        var attr = PlayerAttrMgr.GetInstance();
        // The number of rows in the speed table is the top level: with 10 rows, level 9 may still
        // be raised and level 10 is refused.
        if (attr.PlayerNotFightAttr.AtkSpeedLv >= GameSheetMgr.dc_speedConsume.Count)
        {
            Tips.CreateTips("攻击速度已满级，不能再升级！");
            return;
        }
        if (use.Item.Num < 1 || !use.CanPay(use.UseNum))
            return;
        attr.PlayerNotFightAttr.AtkSpeedLv += use.UseNum * use.P1;
        Tips.CreateTips("攻击速度+1");
        // Must follow the change of AtkSpeedLv, so that the attributes are worked out from the new
        // level.
        attr.UpDateAtkSpeedLevelAttr();
        use.Pay(use.UseNum);
    }

    /// <summary>Pays P1 pieces (whatever the count asked) for one roll of reward P2.</summary>
    void Compose(ItemUse use)
    {
        // The price is P1 and not UseNum, so the stack is measured against P1: with P1 = 10,
        // holding 9 is refused and holding 10 is enough.
        if (use.Held < use.P1)
        {
            Tips.CreateTips("数量不足不能进行合成！");
            return;
        }
        use.Pay(use.P1);
        // Raised after the payment, so that a panel redrawing itself shows the reduced stack.
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateHomeElixirPanel);
        // Fragments are announced with a tip, anything else with the reward pop-up.
        var kind = use.Row.SubType == (int)E_BagSubType.Frag ? 2 : 3;
        RewardDataMgr.GetInstance().DropItemsClient(use.P2, kind, 1, 1);
    }

    /// <summary>Seeds and elixirs are planted by the home-garden screen, which pays.</summary>
    void Plant(ItemUse use)
    {
        if (use.Held < use.UseNum)
        {
            Tips.CreateTips("道具数量不足！");
            return;
        }
        // Planting works only while the player is on the garden's map. Elsewhere this use just
        // leads to the home panel, with nothing planted or paid.
        if (PlayerMapMgr.GetInstance().playerMap.MapID == GameSheetMgr.dc_globalInfo.ZhuangYuanMapId)
        {
            // The event carries a copy because Num is overwritten with the amount to plant;
            // writing that to the bag's own stack object would change what the player holds.
            var planted = use.Item.Clone();
            planted.Num = use.UseNum;
            EventCenter.GetInstance().EventTrigger(EventDefine.AddHomeElixir, planted);
        }
        else
        {
            PlayerSeams.MainScreen.GoToHomePanel();
        }
    }

    /// <summary>From the bag a pill or treasure is put on its quick-use button; from the button it is used.</summary>
    void QuickUse(ItemUse use, bool isPill)
    {
        // Type 0 only stores the item's id for the button and costs nothing; the choice reaches
        // the file with the next save of the record. Type 1 pays and casts skill P1. Any other
        // type does nothing.
        if (use.Type == 0)
        {
            if (isPill)
            {
                playerInfo.DanYaoId = use.Item.ID;
                PlayerSeams.MainScreen.UpdateDanYaoinfo(use.Item.ID);
                Tips.CreateTips("切换丹药成功！");
            }
            else
            {
                playerInfo.FaBaoId = use.Item.ID;
                PlayerSeams.MainScreen.UpdateFaBaoinfo(use.Item.ID);
                Tips.CreateTips("切换法宝成功！");
            }
        }
        else if (use.Type == 1 && use.CanPay(use.UseNum))
        {
            use.Pay(use.UseNum);
            PlayerSeams.Fighter?.AttackBySkill(use.P1);
        }
    }

    /// <summary>
    /// Expects the caller to have checked CanPay. A treasure already open turns the item into a
    /// roll of reward P2; one that is missing or closed is activated at level 1, along with the
    /// skill of the same id.
    /// </summary>
    void OpenLingQi(ItemUse use)
    {
        use.Pay(use.UseNum);
        var attr = PlayerAttrMgr.GetInstance();
        var id = use.P1;
        attr.dc_LingQiAttrInfo.TryGetValue(id, out var lingqi);
        if (lingqi is { IsOpen: true })
            RewardDataMgr.GetInstance().DropItemsClient(use.P2, 2, 1, 1);
        // The negated pattern also matches null, so activation runs for a missing entry, a closed
        // one and one still at level 0. An open entry at level 2 skips it and keeps its level.
        if (lingqi is not { IsOpen: true, Level: > 0 })
        {
            if (lingqi == null)
            {
                lingqi = new LingQiAttrInfo { ID = id };
                // The same object goes into the saved list and into the lookup map. Without the
                // list it would be lost at the next load; without the map, later lookups would not
                // find it.
                attr.playerAttrInfo.LingQiAttrInfos.Add(lingqi);
                attr.dc_LingQiAttrInfo[id] = lingqi;
            }
            lingqi.IsOpen = true;
            lingqi.Level = 1;
            // A skill the player already has is left alone, so its level is not reset to 1 and the
            // list gets no second entry.
            if (!attr.dc_SkillAttrInfo.ContainsKey(id))
            {
                var skill = new SkillAttrInfo(id, 1, true);
                attr.playerAttrInfo.HasSkillAttrInfo.Add(skill);
                attr.dc_SkillAttrInfo[id] = skill;
            }
            // A missing table row only leaves the name in the tip empty; the activation still
            // counts.
            var name = GameSheetMgr.dc_LingBao.TryGetValue(id, out var row) ? row.Name : "";
            Tips.CreateTips("恭喜激活灵器：" + name);
        }
        // Attributes are a record of their own, which saving the player's record does not write.
        // The event follows once the new state is complete.
        attr.SavePlayerAttr();
        EventCenter.GetInstance().EventTrigger(EventDefine.ResetLingQiAttr);
    }

    void OpenShenQi(ItemUse use)
    {
        use.Pay(use.UseNum);
        var attr = PlayerAttrMgr.GetInstance();
        var id = use.P1;
        // When the lookup fails, shenqi is null and the else branch creates the entry. A closed
        // entry is reused instead: it is opened at level 1 and keeps its Exp.
        if (attr.dc_ShenQiAttrInfo.TryGetValue(id, out var shenqi) && shenqi.IsOpen)
        {
            RewardDataMgr.GetInstance().DropItemsClient(use.P2, 0, 1, 1);
        }
        else
        {
            if (shenqi == null)
            {
                shenqi = new ShenQiAttrInfo { ID = id, Exp = 0, baseAttrInfo = new BaseAttrInfo() };
                attr.playerAttrInfo.ShenQiAttrInfos.Add(shenqi);
                attr.dc_ShenQiAttrInfo[id] = shenqi;
            }
            shenqi.IsOpen = true;
            shenqi.Level = 1;
            var name = GameSheetMgr.dc_ShenQi.TryGetValue(id, out var row) ? row.Name : "";
            Tips.CreateTips("恭喜激活神器：" + name);
        }
        attr.SavePlayerAttr();
        EventCenter.GetInstance().EventTrigger(EventDefine.ResetPlayerAttr);
    }

    /// <summary>The progress entry of the map the player is on, or null.</summary>
    static PlayerMapInfo? CurrentMapProgress()
    {
        var maps = PlayerMapMgr.GetInstance();
        return maps.dc_playerMapInfo.GetValueOrDefault(maps.playerMap.MapID);
    }

    /// <summary>
    /// Shows the refusal tip itself, so callers simply return on false. A map id missing from the
    /// table counts as not being a secret realm.
    /// </summary>
    static bool OnSecretRealm()
    {
        var mapid = PlayerMapMgr.GetInstance().playerMap.MapID;
        if (GameSheetMgr.dc_map.TryGetValue(mapid, out var map) && map.Type == SecretRealmMapType)
            return true;
        Tips.CreateTips("当前地图不是秘境地图！");
        return false;
    }

    /// <summary>Brings the level's boss at once: the kill count is set to the level's target and monsters spawn.</summary>
    void ChallengeNow(ItemUse use, PlayerMapInfo progress, int killnum, bool spawnFirst)
    {
        // Both counters get the same value: the level's kill target to bring the boss, or 0 to
        // start the level's count afresh, as MiJingFresh does.
        progress.KillNum = killnum;
        progress.FreshNum = killnum;
        var maps = PlayerMapMgr.GetInstance();
        // The order decides what this save holds: if spawning changes the map record, the change
        // is included only when the spawn comes first.
        if (spawnFirst)
        {
            PlayerSeams.Director.CreateMonstor();
            maps.SaveMapInfo();
        }
        else
        {
            maps.SaveMapInfo();
            PlayerSeams.Director.CreateMonstor();
        }
        EventCenter.GetInstance().EventTrigger(EventDefine.MapInfoChange);
        // Paid without a check here, so callers must have passed CanPay before calling.
        use.Pay(use.UseNum);
        OpenPanels()?.HideOtherPanel();
    }

    void HuanJingFight(ItemUse use)
    {
        if (PlayerMapMgr.GetInstance().playerMap.MapID != GameSheetMgr.dc_globalInfo.HuanJingMapId)
        {
            Tips.CreateTips("请到元初幻境地图使用！");
            return;
        }
        // Without a progress entry there is no kill target to set, so the use ends silently and
        // unpaid.
        if (CurrentMapProgress() is not { } progress)
            return;
        // In state 2 the level was failed and the boss can be challenged directly, so the item is
        // refused, not wasted.
        if (progress.NowLevelState == 2)
        {
            Tips.CreateTips("关卡挑战失败，可以直接挑战Boss哦！");
            return;
        }
        if (use.CanPay(use.UseNum))
            ChallengeNow(use, progress, progress.HangUpKillNum, spawnFirst: true);
    }

    void MiJingFresh(ItemUse use)
    {
        if (!OnSecretRealm())
            return;
        var mapid = PlayerMapMgr.GetInstance().playerMap.MapID;
        var daily = DailyInfoMgr.GetInstance();
        // A FreshTime of -1 means the realm is already refreshed, and a map without a daily entry
        // is treated alike; neither has anything to reset.
        if (!daily.dc_DailySecretInfo.TryGetValue(mapid, out var secret) || secret.FreshTime == -1)
        {
            Tips.CreateTips("当前秘境已刷新！");
            return;
        }
        // Both conditions are settled before FreshTime changes, so a refused use does not lift the
        // cooldown for free.
        if (CurrentMapProgress() is not { } progress || !use.CanPay(use.UseNum))
            return;
        // The mark makes a second use on the same realm end at the check above. It belongs to the
        // daily record, which is saved separately from the map progress and the payment.
        secret.FreshTime = -1;
        daily.SaveDailyInfo();
        ChallengeNow(use, progress, 0, spawnFirst: true);
    }

    void MiJingFight(ItemUse use)
    {
        if (!OnSecretRealm())
            return;
        var mapid = PlayerMapMgr.GetInstance().playerMap.MapID;
        // Only a FreshTime of 1 or more blocks the fight; 0, -1 or no entry lets it go ahead.
        if (DailyInfoMgr.GetInstance().dc_DailySecretInfo.TryGetValue(mapid, out var secret) && secret.FreshTime >= 1)
        {
            Tips.CreateTips("当前秘境地图在冷却状态，不能挑战BOSS！");
            return;
        }
        if (CurrentMapProgress() is not { } progress || !use.CanPay(use.UseNum))
            return;
        ChallengeNow(use, progress, progress.HangUpKillNum, spawnFirst: false);
    }
}
