using System.Globalization;
using Engine;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The rules behind the task view and its button: today's offer of a task list, the texts of the
/// view, the button's look and what a press does. Every press that pays checks first whether the
/// task can be handed in at all, so goods are never taken for a hand-in that is then refused.
/// </summary>
public static class TaskRules
{
    public const string UsedUpText = "今日次数已用完，请明日再来！";
    public const string DescTitle = "任务描述";
    public const string RewardTitle = "奖励预览";
    public const string TipGoDoIt = "快去完成任务吧！";
    public const string TipClaimedAlready = "已经领取过奖励了，不要太贪心哦！";
    public const string TipNotDoneYet = "还没有完成任务哦，快去闯荡幻境吧！";

    public const string Accept = "接受", NotDone = "未完成", Claim = "领取", HandIn = "提交", Claimed = "已领取";

    /// <summary>The active and greyed button pictures.</summary>
    public const string SpriteActive = "anniuxin3", SpriteGrey = "common_anniudhui";

    /// <summary>The look of a task button: its picture and caption.</summary>
    public readonly record struct Look(string Sprite, string Caption);

    static DailyInfoMgr Daily => DailyInfoMgr.GetInstance();
    static PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();

    /// <summary>The allowed uses of a count row for the player (its formula evaluated); 0 for an id without a row.</summary>
    public static int Allowed(int countid) =>
        GameSheetMgr.dc_Count.TryGetValue(countid, out var row) ? row.TranslateToNum().Num : 0;

    /// <summary>Whether today's tasks of the list are all done: a counter exists and has reached the allowed count.</summary>
    public static bool IsUsedUp(TaskList list) =>
        Daily.dc_DailyCount.TryGetValue(list.DayTimes, out var counter) && counter.Num >= Allowed(list.DayTimes);

    /// <summary>
    /// Today's offer of a task list: 0 when today's tasks are used up; the recorded offer while
    /// the player still holds it; otherwise a new draw, recorded in the daily record.
    /// </summary>
    public static int GetTaskIdFromListGroup(TaskList list)
    {
        if (IsUsedUp(list))
            return 0;
        if (Daily.dc_TaskListInfos.TryGetValue(list.ID, out var offer))
        {
            if (offer.TaskId != 0 && Tasks.dc_playerTaskInfo.ContainsKey(offer.TaskId))
                return offer.TaskId;
            var drawn = GetTaskIdByType(list);
            Daily.SaveDailyInfo();
            return drawn;
        }
        offer = new TaskListInfo { TaskListId = list.ID, TaskId = 0 };
        Daily.dailyInfo.TaskListInfos.Add(offer);
        Daily.dc_TaskListInfos[list.ID] = offer;
        if (!Daily.dc_DailyCount.ContainsKey(list.DayTimes) && GameSheetMgr.dc_Count.ContainsKey(list.DayTimes))
            Daily.NewDailyCount(list.DayTimes);
        var task = GetTaskIdByType(list);
        Daily.SaveDailyInfo();
        return task;
    }

    /// <summary>
    /// Draws a task of the list into its offer record: from the flat list (type 2) or from the
    /// first tier whose `TimeMax` reaches today's count (type 1). No candidate (no tier left, an
    /// empty list, another type) draws 0, the used-up view.
    /// </summary>
    public static int GetTaskIdByType(TaskList list)
    {
        var candidates = Candidates(list, Daily.GetDailyCount(list.DayTimes));
        var task = candidates is { Length: > 0 } ? candidates[GameWorld.Current.Random.Range(0, candidates.Length)] : 0;
        if (Daily.dc_TaskListInfos.TryGetValue(list.ID, out var offer))
            offer.TaskId = task;
        return task;
    }

    /// <summary>The tasks a list can offer when today's count is n.</summary>
    public static int[]? Candidates(TaskList list, int n) => list.Type switch
    {
        2 => list.TaskIds,
        1 => list.TaskIdTimes?.FirstOrDefault(t => t != null && t.TimeMax >= n)?.TaskIds,
        _ => null,
    };

    /// <summary>The title of a task's view: with today's count of its list when the list allows a positive count.</summary>
    public static string Title(TaskInfo task)
    {
        if (!GameSheetMgr.dc_TaskToTaskList.TryGetValue(task.ID, out var listId) || !GameSheetMgr.dc_TaskList.TryGetValue(listId, out var list))
            return DescTitle;
        var allowed = Allowed(list.DayTimes);
        if (allowed <= 0)
            return DescTitle;
        var done = Daily.dc_TaskListInfos.ContainsKey(listId) ? Daily.GetDailyCount(list.DayTimes) : 0;
        return string.Create(CultureInfo.InvariantCulture, $"{DescTitle}({done}/{allowed})");
    }

    /// <summary>"(进度:" and the progress of each condition, comma-separated, ")"; empty without conditions.</summary>
    public static string Progress(TaskInfo task)
    {
        if (task.Conditions is not { Length: > 0 } ids)
            return "";
        return "(进度:" + string.Join(",", ids.Select(Tasks.GetConditionProgress)) + ")";
    }

    /// <summary>The button's look for the task as held now; null leaves the look as it is.</summary>
    public static Look? ButtonLook(TaskInfo task)
    {
        if (!Tasks.dc_playerTaskInfo.TryGetValue(task.ID, out var held))
            return new Look(SpriteActive, Accept);
        return task.Type switch
        {
            (int)E_Task_type.SubmitGoods => new Look(SpriteActive, HandIn),
            (int)E_Task_type.CompleteCondition => held.State switch
            {
                (int)E_TaskState.Submit => new Look(SpriteGrey, Claimed),
                (int)E_TaskState.Complete when Goods(task) is not { Count: > 0 } g || PlayerInfoMgr.GetInstance().CheckItemEnoughs(g) == 0 => new Look(SpriteActive, Claim),
                (int)E_TaskState.InComplete => new Look(SpriteActive, NotDone),
                _ => null,
            },
            _ => null,
        };
    }

    static List<ItemConsume>? Goods(TaskInfo task) => task.Consume;

    /// <summary>
    /// Whether the task engine would hand the task in now: it is held, not handed in yet, its
    /// conditions hold, and a bounty on all-time kills still has the kills. The refusal text, or null.
    /// </summary>
    public static string? SubmitRefusal(TaskInfo task)
    {
        if (!Tasks.dc_playerTaskInfo.TryGetValue(task.ID, out var held))
            return TipGoDoIt;
        if (held.State == (int)E_TaskState.Submit)
            return TipClaimedAlready;
        if (!Tasks.IsConditionEnough(task.Conditions))
            return TipGoDoIt;
        if (task.SheetType == (int)E_Task_Sheet_Type.XuanShangTask && task.Conditions is { Length: > 0 } ids
            && Tasks.dc_condition.TryGetValue(ids[0], out var first) && first.Type == (int)E_ConditionType.AllKillNum
            && Tasks.playTaskInfo.allKillMonster < first.Param3)
            return PlayerTaskMgr.BountyKillsShortText;
        return null;
    }

    /// <summary>
    /// A press of the task button (tasklistid and eventid non-zero for a task offered by a
    /// task-list event). Returns the look the button takes, null to keep its look. A task and its
    /// offer are removed, and `NpcEvent` fired, only once the task was really handed in.
    /// </summary>
    public static Look? Click(TaskInfo task, int tasklistid, int eventid)
    {
        if (!Tasks.dc_playerTaskInfo.TryGetValue(task.ID, out var held))
        {
            Tasks.AcceptTask(task);
            if (task.Conditions is { Length: > 0 } && !Tasks.IsConditionEnough(task.Conditions))
                return new Look(SpriteActive, NotDone);
            Tasks.CompleteTask(task);
            return task.Type switch
            {
                (int)E_Task_type.SubmitGoods => new Look(SpriteActive, HandIn),
                (int)E_Task_type.CompleteCondition => new Look(SpriteActive, Claim),
                _ => null,
            };
        }
        switch (held.State)
        {
            case (int)E_TaskState.InComplete:
                PlayerSeams.Tips.CreateTips(TipGoDoIt);
                return null;
            case (int)E_TaskState.Complete when task.Type == (int)E_Task_type.SubmitGoods:
                return HandInGoods(task, tasklistid, eventid);
            case (int)E_TaskState.Complete when task.Type == (int)E_Task_type.CompleteCondition:
                return ClaimReward(task, tasklistid, eventid);
            default:
                return null;
        }
    }

    static Look? HandInGoods(TaskInfo task, int tasklistid, int eventid)
    {
        if (SubmitRefusal(task) is { } refusal)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return null;
        }
        var goods = task.Consume ?? [];
        var paid = false;
        PlayerInfoMgr.GetInstance().IsItemEnoughServer(goods, 0, () => paid = true, null);
        if (!paid)
            return null;
        if (!Submit(task))
            return null;
        if (eventid != 0 && tasklistid != 0 && Daily.dc_TaskListInfos.Remove(tasklistid, out var offer))
        {
            Daily.dailyInfo.TaskListInfos.Remove(offer);
            Daily.SaveDailyInfo();
        }
        if (eventid != 0 && tasklistid != 0)
            EventCenter.GetInstance().EventTrigger(EventDefine.NpcEvent, eventid);
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateTaskProgress);
        return new Look(SpriteActive, Accept);
    }

    static Look? ClaimReward(TaskInfo task, int tasklistid, int eventid)
    {
        if (SubmitRefusal(task) is { } refusal)
        {
            PlayerSeams.Tips.CreateTips(refusal);
            return null;
        }
        if (!Submit(task))
            return null;
        EventCenter.GetInstance().EventTrigger(EventDefine.UpdateTaskProgress);
        if (eventid != 0 && tasklistid != 0)
            EventCenter.GetInstance().EventTrigger(EventDefine.NpcEvent, eventid);
        return new Look(SpriteActive, Accept);
    }

    /// <summary>Hands the task in and, once it is marked handed in, drops it; false when the engine refused.</summary>
    static bool Submit(TaskInfo task)
    {
        Tasks.SubmitTask(task);
        if (!Tasks.dc_playerTaskInfo.TryGetValue(task.ID, out var held) || held.State != (int)E_TaskState.Submit)
            return false;
        Tasks.RemoveTask(task);
        return true;
    }

    /// <summary>The claim cell's look: accepting the task first when the player does not hold it.</summary>
    public static Look CellLook(TaskInfo task)
    {
        if (!Tasks.dc_playerTaskInfo.ContainsKey(task.ID))
            Tasks.AcceptTask(task);
        var state = Tasks.dc_playerTaskInfo.TryGetValue(task.ID, out var held) ? held.State : (int)E_TaskState.InComplete;
        return state switch
        {
            (int)E_TaskState.Submit => new Look(SpriteGrey, Claimed),
            (int)E_TaskState.Complete => new Look(SpriteActive, Claim),
            _ => new Look(SpriteActive, NotDone),
        };
    }

    /// <summary>A press of the claim cell's button: the reward once, tips otherwise. Cell tasks are never dropped.</summary>
    public static void CellClaim(TaskInfo task)
    {
        if (!Tasks.dc_playerTaskInfo.TryGetValue(task.ID, out var held))
            return;
        switch (held.State)
        {
            case (int)E_TaskState.Submit:
                PlayerSeams.Tips.CreateTips(TipClaimedAlready);
                break;
            case (int)E_TaskState.Complete:
                Tasks.SubmitTask(task);
                break;
            default:
                PlayerSeams.Tips.CreateTips(TipNotDoneYet);
                break;
        }
    }
}
