/*
 * Opens the NPC detail and favour screens on a booted player and works them as a user would, by
 * clicking tabs and buttons. Open shows the detail panel for an NPC and waits for it, Press clicks
 * and lets the screen settle, and the asserts compare texts with the sheets and with the task,
 * daily and player managers. Tips are read from the fake recorder instead of the screen. Some
 * tests add their own sheet rows or player records first, because the panel draws from them when
 * it opens. The last two theories call NpcEventViews directly, without a panel.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.npcdetail;

/// <summary>The NPC detail screen and the favour screen on the real content, driven through their controls.</summary>
public sealed class NpcDetailsTests : IDisposable
{
    /// <summary>
    /// The fakes supply F, whose Tips record the messages and missing items that the tests read.
    /// </summary>
    readonly PlayerBoot boot = new(fakes: true);
    static UIMgr UI => UIMgr.GetInstance();
    List<string> Tips => boot.F!.Tips.Texts;
    static PlayerTaskMgr Tasks => PlayerTaskMgr.GetInstance();

    /// <summary>
    /// Reads the current balance at each use, so a test has to copy it to a local before the press
    /// it wants to measure.
    /// </summary>
    static long Money => PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);

    /// <summary>
    /// Sheet IDs picked for what they offer here: the keeper has favour levels and tasks, the pill
    /// boy's first event is a limited dungeon, and the pill master has no favour levels.
    /// </summary>
    const int Keeper = 31, FakePillBoy = 33, PillMaster = 32;

    /// <summary>
    /// xUnit creates a new instance for each test, so the templates are registered afresh on each
    /// new world before any panel is shown.
    /// </summary>
    public NpcDetailsTests()
    {
        UITemplates.Register(boot.World);
        EventTemplates.Register(boot.World);
        QuestTemplates.Register(boot.World);
        NpcDetailTemplates.Register(boot.World);
    }

    public void Dispose() => boot.Dispose();

    /// <summary>
    /// The panel appears some steps after ShowPanel, hence the wait; three more steps let its child
    /// cells fill before a test looks at them.
    /// </summary>
    NpcDetails Open(int npcid)
    {
        UI.ShowPanel<NpcDetails>(NpcDetails.PanelNameConst, p => p.InitInfo(npcid), E_UI_Layer.Top);
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<NpcDetails>(NpcDetails.PanelNameConst) != null, 30));
        boot.W.Step(3);
        return UI.GetPanel<NpcDetails>(NpcDetails.PanelNameConst)!;
    }

    void Press(GameObject go)
    {
        Assert.True(boot.W.Host.Click(go), go.name + " is covered");
        boot.W.Step(2);
    }

    /// <summary>
    /// Ordinal order puts capitals before small letters, so an expected list reads Common, Reward,
    /// btn_common.
    /// </summary>
    static string[] Shown(NpcDetails p) => [.. p.sheetShow!.objs.Where(static o => o.activeSelf).Select(static o => o.name).Order(StringComparer.Ordinal)];

    static NpcEvent Event(int npc, int index) => GameSheetMgr.dc_npcEvent[GameSheetMgr.dc_npcInfo[npc].EventList![index]];

    [Fact]
    public void A_limited_dungeon_shows_what_is_left_and_redraws_on_its_event()
    {
        var ev = Event(FakePillBoy, 0);
        var p = Open(FakePillBoy);
        Assert.Equal(["Common", "Reward", "btn_common"], Shown(p));
        Assert.Equal("副本描述", p.GetControl<Text>("desctitle")!.text);
        Assert.Equal(ev.Desc + "\n\n剩余次数：3/3", p.GetControl<Text>("Commondesc")!.text);
        // Num counts the runs used, so 1 of 3 leaves 2/3. Writing it directly notifies nobody; the
        // event with this ID is what makes the panel redraw.
        DailyInfoMgr.GetInstance().dc_DailyCount[ev.Limit].Num = 1;
        EventCenter.GetInstance().EventTrigger(EventDefine.NpcEvent, ev.ID);
        Assert.Equal(ev.Desc + "\n\n剩余次数：2/3", p.GetControl<Text>("Commondesc")!.text);
        Assert.NotEmpty(p.rewardList!.itemInfos);
    }

    [Fact]
    public void An_npc_without_events_shows_only_its_header()
    {
        // EventList stays null, which the panel must take as no events and show no section.
        GameSheetMgr.dc_npcInfo[999] = new NpcInfo { ID = 999, Name = "路人", Quality = 2, Reaml = 10, Desc = "一个路人" };
        var p = Open(999);
        Assert.Empty(Shown(p));
        Assert.Contains("路人", p.GetControl<Text>("npc_name")!.text);
        Assert.Contains("修为：", p.GetControl<Text>("npc_reaml")!.text);
    }

    [Fact]
    public void The_favour_tab_makes_the_record_and_offers_the_keepers_task_until_it_is_handed_in()
    {
        var p = Open(Keeper);
        // The favour tab is found by the final 1 in its item's name. Opening it creates the
        // keeper's favour record, checked below.
        Press(p.content!.gameObject.GetComponentsInChildren<NpcEventItem>().First(static c => c.name.EndsWith('1')).bgpic!.gameObject);
        Assert.Equal(["EventTask"], Shown(p));
        Assert.True(Tasks.dc_npcFavorInfos.ContainsKey(Keeper));
        var offered = p.button!.task!;
        // The offer is drawn from the first group of the keeper's list, so any ID in that group is
        // accepted.
        Assert.Contains(offered.ID, GameSheetMgr.dc_TaskList[GameSheetMgr.dc_FavorInfo[Keeper].TaskListId].TaskIdTimes![0].TaskIds!);
        Assert.Equal(offered.Desc, p.eventTask!.GetControl<Text>("desc")!.text);
        Assert.Equal("任务描述(0/4)", p.eventTask.GetControl<Text>("desctitle")!.text);
    }

    [Fact]
    public void Handing_in_the_keepers_goods_pays_once_and_the_tab_draws_the_next_offer()
    {
        var herbs = GameSheetMgr.dc_task[3001];
        var list = GameSheetMgr.dc_FavorInfo[Keeper].TaskListId;
        var daily = DailyInfoMgr.GetInstance();
        var offer = new TaskListInfo { TaskListId = list, TaskId = herbs.ID };
        daily.dailyInfo.TaskListInfos.Add(offer);
        // The same object goes into the saved list and the lookup by list ID. That fixes today's
        // offer, so the tab shows this task rather than drawing one.
        daily.dc_TaskListInfos[list] = offer;
        Tasks.AcceptTask(herbs);
        // Accepted and completed in advance, so the button starts at hand-in and only the goods
        // are missing.
        Tasks.CompleteTask(herbs);
        var p = Open(Keeper);
        Press(p.content!.gameObject.GetComponentsInChildren<NpcEventItem>().First(static c => c.name.EndsWith('1')).bgpic!.gameObject);
        Assert.Equal(herbs.ID, p.button!.task!.ID);
        Assert.Equal(TaskRules.HandIn, p.button.btn_name!.text);

        Press(p.button.gameObject);
        // Without the goods the press only reports the missing item; the task stays and can still
        // be handed in.
        Assert.Equal([herbs.Consume![0].ID], boot.F!.Tips.NotEnough);
        Assert.Equal(TaskRules.HandIn, p.button.btn_name.text);

        var goods = herbs.Consume[0];
        // One more than required, so the single item left afterwards proves that exactly the asked
        // amount was taken.
        PlayerInfoMgr.GetInstance().AddItemByID(goods.ID, goods.Num + 1);
        Press(p.button.gameObject);
        Assert.Equal(1, PlayerInfoMgr.GetInstance().GetItemNum(goods.ID));
        Assert.False(Tasks.dc_playerTaskInfo.ContainsKey(herbs.ID));
        Assert.Equal("任务描述(1/4)", p.eventTask!.GetControl<Text>("desctitle")!.text);
        Assert.Equal(TaskRules.Accept, p.button.btn_name.text);
    }

    [Fact]
    public void The_favour_screen_opens_at_level_zero_and_is_full_at_the_last_level()
    {
        var p = Open(Keeper);
        Press(p.GetControl<Button>("BtnFavor")!.gameObject);
        var favour = UI.GetPanel<NpcFavorPanel>(NpcFavorPanel.PanelNameConst);
        Assert.NotNull(favour);
        // Opening the screen has created the record at level 0, whose target is the first row of
        // DataList.
        Assert.Equal(0, Tasks.dc_npcFavorInfos[Keeper].Level);
        Assert.Equal("好感度：Lv0", favour!.GetControl<Text>("level")!.text);
        Assert.Equal("0/" + GameSheetMgr.dc_FavorInfo[Keeper].DataList![0].Exp, favour.GetControl<Text>("exp")!.text);
        boot.W.Step(3);
        var cells = favour.content!.gameObject.GetComponentsInChildren<HuanJingTask>();
        Assert.Equal(GameSheetMgr.dc_FavorInfo[Keeper].TaskRewardList!.Length, cells.Count);
        Assert.All(cells, static c => Assert.Equal(TaskRules.NotDone, c.GetControl<Text>("text_reward")!.text));

        // A level equal to Count lies one past the last row, so no next target exists: the text
        // becomes 0/0 and the bar is full. InitInfo is called again because writing Level redraws
        // nothing.
        Tasks.dc_npcFavorInfos[Keeper].Level = GameSheetMgr.dc_FavorInfo[Keeper].DataList!.Count;
        favour.InitInfo(Keeper);
        Assert.Equal("0/0", favour.GetControl<Text>("exp")!.text);
        Assert.Equal(1f, favour.GetControl<Image>("expbar")!.fillAmount);
    }

    [Fact]
    public void A_favour_level_completes_its_reward_task_which_is_claimed_once()
    {
        NpcFavorPanel.Open(Keeper);
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<NpcFavorPanel>(NpcFavorPanel.PanelNameConst) != null, 30));
        boot.W.Step(3);
        var favour = UI.GetPanel<NpcFavorPanel>(NpcFavorPanel.PanelNameConst)!;
        var need = GameSheetMgr.dc_FavorInfo[Keeper].DataList![0].Exp;
        // Favour experience goes through the money call with the NPC's ID as third argument.
        // Exactly the first row's amount lifts the keeper from level 0 to 1 and completes the
        // first reward task.
        PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.FavorExp, need, Keeper);
        Assert.Equal(1, Tasks.dc_npcFavorInfos[Keeper].Level);
        var first = favour.content!.gameObject.GetComponentsInChildren<HuanJingTask>().First(static c => c.index == 0);
        Assert.Equal(TaskRules.Claim, first.GetControl<Text>("text_reward")!.text);
        var money = Money;
        Press(first.GetControl<Button>("btn_reward")!.gameObject);
        Assert.Equal(TaskRules.Claimed, first.GetControl<Text>("text_reward")!.text);
        var paid = Money;
        Assert.True(paid > money);
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst) != null, 30));
        // The reward pop-up has to go before the next press, or it would cover the button.
        UI.HidePanel(CommonRewardPanel.PanelNameConst);
        boot.W.Step(2);
        Press(first.GetControl<Button>("btn_reward")!.gameObject);
        Assert.Equal(TaskRules.TipClaimedAlready, Tips[^1]);
        Assert.Equal(paid, Money);
    }

    [Fact]
    public void An_npc_without_favour_levels_only_tips()
    {
        var p = Open(PillMaster);
        Press(p.GetControl<Button>("BtnFavor")!.gameObject);
        Assert.Equal(NpcEventViews.TipNoFavor, Tips[^1]);
        Assert.Null(UI.GetPanel<NpcFavorPanel>(NpcFavorPanel.PanelNameConst));
    }

    [Fact]
    public void The_instructor_choice_refuses_a_locked_instructor_and_stores_an_unlocked_one()
    {
        // An event with Function 7 is what makes the panel show the instructor choice; both rows
        // are added to the loaded sheets only.
        GameSheetMgr.dc_npcEvent[990] = new NpcEvent { ID = 990, Name = "选择教官", Desc = "选择演武场的教官", Function = 7 };
        GameSheetMgr.dc_npcInfo[998] = new NpcInfo { ID = 998, Name = "岑绾儿", Quality = 5, EventList = [990] };
        var player = PlayerInfoMgr.GetInstance().playerInfo;
        var p = Open(998);
        Assert.Equal(["TeacherChoose"], Shown(p));
        Assert.Equal("选择演武场的教官", p.GetControl<Text>("TeacherChoosedesc")!.text);
        // Picking an entry only selects it; btn_choose tries to store it. The selection survives
        // the refusal, so after unlocking index 1 the button alone is pressed again.
        Press(p.buttonGroup!.objs[1]);
        Press(p.GetControl<Button>("btn_choose")!.gameObject);
        Assert.Equal(NpcEventViews.TipTeacherLocked, Tips[^1]);
        Assert.Equal(0, player.YanWuNpc);
        player.TeacherState[1] = true;
        Press(p.GetControl<Button>("btn_choose")!.gameObject);
        Assert.Equal(1, player.YanWuNpc);
    }

    /// <summary>
    /// Each pill adds 0.2: 7 give 1.4 and 250 give 50. 400 would give 80 but are held at 50.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "1.4")]
    [InlineData(250, "50")]
    [InlineData(400, "50")]
    public void The_counterfeit_cut_is_a_fifth_of_a_percent_per_pill_up_to_half(int bought, string shown) =>
        Assert.Equal(shown, NpcEventViews.FakePillCut(bought));

    /// <summary>
    /// Here past 0 means no record of the map, 1 a record at the top level, and 2 a record one
    /// level beyond it.
    /// </summary>
    [Theory]
    [InlineData(0, "(进度：1/")]
    [InlineData(1, "(进度：M/M)")]
    [InlineData(2, "(进度：已满级)")]
    public void The_illusion_challenge_shows_the_progress_of_its_own_map(int past, string expected)
    {
        var ev = Event(1, 0);
        var mapid = int.Parse(ev.Param1!, System.Globalization.CultureInfo.InvariantCulture);
        var max = GameSheetMgr.dc_map[mapid].MaxLevel;
        if (past > 0)
        {
            var maps = PlayerMapMgr.GetInstance();
            // With a top level of 10, past 1 gives 10 and past 2 gives 11, which counts as
            // complete.
            var info = new PlayerMapInfo { ID = mapid, NowLevel = max + past - 1, MaxLevel = max + past - 1 };
            maps.playerMap.playerMapInfos.Add(info);
            maps.dc_playerMapInfo[mapid] = info;
        }
        var view = NpcEventViews.View(ev, 1);
        // M stands for the map's top level. The first case has no M, so the level and closing
        // bracket are appended: with 10 levels it ends in 1/10).
        Assert.EndsWith(expected.Replace("M", max.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal) + (past == 0 ? max + ")" : ""), view.Desc);
    }
}
