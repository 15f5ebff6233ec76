/*
 * Runs the real boot sequence and checks when MainScreenWatch reports its milestones compared with
 * the closing of the loading screen. Both agreement flags are stored beforehand, so the enter
 * button works at once. The watch starts as a task on the first frame, and the test then waits for
 * the notice to close, clicks enter, and compares frame numbers.
 */
using Game.framework;
using Game.gameflow;

namespace Game.Tests.gameflow;

public class MainScreenWatchTests
{
    [Fact]
    public void AWatchStartedBeforeTheLoadingScreenLetsItCloseAndReportsOnlyAfter()
    {
        using var w = new TestWorld();
        w.World.Settings.SetInt(StartUpKeys.IsAgree, 1);
        w.World.Settings.SetInt(StartUpKeys.IsAnti, 1);
        GameBoot.Boot(w.World);
        // As the start-time log does: the watch begins on the first frame, before the loading
        // screen exists and long before the enter button registers its wait for the map.
        w.Step();
        int? reported = null;
        var steps = new List<string>();
        w.World.Tasks.Start(MainScreenWatch.Milestones(step =>
        {
            steps.Add(step);
            if (step == MainScreenWatch.Playable)
                reported = w.World.Time.frameCount;
        }));
        Assert.True(w.Host.StepUntil(() => UIMgr.GetInstance().GetPanel<HealthyGamePanel>(StartUpKeys.HealthyGamePanel) == null
            && UIMgr.GetInstance().GetPanel<LoadingPanel>(StartUpKeys.LoadingPanel) != null, 80));
        Assert.False(MainScreenWatch.IsMainScreenUp());
        Assert.True(w.Host.Click("Canvas(Clone)/Top/LoadingPanel(Clone)/logon"));

        int? closed = null;
        Assert.True(w.Host.StepUntil(() =>
        {
            // This runs at each check of the wait, so it keeps the first frame on which the
            // loading screen is seen to be gone.
            if (closed == null && UIMgr.GetInstance().GetPanel<LoadingPanel>(StartUpKeys.LoadingPanel) == null)
                closed = w.World.Time.frameCount;
            return reported != null;
        }, 100));
        Assert.True(MainScreenWatch.IsMainScreenUp());
        Assert.NotNull(closed);
        // The report must come one or two frames after the close. The same frame would mean the
        // watch did not wait for the screen to go.
        Assert.InRange(reported!.Value, closed!.Value + 1, closed.Value + 2);
        Assert.Equal([MainScreenWatch.NoticeClosed, MainScreenWatch.EnterPressed, MainScreenWatch.Playable], steps);
        Assert.Empty(w.Errors);
    }
}
