using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.battle;

// The primordial-spirit idle run: a minute on a known map where the spirit body fights alone
// and the kills' yield is tallied for the result screen.
public sealed partial class SceneDataMgr
{
    public const string YuanShenRes = "YuanShen";
    public const float IdleRunMs = 60000;

    /// <summary>Equipment counted by quality in the tally: this id plus the quality.</summary>
    public const int EquipCountItemBase = 9001100;

    /// <summary>The idle run plays a copy of a familiar map with the idle map's difficulty and kind.</summary>
    Map IdleRunRow(Map row)
    {
        var copy = row.Clone();
        if (GameSheetMgr.dc_map.TryGetValue(Global.YuanShenHangupMapId, out var idle))
        {
            copy.HardRate = idle.HardRate;
            copy.Type = idle.Type;
            copy.SubType = idle.SubType;
        }
        return copy;
    }

    /// <summary>The run starts: a copy of the map's progress (level 1 on a map never visited; no boss comes), the level's monsters, the minute's timer, the spirit body.</summary>
    public void LoadHangupYuanShenMapData(int mapid)
    {
        var level = Maps.dc_playerMapInfo.TryGetValue(mapid, out var saved) ? saved.MaxLevel : 1;
        nowPlayerMapInfo = new PlayerMapInfo(mapid, level, level, 10000, 0, 0);
        CreateMapMonster();
        dc_HangUpReward.Clear();
        TimerMgr.GetInstance().NewTimer(YuanShenHangupTimer, IdleRunMs, () =>
        {
            e_Scene_State = E_Scene_State.Pause;
            BattleScreens.Current.ShowIdleRunResult();
        });
        CreateYuanShenHangup();
        e_Scene_State = E_Scene_State.isMonstor;
    }

    /// <summary>The player's fighters step aside (the skill slots too unless the spirit uses skills); the spirit body comes out.</summary>
    public void CreateYuanShenHangup()
    {
        foreach (var go in new[] { obj_player, obj_fabao, obj_pet, obj_yuanshen })
            go?.SetActive(false);
        if (PlayerAttrMgr.GetInstance().PlayerNotFightAttr.IsYuanShenUseSkill == 0 && dc_creatureobj.TryGetValue((int)E_Creature_Type.Skill, out var slots))
        {
            foreach (var go in slots)
                go.SetActive(false);
        }
        if (obj_yuanshenhangup != null)
        {
            obj_yuanshenhangup.SetActive(true);
            return;
        }
        SpawnAlly(YuanShenRes, ResMgr.CreatureRes_Url + YuanShenRes, go =>
        {
            Place(go, playerPos[0], 1);
            obj_yuanshenhangup = go;
            go.GetComponent<YuanShenControl>()!.InitInfo();
            Enter(go, (int)E_Creature_Type.YuanShen);
        });
    }

    /// <summary>The spirit body hides; the player's fighters and every skill slot come back. Safe to call twice.</summary>
    public void RecoveryObjsState()
    {
        obj_yuanshenhangup?.SetActive(false);
        foreach (var go in new[] { obj_player, obj_fabao, obj_pet, obj_yuanshen })
            go?.SetActive(true);
        if (dc_creatureobj.TryGetValue((int)E_Creature_Type.Skill, out var slots))
        {
            foreach (var go in slots)
                go.SetActive(true);
        }
    }

    /// <summary>Leaving the run by any road: the fighters come back and its timer stops.</summary>
    void LeaveIdleRun()
    {
        RecoveryObjsState();
        TimerMgr.GetInstance().DeleteTimer(YuanShenHangupTimer);
    }

    void AddHangUpRewards(List<ItemInfo> drops) => AddYuanShenHangUpRewards(drops);

    /// <summary>The run's tally: money by sub-type with the spirit's bonuses, equipment sold as money or counted by quality.</summary>
    public void AddYuanShenHangUpRewards(List<ItemInfo> items)
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        var method = MyMethod.GetInstance();
        foreach (var item in items)
        {
            if (!dc_itemInfo.TryGetValue(item.ID, out var row))
                continue;
            if (row.Type == (int)E_BagType.Money)
            {
                var sub = row.SubType;
                var entry = MoneyEntry(sub);
                entry.Num += sub switch
                {
                    (int)E_BagSubType.Exp => Saturate.ToLong((n.YuanShenHangUpExp / 100f + 1) * (float)item.Num),
                    (int)E_BagSubType.HunPo => Saturate.ToLong((n.YuanShenHangUpHunPo / 100f + 1) * (float)item.Num),
                    _ => item.Num,
                };
            }
            else if (row.Type == (int)E_BagType.Equip)
            {
                if (PlayerInfoMgr.GetInstance().IsEquipAutoSale(item))
                    MoneyEntry((int)E_BagSubType.Money).Num += Saturate.ToLong((n.YuanShenHangUpEquip / 100f + 1) * (float)item.Price);
                else
                {
                    var key = EquipCountItemBase + item.Quality;
                    if (dc_HangUpReward.TryGetValue(key, out var count))
                        count.Num++;
                    else
                        dc_HangUpReward[key] = method.GetItemInfo(key, 1, 0, 0);
                }
            }
        }
        Events.EventTrigger(EventDefine.UpdateYuanShenHangUpResPanle);
    }

    ItemInfo MoneyEntry(int subType)
    {
        if (!dc_HangUpReward.TryGetValue(subType, out var entry))
        {
            entry = MyMethod.GetInstance().GetMoneyItemInfo((E_BagSubType)subType, 0);
            dc_HangUpReward[subType] = entry;
        }
        return entry;
    }
}
