/*
 * Follows one daily ad task from unfinished to claimed, then checks the running total on the
 * second tab. A fake ad service stands behind ButtonAdvert, and the test reports the reward
 * through the ad's listener as the service would. Rows read the watched count, so their captions
 * and progress texts change after a verified ad, and the claim pays out a drop into the player's
 * items.
 */
using Engine.UI;
using Game.config;
using Game.gameflow;

namespace Game.Tests.gameflow.ads;

public class ActivityAdvertTests
{
    /// <summary>
    /// Single makes the lookup fail if the task is missing from the list or appears twice.
    /// </summary>
    static AdvertTask Row(ActivityAdvert page, int taskid) =>
        page.commonList.objs.Select(o => o.GetComponent<AdvertTask>()!).Single(c => c.task!.ID == taskid);

    static string Caption(AdvertTask row) => row.GetControl<Text>("btn_text")!.text;

    [Fact]
    public void TodaysTasksFollowTheAdsWatchedAndAreClaimedOnce()
    {
        var service = new FakeAdService();
        using var bed = new AdsBed(service);
        var page = bed.Open<ActivityAdvert>(ActivityAdvert.PanelNameConst, layer: Game.framework.E_UI_Layer.Mid);
        bed.W.Step(3);
        Assert.Equal(GameSheetMgr.dc_globalInfo.AdvertTasksDay, page.commonList.objs.Select(o => o.GetComponent<AdvertTask>()!.task!.ID).ToArray());
        var first = Row(page, 5001);
        Assert.Equal("每日仙缘·1（今日已观看：0/1）", first.GetControl<Text>("taskname")!.text);
        Assert.Equal("未完成", Caption(first));
        Assert.True(bed.W.Host.Click(first.GetControl<Button>("btn_reward")!.gameObject));
        Assert.Contains(AdvertTask.NotDoneTip, bed.Tips);

        ButtonAdvert.ShowRewardAdAndGetReward(() => { });
        // Only this verified result counts as a watched ad; it takes the task from 0/1 to 1/1 and
        // the caption to its claimable state.
        service.Ads[0].Listener!.OnRewardVerify(true, 1, "", 0, "");
        bed.W.Step();
        Assert.Equal("领取", Caption(first));
        // The task's drop gives one luck charm (item 2000020).
        var before = bed.Boot.Info.GetItemNum(2000020);
        Assert.True(bed.W.Host.Click(first.GetControl<Button>("btn_reward")!.gameObject));
        Assert.Equal("已领取", Caption(first));
        Assert.Equal(before + 1, bed.Boot.Info.GetItemNum(2000020));
        // The reward pop-up shows the drop, then closes by itself.
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<Game.ui.CommonRewardPanel>(Game.ui.CommonRewardPanel.PanelNameConst) != null, 20));
        // Gives the reward pop-up time to close, since the next click has to reach the row beneath
        // it.
        bed.Seconds(4);
        Assert.True(bed.W.Host.Click(first.GetControl<Button>("btn_reward")!.gameObject));
        Assert.Contains(AdvertTask.SubmittedTip, bed.Tips);

        Assert.True(bed.W.Host.Click(page.selectGroup!.objs[1]));
        bed.W.Step(3);
        Assert.Equal(GameSheetMgr.dc_globalInfo.AdvertTasksAll, page.commonList.objs.Select(o => o.GetComponent<AdvertTask>()!.task!.ID).ToArray());
        // The same ad counts towards the total as well, and claiming the daily task did not use it
        // up: 1 of 10.
        Assert.Equal("累计仙缘·10（累计已观看：1/10）", Row(page, 6001).GetControl<Text>("taskname")!.text);
    }
}
