/*
 * Drives PlayerTaskMgr by raising engine events in a test world, then reads the outcome from its
 * record, its lookup tables and the saved file. A test builds a TaskWorld, puts condition and task
 * rows into the static GameSheetMgr tables, calls Start, and then accepts tasks or triggers
 * events. Start runs Init before it adds its listeners, so Changed, Completed and Submitted hold
 * what is announced after Init. The managers are reached through GetInstance, so the world must
 * exist before they are used and is disposed when the test ends.
 */
using Engine;
using Game.config;
using Game.framework;
using Game.player;
using W = Game.Tests.player.RewardDataMgrTestWorld;

namespace Game.Tests.player;

/// <summary>The condition gate and the tasks, counting on the events that move them.</summary>
public class PlayerTaskMgrTests
{
    sealed class TaskWorld : IDisposable
    {
        /// <summary>
        /// The field takes the name of the alias W: inside TaskWorld, W.World goes through this
        /// instance, while the tests outside use W.MainMap and W.Goods of the type.
        /// </summary>
        public readonly W W = new();
        public readonly List<int> Changed = [];
        public readonly List<int> Completed = [];
        public readonly List<int> Submitted = [];
        public readonly DropFakeTips Tips = new();

        public TaskWorld()
        {
            PlayerSeams.Register<IPlayerTips>(W.World, Tips);
            // Level 1 is the baseline the rows are chosen against: a Level condition with p1 1 is
            // met at once, one with 3, 5 or 9 is not.
            PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level = 1;
        }

        public PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();
        public PlayTaskInfo Record => Tasks.playTaskInfo;

        /// <summary>
        /// Stores the row under its id, replacing an earlier one, and returns it, since an
        /// assignment yields its value. For Level, p1 is the level to reach. For KillNum, p1 is the
        /// map, p2 the creature and p3 the number of kills, where a map or creature of 0 matches
        /// any.
        /// </summary>
        public Condition Condition(int id, E_ConditionType type, int updateType = 1, int p1 = 0, int p2 = 0, int p3 = 0, string? progress = null) =>
            GameSheetMgr.dc_condition[id] = new Condition { ID = id, Type = (int)type, UpdateType = updateType, Param1 = p1, Param2 = p2, Param3 = p3, ProgressDesc = progress };

        /// <summary>
        /// Null conditions make a task that needs nothing. An initTask of 1 lets Init accept the
        /// task by itself, and dropId names the reward granted on submit.
        /// </summary>
        public TaskInfo Task(int id, int[]? conditions, E_Task_Sheet_Type sheet = E_Task_Sheet_Type.HuanJingTask, int initTask = 0, int dropId = 0) =>
            GameSheetMgr.dc_task[id] = new TaskInfo { ID = id, SheetType = (int)sheet, Type = 1, Conditions = conditions, IsInitTask = initTask, DropId = dropId };

        /// <summary>Starts the engine and listens to what it announces.</summary>
        public void Start()
        {
            Tasks.Init();
            var events = EventCenter.GetInstance();
            // The lists keep order and repeats, so an assertion such as Equal([10], Changed) also
            // proves that the event came only once.
            events.AddEventListener<int>(EventDefine.ConditionChange, Changed.Add);
            events.AddEventListener<int>(EventDefine.TaskComplete, Completed.Add);
            events.AddEventListener<int>(EventDefine.TaskSubmit, Submitted.Add);
        }

        /// <summary>
        /// The states seen here are 1 for accepted, 2 for complete and 3 for submitted. An id that
        /// is not held throws, because the dictionary is indexed directly.
        /// </summary>
        public int StateOf(int taskid) => Tasks.dc_playerTaskInfo[taskid].State;

        /// <summary>
        /// Looks in the lookup table, keyed by condition type and then by condition id, and in the
        /// list that is saved. False therefore means that the condition is gone from both.
        /// </summary>
        public bool Registered(int conditionid) => Tasks.dc_taskConditionState.Values.Any(m => m.ContainsKey(conditionid))
            || Record.conditionStates.Any(s => s.ConditionID == conditionid);

        /// <summary>
        /// The kill reaches the manager only as an event. It counts for the main map, as conditions
        /// 21 and 23 show in the kill test.
        /// </summary>
        public static void Kill(int creatureid) =>
            EventCenter.GetInstance().EventTrigger(EventDefine.MonstorDieToSceneMgr, DropFakeCreature.Dead(creatureid));

        /// <summary>
        /// Reads the file again, so assertions on the result check what was saved and not what is
        /// in memory.
        /// </summary>
        public PlayTaskInfo Stored() => EncryptMgr.Load<PlayTaskInfo>(PlayerTaskMgr.PlayerTask_Url);

        public void Dispose() => W.Dispose();
    }

    [Fact]
    public void NoConditionAndEmptyListsPass()
    {
        using var t = new TaskWorld();
        t.Start();
        Assert.True(t.Tasks.IsConditionEnough(0));
        // The cast gives the null a type, which makes this a call of the array overload.
        Assert.True(t.Tasks.IsConditionEnough((int[]?)null));
        Assert.True(t.Tasks.IsConditionEnough([]));
    }

    [Fact]
    public void AskingForAConditionAlreadyMetListsItAndAnnouncesItInTheSameCall()
    {
        using var t = new TaskWorld();
        // The player is already at level 1, so no event is needed to meet this condition.
        t.Condition(10, E_ConditionType.Level, p1: 1);
        t.Start();
        Assert.True(t.Tasks.IsConditionEnough(10));
        Assert.Equal([10], t.Record.condionHistoryEnough);
        Assert.False(t.Registered(10));
        Assert.Equal([10], t.Changed);
        Assert.Equal([10], t.Stored().condionHistoryEnough);
    }

    [Fact]
    public void ALevelUpMeetsTheConditionAndCompletesTheTaskThatNeedsIt()
    {
        using var t = new TaskWorld();
        t.Condition(10, E_ConditionType.Level, p1: 5);
        t.Condition(11, E_ConditionType.Level, p1: 3);
        t.Task(100, [10, 11]);
        t.Start();
        t.Tasks.AcceptTask(GameSheetMgr.dc_task[100]);
        // Asking about an unmet condition answers false and leaves the task at state 1.
        Assert.False(t.Tasks.IsConditionEnough(10));
        Assert.Equal(1, t.StateOf(100));

        // Level 5 reaches both thresholds, 5 and 3, so a single event settles both conditions and
        // with them the task.
        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Level = 5;
        EventCenter.GetInstance().EventTrigger(EventDefine.LevelUp, 5);

        Assert.Equal(2, t.StateOf(100));
        Assert.Equal([100], t.Completed);
        // Both conditions of the type were met by one event: both announced and unregistered.
        Assert.Equal([10, 11], t.Changed.Order());
        Assert.False(t.Registered(10));
        Assert.False(t.Registered(11));
        Assert.Equal(2, t.Stored().taskStates.Single().State);
    }

    [Fact]
    public void KillConditionsCountByMapAndCreature()
    {
        using var t = new TaskWorld();
        // The four rows differ only in their filters: 20 wants three kills of anything, 21 two on
        // the main map, 22 one of creature 77, and 23 one on map 2000, where nothing dies in this
        // test.
        t.Condition(20, E_ConditionType.KillNum, updateType: 2, p3: 3, progress: "击杀Param3/3");
        t.Condition(21, E_ConditionType.KillNum, updateType: 2, p1: W.MainMap, p3: 2);
        t.Condition(22, E_ConditionType.KillNum, updateType: 2, p2: 77, p3: 1);
        t.Condition(23, E_ConditionType.KillNum, updateType: 2, p1: 2000, p3: 1);
        t.Task(100, [20, 21, 22, 23]);
        t.Start();
        t.Tasks.AcceptTask(GameSheetMgr.dc_task[100]);

        // Two kills of creature 55 bring 20 to 2 of 3 and 21 to 2 of 2, so only 21 is announced;
        // 22 and 23 stay at 0.
        TaskWorld.Kill(55);
        TaskWorld.Kill(55);
        Assert.Equal([21], t.Changed);
        Assert.Equal("击杀2/3", t.Tasks.GetConditionProgress(20));
        // In a condition's state Param3 is the count so far, whereas in the sheet row it is the
        // target.
        Assert.Equal(0, t.Tasks.dc_taskConditionState[101][22].Param3);

        // The third kill lifts 20 to 3 and 22 to 1, and both are announced by this one event.
        TaskWorld.Kill(77);
        Assert.Equal([21, 20, 22], t.Changed);
        Assert.Equal("击杀3/3", t.Tasks.GetConditionProgress(20));
        Assert.Equal(0, t.Tasks.dc_taskConditionState[101][23].Param3);
        // Three of four conditions are met, and the task still waits for 23.
        Assert.Equal(1, t.StateOf(100));
        // The all-time counter ignores the filters: 55, 55 and 77 make 3.
        Assert.Equal(3, t.Record.allKillMonster);
        Assert.Equal(3, t.Stored().allKillMonster);
    }

    [Fact]
    public void AllTimeKillsStayAtTheirCap()
    {
        using var t = new TaskWorld();
        t.Start();
        // One below the cap, the first of three kills reaches it and the other two must leave it
        // there.
        t.Record.allKillMonster = PlayerTaskMgr.AllKillMonsterMax - 1;
        for (var i = 0; i < 3; i++)
            TaskWorld.Kill(55);
        Assert.Equal(PlayerTaskMgr.AllKillMonsterMax, t.Record.allKillMonster);
    }

    [Fact]
    public void ABountyWhoseKillsWereSpentRefusesAndChangesNothing()
    {
        using var t = new TaskWorld();
        t.Condition(30, E_ConditionType.AllKillNum, updateType: 2, p3: 10);
        var bounty = t.Task(300, [30], E_Task_Sheet_Type.XuanShangTask, dropId: 1);
        t.Start();
        // The counter is set before the accept, and accepting checks the conditions at once, so
        // the bounty goes straight to state 2.
        t.Record.allKillMonster = 10;
        t.Tasks.AcceptTask(bounty);
        Assert.Equal(2, t.StateOf(300));

        // An earlier bounty spent the kills.
        t.Record.allKillMonster = 4;
        // State 2 is not enough to submit: the kills are compared again, and 4 is less than the 10
        // needed. The refusal shows a tip, and state, counter and events stay as they were.
        t.Tasks.SubmitTask(bounty);
        Assert.Equal(["领取失败！杀怪数量不足"], t.Tips.Texts);
        Assert.Equal(2, t.StateOf(300));
        Assert.Equal(4, t.Record.allKillMonster);
        Assert.Empty(t.Submitted);
    }

    [Fact]
    public void ASubmittedBountySpendsItsKillsGrantsItsRewardOnceAndCountsForItsList()
    {
        using var t = new TaskWorld();
        var info = PlayerInfoMgr.GetInstance();
        // The reward lands in the player's bag, so the player info gets a fresh record, the
        // equipment list and the item table before the submit.
        info.playerInfo = new Player();
        info.PlayerEquips = PlayerEquipBagMgr.GetInstance().playerEquipBagInfo.Equips;
        info.dc_itemInfo = GameSheetMgr.dc_itemInfo;
        t.W.Reward(31, E_Drop_Type.Fixed, W.Entry(W.Goods, 4));
        t.Condition(30, E_ConditionType.AllKillNum, updateType: 2, p3: 10);
        var bounty = t.Task(300, [30], E_Task_Sheet_Type.XuanShangTask, dropId: 31);
        // Task 300 leads to list 8, whose DayTimes of 90 names the daily counter below. That
        // counter starts at 1 so that the step to 2 can be told from a fresh count.
        GameSheetMgr.dc_TaskList[8] = new TaskList { ID = 8, DayTimes = 90 };
        GameSheetMgr.dc_TaskToTaskList[300] = 8;
        var count = DailyInfoMgr.GetInstance().dc_DailyCount[90] = new Count { ID = 90, Num = 1 };
        t.Start();
        // With 12 kills and a price of 10, the submit must leave 2.
        t.Record.allKillMonster = 12;
        t.Tasks.AcceptTask(bounty);

        t.Tasks.SubmitTask(bounty);
        // The second submit meets state 3 and must do nothing: the goods stay at 4 and not 8, the
        // kills at 2, the daily count at 2, and the event is not repeated.
        t.Tasks.SubmitTask(bounty);
        Assert.Equal(4, info.GetItemNum(W.Goods));
        Assert.Equal(2, t.Record.allKillMonster);
        Assert.Equal(3, t.StateOf(300));
        Assert.Equal([300], t.Submitted);
        Assert.Equal(2, count.Num);
    }

    [Fact]
    public void AfterARestartNoBountyOrFavourTaskIsHeld()
    {
        using var t = new TaskWorld();
        t.Task(300, null, E_Task_Sheet_Type.XuanShangTask);
        t.Task(301, null, E_Task_Sheet_Type.HaoGanTask);
        t.Task(302, null, E_Task_Sheet_Type.HaoGanDuTask);
        t.Start();
        foreach (var id in new[] { 300, 301, 302 })
            t.Tasks.AcceptTask(GameSheetMgr.dc_task[id]);
        // The daily list entry points at bounty 300, so it has to go together with the task.
        DailyInfoMgr.GetInstance().dailyInfo.TaskListInfos.Add(new TaskListInfo { TaskListId = 1, TaskId = 300 });

        // Calling Init again plays the restart, because it loads the record that the accepts
        // saved.
        t.Tasks.Init();
        Assert.Equal([302], t.Record.taskStates.Select(s => s.TaskID));
        // A task without conditions is complete from the next start on.
        Assert.Equal(2, t.StateOf(302));
        Assert.Empty(DailyInfoMgr.GetInstance().dailyInfo.TaskListInfos);
    }

    [Fact]
    public void TheStartAcceptsInitialTasksAndRegistersFeatureUnlocks()
    {
        using var t = new TaskWorld();
        t.Condition(10, E_ConditionType.Level, p1: 5);
        t.Condition(12, E_ConditionType.Reaml, p1: 2);
        t.Task(100, [10], initTask: 1);
        // No task uses condition 12, so only the feature's own list can have registered it.
        GameSheetMgr.dc_functionOpen["bag"] = new FunctionOpen { ID = "bag", Conditions = [12] };
        t.Start();
        Assert.Equal(1, t.StateOf(100));
        Assert.True(t.Registered(10));
        Assert.True(t.Registered(12));

        PlayerAttrMgr.GetInstance().PlayerNotFightAttr.Reaml = 2;
        EventCenter.GetInstance().EventTrigger(EventDefine.ReamlUp, 2);
        Assert.Equal([12], t.Changed);
    }

    [Fact]
    public void RemovingATaskForgetsItsConditions()
    {
        using var t = new TaskWorld();
        // Accepting the task sends its two conditions to different places: 10 is met at level 1
        // and goes to the history, 11 is unmet and gets registered. Removal has to clear both.
        t.Condition(10, E_ConditionType.Level, p1: 1);
        t.Condition(11, E_ConditionType.Level, p1: 9);
        var task = t.Task(100, [10, 11]);
        t.Start();
        t.Tasks.AcceptTask(task);
        Assert.Contains(10, t.Record.condionHistoryEnough);
        Assert.True(t.Registered(11));

        t.Tasks.RemoveTask(task);
        Assert.False(t.Tasks.dc_playerTaskInfo.ContainsKey(100));
        Assert.DoesNotContain(10, t.Record.condionHistoryEnough);
        Assert.False(t.Registered(11));
        Assert.Empty(t.Stored().taskStates);
    }

    [Fact]
    public void DailyAdvertTasksStartOverWithTheDay()
    {
        using var t = new TaskWorld();
        t.Condition(40, E_ConditionType.AdvertDay, updateType: 3, p1: 1);
        t.Task(400, [40], E_Task_Sheet_Type.AdvertDay);
        // The list of daily tasks must be filled before Start, because Init accepts from it.
        GameSheetMgr.dc_globalInfo.AdvertTasksDay = [400];
        t.Start();
        Assert.Equal(1, t.StateOf(400));

        // The event carries no number, so the daily record has to hold the new count before it is
        // raised.
        DailyInfoMgr.GetInstance().dailyInfo.DayAdvertTime = 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.PlayAdvert);
        Assert.Equal(2, t.StateOf(400));
        // With update type 3 a met condition goes to the day's list, not to the lasting history.
        Assert.Equal([40], t.Record.condionDayEnough);

        // The rollover: yesterday's adverts no longer count.
        DailyInfoMgr.GetInstance().dailyInfo.DayAdvertTime = 0;
        // Removal comes first because it clears the day's mark for condition 40; the add can then
        // accept task 400 afresh, at state 1, with the advert count back at 0.
        t.Tasks.RemoveAdvertTasksDay();
        t.Tasks.AddAdvertTasksDay();
        Assert.Equal(1, t.StateOf(400));
        Assert.Empty(t.Record.condionDayEnough);
    }

    [Fact]
    public void AProgressTextShowsItsNumberInEveryPlaceholder()
    {
        using var t = new TaskWorld();
        // Both placeholders receive the progress, 7, and not the row's own values, which are 50
        // for Param3 and 0 for Param1.
        t.Condition(30, E_ConditionType.AllKillNum, updateType: 2, p3: 50, progress: "已击杀Param3只，还差Param1");
        t.Start();
        t.Record.allKillMonster = 7;
        Assert.Equal("已击杀7只，还差7", t.Tasks.GetConditionProgress(30));
    }

    [Fact]
    public void DuplicateEntriesInTheFileKeepTheFirstAndTheLoadGoesOn()
    {
        using var t = new TaskWorld();
        t.Condition(11, E_ConditionType.Level, p1: 9);
        t.Task(100, [11]);
        t.Task(101, null);
        // The twins differ in value so that the survivor can be recognised: state 1 against 2,
        // Param1 9 against 1, favour level 2 against 7.
        var record = new PlayTaskInfo
        {
            taskStates = [new() { TaskID = 100, State = 1 }, new() { TaskID = 100, State = 2 }, new() { TaskID = 101, State = 2 }],
            conditionStates = [new() { ConditionID = 11, Type = 2, Param1 = 9 }, new() { ConditionID = 11, Type = 2, Param1 = 1 }],
            npcFavorInfos = [new() { FavorID = 5, Level = 2 }, new() { FavorID = 5, Level = 7 }],
        };
        // The file has to be there before Start, since Init is what loads it.
        EncryptMgr.Save(record, PlayerTaskMgr.PlayerTask_Url);
        t.Start();
        Assert.Equal([(100, 1), (101, 2)], t.Record.taskStates.Select(s => (s.TaskID, s.State)));
        Assert.Equal(9, t.Tasks.dc_taskConditionState[2][11].Param1);
        // The saved list must shrink as well as the lookup table, or the duplicates would be
        // written again.
        Assert.Single(t.Record.conditionStates);
        Assert.Equal(2, t.Tasks.dc_npcFavorInfos[5].Level);
        Assert.Single(t.Record.npcFavorInfos);
        // A duplicate task that got through would show here as 100 listed twice.
        Assert.Equal([100], t.Tasks.dc_condition_to_task[11]);
    }

    [Fact]
    public void AWrittenRecordLoadsAndSavesToTheSameBytes()
    {
        using var t = new TaskWorld();
        t.Condition(11, E_ConditionType.Level, p1: 9);
        t.Condition(20, E_ConditionType.KillNum, updateType: 2, p3: 3);
        t.Task(100, [11, 20]);
        t.Start();
        t.Tasks.AcceptTask(GameSheetMgr.dc_task[100]);
        TaskWorld.Kill(1);
        // This entry and the history id 99, which has no sheet row, go straight into the record,
        // so the load has to carry them without help from the tables.
        t.Record.npcFavorInfos.Add(new NpcFavorInfo { FavorID = 5, Exp = 3, Level = 1 });
        t.Record.condionHistoryEnough.Add(99);
        t.Tasks.SaveTaskInfo();
        var written = File.ReadAllBytes(PlayerTaskMgr.PlayerTask_Url);

        t.Tasks.Init();
        Assert.Equal(written, File.ReadAllBytes(PlayerTaskMgr.PlayerTask_Url));
        // The one kill counted before the save is still there after the load.
        Assert.Equal(1, t.Tasks.dc_taskConditionState[101][20].Param3);
    }
}
