/*
 * Plays the activities screen as a player would: the hub and its tabs, the money tree, the prize
 * wheel and the dragon palace draws. ActivitiesBoot supplies the running game, opens the hub on a
 * tab, finds the view inside it and presses buttons by name. Tests set up player data before
 * opening the hub, then compare what the view shows with what the player record, the daily record
 * and the bag hold. TakeRewards waits until the reward pop-up has closed, so time passes in it,
 * and checks on running timers or on the next press depend on where it stands.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;
using Game.world;
using static Game.Tests.world.activities.ActivitiesBoot;

namespace Game.Tests.world.activities;

/// <summary>The activities screen on the real content, driven through its tabs and buttons.</summary>
public class ActivityScreenTests
{
    /// <summary>
    /// The item the palace draws are paid with.
    /// </summary>
    const int Token = 2002008;

    /// <summary>
    /// Time left until the money tree may be shaken again, or -1 when no cooldown is running.
    /// </summary>
    static float Cooldown => TimerMgr.GetInstance().GetCutDownTime(ActivityRules.BlessTimer);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void TheHubOpensOnTheAskedTabAndEveryTabShowsItsViewAlone(int sheet)
    {
        using var b = new ActivitiesBoot();
        var hub = b.Hub(sheet);
        Assert.Equal(ActivityPanel.Nodes[sheet], hub.ShownNode);
        Assert.Equal(sheet, hub.selectGroup!.index);
        for (var i = 0; i < ActivityPanel.Nodes.Length; i++)
        {
            // The tab already shown is pressed too, and must stay selected with its view still
            // alone.
            Assert.True(b.W.Host.Click(hub.selectGroup.objs[i]));
            b.W.Step();
            Assert.Equal(i, hub.selectGroup.index);
            Assert.Single(ActivityPanel.Nodes, n => hub.sheetShow!.GetNodeObj(n)!.activeSelf);
            Assert.Equal(ActivityPanel.Nodes[i], hub.ShownNode);
        }
        // Asked for again while open, the screen moves to the asked tab.
        ActivityPanel.Open(sheet);
        b.W.Step();
        Assert.Equal(ActivityPanel.Nodes[sheet], hub.ShownNode);
        Assert.Empty(b.W.Errors);
    }

    [Fact]
    public void AShakePaysCountsAndCoolsDownAndAShakeDuringTheCooldownPaysNothing()
    {
        using var b = new ActivitiesBoot();
        var tree = b.View<ActivityYQSPanel>(b.Hub(0));
        Assert.Equal("今日剩余次数：(50/50）", Text(tree, "timedaily"));
        // The angle brackets tie the match to the whole number between two tags, so 1800 or 8000
        // would not pass.
        Assert.Contains(">800<", Text(tree, "money_num"));
        var money = Money;

        b.Press(tree, "btn_1");
        Assert.Equal(800, Assert.Single(b.TakeRewards()).Num);
        Assert.Equal(money + 800, Money);
        Assert.Equal(1, b.P.BlessAllTimes);
        Assert.Equal(1, DailyInfoMgr.GetInstance().GetDailyCount(ActivityRules.BlessCountId));
        Assert.Equal("今日剩余次数：(49/50）", Text(tree, "timedaily"));
        // The range is wide because the cooldown starts with the shake and keeps running while the
        // reward pop-up is waited out.
        Assert.InRange(Cooldown, 20f, 30f);
        Assert.Matches("^0分[0-9]{2}秒$", Text(tree, "BlessCountTimer"));

        b.Press(tree, "btn_1");
        Assert.Equal(ActivityRules.Cooling, b.Tips[^1]);
        Assert.Equal(money + 800, Money);
        Assert.Equal(1, b.P.BlessAllTimes);
        Assert.Null(b.RewardPopup);

        // The rules name the realm's most stones a shake gives.
        b.Press(tree, "BtnRule");
        Assert.True(b.W.Host.StepUntil(() => UI.GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst) != null, 30));
        Assert.Contains("本次可获得1000灵石", UI.GetPanel<RulePanelSimple>(RulePanelSimple.PanelNameConst)!.desc!.text);
    }

    [Fact]
    public void WithTodaysShakesUsedUpBothShakesAreRefusedBeforeAnythingIsPaidOrShown()
    {
        using var b = new ActivitiesBoot();
        var daily = DailyInfoMgr.GetInstance();
        // The day's counter has to be created before its Num can be set; 50 uses up the whole
        // allowance.
        daily.NewDailyCount(ActivityRules.BlessCountId);
        daily.dc_DailyCount[ActivityRules.BlessCountId].Num = 50;
        var tree = b.View<ActivityYQSPanel>(b.Hub(0));
        // With none left, the number 0 is wrapped by GetQualityText instead of being shown plain.
        Assert.Equal("今日剩余次数：(" + GameSheetMgr.GetQualityText("0", 6) + "/50）", Text(tree, "timedaily"));
        var money = Money;
        foreach (var button in new[] { "btn_1", "btn_5" })
        {
            b.Press(tree, button);
            Assert.Equal(ActivityRules.NoShakesLeft, b.Tips[^1]);
        }
        b.W.Step(3);
        Assert.Null(b.RewardPopup);
        Assert.Null(UI.GetPanel<AdvertPanel>(AdvertPanel.PanelNameConst));
        Assert.Equal(money, Money);
        Assert.Equal(0, b.P.BlessAllTimes);
        // Still -1, so the refused shakes started no cooldown either.
        Assert.Equal(-1f, Cooldown);
    }

    [Fact]
    public void AnAdvertShakeDuringTheCooldownPaysFiveTimesTheAmountWithTheBonusAndRestartsTheCooldown()
    {
        using var b = new ActivitiesBoot();
        // In place before the hub opens, because the view's bonus line is checked right after
        // opening: 2500 ten-thousandths show as +25%.
        b.FighterWith(ActivityRules.YaoQianShuLingShi, (11001, 2500));
        // Past the day's advertisements the reward comes at once.
        b.Daily.DayAdvertTime = Example.DailyCap;
        var tree = b.View<ActivityYQSPanel>(b.Hub(0));
        Assert.Equal("今日收益+25%", Text(tree, "lingshiadd"));
        var money = Money;

        b.Press(tree, "btn_1");
        // The plain 800 with a quarter added.
        Assert.Equal(1000, Assert.Single(b.TakeRewards()).Num);
        var cooling = Cooldown;
        // Must be below 29 here, so that the reading above 29.5 after the next press can only come
        // from a restarted cooldown.
        Assert.InRange(cooling, 1f, 29f);

        b.Press(tree, "btn_5");
        // Read before TakeRewards, whose waiting would run the timer down below the limit.
        Assert.True(Cooldown > 29.5f);
        var rewards = b.TakeRewards();
        // The five payments arrive as separate entries of 1250 each, 6250 in all, on top of the
        // first shake's 1000.
        Assert.Equal(5, rewards.Count);
        Assert.All(rewards, r => Assert.Equal((105, 1250L), (r.ID, r.Num)));
        Assert.Equal(money + 1000 + 5 * 1250, Money);
        // The advert shake pays five times but uses up one of the day's shakes, leaving 48.
        Assert.Equal(2, b.P.BlessAllTimes);
        Assert.Equal("今日剩余次数：(48/50）", Text(tree, "timedaily"));
    }

    [Fact]
    public void ASpinPaysLuckGrantsACopyOfTheWonPrizeRecordsItAndRollsANewWheelOnceThePopupCloses()
    {
        using var b = new ActivitiesBoot();
        // Enough for one spin: the first costs 10 and leaves 15, and the second would cost 20.
        b.P.BlessNum = 25;
        var wheel = b.View<ActivityBlessPanel>(b.Hub(1));
        var prizes = b.P.BlessReward;
        Assert.Equal(8, prizes.Count);
        Assert.EndsWith("/10</color>", Text(wheel, "text_blessnum"));
        // Copies taken before the spin, so the later comparisons would notice a prize entry
        // changed in place.
        var before = prizes.ConvertAll(static i => i.Clone());
        // Nothing won today yet: the record shows its short empty line instead of a blank box.
        var empty = wheel.GetControl<Text>(ActivityBlessPanel.EmptyControl)!;
        Assert.True(empty.gameObject.activeInHierarchy);
        Assert.Equal("暂无", empty.text);

        b.Press(wheel, "btn_bless");
        Assert.False(empty.gameObject.activeInHierarchy);
        var slot = wheel.rewardindex;
        Assert.InRange(slot, 1, 7);
        var won = prizes[slot];
        Assert.True(won.IsGet);
        Assert.True(wheel.blessitems[slot].IsGet.gameObject.activeSelf);
        Assert.Equal((before[slot].ID, before[slot].Num), (won.ID, won.Num));
        Assert.Equal(15, b.P.BlessNum);
        Assert.Equal(1, b.Daily.TurnTableTodayTime);
        var line = Assert.Single(b.Daily.TurnTableRecord);
        // The record must hold its own object; sharing the wheel's entry would let a change to one
        // alter the other.
        Assert.NotSame(won, line);
        Assert.Equal((won.ID, won.Num), (line.ID, line.Num));
        Assert.EndsWith("/20</color>", Text(wheel, "text_blessnum"));
        b.W.Step(3);
        var record = wheel.content!.gameObject.GetComponentInChildren<Game.world.Record>()!;
        Assert.StartsWith("<color=#FFFFFF>恭喜获得：</color>", record.record!.text);

        var shown = Assert.Single(b.TakeRewards());
        Assert.Equal((won.ID, won.Num), (shown.ID, shown.Num));
        // The won entry kept its own count: the bag's stack is another record.
        Assert.Equal(before[slot].Num, won.Num);
        // The wheel is replaced when the pop-up closes, which TakeRewards has waited for. prizes
        // still points to the old list, so a different reference proves the new roll.
        Assert.NotSame(prizes, b.P.BlessReward);
        Assert.Equal(8, b.P.BlessReward.Count);
        Assert.DoesNotContain(b.P.BlessReward, p => p.IsGet);

        b.Press(wheel, "btn_bless");
        Assert.Equal(ActivityRules.NoLuck, b.Tips[^1]);
        // Luck, spin count and record all keep their values from the first spin, so a refusal
        // comes before any payment.
        Assert.Equal(15, b.P.BlessNum);
        Assert.Equal(1, b.Daily.TurnTableTodayTime);
        Assert.Single(b.Daily.TurnTableRecord);
    }

    [Fact]
    public void AWheelRolledBelowTheMainMapsEquipmentStageIsReplacedOnOpening()
    {
        using var b = new ActivitiesBoot();
        var stage = PlayerMapMgr.GetInstance().ReturnMainEquipStage();
        var old = Enumerable.Range(0, 8).Select(static _ => new ItemInfo { ID = 2002001, Num = 1, Quality = 3 }).ToList();
        b.P.BlessReward = old;
        // The old wheel has its full eight entries, so its stage, one below the present one, is
        // what makes it outdated.
        b.P.BlessRewardStage = stage - 1;
        b.Hub(1);
        Assert.NotSame(old, b.P.BlessReward);
        Assert.Equal(8, b.P.BlessReward.Count);
        Assert.Equal(stage, b.P.BlessRewardStage);
    }

    [Fact]
    public void DrawsPayTheirTokensRaiseTheLuckAndGrantWhileAnUnpaidDrawChangesNothing()
    {
        using var b = new ActivitiesBoot();
        var info = PlayerInfoMgr.GetInstance();
        // Set before opening, so the view shows 40/100 and the bar is filled to 0.4.
        ActivityRules.LongGongLuck().num = 40;
        var palace = b.View<ActivityLongGongPanel>(b.Hub(2));
        // The showcase rolls the table whose top entry resets the luck: the luck stays.
        Assert.Equal("40/100", Text(palace, "luckynum"));
        Assert.Equal(0.4f, palace.GetControl<Image>("expbar")!.fillAmount, 3);

        b.Press(palace, "btn_danchou");
        // The fake tips collect the item id of each refusal, so one press without tokens adds one
        // entry.
        Assert.Equal([Token], b.Boot.F!.Tips.NotEnough);
        Assert.Equal(40, ActivityRules.LongGongLuck().num);
        b.W.Step(3);
        Assert.Null(b.RewardPopup);

        info.AddItemByID(Token, 10);
        b.Press(palace, "btn_danchou");
        Assert.Equal(9, info.GetItemNum(Token));
        Assert.NotEmpty(b.TakeRewards());
        var luck = ActivityRules.LongGongLuck().num;
        // A lower bound: 40 plus at least one for the single draw.
        Assert.True(luck >= 41);

        b.Press(palace, "btn_tenchou");
        // The nine tokens left by the single draw pay for the ten-draw in full.
        Assert.Equal(0, info.GetItemNum(Token));
        Assert.True(b.TakeRewards().Count >= 10);
        Assert.True(ActivityRules.LongGongLuck().num >= luck + 10);
        Assert.Equal(ActivityRules.LongGongLuck().num + "/100", Text(palace, "luckynum"));

        b.Press(palace, "btn_tenchou");
        // The second entry comes from this press, as the ten-draw above left no tokens.
        Assert.Equal([Token, Token], b.Boot.F!.Tips.NotEnough);

        ActivityRules.LongGongLuck().num = 120;
        // Writing the luck field directly tells the view nothing, so the value-change event is
        // sent by hand to make the open panel read it again.
        EventCenter.GetInstance().EventTrigger(EventDefine.PlayValueChange, (int)E_PlayerDataValue.LongGongXingYun);
        Assert.Equal("120/100", Text(palace, "luckynum"));
        // The text may pass the maximum, but the bar's share stops at 1 instead of 1.2.
        Assert.Equal(1f, ActivityRules.LuckShown().fill);
    }
}
