using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// The condition gate: registration, live tests, re-checks by type, progress texts.
public sealed partial class PlayerTaskMgr
{
    /// <summary>
    /// Whether a condition holds. An id not seen before is registered (and tested at once);
    /// then the met list of its update type answers. A condition without a table row is a data
    /// error: it is logged and does not hold.
    /// </summary>
    public bool IsConditionEnough(int conditionid)
    {
        if (conditionid == 0)
            return true;
        if (!TryGetCondition(conditionid, out var condition))
            return false;
        if (!IsListedMet(conditionid) && !IsRegistered(condition))
            AddCondition(condition);
        return condition.UpdateType switch
        {
            1 => playTaskInfo.condionHistoryEnough.Contains(conditionid),
            2 => playTaskInfo.condionTempEnough.Contains(conditionid),
            3 => playTaskInfo.condionDayEnough.Contains(conditionid),
            _ => true,
        };
    }

    /// <summary>True for a missing or empty list, else only when every id passes.</summary>
    public bool IsConditionEnough(int[]? conditionids)
    {
        if (conditionids == null)
            return true;
        foreach (var id in conditionids)
        {
            if (!IsConditionEnough(id))
                return false;
        }
        return true;
    }

    /// <summary>The live test of one registered condition.</summary>
    public bool CheckCondition(ConditionState condition)
    {
        var attrs = PlayerAttrMgr.GetInstance();
        var notFight = attrs.PlayerNotFightAttr;
        switch ((E_ConditionType)condition.Type)
        {
            case E_ConditionType.HuanJingProgress:
                return PlayerMapMgr.GetInstance().dc_playerMapInfo.TryGetValue(GameSheetMgr.dc_globalInfo.HuanJingMapId, out var main)
                    && main.NowLevel >= condition.Param1;
            case E_ConditionType.Level:
                return notFight.Level >= condition.Param1;
            case E_ConditionType.Reaml:
                return notFight.Reaml >= condition.Param1;
            case E_ConditionType.FavorLevel:
                return dc_npcFavorInfos.TryGetValue(condition.Param1, out var favor) && favor.Level >= condition.Param2;
            case E_ConditionType.HasSomeItem:
                return PlayerInfoMgr.GetInstance().CheckItemEnough(new ItemConsume(condition.Param1, condition.Param2)) == 0;
            case E_ConditionType.AllKillNum:
                return playTaskInfo.allKillMonster >= condition.Param3;
            case E_ConditionType.LingBaoLevel:
                {
                    var level = condition.Param1 switch
                    {
                        1 => attrs.GetLingQiLevel(condition.Param2),
                        2 => attrs.GetFabaoLevel(),
                        3 => attrs.GetShenQiLevel(condition.Param2),
                        _ => (int?)null,
                    };
                    return level >= condition.Param3;
                }
            case E_ConditionType.YuanShenLevel:
                return attrs.playerAttrInfo.yuanShenInfo.Level >= condition.Param1;
            case E_ConditionType.KillNum:
                return TryGetCondition(condition.ConditionID, out var row) && condition.Param3 >= row.Param3;
            case E_ConditionType.AdvertDay:
                return DailyInfoMgr.GetInstance().dailyInfo.DayAdvertTime >= condition.Param1;
            case E_ConditionType.AdvertAll:
                return PlayerInfoMgr.GetInstance().playerInfo.AllAdvertTime >= condition.Param1;
            default:
                return true;
        }
    }

    /// <summary>Registers a condition for tracking; also the listener of `AddCondition`.</summary>
    public void AddCondition(Condition condition)
    {
        if (IsListedMet(condition.ID))
            return;
        var map = TypeMap(condition.Type);
        if (!map.ContainsKey(condition.ID))
        {
            var state = condition.TranslateToConditionState();
            if (condition.Type == (int)E_ConditionType.KillNum)
                state.Param3 = 0;
            map[condition.ID] = state;
            playTaskInfo.conditionStates.Add(state);
        }
        UpdateConditionTypeState(condition.Type);
    }

    /// <summary>
    /// Re-checks every registered condition of one type: each that holds now is listed as met
    /// (and saved), its tasks are promoted, and, for update types 1 to 3, it is unregistered and
    /// announced with `ConditionChange`.
    /// </summary>
    public void UpdateConditionTypeState(int type)
    {
        if (!dc_taskConditionState.TryGetValue(type, out var map) || map.Count == 0)
            return;
        // Promotion can register further conditions, so the walk is over a snapshot.
        var met = new List<ConditionState>();
        foreach (var state in map.Values.ToList())
        {
            if (!CheckCondition(state))
                continue;
            var updateType = TryGetCondition(state.ConditionID, out var row) ? row.UpdateType : 0;
            if (MetList(updateType) is { } list && !list.Contains(state.ConditionID))
                list.Add(state.ConditionID);
            SaveTaskInfo();
            met.Add(state);
            PromoteTasks(state.ConditionID);
        }
        foreach (var state in met)
        {
            var updateType = TryGetCondition(state.ConditionID, out var row) ? row.UpdateType : 0;
            if (updateType is < 1 or > 3)
                continue;
            playTaskInfo.conditionStates.Remove(state);
            map.Remove(state.ConditionID);
            EventCenter.GetInstance().EventTrigger(EventDefine.ConditionChange, state.ConditionID);
        }
    }

    /// <summary>The condition's progress text, every placeholder showing the one progress number.</summary>
    public string GetConditionProgress(int conditionid)
    {
        if (!TryGetCondition(conditionid, out var condition))
            return "";
        long p = 0;
        switch ((E_ConditionType)condition.Type)
        {
            case E_ConditionType.AllKillNum:
                p = playTaskInfo.allKillMonster;
                break;
            case E_ConditionType.KillNum:
                if (playTaskInfo.condionTempEnough.Contains(conditionid))
                    p = condition.Param3;
                else
                    p = TypeMap(condition.Type).TryGetValue(conditionid, out var state) ? state.Param3 : 0;
                break;
            case E_ConditionType.AdvertAll:
                p = PlayerInfoMgr.GetInstance().playerInfo.AllAdvertTime;
                break;
            case E_ConditionType.AdvertDay:
                p = DailyInfoMgr.GetInstance().dailyInfo.DayAdvertTime;
                break;
        }
        var number = p.ToString(CultureInfo.InvariantCulture);
        return (condition.ProgressDesc ?? "")
            .Replace("Param1", number, StringComparison.Ordinal)
            .Replace("Param2", number, StringComparison.Ordinal)
            .Replace("Param3", number, StringComparison.Ordinal)
            .Replace("Param4", number, StringComparison.Ordinal);
    }

    bool TryGetCondition(int conditionid, [MaybeNullWhen(false)] out Condition condition)
    {
        if (dc_condition.TryGetValue(conditionid, out condition))
            return true;
        GameWorld.Current.Log.Error($"条件{conditionid}找不到配置");
        return false;
    }

    bool IsListedMet(int conditionid) =>
        playTaskInfo.condionHistoryEnough.Contains(conditionid)
        || playTaskInfo.condionTempEnough.Contains(conditionid)
        || playTaskInfo.condionDayEnough.Contains(conditionid);

    bool IsRegistered(Condition condition) =>
        dc_taskConditionState.TryGetValue(condition.Type, out var map) && map.ContainsKey(condition.ID);

    /// <summary>The registered conditions of one type; a type outside the known ones gets its map on first use.</summary>
    Dictionary<int, ConditionState> TypeMap(int type)
    {
        if (!dc_taskConditionState.TryGetValue(type, out var map))
            dc_taskConditionState[type] = map = new Dictionary<int, ConditionState>();
        return map;
    }

    /// <summary>The met list of an update type; null for a type that always counts as met.</summary>
    List<int>? MetList(int updateType) => updateType switch
    {
        1 => playTaskInfo.condionHistoryEnough,
        2 => playTaskInfo.condionTempEnough,
        3 => playTaskInfo.condionDayEnough,
        _ => null,
    };
}
