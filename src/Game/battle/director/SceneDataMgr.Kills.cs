using System.Numerics;
using Engine;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.battle;

// What a death means: kill counts, loot, the boss's victory, the dungeon's end, the player's
// defeat and its return trip.
public sealed partial class SceneDataMgr
{
    public const string SecretBrokenText = "秘境已经被打破，进入刷新倒计时！";
    public const string AllLevelsText = "恭喜你打通全部关卡！";
    public const int FailDialogueMap = 10200301;

    /// <summary>Delay of a buff's extra loot roll, in seconds.</summary>
    public const float ExtraRollDelay = 0.5f;

    bool goOn;

    /// <summary>The death of a fighter other than the player (heard once: the dead object leaves the field).</summary>
    public void MonstorDieToSceneMgr(GameObject go)
    {
        if (!creatures.Contains(go) || go.GetComponent<CreatureControl>() is not { } control)
            return;
        var c = control.creature;
        UpdateKillNumHistoryData(c.SubType);
        HuangQuanRoll(c.SubType);
        dc_creatureobj_id.Remove(c.ID);
        if (c.Consume != 0)
            LootIfPaid(control);
        else
            MonstorDieDropItemsLoops(control);
        if (mapInfo.Type == (int)E_MapType.WZG)
            FreeGardenPlot(go);
        switch (c.Type)
        {
            case (int)E_Creature_Type.Boss:
                if (mapInfo.Type != (int)E_MapType.WZG)
                    DungeonVictory();
                dc_creatureobj[(int)E_Creature_Type.Boss].Remove(go);
                break;
            case (int)E_Creature_Type.Monstor:
                nowPlayerMapInfo.KillNum++;
                dc_creatureobj[(int)E_Creature_Type.Monstor].Remove(go);
                if (mapInfo.Type == (int)E_MapType.Dungeon && nowPlayerMapInfo.KillNum >= nowPlayerMapInfo.HangUpKillNum)
                {
                    PlaySound("win");
                    RemoveProgress(mapInfo.ID);
                    LoadNewScene(E_Scene_Load_Type.HasScene, mapInfo.ID / 100, 0, 0);
                }
                Events.EventTrigger(EventDefine.MapInfoChange);
                break;
            default:
                // A summoned dog leaves the field's count at its death, so it neither holds a
                // monster's place nor stays a target.
                dc_creatureobj[(int)E_Creature_Type.Monstor].Remove(go);
                break;
        }
        MonstorDestroy(go);
        Maps.SaveMapInfo();
    }

    // Apart, so that a death without a price makes no closure.
    void LootIfPaid(CreatureControl dead) =>
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(dead.creature.Consume, 0, () => MonstorDieDropItemsLoops(dead), null);

    public static void UpdateKillNumHistoryData(int subType)
    {
        var h = PlayerRecord.playerHistoryData;
        switch (subType)
        {
            case 0: h.KillMonsterNum++; break;
            case 1: h.KillEliteNum++; break;
            case 2: h.KillBossNum++; break;
            case 3: h.KillLegendBossNum++; break;
            case 4: h.KillEpicBossNum++; break;
            case 5: h.KillMythBossNum++; break;
        }
    }

    /// <summary>The loot of one death, and the extra rolls of the player's buffs half a second later.</summary>
    public void MonstorDieDropItemsLoops(CreatureControl dead)
    {
        if (mapInfo.Type is (int)E_MapType.Peace or (int)E_MapType.HuangQuan)
            return;
        var start = (dead.BeAtkPos != null ? dead.BeAtkPos.position : dead.transform.position) with { Z = 0 };
        MonstorDieDropItems(dead.creature, start);
        if (playercontrol == null)
            return;
        // The delayed rolls share one copy of the row as it was at the death, made only when one is due.
        Creature? copy = null;
        ExtraRolls(playercontrol, mapInfo.ID, dead, start, ref copy);
        ExtraRolls(playercontrol, 0, dead, start, ref copy);
    }

    void ExtraRolls(PlayerControl player, int key, CreatureControl dead, Vector3 start, ref Creature? copy)
    {
        if (!player.buff_res_addTimesReward.TryGetValue(key, out var buffs))
            return;
        foreach (var b in buffs)
        {
            var only = Whole(b.Param2);
            if (only != 0 && only != dead.creature.Type)
                continue;
            var row = GameSheetMgr.dc_buff.TryGetValue(b.ID, out var fresh) ? fresh : b;
            var roll = GameWorld.Current.Random.Range(1, 10000);
            if (roll < MyMethod.GetInstance().PlayerAttrFormulaTranslate(row.Probability, row.ID, 0))
                DelayExtraRoll(copy ??= dead.creature.Clone(), start);
        }
    }

    void DelayExtraRoll(Creature c, Vector3 start) => MyMethod.GetInstance().DelayCallBack(ExtraRollDelay, () => MonstorDieDropItems(c, start));

    /// <summary>Appends the items of one roll of a reward id (nothing granted or shown), made in the loot's spare items.</summary>
    void Roll(int rewardid, List<ItemInfo> into) => RewardDataMgr.GetInstance().DropItemsLoop(into, rewardid, 1, 1, lootSpare);

    // The lists and landing points of a loot roll, kept for the next one; a roll started while
    // one runs (from a grant's events) has its own.
    readonly List<ItemInfo> lootDrops = new(), lootDirect = new();

    /// <summary>
    /// The loot's items: rolled in objects of earlier loot that the bag did not keep (merged into
    /// a stack, sold), given back once granted. Only items no tally holds are given back.
    /// </summary>
    readonly ItemInfoPool lootSpare = new();

    /// <summary>The loot's spare items (for the tests).</summary>
    internal ItemInfoPool LootSpare => lootSpare;
    Vector3[] landing = [];
    bool rollingLoot;

    /// <summary>One loot roll of a creature: the buffs' changed and added rewards, its drops, then the icons.</summary>
    public void MonstorDieDropItems(Creature c, Vector3 start)
    {
        var outer = !rollingLoot;
        var drops = outer ? lootDrops : new List<ItemInfo>();
        var direct = outer ? lootDirect : new List<ItemInfo>();
        rollingLoot = true;
        try
        {
            // A visit's tally holds rolled pieces themselves: such a roll's items are never given back.
            var spare = RollLoot(c, drops) ? null : lootSpare;
            var n = drops.Count;
            var k = n <= 4 ? n + 2 : n <= 8 ? n + 3 : n <= 12 ? n + 4 : 14;
            ReadOnlySpan<Vector3> points = outer ? ShuffledLanding(Math.Min(k, dropPos.Length)) : LandingPoints(Math.Min(k, dropPos.Length));
            var flags = PlayerRecord.DropSetInfo;
            for (var i = 0; i < n; i++)
            {
                var item = drops[i];
                if (GoesStraightToBag(item, flags))
                    direct.Add(item);
                else
                    BattleScreens.Current.FlyLoot(item, start, points[i % points.Length], spare);
            }
            if (n > 0)
                PlaySound("drop");
            if (direct.Count > 0)
                PlayerInfoMgr.GetInstance().AddItems(direct, spare);
        }
        finally
        {
            if (outer)
            {
                rollingLoot = false;
                lootDrops.Clear();
                lootDirect.Clear();
            }
        }
    }

    /// <summary>Rolls a death's loot into drops; true when a tally (the visit's, the idle run's) took them in as well.</summary>
    bool RollLoot(Creature c, List<ItemInfo> drops)
    {
        if (playercontrol != null)
        {
            if (playercontrol.buff_res_changeReward.TryGetValue(c.SubType <= 2 ? -1 : -2, out var changed))
                Roll(changed, drops);
            var addKey = c.SubType switch { 1 => -1, 2 => -2, _ => 0 };
            if (addKey != 0 && playercontrol.buff_res_addReward.TryGetValue(addKey, out var added))
            {
                foreach (var r in added)
                    Roll(r, drops);
            }
        }
        if (c.HangUpEquipDrop != 0)
            Roll(c.HangUpEquipDrop, drops);
        if (c.HangUpItemDrop != 0)
            Roll(c.HangUpItemDrop, drops);
        var tallied = false;
        if (mapInfo.Type == (int)E_MapType.YuanShenHangup)
        {
            AddHangUpRewards(drops);
            tallied = true;
        }
        if (c.RewardID != 0)
            Roll(c.RewardID, drops);
        if (mapInfo.Type is not ((int)E_MapType.Tower or (int)E_MapType.WZG))
        {
            AddDungeonRewards(drops);
            tallied = true;
        }
        return tallied;
    }

    /// <summary>Whether the drop settings send an item straight into the bag.</summary>
    public static bool GoesStraightToBag(ItemInfo item, bool[] flags)
    {
        bool Flag(int i) => i >= 0 && i < flags.Length && flags[i];
        return (item.Quality is >= 1 and <= 6 && Flag(item.Quality - 1))
            || (item.BagType == (int)E_BagType.Item && Flag(6))
            || (item.BagType == (int)E_BagType.Money && Flag(7))
            || (item.BagType == (int)E_BagType.Equip && Flag(8));
    }

    /// <summary>The first <paramref name="count"/> landing points in a shuffled order, in an array of their own.</summary>
    public Vector3[] LandingPoints(int count)
    {
        var points = FirstLandingPoints(count).ToArray();
        MyMethod.GetInstance().Shuffle(points.AsSpan());
        return points;
    }

    /// <summary>The same in the array of the director's loot roll (only that roll uses it), valid until its next roll.</summary>
    ReadOnlySpan<Vector3> ShuffledLanding(int count) => MyMethod.GetInstance().ShuffledCopy(FirstLandingPoints(count), ref landing);

    // No points at all fail as before.
    ReadOnlySpan<Vector3> FirstLandingPoints(int count) => dropPos.AsSpan(0, Math.Max(1, Math.Min(count, dropPos.Length)));

    /// <summary>Given items fly out of a source (the offline chest); more items than points reuse the points.</summary>
    public void MonstorDropItems(GameObject source, List<ItemInfo> items)
    {
        var start = source.transform.position with { Z = 0 };
        var points = LandingPoints(16);
        for (var i = 0; i < items.Count; i++)
            BattleScreens.Current.FlyLoot(items[i], start, points[i % points.Length]);
        PlaySound("drop");
    }

    /// <summary>The visit's tally: money by id, a piece of equipment each, auto-sold equipment as its price in money.</summary>
    public void AddDungeonRewards(List<ItemInfo> items)
    {
        var info = PlayerInfoMgr.GetInstance();
        foreach (var item in items)
        {
            var row = dc_itemInfo.TryGetValue(item.ID, out var r) ? r : null;
            if (row?.Type == (int)E_BagType.Equip)
            {
                if (info.IsEquipAutoSale(item))
                {
                    var moneyId = MyMethod.GetInstance().GetMoneyId(E_BagSubType.Money);
                    if (!dc_DungeonReward.TryGetValue(moneyId, out var money))
                    {
                        money = MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.Money, 0);
                        dc_DungeonReward[moneyId] = money;
                        DungeonReward.Add(money);
                    }
                    money.Num += item.Price;
                }
                else
                    DungeonReward.Add(item);
                continue;
            }
            if (dc_DungeonReward.TryGetValue(item.ID, out var kept))
                kept.Num += item.Num;
            else
            {
                var copy = item.Clone();
                dc_DungeonReward[item.ID] = copy;
                DungeonReward.Add(copy);
            }
        }
    }

    /// <summary>A boss fell: the victory rewards, then the rule of the map's kind.</summary>
    public void DungeonVictory()
    {
        if (isSceneOver)
            return;
        isSceneOver = true;
        DungeonVictoryRewards();
        goOn = false;
        e_Scene_State = E_Scene_State.Pause;
        PlaySound("win");
        var entry = nowPlayerMapInfo;
        var daily = DailyInfoMgr.GetInstance();
        switch ((E_MapType)mapInfo.Type)
        {
            case E_MapType.Tower:
                if (entry.NowLevel == entry.MaxLevel)
                {
                    PlayerInfoMgr.GetInstance().CreatBlessReward();
                    if (entry.MaxLevel < mapInfo.MaxLevel)
                    {
                        entry.NowLevelState = entry.MaxLevelState = 1;
                        Maps.SaveMapInfo();
                        if (mapInfo.ID == Global.HuanJingMapId)
                            Events.EventTrigger(EventDefine.HuanJingProgressUp, entry.NowLevel);
                        LoadNewScene(E_Scene_Load_Type.HangupPass, mapInfo.ID, 0, 0);
                        return;
                    }
                }
                LoadNewScene(E_Scene_Load_Type.HangupReapeat, mapInfo.ID, 0, 0);
                return;
            case E_MapType.Dungeon:
                if (mapInfo.SubType == "jiayaotongzi")
                {
                    daily.dailyInfo.BuyJiaYaoTime = 0;
                    Events.EventTrigger(EventDefine.ShowDialogues, 100011);
                }
                if (mapInfo.DailyTimes != 0)
                {
                    if (daily.dc_DailyCount.TryGetValue(mapInfo.DailyTimes, out var counter))
                        counter.Num++;
                    daily.SaveDailyInfo();
                }
                RemoveProgress(mapInfo.ID);
                Maps.SaveMapInfo();
                break;
            case E_MapType.Secret:
                CommonTipsMgr.CreateTips(SecretBrokenText);
                SecretCooldown(mapInfo.ID).FreshTime = mapInfo.FreshTime;
                Events.EventTrigger(EventDefine.MapInfoChange);
                if (playercontrol != null)
                    playercontrol.nowblood = playercontrol.MaxHp;
                daily.SaveDailyInfo();
                break;
            case E_MapType.DiYuTower:
            case E_MapType.HuanJingChallenge:
                var old = entry.NowLevel;
                entry.NowLevel++;
                entry.MaxLevel++;
                daily.SaveDailyInfo();
                Maps.SaveMapInfo();
                if (old < mapInfo.MaxLevel)
                    goOn = true;
                else
                    CommonTipsMgr.CreateTips(AllLevelsText);
                break;
            case E_MapType.HuangQuan:
                HuangQuanVictory();
                RemoveProgress(mapInfo.ID);
                Maps.SaveMapInfo();
                break;
        }
        DungeonReward.Sort(static (a, b) =>
            a.BagType != b.BagType ? a.BagType.CompareTo(b.BagType)
            : a.Quality != b.Quality ? b.Quality.CompareTo(a.Quality)
            : b.ID.CompareTo(a.ID));
        var back = mapInfo.BackMapId;
        var id = mapInfo.ID;
        var next = goOn;
        BattleScreens.Current.ShowRewards(DungeonReward, () =>
        {
            if (next)
                LoadNewScene(E_Scene_Load_Type.HangupPass, id, 0, 0);
            else
                LoadNewScene(E_Scene_Load_Type.HasScene, back, 0, 0);
            DungeonReward.Clear();
            dc_DungeonReward.Clear();
        });
    }

    /// <summary>The victory reward of the level, granted silently and tallied.</summary>
    public void DungeonVictoryRewards()
    {
        if (mapInfo.DropIDSuccess is not { Length: > 0 } ids)
            return;
        var rewardid = MyMethod.GetInstance().MatchIndexNum(nowPlayerMapInfo.NowLevel - 1, ids);
        AddDungeonRewards(RewardDataMgr.GetInstance().DropItemsClient(rewardid, 0, 1, 1));
    }

    /// <summary>The player fell: the fail panel, then the return trip of the map's kind.</summary>
    public void PlayerDie()
    {
        if (playercontrol != null)
            Events.EventTrigger(EventDefine.RemoveTargets, (CreatureControl)playercontrol);
        if (isSceneOver)
            return;
        // A pause (the offline chest, a dialogue) holds the defeat back; the death check raises
        // it again on the first frame after the pause.
        if (e_Scene_State == E_Scene_State.Pause)
            return;
        Defeat();
    }

    // Apart from PlayerDie, whose repeated calls return early: only a defeat makes the closures.
    void Defeat()
    {
        isSceneOver = true;
        e_Scene_State = E_Scene_State.Pause;
        if (mapInfo.ID == FailDialogueMap)
            Events.EventTrigger(EventDefine.ShowDialogues, 100001);
        PlaySound("fail");
        var type = mapInfo.Type;
        var id = mapInfo.ID;
        var record = MapRecord;
        Action? followUp = null;
        switch ((E_MapType)type)
        {
            case E_MapType.Tower:
                followUp = () => LoadNewScene(E_Scene_Load_Type.HangupFail, id, 0, 0);
                break;
            case E_MapType.Dungeon:
            case E_MapType.HuangQuan:
                var parent = GameSheetMgr.dc_map.ContainsKey(id / 100) ? id / 100 : record.HangUpMapID;
                followUp = () => LoadNewScene(E_Scene_Load_Type.HasScene, parent, 0, 0);
                break;
            case E_MapType.Secret:
                followUp = () => LoadNewScene(E_Scene_Load_Type.HasScene, record.HangUpMapID, 0, 0);
                break;
            case E_MapType.TianJie when PlayerRecord.GuildStep == 1:
                EndTutorial();
                followUp = AfterTutorial;
                break;
            case E_MapType.TianJie:
                followUp = () => LoadNewScene(E_Scene_Load_Type.HasScene, record.HangUpMapID, 0, 0);
                break;
            case E_MapType.DiYuTower:
            case E_MapType.HuanJingChallenge:
                var back = mapInfo.BackMapId;
                followUp = () => LoadNewScene(E_Scene_Load_Type.HasScene, back, 0, 0);
                break;
        }
        if (followUp != null)
            Events.AddEventListener(FailPanelOver, followUp);
        BattleScreens.Current.ShowFail(type);
    }

    /// <summary>The tutorial's tribulation is over: a fresh bag, the first weapon worn, the next guide step.</summary>
    public void EndTutorial()
    {
        var info = PlayerInfoMgr.GetInstance();
        var p = info.playerInfo;
        p.GuildStep++;
        p.Goods.Clear();
        info.dc_equip_wear.Clear();
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.AtkSpeedLv = 1;
        var items = RewardDataMgr.GetInstance().DropItemsClient(Global.InitEquipDropId, 0, 1, 1);
        if (items.Count > 0)
            info.WearEquip(items[0]);
        info.CreateBagDc();
        info.SavePlayerInfo();
        Events.EventTrigger(TutorialOver);
    }

    /// <summary>Raised when the tutorial's fight ends (the tutorial dialogue hides its pages).</summary>
    public const string TutorialOver = "TutorialFightOver";

    void AfterTutorial()
    {
        LoadNewScene(E_Scene_Load_Type.HasScene, MapRecord.HangUpMapID, 0, 0);
        foreach (var go in TianJieSkills)
            Pool.PushObj(go.name, go);
        TianJieSkills.Clear();
        for (var i = 0; i < 4; i++)
            CreatePlayerSkill(i);
        RedPointMgr.GetInstance().Init();
        CreateFriend();
    }

    /// <summary>Kept for the record: a failed dungeon has no rule of its own.</summary>
    public void DungeonFail() { }
}
