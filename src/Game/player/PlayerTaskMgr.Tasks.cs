using Engine;
using Game.config;
using Game.framework;

namespace Game.player;

// Tasks: accept, complete, submit, remove, the advert tasks, and promotion when a condition is met.
public sealed partial class PlayerTaskMgr
{
    /// <summary>The refusal of a bounty whose kills were already spent.</summary>
    public const string BountyKillsShortText = "领取失败！杀怪数量不足";

    /// <summary>A tips seam registered for the world, otherwise the game's tips service.</summary>
    static IPlayerTips Tips => GameWorld.Current.GetSingleton<IPlayerTips>() ?? CommonTipsPlayerTips.Instance;

    public void AcceptTask(TaskInfo task)
    {
        if (dc_playerTaskInfo.ContainsKey(task.ID))
            return;
        var held = new TaskState { TaskID = task.ID, State = (int)E_TaskState.InComplete };
        playTaskInfo.taskStates.Add(held);
        dc_playerTaskInfo[task.ID] = held;
        if (task.Conditions is { Length: > 0 } ids)
        {
            LinkConditions(task);
            foreach (var id in ids)
            {
                if (TryGetCondition(id, out var condition))
                    AddCondition(condition);
            }
            // Kills made before the task was taken count for it at once.
            foreach (var id in ids)
            {
                if (dc_condition.TryGetValue(id, out var condition) && condition.Type == (int)E_ConditionType.AllKillNum
                    && playTaskInfo.allKillMonster >= condition.Param3 && !playTaskInfo.condionTempEnough.Contains(id))
                    playTaskInfo.condionTempEnough.Add(id);
            }
        }
        if (task.Type != (int)E_Task_type.SubmitGoods)
            SaveTaskInfo();
    }

    public void CompleteTask(TaskInfo task)
    {
        if (!dc_playerTaskInfo.TryGetValue(task.ID, out var held))
            return;
        held.State = (int)E_TaskState.Complete;
        SaveTaskInfo();
    }

    /// <summary>
    /// Submits a held task whose conditions hold for its reward. A bounty on all-time kills
    /// spends them, and refuses with <see cref="BountyKillsShortText"/> when they were already
    /// spent. A task already submitted is not rewarded again.
    /// </summary>
    public void SubmitTask(TaskInfo task)
    {
        if (!dc_playerTaskInfo.TryGetValue(task.ID, out var held) || held.State == (int)E_TaskState.Submit)
            return;
        if (!IsConditionEnough(task.Conditions))
            return;

        if (task.SheetType == (int)E_Task_Sheet_Type.XuanShangTask && task.Conditions is { Length: > 0 } ids
            && dc_condition.TryGetValue(ids[0], out var first) && first.Type == (int)E_ConditionType.AllKillNum)
        {
            if (playTaskInfo.allKillMonster < first.Param3)
            {
                Tips.CreateTips(BountyKillsShortText);
                return;
            }
            RewardDataMgr.GetInstance().DropItemsClient(task.DropId, 3, 1, 1);
            playTaskInfo.allKillMonster -= first.Param3;
        }
        else
        {
            RewardDataMgr.GetInstance().DropItemsClient(task.DropId, 3, 1, 1);
        }

        if (GameSheetMgr.dc_TaskToTaskList.TryGetValue(task.ID, out var listId) && GameSheetMgr.dc_TaskList.TryGetValue(listId, out var list))
        {
            var daily = DailyInfoMgr.GetInstance();
            if (daily.dc_DailyCount.TryGetValue(list.DayTimes, out var count))
            {
                count.Num += 1;
                daily.SaveDailyInfo();
            }
        }

        held.State = (int)E_TaskState.Submit;
        EventCenter.GetInstance().EventTrigger(EventDefine.TaskSubmit, task.ID);
        SaveTaskInfo();
    }

    /// <summary>Drops a held task and forgets its conditions: registered states and met entries alike.</summary>
    public void RemoveTask(TaskInfo task)
    {
        if (!dc_playerTaskInfo.TryGetValue(task.ID, out var held))
            return;
        playTaskInfo.taskStates.Remove(held);
        dc_playerTaskInfo.Remove(task.ID);
        foreach (var id in task.Conditions ?? [])
        {
            foreach (var map in dc_taskConditionState.Values)
            {
                if (map.Remove(id, out var state))
                    playTaskInfo.conditionStates.Remove(state);
            }
            playTaskInfo.condionHistoryEnough.RemoveAll(x => x == id);
            playTaskInfo.condionTempEnough.RemoveAll(x => x == id);
            playTaskInfo.condionDayEnough.RemoveAll(x => x == id);
        }
        SaveTaskInfo();
    }

    public void AddAdvertTasksDay() => AcceptAll(GameSheetMgr.dc_globalInfo.AdvertTasksDay);

    public void AddAdvertTasksAll() => AcceptAll(GameSheetMgr.dc_globalInfo.AdvertTasksAll);

    /// <summary>Drops every daily advert task, and with them their conditions met for the day.</summary>
    public void RemoveAdvertTasksDay()
    {
        foreach (var id in GameSheetMgr.dc_globalInfo.AdvertTasksDay ?? [])
        {
            if (dc_task.TryGetValue(id, out var task))
                RemoveTask(task);
        }
    }

    void AcceptAll(int[]? taskids)
    {
        foreach (var id in taskids ?? [])
        {
            if (dc_playerTaskInfo.ContainsKey(id))
                continue;
            if (dc_task.TryGetValue(id, out var task))
                AcceptTask(task);
            else
                GameWorld.Current.Log.Error($"任务{id}找不到配置");
        }
    }

    /// <summary>An `E_TaskState` value for the red-point badges.</summary>
    public int GetTaskState(int taskid)
    {
        if (dc_task.TryGetValue(taskid, out var task) && task.Type != (int)E_Task_type.CompleteCondition
            && task.Consume is { Count: > 0 } goods && PlayerInfoMgr.GetInstance().CheckItemEnoughs(goods) != 0)
            return (int)E_TaskState.InComplete;
        return dc_playerTaskInfo.TryGetValue(taskid, out var held) ? held.State : (int)E_TaskState.InComplete;
    }

    /// <summary>Notes the task under each of its conditions, so a condition met later promotes it.</summary>
    void LinkConditions(TaskInfo task)
    {
        foreach (var id in task.Conditions ?? [])
        {
            if (!dc_condition_to_task.TryGetValue(id, out var tasks))
                dc_condition_to_task[id] = tasks = [];
            if (!tasks.Contains(task.ID))
                tasks.Add(task.ID);
        }
    }

    /// <summary>Every held, incomplete task needing the condition whose conditions now all hold becomes complete.</summary>
    void PromoteTasks(int conditionid)
    {
        if (!dc_condition_to_task.TryGetValue(conditionid, out var tasks))
            return;
        foreach (var taskid in tasks.ToList())
        {
            if (!dc_playerTaskInfo.TryGetValue(taskid, out var held) || held.State != (int)E_TaskState.InComplete)
                continue;
            if (!dc_task.TryGetValue(taskid, out var task) || !IsConditionEnough(task.Conditions))
                continue;
            held.State = (int)E_TaskState.Complete;
            EventCenter.GetInstance().EventTrigger(EventDefine.TaskComplete, taskid);
            SaveTaskInfo();
        }
    }

    /// <summary>Per-monster kill counter: every registered kill condition for this map (or any) and this creature (or any).</summary>
    void CountMonsterKill(GameObject dead)
    {
        var creatureId = dead.GetComponent<IFormulaFighter>()?.creature?.ID ?? 0;
        var mapId = PlayerMapMgr.GetInstance().playerMap.MapID;
        foreach (var state in TypeMap((int)E_ConditionType.KillNum).Values)
        {
            if ((state.Param1 == 0 || state.Param1 == mapId) && (state.Param2 == 0 || state.Param2 == creatureId))
                state.Param3 += 1;
        }
        SaveTaskInfo();
        UpdateConditionTypeState((int)E_ConditionType.KillNum);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateTaskProgress);
    }

    /// <summary>All-time kill counter, kept at most <see cref="AllKillMonsterMax"/>.</summary>
    void CountAllKill(GameObject dead)
    {
        if (playTaskInfo.allKillMonster < AllKillMonsterMax)
            playTaskInfo.allKillMonster += 1;
        SaveTaskInfo();
        UpdateConditionTypeState((int)E_ConditionType.AllKillNum);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateTaskProgress);
    }
}
