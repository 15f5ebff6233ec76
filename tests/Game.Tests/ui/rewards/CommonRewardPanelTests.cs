/*
 * Opens the reward pop-up through the UI manager in a headless world and steps it frame by frame
 * to check its countdown, its callbacks and its cells. Most tests call Open, which passes a fill
 * action to ShowPanel and waits until the panel can be looked up. The fill starts the countdown,
 * so frames spent waiting may already be gone when a test gets the panel. Closing is seen in two
 * ways: GetPanel returns null, and the callback given to InitInfo has run.
 */
using System.Numerics;
using Engine;
using Game.framework;
using Game.player;
using Game.Tests.ui.cells;
using Game.ui;

namespace Game.Tests.ui.rewards;

public class CommonRewardPanelTests
{
    /// <summary>
    /// The panel may only appear in a later frame, so this steps until GetPanel finds it, for at
    /// most 10 frames. Callers get a panel that is already filled, because fill is handed to
    /// ShowPanel.
    /// </summary>
    static CommonRewardPanel Open(CellBed bed, Action<CommonRewardPanel> fill)
    {
        bed.UI.ShowPanel(CommonRewardPanel.PanelNameConst, fill, E_UI_Layer.Top);
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst) != null, 10));
        return bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst)!;
    }

    /// <summary>
    /// Builds a new list with new records on each call, so a test can change them without affecting
    /// another. The amount 12500 is large enough to be shown shortened.
    /// </summary>
    static List<ItemInfo> Rewards() =>
    [
        new() { ID = 101, Num = 12500, Quality = 3 },
        new() { ID = 2000001, Num = 1, Quality = 4 },
        new() { ID = 9100037, Num = 1, Quality = 3, Stage = 5 },
    ];

    // Reward 8100000 is a real drop row (one item).
    [Theory]
    [InlineData(CommonRewardPanel.Plain, "*3秒后自动退出*", "*2秒后自动退出*", "*1秒后自动退出*")]
    [InlineData(CommonRewardPanel.ChallengeWon, "*挑战成功3秒后自动退出*", "*挑战成功2秒后自动退出*", "*挑战成功1秒后自动退出*")]
    [InlineData(CommonRewardPanel.NextLevel, "*3秒后前往下一关*", "*2秒后前往下一关*", "*1秒后前往下一关*")]
    public void TheCaptionCountsDownByFramesAndThePanelClosesOnThe150thRunningTheCallback(int maptype, string at0, string at50, string at100)
    {
        using var bed = new CellBed();
        var runs = 0;
        var panel = Open(bed, p =>
        {
            // Plain is filled from a list of records and the other two styles from a reward ID
            // plus the style, so the theory covers both overloads.
            if (maptype == CommonRewardPanel.Plain)
                p.InitInfo(Rewards(), () => runs++);
            else
                p.InitInfo(8100000, maptype, () => runs++);
        });
        // Frames the countdown has already run since the fill.
        var ran = (CommonRewardPanel.FullTimer - panel.timer) / 2;
        Assert.Equal(at0, panel.text_time.text);
        var captions = new Dictionary<int, string>();
        // Starting at ran makes the keys count from the fill and not from the return of Open. If
        // Open used one frame, ran is 1 and the loop takes 149 steps, with keys 1 to 149. Each
        // pass looks the panel up and reads the caption before stepping, so closing a frame early
        // fails here, and closing a frame late fails after the loop.
        for (var frame = ran; frame < 150; frame++)
        {
            Assert.NotNull(bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst));
            captions[frame] = panel.text_time.text;
            bed.W.Step();
        }
        // The caption changes every 50 frames: 3 for frames 0 to 49, 2 for 50 to 99 and 1 for 100
        // to 149. The checks sit on both sides of each change.
        Assert.Equal(at0, captions[49]);
        Assert.Equal(at50, captions[50]);
        Assert.Equal(at50, captions[99]);
        Assert.Equal(at100, captions[100]);
        Assert.Null(bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst));
        Assert.Equal(1, runs);
    }

    /// <summary>A tap on the veil and the end of the countdown, in one frame or apart: the flow goes on once.</summary>
    [Theory]
    [InlineData(4, true)]
    [InlineData(2, true)]
    [InlineData(200, true)]
    [InlineData(200, false)]
    public void TheCallbackRunsOnceHoweverThePopUpCloses(int timerBeforeTap, bool tap)
    {
        using var bed = new CellBed();
        var runs = 0;
        var panel = Open(bed, p => p.InitInfo(Rewards(), () => runs++));
        // The timer falls by 2 a frame. A value of 2 leaves one frame and 4 leaves two, which
        // brings the tap and the timeout together. A value of 200 leaves 100 frames, so the case
        // without a tap still closes by itself within the 120 steps below.
        panel.timer = timerBeforeTap;
        if (tap)
            bed.W.Host.ClickAt(new Vector2(20, 20));
        bed.W.Step(120);
        Assert.Null(bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst));
        Assert.True(panel.IsNullOrDestroyed());
        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Showing the panel again while it is open fills the same instance. The callback of the first
    /// fill is kept and not replaced, since the flow that waits on it would otherwise never go on.
    /// </summary>
    [Fact]
    public void APopUpFilledAgainWhileOpenShowsTheNewItemsAndBothFlowsGoOnOnceWhenItCloses()
    {
        using var bed = new CellBed();
        var order = new List<string>();
        var panel = Open(bed, p => p.InitInfo(Rewards(), () => order.Add("first")));
        bed.W.Step(60);
        bed.UI.ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo([new ItemInfo { ID = 2000201, Num = 1, Quality = 6 }], () => order.Add("second")), E_UI_Layer.Top);
        // At least 60 frames have passed, so the caption had reached 2. Reading 3 right after the
        // second fill, with no step between, shows that the fill restarts the countdown itself.
        Assert.Equal(CommonRewardPanel.Caption(CommonRewardPanel.Plain, 3), panel.text_time.text);
        bed.W.Step(2);
        Assert.Equal([2000201], panel.rewardList.objs.Select(o => o.GetComponent<BaseItem>()!.iteminfo!.ID));
        // With the 2 steps above this passes the 150 frames of a full countdown, so the pop-up
        // closes without a tap.
        bed.W.Step(150);
        Assert.True(panel.IsNullOrDestroyed());
        // The callbacks run in the order of the fills.
        Assert.Equal(["first", "second"], order);
    }

    /// <summary>
    /// This test does not use Open, because the panel can be gone before that wait ever sees it. It
    /// waits for the callback instead.
    /// </summary>
    [Fact]
    public void AnEmptyListShowsNoRowAndGoesOnAtOnce()
    {
        using var bed = new CellBed();
        var runs = 0;
        bed.UI.ShowPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst, p => p.InitInfo(new List<ItemInfo>(), () => runs++), E_UI_Layer.Top);
        Assert.True(bed.W.Host.StepUntil(() => runs > 0, 10));
        // The extra frames let the close finish and would reveal a second run of the callback.
        bed.W.Step(2);
        Assert.Null(bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst));
        Assert.Equal(1, runs);
        Assert.Empty(bed.W.Errors);
    }

    [Fact]
    public void ThePopUpShowsCopiesOfTheRecordsItWasGiven()
    {
        using var bed = new CellBed();
        var given = Rewards();
        var panel = Open(bed, p => p.InitInfo(given, null));
        bed.W.Step(2);
        // The records are changed only after the cells have been filled. Cells that held the
        // caller's objects would now report an amount of 1 and the ID 9100037 in second place.
        given[0].Num = 1;
        given[1].ID = 9100037;
        var cells = panel.rewardList.objs.Select(o => o.GetComponent<BaseItem>()!).ToList();
        Assert.Equal([101, 2000001, 9100037], cells.Select(c => c.iteminfo!.ID));
        // 12500 / 10000 is 1.25, shown with one decimal as 1.3 followed by 万.
        Assert.Equal("1.3万", cells[0].ItemNum.text);
        Assert.All(cells, c => Assert.DoesNotContain(c.iteminfo, given));
    }

    [Fact]
    public void ThePlayerModelsRewardPopUpIsThisPanelAndTheOtherScreensStayWithTheStandIn()
    {
        using var bed = new CellBed(fakes: true);
        // The boot registered recording screens; the kit's registration wraps them.
        var screens = PlayerSeams.Screens;
        // The wrapper handles reward pop-ups itself and passes other screens on. The rename call
        // must therefore reach the recorder, while the recorder's list of reward panels stays
        // empty at the end of the test.
        Assert.IsType<RewardScreens>(screens);
        screens.ShowChangeNamePanel();
        Assert.Equal(1, bed.Boot.F!.Screens.ChangeNamePanels);

        // The drop call opens the pop-up; nothing here calls ShowPanel. The expected IDs come from
        // the returned roll and not from constants, so the test does not depend on what was
        // rolled.
        var rolled = RewardDataMgr.GetInstance().DropItemsClient(8100000, 3, 1, 1);
        Assert.NotEmpty(rolled);
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst) is { } p && p.rewardList.objs.Count == rolled.Count, 10));
        var panel = bed.UI.GetPanel<CommonRewardPanel>(CommonRewardPanel.PanelNameConst)!;
        Assert.Same(bed.UI.top, panel.transform.parent);
        Assert.Equal(rolled.Select(r => r.ID), panel.rewardList.objs.Select(o => o.GetComponent<BaseItem>()!.iteminfo!.ID));
        Assert.Empty(bed.Boot.F.Screens.RewardPanels);
    }

    /// <summary>
    /// The number is put into the text of the style as it is. A maptype without a style, such as 7,
    /// gives null and no default caption.
    /// </summary>
    [Theory]
    [InlineData(CommonRewardPanel.Plain, 2, "*2秒后自动退出*")]
    [InlineData(CommonRewardPanel.ChallengeWon, 1, "*挑战成功1秒后自动退出*")]
    [InlineData(CommonRewardPanel.NextLevel, 3, "*3秒后前往下一关*")]
    [InlineData(7, 2, null)]
    public void CaptionStyles(int maptype, int n, string? caption) => Assert.Equal(caption, CommonRewardPanel.Caption(maptype, n));
}
