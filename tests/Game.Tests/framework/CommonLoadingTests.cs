/*
 * Steps a world frame by frame to pin down how long the loading bar lasts, when its end callback
 * runs, and what happens when it is shown again while open. The bar is driven by frames alone
 * here, so the step counts are part of the expected behaviour.
 */
using Game.framework;

namespace Game.Tests.framework;

public class CommonLoadingTests
{
    const string Name = "CommonLoading";

    [Fact]
    public void TheBarFillsForFiftyFramesAndClosesItselfOnTheFiftyFirst()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var order = new List<string>();
        CommonLoading? bar = null;
        ui.ShowPanel<CommonLoading>(Name, p =>
        {
            // Looks the panel up at the moment the callback runs, which tells closing before the
            // callback from closing after it.
            bar = p;
            p.SetCallBack(() => order.Add(ui.GetPanel<CommonLoading>(Name) == null ? "end after close" : "end while open"));
        }, E_UI_Layer.Top);
        w.Step(50);
        Assert.NotNull(ui.GetPanel<CommonLoading>(Name));
        // After 50 frames the label already reads 100% while fill is still under 1, so the label
        // does not show that the bar has ended. Frame 51 closes it.
        Assert.True(bar!.fill < 1f);
        Assert.Equal("Top", bar.transform.parent!.gameObject.name);
        Assert.Equal(bar.fill, bar.pic!.fillAmount);
        Assert.Equal("100%", bar.percent!.text);
        Assert.Empty(order);
        w.Step();
        Assert.Null(ui.GetPanel<CommonLoading>(Name));
        Assert.True(bar.IsDestroyed);
        Assert.Equal(["end after close"], order);
    }

    [Fact]
    public void OpeningItAgainWhileOpenStartsFromEmptyAndRunsTheOpenerAtOnce()
    {
        using var w = PanelKit.NewWorld();
        var ui = UIMgr.GetInstance();
        var bar = PanelKit.Open<CommonLoading>(w, Name, E_UI_Layer.Top);
        w.Step(20);
        Assert.True(bar.fill > 0.4f);
        var ran = false;
        ui.ShowPanel<CommonLoading>(Name, p => ran = p.fill == 0f, E_UI_Layer.Top);
        Assert.True(ran);
        Assert.Equal("0%", bar.percent!.text);
        // That makes 70 frames since the first opening; without the restart the bar would have
        // closed at frame 51.
        w.Step(50);
        Assert.NotNull(ui.GetPanel<CommonLoading>(Name));
    }
}
