/*
 * Drives a TestWorld frame by frame to check that an exception from one update listener or task is
 * logged while the rest go on running.
 */
using System.Collections;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>One failing listener or task is logged and the others go on.</summary>
public class FailureIsolationTests
{
    [Fact]
    public void AFailingUpdateListenerDoesNotStopTheNextOne()
    {
        using var w = new TestWorld();
        var pump = MonoMgr.GetInstance();
        var runs = 0;
        // The failing listener is added first, so the second one's count would stay at 0 if the
        // exception ended the pass.
        pump.AddUpdateListener(() => throw new InvalidOperationException("listener broke"));
        pump.AddUpdateListener(() => runs++);
        w.Step(2);
        Assert.Equal(2, runs);
        Assert.Contains(w.Errors, e => e.Contains("listener broke"));
    }

    [Fact]
    public void AFailingTaskEndsAloneAndTheOthersResume()
    {
        using var w = new TestWorld();
        var pump = MonoMgr.GetInstance();
        var steps = 0;
        IEnumerator Breaks()
        {
            yield return null;
            throw new InvalidOperationException("task broke");
        }
        IEnumerator Counts()
        {
            while (true)
            {
                steps++;
                yield return null;
            }
        }
        pump.StartTask(Breaks());
        pump.StartTask(Counts());
        w.Step(3);
        // StartTask runs Counts to its first yield, giving 1, and three frames give 3 more. Breaks
        // throws when the first frame resumes it and is logged once, since it is not resumed
        // again.
        Assert.Equal(4, steps);
        Assert.Single(w.Errors, e => e.Contains("task broke"));
    }
}
