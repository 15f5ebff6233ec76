/*
 * Checks delayed callbacks against a headless world whose clock moves only when a test steps it.
 * Each test creates the world, queues callbacks through DelayCallBack and then steps frames,
 * mostly through StepSeconds, before looking at what ran. The delays follow the scaled game clock,
 * while StepSeconds measures unscaled time.
 */
using Engine;
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodDelayTests
{
    [Fact]
    public void CallbacksRunOnceAfterTheirTimeWithTheDataOfTheCall()
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        var log = new List<string>();
        var data = "first";
        m.DelayCallBack(0.5f, () => log.Add("plain"));
        m.DelayCallBack(0.25f, (string s) => log.Add(s), data);
        m.DelayCallBack(1f, (int a, string b) => log.Add(a + b), 7, "x");
        // Reassigning the variable must not reach the queued call, which was handed the value
        // "first" as an argument.
        data = "changed";
        Assert.Empty(log);
        w.Step(); // each step is a fixed frame of the headless host
        StepSeconds(w, 0.3f);
        Assert.Equal(["first"], log);
        StepSeconds(w, 0.3f);
        Assert.Equal(["first", "plain"], log);
        StepSeconds(w, 1f);
        Assert.Equal(["first", "plain", "7x"], log);
        StepSeconds(w, 1f);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void AZeroDelayRunsOnALaterFrame()
    {
        using var w = new TestWorld();
        var ran = false;
        MyMethod.GetInstance().DelayCallBack(0f, () => ran = true);
        // Even a zero delay must not run inside the DelayCallBack call itself.
        Assert.False(ran);
        w.Step();
        Assert.True(ran);
    }

    [Fact]
    public void AStoppedClockStopsTheWait()
    {
        using var w = new TestWorld();
        var ran = false;
        MyMethod.GetInstance().DelayCallBack(0.1f, () => ran = true);
        w.World.Time.timeScale = 0;
        // Two seconds is twenty times the delay, yet nothing may run while scaled time stands
        // still.
        StepSeconds(w, 2f);
        Assert.False(ran);
        w.World.Time.timeScale = 1;
        StepSeconds(w, 0.2f);
        Assert.True(ran);
    }

    [Fact]
    public void PendingCallsSurviveASceneChange()
    {
        using var w = new TestWorld();
        var ran = false;
        MyMethod.GetInstance().DelayCallBack(0.1f, () => ran = true);
        w.World.Scenes.Register("main", _ => { });
        w.World.Scenes.LoadScene("main");
        StepSeconds(w, 0.5f);
        Assert.True(ran);
    }

    [Fact]
    public void AFailingCallbackIsLoggedAndOthersStillRun()
    {
        using var w = new TestWorld();
        var m = MyMethod.GetInstance();
        var ran = false;
        m.DelayCallBack(0.1f, () => throw new InvalidOperationException("boom"));
        // Has the same delay as the throwing callback, so an exception that escaped the first
        // could keep this one from running.
        m.DelayCallBack(0.1f, () => ran = true);
        StepSeconds(w, 0.5f);
        Assert.True(ran);
        Assert.Contains(w.Errors, e => e.Contains("boom"));
    }

    static void StepSeconds(TestWorld w, float seconds)
    {
        // Uses unscaled time so that the loop still ends when timeScale is 0.
        var until = w.World.Time.unscaledTime + seconds;
        while (w.World.Time.unscaledTime < until)
            w.Step();
    }
}
