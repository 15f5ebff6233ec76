/*
 * Drives the tower and training panels through real button clicks, then checks the panel texts
 * against the player's bag, money, map progress and daily counts. The constructor registers the
 * templates, Open shows a panel and waits for it, and Press clicks a button and steps the host so
 * that the result can be read. Prices and events come from the GameSheetMgr rows, while progress
 * and counts are written straight into the singleton managers. Such a write doesn't redraw an open
 * panel; a press or InitEventInfo does that.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;

namespace Game.Tests.world.tower;

/// <summary>The underworld tower and the training ground on the real content, driven through their buttons.</summary>
public sealed class TowerScreenTests : IDisposable
{
    readonly PlayerBoot boot = new(fakes: true);
    static UIMgr UI => UIMgr.GetInstance();
    List<string> Tips => boot.F!.Tips.Texts;
    static PlayerInfoMgr Info => PlayerInfoMgr.GetInstance();

    public TowerScreenTests()
    {
        // Registered before any test shows a panel. The npc detail templates are needed too, since
        // one test reaches the tower through that screen.
        UITemplates.Register(boot.World);
        EventTemplates.Register(boot.World);
        NpcDetailTemplates.Register(boot.World);
        TowerTemplates.Register(boot.World);
    }

    public void Dispose() => boot.Dispose();

    T Open<T>(string name, int npcid) where T : BasePanel, INpcPanel
    {
        UI.ShowPanel<T>(name, p => p.InitInfo(npcid), E_UI_Layer.Top);
        // The panel isn't taken to exist right after ShowPanel, so the host is stepped until it
        // does, within a bound of 30, and then three steps more before anyone clicks.
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 30));
        boot.W.Step(3);
        return UI.GetPanel<T>(name)!;
    }

    void Press(BasePanel panel, string button)
    {
        // The click goes through the host and not straight to the handler, so a button hidden
        // under something else fails here. The step that follows lets its effects happen before
        // the caller asserts.
        Assert.True(boot.W.Host.Click(panel.GetControl<Button>(button)!.gameObject), button + " is covered");
        boot.W.Step();
    }

    static (NpcEvent fight, NpcEvent reset) TowerEvents()
    {
        var (fight, reset) = TowerRules.TowerEvents(GameSheetMgr.dc_npcInfo[NpcScreens.DiYuNpc]);
        // TowerEvents can return null for either event; the tests need the real npc row to supply
        // both.
        return (fight!, reset!);
    }

    /// <summary>
    /// Puts the player on a floor, making the map record if there is none. The returned object is
    /// the live record, so a test can see later changes made by the panel through it.
    /// </summary>
    static PlayerMapInfo Floor(int mapid, int level)
    {
        var maps = PlayerMapMgr.GetInstance();
        if (!maps.dc_playerMapInfo.TryGetValue(mapid, out var info))
        {
            info = new PlayerMapInfo { ID = mapid };
            // The same object goes into the saved list and the lookup dictionary, so the two can't
            // disagree about the level.
            maps.playerMap.playerMapInfos.Add(info);
            maps.dc_playerMapInfo[mapid] = info;
        }
        info.NowLevel = info.MaxLevel = level;
        return info;
    }

    [Fact]
    public void The_tower_shows_the_progress_up_to_the_cap_and_refuses_a_cleared_tower()
    {
        var (fight, _) = TowerEvents();
        var map = TowerRules.MapOf(fight);
        // The cap is 50, so 49 is the highest progress still shown as a number and still allowed
        // to fight; a null refusal means allowed.
        Floor(map, 49);
        var p = Open<NpcDiYuDungeon>(NpcDiYuDungeon.PanelNameConst, NpcScreens.DiYuNpc);
        Assert.EndsWith("\n(进度：49/50)", p.GetControl<Text>("Commondesc")!.text);
        Assert.Null(TowerRules.FightRefusal(fight));
        Assert.Equal("剩余：2/2", p.GetControl<Text>("resettime")!.text);

        Floor(map, 50);
        // Raising the level only changed the record, so the open panel is told to read the event
        // again.
        p.InitEventInfo(fight.ID);
        Assert.EndsWith("\n(进度：已通关)", p.GetControl<Text>("Commondesc")!.text);
        // The button still takes the press in a cleared tower, and the refusal comes as a tip.
        Press(p, "BtnFight");
        Assert.Equal(TowerRules.TipCleared, Tips[^1]);
    }

    [Fact]
    public void The_judges_underworld_event_opens_the_tower_screen()
    {
        var judge = GameSheetMgr.dc_npcInfo[42];
        // The position in EventList is also the tab's position in the details panel, as SelectSub
        // uses it below.
        var tab = Array.FindIndex(judge.EventList!, static id => GameSheetMgr.dc_npcEvent[id].Function == 1);
        UI.ShowPanel<NpcDetails>(NpcDetails.PanelNameConst, p => p.InitInfo(42), E_UI_Layer.Top);
        // Waiting for the panel alone is not enough, because its tabs are children of content: a
        // tab at index 2 needs at least three of them.
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<NpcDetails>(NpcDetails.PanelNameConst) is { } d && d.content!.childCount > tab, 30));
        boot.W.Step(2);
        var details = UI.GetPanel<NpcDetails>(NpcDetails.PanelNameConst)!;
        details.SelectSub(tab);
        Assert.Equal("前往挑战", details.GetControl<Button>("btn_common")!.gameObject.transform.Find("text")!.gameObject.GetComponent<Text>()!.text);
        Press(details, "btn_common");
        Assert.True(boot.W.Host.StepUntil(() => UI.GetPanel<NpcDiYuDungeon>(NpcDiYuDungeon.PanelNameConst) != null, 30));
        Assert.Equal(NpcScreens.DiYuNpc, UI.GetPanel<NpcDiYuDungeon>(NpcDiYuDungeon.PanelNameConst)!.npcInfo!.ID);
    }

    [Fact]
    public void The_fixed_reward_preview_follows_the_floor_and_keeps_the_last_past_the_list()
    {
        var (fight, _) = TowerEvents();
        var drops = GameSheetMgr.dc_map[GameSheetMgr.dc_globalInfo.DiYuDiTu].DropIDSuccess!;
        // No floor has been set yet, and a player without progress gets the first entry.
        Assert.Equal(drops[0], TowerRules.Previews(fight).fixedDrop);
        // Five past the end must clamp to the last entry: with 10 drops, floor 15 still shows
        // drops[9].
        Floor(TowerRules.MapOf(fight), drops.Length + 5);
        Assert.Equal(drops[^1], TowerRules.Previews(fight).fixedDrop);
    }

    [Fact]
    public void A_reset_pays_counts_and_sends_the_tower_back_to_floor_one_and_a_refused_one_redraws_the_same()
    {
        var (fight, reset) = TowerEvents();
        var info = Floor(TowerRules.MapOf(fight), 30);
        var p = Open<NpcDiYuDungeon>(NpcDiYuDungeon.PanelNameConst, NpcScreens.DiYuNpc);
        var price = reset.Consume![0];
        // Exactly one price is put in the bag, so a remainder of 0 proves that it was paid once.
        Info.AddItemByID(price.ID, price.Num);
        Press(p, "BtnReset");
        Assert.Equal((1, 1), (info.NowLevel, info.MaxLevel));
        Assert.Equal(0, Info.GetItemNum(price.ID));
        Assert.Equal("剩余：1/2", p.GetControl<Text>("resettime")!.text);
        Assert.EndsWith("\n(进度：1/50)", p.GetControl<Text>("Commondesc")!.text);

        // The first reset left a count entry, so the indexer can be used here; 2 of 2 means that
        // none remain.
        DailyInfoMgr.GetInstance().dc_DailyCount[reset.Limit].Num = 2;
        info.NowLevel = info.MaxLevel = 12;
        Info.AddItemByID(price.ID, price.Num);
        Press(p, "BtnReset");
        Assert.Equal(12, info.MaxLevel);
        Assert.Equal(price.Num, Info.GetItemNum(price.ID));
        // The label read 1/2 before this press, so 0/2 shows that a refused reset redraws the
        // panel as well.
        Assert.Equal("剩余：0/2", p.GetControl<Text>("resettime")!.text);
    }

    [Fact]
    public void A_reset_of_a_tower_never_entered_charges_nothing()
    {
        var (fight, reset) = TowerEvents();
        // The case depends on a new player having no record for the tower map, so that is checked
        // first.
        Assert.False(PlayerMapMgr.GetInstance().dc_playerMapInfo.ContainsKey(TowerRules.MapOf(fight)));
        var p = Open<NpcDiYuDungeon>(NpcDiYuDungeon.PanelNameConst, NpcScreens.DiYuNpc);
        var price = reset.Consume![0];
        Info.AddItemByID(price.ID, price.Num);
        Press(p, "BtnReset");
        Assert.Equal(price.Num, Info.GetItemNum(price.ID));
        // Neither the price nor one of the day's resets is spent when there is nothing to send
        // back.
        Assert.Equal("剩余：2/2", p.GetControl<Text>("resettime")!.text);
    }

    /// <summary>
    /// The factor is the monster count after its discount. Tab 4 stands for 1000 monsters at a
    /// factor of 900, so a cost line of 10 becomes 9000.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 250)]
    [InlineData(3, 450)]
    [InlineData(4, 900)]
    [InlineData(5, 1700)]
    [InlineData(6, 4000)]
    public void A_count_tab_scales_the_training_cost(int tab, int factor)
    {
        // The buttons are named from num1, while CountTabs starts at index 0.
        var (num, discount) = TowerRules.CountTabs[tab - 1];
        var cost = TowerRules.TrainingCost([new ItemConsume(101, 10)], num, discount);
        Assert.Equal(10L * factor, Assert.Single(cost).Num);

        var p = Open<NpcYanWu>(NpcYanWu.PanelNameConst, 11);
        Press(p, "num" + tab);
        // The second event of npc 11 is the training run; the panel's cost must be its sheet price
        // times the same factor.
        var line = GameSheetMgr.dc_npcEvent[GameSheetMgr.dc_npcInfo[11].EventList![1]].Consume![0];
        Assert.Equal(line.Num * factor, Assert.Single(p.consumestemp).Num);
        Assert.Equal(num, p.brushnum);
    }

    [Fact]
    public void The_instructor_fight_needs_the_letter_and_takes_nothing()
    {
        // A new game's bag holds the letter; this player has none.
        Info.ReduceBagItem(new ItemInfo { ID = TowerRules.ChallengeLetter, Num = Info.GetItemNum(TowerRules.ChallengeLetter) });
        var p = Open<NpcYanWu>(NpcYanWu.PanelNameConst, 11);
        Press(p, "ChallengeBoss");
        Assert.Equal(TowerRules.TipNoLetter, Tips[^1]);
        Assert.NotNull(UI.GetPanel<NpcYanWu>(NpcYanWu.PanelNameConst));

        Info.AddItemByID(TowerRules.ChallengeLetter, 1);
        // Noted before the press to show that the fight costs no money either.
        var money = Info.GetMoneyNum((int)E_BagSubType.Money);
        Press(p, "ChallengeBoss");
        boot.W.Step(2);
        Assert.Null(UI.GetPanel<NpcYanWu>(NpcYanWu.PanelNameConst));
        // The letter is a condition and not a price: the panel has closed, yet the letter is still
        // in the bag.
        Assert.Equal(1, Info.GetItemNum(TowerRules.ChallengeLetter));
        Assert.Equal(money, Info.GetMoneyNum((int)E_BagSubType.Money));
    }

    [Fact]
    public void A_training_run_short_of_its_cost_or_its_daily_bound_takes_nothing_and_stays_open()
    {
        var p = Open<NpcYanWu>(NpcYanWu.PanelNameConst, 11);
        var cost = p.consumestemp[0];
        // MoneyChangeSave takes a difference, so the negated balance leaves exactly 0.
        Info.MoneyChangeSave((int)E_BagSubType.Money, -Info.GetMoneyNum((int)E_BagSubType.Money));
        Press(p, "Challenge");
        Assert.Equal([cost.ID], boot.F!.Tips.NotEnough);
        Assert.NotNull(UI.GetPanel<NpcYanWu>(NpcYanWu.PanelNameConst));

        var training = GameSheetMgr.dc_npcEvent[GameSheetMgr.dc_npcInfo[11].EventList![1]];
        // Any count row with a positive Day will do; it is lent to the training event to give it a
        // daily bound.
        var count = GameSheetMgr.dc_Count.Keys.First(id => GameSheetMgr.dc_Count[id].Day > 0);
        training.Limit = count;
        DailyInfoMgr.GetInstance().NewDailyCount(count);
        DailyInfoMgr.GetInstance().dc_DailyCount[count].Num = TaskRules.Allowed(count);
        // Twice the cost is on hand, so the used-up count is the reason for the refusal, and the
        // full amount must remain.
        Info.MoneyChangeSave((int)E_BagSubType.Money, cost.Num * 2);
        Press(p, "Challenge");
        Assert.Equal(TowerRules.TipUsedUp, Tips[^1]);
        Assert.Equal(cost.Num * 2, Info.GetMoneyNum((int)E_BagSubType.Money));
        Assert.NotNull(UI.GetPanel<NpcYanWu>(NpcYanWu.PanelNameConst));
    }

    [Fact]
    public void A_paid_training_run_sets_the_monster_count_and_leaves()
    {
        var p = Open<NpcYanWu>(NpcYanWu.PanelNameConst, 11);
        Press(p, "num4");
        var cost = p.consumestemp[0];
        // Sets the balance to cost plus 5 whatever was held: with a cost of 9000 and 200 held, the
        // change is 8805 and the balance 9005. The 5 left over shows that the exact cost was
        // taken.
        Info.MoneyChangeSave((int)E_BagSubType.Money, cost.Num + 5 - Info.GetMoneyNum((int)E_BagSubType.Money));
        Press(p, "Challenge");
        boot.W.Step(2);
        Assert.Equal(5, Info.GetMoneyNum((int)E_BagSubType.Money));
        // The run gets the full 1000 monsters of the fourth tab, not the discounted 900 that set
        // the price.
        Assert.Equal(1000, Game.battle.SceneDataMgr.GetInstance().HangUpKillNum);
        Assert.Null(UI.GetPanel<NpcYanWu>(NpcYanWu.PanelNameConst));
    }
}
