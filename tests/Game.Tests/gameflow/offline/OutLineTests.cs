/*
 * Tests the offline reward screen and the quick hang-up screen, which share one panel class, from
 * opening through payout. Bed prepares a game whose experience map has a known level; Settle or
 * OpenHangUp then brings the panel up, and the tests compare its texts, its numbers and the
 * player's holdings with values worked out by hand. State lives in game-wide singletons, so a test
 * changes flags, maps or counters after Bed and before the panel opens. Time moves by explicit
 * steps of the bed, which is why waits appear between a click and its checks.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.ads;

namespace Game.Tests.gameflow.offline;

public class OutLineTests
{
    /// <summary>
    /// Bed stores this as the experience map's MaxLevel, and the experience formula multiplies by
    /// it, so the expected totals depend on it.
    /// </summary>
    const int MainLevel = 20;

    /// <summary>The game was closed for minutes before this start: the settlement opens the offline screen.</summary>
    static OutLineRewardPanle Settle(AdsBed bed, int minutes)
    {
        // Moving the stored tick stamp back makes the absence look longer without waiting: 90
        // minutes subtracts 54,000,000,000 ticks. DoRelogOn must come after that change, because
        // it settles the time since the stamp.
        var daily = DailyInfoMgr.GetInstance();
        daily.dailyInfo.TimeSpanOutLine -= TimeSpan.FromMinutes(minutes).Ticks;
        daily.DoRelogOn();
        // The panel does not exist as soon as the settlement returns, so the world is stepped
        // until it can be found.
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst) != null, 20));
        return bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst)!;
    }

    /// <summary>
    /// Pass an advertisement service to replace the bed's default. The map level is written here,
    /// before a caller opens the panel, so that the rewards are calculated from it.
    /// </summary>
    static AdsBed Bed(IRewardAdService? ads = null)
    {
        var bed = new AdsBed(ads);
        bed.Boot.P.GuildStep = 2;
        PlayerMapMgr.GetInstance().dc_playerMapInfo[OutLineReward.ExpMapId].MaxLevel = MainLevel;
        return bed;
    }

    static string Text(OutLineRewardPanle p, string name) => p.GetControl<Text>(name)!.text;

    /// <summary>
    /// Names of the active nodes in the panel's sheet, in sheet order; callers that don't care
    /// about the order must sort.
    /// </summary>
    static string[] Shown(OutLineRewardPanle p) => p.sheetShow!.objs.Where(o => o.activeSelf).Select(o => o.name).ToArray();

    /// <summary>
    /// Switches the spirit reward on for one view: "outline" sets the offline flag, and another
    /// value sets the quick hang-up flag. Call it before the panel opens. With the rates below, 90
    /// minutes are worth 270 stones and 90 pieces.
    /// </summary>
    static void SpiritIdles(string flag)
    {
        var n = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        if (flag == "outline")
            n.IsYuanShenHangup = 1;
        else
            n.IsYuanShenHangupSpeed = 1;
        // Per idle minute: 3 spirit stones and one purple piece (counted under its quality's item).
        PlayerInfoMgr.GetInstance().playerInfo.YuanShenHangUpRewars =
        [
            new ItemInfo { ID = 101, Num = 3, BagType = (int)E_BagType.Money },
            new ItemInfo { ID = 9001104, Num = 1, BagType = 55, Quality = 4 },
        ];
    }

    /// <summary>
    /// The nodes argument lists the expected active nodes, separated by spaces, and clock is the
    /// expected time scale: the offline view stops the game at 0, while the quick hang-up leaves it
    /// running at 1.
    /// </summary>
    [Theory]
    [InlineData("outline", false, "outline PanelMaskNotExit detail", 0f)]
    [InlineData("outline", true, "yuanshen PanelMaskNotExit yuanshendetail", 0f)]
    [InlineData("hangup", false, "hangup PanelMask detail", 1f)]
    [InlineData("hangup", true, "hangup PanelMask yuanshendetail", 1f)]
    public void TheFourViewsOfNinetyIdleMinutes(string view, bool spirit, string nodes, float clock)
    {
        using var bed = Bed();
        if (spirit)
            SpiritIdles(view);
        OutLineRewardPanle p;
        if (view == "outline")
            p = Settle(bed, 90);
        else
        {
            OutLineRewardPanle.ShowHangUp();
            Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst) != null, 20));
            p = bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst)!;
            // The quick hang-up is always one hour.
            Assert.Equal(60, p.lerpmin);
        }
        // One more step after the panel is found, before its nodes and texts are read.
        bed.W.Step();
        // Both sides are sorted, so the check concerns which nodes are active and not their order
        // in the sheet.
        Assert.Equal(nodes.Split(' ').Order(), Shown(p).Order());
        Assert.Equal(view == "outline" ? "离线挂机" : "快速挂机", p.TitleCode!.text);
        Assert.Equal(clock, bed.World.Time.timeScale);
        // Expected values are built from the minutes the panel itself measured, so they stay
        // consistent with its own figure.
        var minutes = p.lerpmin;
        var prefix = view == "outline" ? "离线时长：" : "挂机时长：";
        if (view == "hangup")
            Assert.Equal("今日次数：3/3", Text(p, "dailytime"));
        if (spirit)
        {
            Assert.Equal(prefix + MyMethod.GetInstance().ShowTime(minutes), Text(p, "hanguptime"));
            // Spirit stones come first at 3 a minute, then the pieces at one a minute: 90 minutes
            // give 270 and 90.
            Assert.Equal([3L * minutes, minutes], p.itemInfos.Select(i => i.Num));
            // Qualities count from 1 and the array from 0, so the quality 4 piece is counted at
            // index 3.
            Assert.Equal(minutes, p.qua[3]);
            // The reward list is checked after three further steps; it then holds one entry for
            // each of the two items.
            bed.W.Step(3);
            Assert.Equal(2, p.rewardList.objs.Count);
            return;
        }
        // Hourly rates are scaled by the fraction of an hour and rounded down separately for each
        // quality. At 90 minutes the factor is 1.5, so a rate of 5 would give 7 pieces, not 7.5.
        var hour = minutes / 60f;
        int[] perHour = GameSheetMgr.dc_globalInfo.QualityNum!;
        var expected = perHour.Select(n => (int)MathF.Floor(hour * n)).ToArray();
        Assert.Equal(expected, p.qua);
        Assert.Equal(prefix + MyMethod.GetInstance().ShowTime(minutes), Text(p, "outlinetime"));
        Assert.Equal(view == "outline" ? "(离线时长最多8小时)" : "(升级境界技能可提高奖励）", Text(p, "outlinedesc"));
        // Labels are numbered from 1: qua1 shows index 0 and qua6 shows index 5.
        Assert.Equal("白装*" + expected[0], Text(p, "qua1"));
        Assert.Equal("红装*" + expected[5], Text(p, "qua6"));
        // Experience: "formula2:50" at the map's level, per kill, 12 kills a minute.
        long exp = 50L * MainLevel * minutes * GameSheetMgr.dc_globalInfo.OutLineKillMonNum;
        // At 12 kills a minute, 90 minutes give 50 * 20 * 90 * 12 = 1,080,000 and the 60-minute
        // hang-up gives 720,000.
        Assert.Equal(exp, p.exp);
        Assert.Equal("获得经验：" + exp, Text(p, "exp"));
        // No quality is set to be sold here, so the equipment brings in no spirit stones.
        Assert.Equal("获得灵石：0", Text(p, "money"));
    }

    [Fact]
    public void SoulOnAnotherMapAndAutoSoldQualitiesInTheSpiritStones()
    {
        using var bed = Bed();
        var maps = PlayerMapMgr.GetInstance();
        // Any map other than the experience map will do: hanging up there pays souls in place of
        // experience, and the same "exp" text shows them.
        maps.playerMap.HangUpMapID = GameSheetMgr.dc_map.Keys.First(id => id != OutLineReward.ExpMapId);
        // Index 0 stands for quality 1, so the white pieces are sold instead of being handed over.
        bed.Boot.P.SaleSetInfo[0] = true;
        var p = Settle(bed, 90);
        var level = maps.ReturnMapLevel(maps.playerMap.HangUpMapID);
        // Souls are 2 per map level and kill, so 90 minutes at 12 kills come to 2160 times the
        // level.
        Assert.Equal("获得魂魄：" + (2L * level * 90 * 12), Text(p, "exp"));
        Assert.Equal("白装*0", Text(p, "qua1"));
        // The price uses the equipment stage of HuanJingMapId, not of the map the player hangs up
        // on.
        var price = RewardDataMgr.GetInstance().CalculateEquipPrice(1, maps.ReturnEquipStage(GameSheetMgr.dc_globalInfo.HuanJingMapId));
        // Thirty white pieces are sold, which is 20 an hour over 1.5 hours. Their count reads 0
        // above because they have become money.
        Assert.Equal(30L * price, p.money);
        Assert.Equal("获得灵石：" + 30L * price, Text(p, "money"));
    }

    /// <summary>The claim, and the double claim through a watched advertisement: currencies, pieces and the game going on.</summary>
    [Theory]
    [InlineData("btn_common", 1)]
    [InlineData("btn_double", 2)]
    public void ClaimingGrantsOnceAndTheGameGoesOn(string button, int times)
    {
        using var bed = Bed();
        var p = Settle(bed, 90);
        bed.W.Step();
        var info = bed.Boot.Info;
        // Balances are taken before the click, so the checks measure what the claim added and
        // don't depend on the starting amounts.
        var exp0 = info.GetMoneyNum((int)E_BagSubType.Exp);
        var pieces0 = info.PlayerEquips.Count;
        var claims = 0;
        // Counts the claim event: a doubled claim must still raise it once, with the factor
        // showing up in the amounts alone.
        EventCenter.GetInstance().AddEventListener(EventDefine.GetLiXianReward, () => claims++);
        // The panel's totals are copied while it is open, since the claim closes it.
        var exp = p.exp;
        var pieces = p.qua.Sum();

        Assert.True(bed.W.Host.Click(p.GetControl<Button>(button)!.gameObject));
        if (times == 2)
        {
            // The clock stands still while the advertisement counts down.
            Assert.Equal(0f, bed.World.Time.timeScale);
            Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<AdvertPanel>(AdvertPanel.PanelNameConst) != null, 20));
            // Six seconds outlast the advertisement's countdown, after which the doubled reward is
            // paid.
            bed.Seconds(6);
        }
        bed.W.Step();
        Assert.Null(bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst));
        // The offline view had stopped the clock, so a claim that failed to restore it would leave
        // the game frozen.
        Assert.Equal(1f, bed.World.Time.timeScale);
        Assert.Equal(1, claims);
        Assert.True(DailyInfoMgr.GetInstance().islixian);
        Assert.Equal(exp0 + exp * times, info.GetMoneyNum((int)E_BagSubType.Exp));
        Assert.Equal(pieces0 + pieces * times, info.PlayerEquips.Count);

        // A second claim of the same reward grants nothing.
        p.reward!.ClaimCommon(1);
        Assert.Equal(exp0 + exp * times, info.GetMoneyNum((int)E_BagSubType.Exp));
        Assert.Equal(1, claims);
        Assert.Empty(bed.W.Errors);
    }

    /// <summary>
    /// Opens the quick hang-up view and steps once more, so callers receive a panel whose texts can
    /// be read.
    /// </summary>
    static OutLineRewardPanle OpenHangUp(AdsBed bed)
    {
        OutLineRewardPanle.ShowHangUp();
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst) != null, 20));
        bed.W.Step();
        return bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst)!;
    }

    [Fact]
    public void TheQuickHangUpPaysAfterItsAdvertisementThenCoolsDown()
    {
        using var bed = Bed();
        var info = bed.Boot.Info;
        var exp0 = info.GetMoneyNum((int)E_BagSubType.Exp);
        var p = OpenHangUp(bed);
        var exp = p.exp;
        Assert.True(bed.W.Host.Click(p.GetControl<Button>("btn_hangup")!.gameObject));
        // The click closes the panel at once, but the balance stays unchanged until the
        // advertisement has run.
        Assert.Null(bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst));
        Assert.Equal(exp0, info.GetMoneyNum((int)E_BagSubType.Exp));
        bed.Seconds(6);
        // Granted although the screen closed before the advertisement ended.
        Assert.Equal(exp0 + exp, info.GetMoneyNum((int)E_BagSubType.Exp));
        Assert.Equal(1, DailyInfoMgr.GetInstance().GetDailyCount(OutLineReward.SpeedHangUpCountId));
        // The cooldown starts with the grant, and more than 20 seconds are still left at this
        // point.
        Assert.True(TimerMgr.GetInstance().GetCutDownTime(OutLineReward.SpeedHangUpTimer) > 20);
        // The advertisement panel is still up after its countdown, so it is closed before the
        // hang-up view is opened again.
        Assert.True(bed.W.Host.Click(bed.UI.GetPanel<AdvertPanel>(AdvertPanel.PanelNameConst)!.GetControl<Button>("close")!.gameObject));

        p = OpenHangUp(bed);
        // During the cooldown this text shows the remaining time instead of the day's count.
        Assert.Matches("^0分[0-9]{2}秒$", Text(p, "dailytime"));
        Assert.True(bed.W.Host.Click(p.GetControl<Button>("btn_hangup")!.gameObject));
        Assert.Contains(OutLineRewardPanle.CooldownTip, bed.Tips);
        // A click refused for the cooldown leaves the panel open, unlike an accepted one.
        Assert.NotNull(bed.UI.GetPanel<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst));

        // Waiting 31 seconds outlasts the cooldown, and the same open panel goes back to the
        // count: one of three used, two left.
        bed.Seconds(31);
        Assert.Equal("今日次数：2/3", Text(p, "dailytime"));
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void TheQuickHangUpIsRefusedDuringABossFight()
    {
        using var bed = Bed();
        // The boss state is set before the click, which is where the refusal is expected.
        OutLineHost.Current.SceneState = OutLineHost.BossContinue;
        var p = OpenHangUp(bed);
        Assert.True(bed.W.Host.Click(p.GetControl<Button>("btn_hangup")!.gameObject));
        Assert.Contains(OutLineRewardPanle.BossTip, bed.Tips);
        Assert.Null(bed.UI.GetPanel<Game.gameflow.AdvertPanel>(Game.gameflow.AdvertPanel.PanelNameConst));
    }

    [Fact]
    public void PastTheDaysLimitTheWatchedAdvertisementGrantsNothing()
    {
        using var bed = Bed();
        var daily = DailyInfoMgr.GetInstance();
        // Three is the full daily allowance, as the "3/3" of a fresh day shows.
        daily.dc_DailyCount[OutLineReward.SpeedHangUpCountId].Num = 3;
        var info = bed.Boot.Info;
        var exp0 = info.GetMoneyNum((int)E_BagSubType.Exp);
        var p = OpenHangUp(bed);
        // The click is accepted even at the limit; the tip is checked after the advertisement's
        // six seconds, when the grant would be due.
        Assert.True(bed.W.Host.Click(p.GetControl<Button>("btn_hangup")!.gameObject));
        bed.Seconds(6);
        Assert.Contains(OutLineReward.LimitTip, bed.Tips);
        Assert.Equal(exp0, info.GetMoneyNum((int)E_BagSubType.Exp));
        Assert.Equal(3, daily.GetDailyCount(OutLineReward.SpeedHangUpCountId));
        // A result of -1 means that no cooldown is running: a refused grant must neither raise the
        // count nor start the timer.
        Assert.Equal(-1, TimerMgr.GetInstance().GetCutDownTime(OutLineReward.SpeedHangUpTimer));
    }
}
