using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Start-up of the task record: load, tidy the held tasks, index, accept the standing tasks, listen.
public sealed partial class PlayerTaskMgr
{
    /// <summary>The condition types, in the order their maps are made.</summary>
    static readonly int[] ConditionTypes = [1, 2, 3, 101, 4, 5, 6, 103, 102, 7, 8];

    bool listening;

    /// <summary>Loads or creates the record, indexes it, accepts the standing tasks and subscribes to the events that move conditions.</summary>
    public void Init()
    {
        dc_condition = GameSheetMgr.dc_condition;
        dc_task = GameSheetMgr.dc_task;
        // The tips service's condition notices ask this engine from now on.
        CommonTipsMgr.GetInstance().IsConditionEnough = IsConditionEnough;
        dc_taskConditionState.Clear();
        foreach (var type in ConditionTypes)
            dc_taskConditionState[type] = new Dictionary<int, ConditionState>();
        dc_playerTaskInfo.Clear();
        dc_condition_to_task.Clear();
        dc_npcFavorInfos.Clear();

        playTaskInfo = PlayerRecords.GetInstance().Open<PlayTaskInfo>(PlayerTask_Url, out _) ?? new PlayTaskInfo();

        foreach (var held in playTaskInfo.taskStates)
        {
            if (held.State == (int)E_TaskState.InComplete && dc_task.TryGetValue(held.TaskID, out var task) && task.Conditions is not { Length: > 0 })
                held.State = (int)E_TaskState.Complete;
        }

        // Today's task-list picks start over with every start of the game.
        var daily = DailyInfoMgr.GetInstance();
        daily.dailyInfo.TaskListInfos.Clear();
        daily.dc_TaskListInfos.Clear();
        daily.SaveDailyInfo();

        // Bounties and favour tasks are picked again from the day's lists.
        playTaskInfo.taskStates.RemoveAll(held => dc_task.TryGetValue(held.TaskID, out var task)
            && task.SheetType is (int)E_Task_Sheet_Type.XuanShangTask or (int)E_Task_Sheet_Type.HaoGanTask);

        IndexRecord();

        foreach (var task in dc_task.Values)
        {
            if (task.IsInitTask == 1 && !dc_playerTaskInfo.ContainsKey(task.ID))
                AcceptTask(task);
        }

        foreach (var open in GameSheetMgr.dc_functionOpen.Values)
        {
            if (open.Conditions == null)
                continue;
            foreach (var id in open.Conditions)
            {
                if (id != 0 && !playTaskInfo.condionHistoryEnough.Contains(id) && TryGetCondition(id, out var condition))
                    AddCondition(condition);
            }
        }

        AddAdvertTasksDay();
        AddAdvertTasksAll();
        SaveTaskInfo();
        Listen();
    }

    /// <summary>
    /// Indexes the record's lists. A second entry of the same condition, task or NPC (a damaged
    /// or hand-edited file) is dropped with a log line and the first kept, so loading never stops.
    /// </summary>
    void IndexRecord()
    {
        var log = GameWorld.Current.Log;
        playTaskInfo.conditionStates.RemoveAll(state =>
        {
            if (!dc_taskConditionState.TryGetValue(state.Type, out var map))
                dc_taskConditionState[state.Type] = map = new Dictionary<int, ConditionState>();
            if (map.TryAdd(state.ConditionID, state))
                return false;
            log.Warn($"条件{state.ConditionID}的记录重复，保留第一条");
            return true;
        });

        playTaskInfo.taskStates.RemoveAll(held =>
        {
            if (dc_playerTaskInfo.TryAdd(held.TaskID, held))
                return false;
            log.Warn($"任务{held.TaskID}的记录重复，保留第一条");
            return true;
        });
        foreach (var held in playTaskInfo.taskStates)
        {
            if (dc_task.TryGetValue(held.TaskID, out var task))
                LinkConditions(task);
            else
                log.Error($"任务{held.TaskID}找不到配置");
        }

        playTaskInfo.npcFavorInfos.RemoveAll(favor =>
        {
            if (dc_npcFavorInfos.TryAdd(favor.FavorID, favor))
                return false;
            log.Warn($"NPC{favor.FavorID}的好感记录重复，保留第一条");
            return true;
        });
    }

    void Listen()
    {
        if (listening)
            return;
        listening = true;
        var events = EventCenter.GetInstance();
        events.AddEventListener<int>(EventDefine.LevelUp, _ => UpdateConditionTypeState((int)E_ConditionType.Level));
        events.AddEventListener<int>(EventDefine.HuanJingProgressUp, _ => UpdateConditionTypeState((int)E_ConditionType.HuanJingProgress));
        events.AddEventListener<int>(EventDefine.ReamlUp, _ => UpdateConditionTypeState((int)E_ConditionType.Reaml));
        events.AddEventListener<int>(EventDefine.FavorLevelUp, _ => UpdateConditionTypeState((int)E_ConditionType.FavorLevel));
        events.AddEventListener(EventDefine.ShenQiLevelUp, () => UpdateConditionTypeState((int)E_ConditionType.LingBaoLevel));
        events.AddEventListener(EventDefine.YushenLevelUp, () => UpdateConditionTypeState((int)E_ConditionType.YuanShenLevel));
        events.AddEventListener<Condition>(EventDefine.AddCondition, AddCondition);
        events.AddEventListener<GameObject>(EventDefine.MonstorDieToSceneMgr, CountMonsterKill);
        events.AddEventListener<GameObject>(EventDefine.MonstorDieToSceneMgr, CountAllKill);
        events.AddEventListener<ItemInfo>(EventDefine.AddItem, _ => UpdateConditionTypeState((int)E_ConditionType.HasSomeItem));
        events.AddEventListener(EventDefine.PlayAdvert, () =>
        {
            UpdateConditionTypeState((int)E_ConditionType.AdvertAll);
            UpdateConditionTypeState((int)E_ConditionType.AdvertDay);
        });
    }
}
