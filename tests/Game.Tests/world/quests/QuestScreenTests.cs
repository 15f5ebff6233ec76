/*
 * Plays through the bounty board and the illusion-realm task list by clicking their buttons, from
 * offer or unfinished task to claimed reward. Open shows a panel and waits for it, Press clicks
 * and steps the world, and CloseRewardPopup clears the pop-up that follows a payment. Progress is
 * set straight in the task, daily and map managers, and the tests then check that button texts,
 * counters, tips and money follow. The constructor registers the templates, which must precede any
 * Open.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.quests;

/// <summary>The bounty board and the illusion-realm task list on the real content, driven through their buttons.</summary>
public sealed class QuestScreenTests : IDisposable
{
    readonly PlayerBoot boot = new(fakes: true);
    static UIMgr UI => UIMgr.GetInstance();
    List<string> Tips => boot.F!.Tips.Texts;
    static PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();
    static long Money => PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);

    public QuestScreenTests()
    {
        UITemplates.Register(boot.World);
        EventTemplates.Register(boot.World);
        QuestTemplates.Register(boot.World);
    }

    public void Dispose() => boot.Dispose();

    /// <summary>
    /// No set-up callback is passed: these two panels find their own data, so whatever a test
    /// prepares in the managers must be in place before this call.
    /// </summary>
    T Open<T>(string name) where T : BasePanel
    {
        UI.ShowPanel<T>(name, null, E_UI_Layer.Top);
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 30));
        boot.W.Step(3);
        return UI.GetPanel<T>(name)!;
    }

    void Press(GameObject go)
    {
        Assert.True(boot.W.Host.Click(go), go.name + " is covered");
        boot.W.Step(2);
    }

    /// <summary>
    /// The pop-up arrives some steps after the claim, so it is awaited before hiding; left open, it
    /// would cover the next button to press.
    /// </summary>
    void CloseRewardPopup()
    {
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst) != null, 30));
        UI.HidePanel(CommonRewardPanel.PanelNameConst);
        boot.W.Step(2);
    }

    static TaskList Bounty => GameSheetMgr.dc_TaskList[1];

    [Fact]
    public void A_bounty_is_accepted_claimed_and_followed_by_the_next_offer()
    {
        // High enough to fulfil whichever bounty is drawn, so accepting it turns the button
        // straight to claim.
        Tasks.playTaskInfo.allKillMonster = 100_000;
        var p = Open<TaskXuanShangPanel>(TaskXuanShangPanel.PanelNameConst);
        Assert.Contains(GameSheetMgr.dc_npcInfo[TaskXuanShangPanel.BountyNpc].Name!, p.GetControl<Text>("npc_name")!.text);
        // Kept now, because after the claim the button holds the next offer.
        var first = p.button!.task!;
        Assert.Contains(first.ID, Bounty.TaskIds!);
        Assert.Equal("任务描述(0/5)", p.eventTask!.GetControl<Text>("desctitle")!.text);
        Assert.Equal(TaskRules.Accept, p.button.btn_name!.text);

        Press(p.button.gameObject);
        Assert.Equal(TaskRules.Claim, p.button.btn_name.text);
        var money = Money;
        Press(p.button.gameObject);
        Assert.True(Money > money);
        CloseRewardPopup();
        // A claimed bounty leaves the player's tasks, unlike an illusion task, which stays there
        // as submitted.
        Assert.False(Tasks.dc_playerTaskInfo.ContainsKey(first.ID));
        Assert.Equal("任务描述(1/5)", p.eventTask.GetControl<Text>("desctitle")!.text);
        Assert.Equal(TaskRules.Accept, p.button.btn_name.text);
        Assert.Contains(p.button.task!.ID, Bounty.TaskIds!);
    }

    [Fact]
    public void A_used_up_board_says_so_and_hides_the_button()
    {
        var daily = DailyInfoMgr.GetInstance();
        // Creates the day's counter that the next line looks up; setting it to the allowed number
        // uses up the board before it opens.
        daily.NewDailyCount(Bounty.DayTimes);
        daily.dc_DailyCount[Bounty.DayTimes].Num = TaskRules.Allowed(Bounty.DayTimes);
        var p = Open<TaskXuanShangPanel>(TaskXuanShangPanel.PanelNameConst);
        Assert.Equal(TaskRules.UsedUpText, p.eventTask!.GetControl<Text>("desc")!.text);
        Assert.Equal(TaskRules.DescTitle, p.eventTask.GetControl<Text>("desctitle")!.text);
        Assert.False(p.button!.gameObject.activeSelf);
    }

    [Fact]
    public void An_illusion_task_follows_its_completion_and_is_claimed_once()
    {
        var p = Open<TaskYCHJ>(TaskYCHJ.PanelNameConst);
        var ids = GameSheetMgr.dc_globalInfo.HuanJingTaskList!;
        // Sorted by index so that cell 0 belongs to the first ID of the sheet's list.
        var cells = p.content!.gameObject.GetComponentsInChildren<HuanJingTask>().OrderBy(static c => c.index).ToList();
        Assert.Equal(ids.Length, cells.Count);
        Assert.All(ids, id => Assert.True(Tasks.dc_playerTaskInfo.ContainsKey(id)));
        Press(cells[0].GetControl<Button>("btn_reward")!.gameObject);
        Assert.Equal(TaskRules.TipNotDoneYet, Tips[^1]);

        var condition = Tasks.dc_condition[GameSheetMgr.dc_task[ids[0]].Conditions![0]];
        var maps = PlayerMapMgr.GetInstance();
        maps.dc_playerMapInfo[GameSheetMgr.dc_globalInfo.HuanJingMapId].NowLevel = condition.Param1;
        // Writing NowLevel tells no one, so the tasks with this condition type must be
        // re-evaluated by hand. The level just meets the first task's condition, and the second
        // stays undone.
        Tasks.UpdateConditionTypeState(condition.Type);
        Assert.Equal(TaskRules.Claim, cells[0].GetControl<Text>("text_reward")!.text);
        Assert.Equal(TaskRules.NotDone, cells[1].GetControl<Text>("text_reward")!.text);

        var money = Money;
        Press(cells[0].GetControl<Button>("btn_reward")!.gameObject);
        Assert.True(Money > money);
        Assert.Equal(TaskRules.Claimed, cells[0].GetControl<Text>("text_reward")!.text);
        CloseRewardPopup();
        Press(cells[0].GetControl<Button>("btn_reward")!.gameObject);
        Assert.Equal(TaskRules.TipClaimedAlready, Tips[^1]);
        Assert.Equal(E_TaskState.Submit, (E_TaskState)Tasks.dc_playerTaskInfo[ids[0]].State);
    }
}
