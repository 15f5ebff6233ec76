/*
 * Checks which task TaskRules offers from a list today and what each press of the task button
 * changes. xUnit builds a new instance for each test, so each test gets its own PlayerBoot, and
 * the rules and the assertions meet in the singleton managers. A test typically draws an offer
 * with GetTaskIdFromListGroup, presses with Click, then compares the returned Look with the task
 * state, the tips and the recorded npc events. Sheet rows are edited in place, so an edit has to
 * come before the call that reads it.
 */
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.world;

namespace Game.Tests.world.quests;

/// <summary>Today's offers of the task lists and the task button's presses, on the real content.</summary>
public sealed class TaskRulesTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the player exists before the listener
    /// is added. The tests read boot.F with a null-forgiving mark and so depend on fakes: true.
    /// </summary>
    readonly PlayerBoot boot = new(fakes: true);
    static PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();
    static DailyInfoMgr Daily => DailyInfoMgr.GetInstance();
    List<string> Tips => boot.F!.Tips.Texts;
    /// <summary>
    /// Holds the argument of each NpcEvent in firing order, so comparing with [7] proves both the
    /// id and that it fired once.
    /// </summary>
    readonly List<int> npcEvents = [];
    readonly Action<int> onNpcEvent;

    const int BountyList = 1, KeeperList = 2;
    const int HerbTask = 3001;

    public TaskRulesTests()
    {
        onNpcEvent = npcEvents.Add;
        EventCenter.GetInstance().AddEventListener(EventDefine.NpcEvent, onNpcEvent);
    }

    public void Dispose() => boot.Dispose();

    static TaskList List(int id) => GameSheetMgr.dc_TaskList[id];
    static TaskInfo Task(int id) => GameSheetMgr.dc_task[id];
    /// <summary>
    /// Null means the player has no record of the task, which is also how a submitted or removed
    /// task looks.
    /// </summary>
    static E_TaskState? State(int id) => Tasks.dc_playerTaskInfo.TryGetValue(id, out var s) ? (E_TaskState)s.State : null;

    static void SetCount(int countid, int n)
    {
        // The indexer below needs an entry for this count, so one is made before its number is
        // overwritten.
        Daily.NewDailyCount(countid);
        Daily.dc_DailyCount[countid].Num = n;
    }

    /// <summary>
    /// TimeMax is inclusive: with tiers ending at 2 and 5, a count of 2 still draws from the first,
    /// 3 moves to the second, and 6 is past both. Tier 0 stands for a null result, not an empty
    /// array.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 2)]
    [InlineData(5, 2)]
    [InlineData(6, 0)]
    public void A_tiered_list_draws_from_the_first_tier_that_reaches_todays_count(int done, int tier)
    {
        var list = new TaskList
        {
            ID = 99,
            Type = 1,
            TaskIdTimes = [new TaskListSub { TimeMax = 2, TaskIds = [3001] }, new TaskListSub { TimeMax = 5, TaskIds = [3003] }],
        };
        var expected = tier switch { 1 => new[] { 3001 }, 2 => [3003], _ => null };
        Assert.Equal(expected, TaskRules.Candidates(list, done));
    }

    [Fact]
    public void An_offer_stays_while_held_and_is_drawn_anew_once_the_task_is_gone()
    {
        var list = List(KeeperList);
        var first = TaskRules.GetTaskIdFromListGroup(list);
        // Any id of the tier is accepted, so the test doesn't depend on which one was drawn.
        Assert.Contains(first, list.TaskIdTimes![0].TaskIds!);
        Assert.Equal(first, Daily.dc_TaskListInfos[KeeperList].TaskId);
        Assert.True(Daily.dc_DailyCount.ContainsKey(list.DayTimes));
        Tasks.AcceptTask(Task(first));
        // Accepting the task makes it held, and a held task must come back unchanged instead of a
        // new draw.
        Assert.Equal(first, TaskRules.GetTaskIdFromListGroup(list));
        Tasks.RemoveTask(Task(first));
        // A count of 2 has to lie past the first tier's TimeMax in the sheet, or the new draw
        // would not come from TaskIdTimes[1].
        SetCount(list.DayTimes, 2);
        var second = TaskRules.GetTaskIdFromListGroup(list);
        Assert.Contains(second, list.TaskIdTimes![1].TaskIds!);
        // The second offer was never accepted, so nothing holds it once the day's allowance is
        // used up, and 0 means no offer.
        SetCount(list.DayTimes, TaskRules.Allowed(list.DayTimes));
        Assert.Equal(0, TaskRules.GetTaskIdFromListGroup(list));
    }

    [Fact]
    public void A_list_with_no_candidates_offers_nothing()
    {
        // DayTimes is borrowed from a real list with its allowance unspent, which leaves the empty
        // TaskIds as the reason for the 0.
        var empty = new TaskList { ID = 98, Type = 2, DayTimes = List(BountyList).DayTimes, TaskIds = [] };
        Assert.Equal(0, TaskRules.GetTaskIdFromListGroup(empty));
        // The empty result is stored as well, so the list has a record with task id 0. The next
        // line covers null TaskIds, which must give 0 and not throw.
        Assert.Equal(0, Daily.dc_TaskListInfos[98].TaskId);
        Assert.Equal(0, TaskRules.GetTaskIdFromListGroup(new TaskList { ID = 97, Type = 3, DayTimes = empty.DayTimes }));
    }

    [Fact]
    public void The_title_counts_todays_tasks_only_for_a_list_task_whose_list_allows_some()
    {
        var bounty = List(BountyList);
        // The suffix is done/allowed, and it reads 0 before any draw has been made for the list.
        Assert.Equal("任务描述(0/5)", TaskRules.Title(Task(bounty.TaskIds![0])));
        TaskRules.GetTaskIdFromListGroup(bounty);
        SetCount(bounty.DayTimes, 2);
        Assert.Equal("任务描述(2/5)", TaskRules.Title(Task(bounty.TaskIds![0])));
        // A task in no task list (an illusion milestone), and a list allowed nothing today.
        Assert.Equal("任务描述", TaskRules.Title(Task(GameSheetMgr.dc_globalInfo.HuanJingTaskList![0])));
        // With an allowance of 0 the suffix is dropped altogether, although the count still stands
        // at 2.
        GameSheetMgr.dc_Count[bounty.DayTimes].Num = 0;
        Assert.Equal("任务描述", TaskRules.Title(Task(bounty.TaskIds![0])));
    }

    [Fact]
    public void A_claim_task_without_conditions_goes_from_accept_to_claim_to_submitted_and_fires_its_event()
    {
        var list = List(KeeperList);
        // A copy of task 3002 without Conditions, so nothing keeps it from being complete as soon
        // as it is accepted.
        var task = new TaskInfo { ID = 3002, Name = "清理野狼", SheetType = 3, Type = 1, DropId = Task(3002).DropId };
        GameSheetMgr.dc_task[3002] = task;
        // Sheets and task manager each have their own dictionary, so both must point at the same
        // replacement.
        Tasks.dc_task[3002] = task;
        TaskRules.GetTaskIdFromListGroup(list);
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "接受"), TaskRules.ButtonLook(task));
        // Click returns the look for the next press: this one accepts and completes the task, so
        // the caption is already the claim.
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "领取"), TaskRules.Click(task, KeeperList, 7));
        Assert.Equal(E_TaskState.Complete, State(3002));
        // The second press submits. The record goes, the caption returns to accept, and only now
        // do the event, the daily count and the reward panel follow.
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "接受"), TaskRules.Click(task, KeeperList, 7));
        Assert.Null(State(3002));
        Assert.Equal([7], npcEvents);
        Assert.Equal(1, Daily.GetDailyCount(list.DayTimes));
        Assert.Single(boot.F!.Screens.RewardPanels);
    }

    [Fact]
    public void A_fixed_task_is_claimed_without_any_npc_event()
    {
        var task = new TaskInfo { ID = 3002, Name = "清理野狼", SheetType = 3, Type = 1, DropId = Task(3002).DropId };
        GameSheetMgr.dc_task[3002] = task;
        Tasks.dc_task[3002] = task;
        // With 0 for both list and event, the two presses still accept and claim, but no event is
        // raised.
        TaskRules.Click(task, 0, 0);
        TaskRules.Click(task, 0, 0);
        Assert.Null(State(3002));
        Assert.Empty(npcEvents);
    }

    [Fact]
    public void A_hand_in_short_of_goods_keeps_its_caption_state_and_offer()
    {
        var task = Task(HerbTask);
        Daily.dc_TaskListInfos.Clear();
        TaskRules.GetTaskIdFromListGroup(List(KeeperList));
        // The draw creates the list's record; overwriting its TaskId makes the herb task the offer
        // whatever was drawn.
        Daily.dc_TaskListInfos[KeeperList].TaskId = HerbTask;
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "提交"), TaskRules.Click(task, KeeperList, 7));
        // Null tells the caller to leave the caption alone. The missing item goes to the NotEnough
        // tips, and the offer survives for another try.
        Assert.Null(TaskRules.Click(task, KeeperList, 7));
        Assert.Equal(E_TaskState.Complete, State(HerbTask));
        Assert.Equal([task.Consume![0].ID], boot.F!.Tips.NotEnough);
        Assert.True(Daily.dc_TaskListInfos.ContainsKey(KeeperList));
        Assert.Empty(npcEvents);

        // Five are added and two remain, so the hand-in takes three and leaves the surplus.
        PlayerInfoMgr.GetInstance().AddItemByID(task.Consume[0].ID, 5);
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "接受"), TaskRules.Click(task, KeeperList, 7));
        Assert.Equal(2, PlayerInfoMgr.GetInstance().GetItemNum(task.Consume[0].ID));
        Assert.Null(State(HerbTask));
        // A successful hand-in removes the list's record, so the next request has to draw again.
        Assert.False(Daily.dc_TaskListInfos.ContainsKey(KeeperList));
        Assert.Equal([7], npcEvents);
    }

    [Fact]
    public void A_hand_in_whose_conditions_no_longer_hold_takes_nothing()
    {
        var herb = Task(HerbTask);
        var task = new TaskInfo { ID = HerbTask, Name = herb.Name, SheetType = 3, Type = 2, Consume = herb.Consume, DropId = herb.DropId, Conditions = [Task(3002).Conditions![0]] };
        GameSheetMgr.dc_task[HerbTask] = task;
        Tasks.dc_task[HerbTask] = task;
        Tasks.AcceptTask(task);
        // Completed directly through the manager, because pressing the button would not complete a
        // task whose condition is unmet.
        Tasks.CompleteTask(task);
        PlayerInfoMgr.GetInstance().AddItemByID(herb.Consume![0].ID, 5);
        Assert.Null(TaskRules.Click(task, KeeperList, 7));
        // All five goods are still there, which shows that the conditions are checked before
        // anything is consumed.
        Assert.Equal(5, PlayerInfoMgr.GetInstance().GetItemNum(herb.Consume[0].ID));
        Assert.Equal(E_TaskState.Complete, State(HerbTask));
        Assert.Equal(TaskRules.TipGoDoIt, Tips[^1]);
        Assert.Empty(npcEvents);
    }

    [Fact]
    public void A_bounty_whose_kills_were_spent_is_refused_and_kept()
    {
        var task = Task(List(BountyList).TaskIds![0]);
        var kills = Tasks.dc_condition[task.Conditions![0]].Param3;
        // Exactly Param3 kills are enough, so the first press goes straight to the claim caption.
        Tasks.playTaskInfo.allKillMonster = kills;
        TaskRules.GetTaskIdFromListGroup(List(BountyList));
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "领取"), TaskRules.Click(task, BountyList, 5));
        // One kill fewer after completion: the claim checks the kills again and doesn't rely on
        // the stored Complete state.
        Tasks.playTaskInfo.allKillMonster = kills - 1;
        Assert.Null(TaskRules.Click(task, BountyList, 5));
        Assert.Equal(PlayerTaskMgr.BountyKillsShortText, Tips[^1]);
        Assert.Equal(E_TaskState.Complete, State(task.ID));
        Assert.Empty(npcEvents);
        Assert.Empty(boot.F!.Screens.RewardPanels);
    }

    [Fact]
    public void Pressing_an_incomplete_task_only_tips()
    {
        // The real row keeps its conditions, which a fresh player doesn't meet, so accepting leads
        // to the incomplete caption and the second press changes no state.
        var task = Task(3002);
        Assert.Equal(new TaskRules.Look(TaskRules.SpriteActive, "未完成"), TaskRules.Click(task, KeeperList, 7));
        Assert.Null(TaskRules.Click(task, KeeperList, 7));
        Assert.Equal(TaskRules.TipGoDoIt, Tips[^1]);
        Assert.Equal(E_TaskState.InComplete, State(3002));
    }
}
