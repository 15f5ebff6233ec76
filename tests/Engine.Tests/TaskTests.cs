/*
 * Checks in which frame a routine resumes after different waits. Tasks.Start runs a routine at
 * once up to its first yield, so its first entry carries the current frame number; later steps run
 * as the host advances frames. Steps records entries such as "resumed@4", and the tests compare
 * the list once the stepping is done.
 */
using System.Collections;

namespace Engine.Tests;

public class TaskTests
{
    /// <summary>Notes the frame of each step of a routine.</summary>
    sealed class Steps(GameWorld world) : List<string>
    {
        public void Mark(string what) => Add($"{what}@{world.Time.frameCount}");
    }

    static IEnumerator Waits(Steps s, object? wait)
    {
        s.Mark("start");
        yield return wait;
        s.Mark("resumed");
    }

    /// <summary>
    /// At 0.25 s per frame a one second game wait takes 4 frames, or 8 at half speed, as a frame
    /// then adds 0.125 s. The real-time wait ignores timeScale and takes 4 frames even at 0.
    /// Yielding null resumes on the next frame.
    /// </summary>
    [Theory]
    [InlineData("null", 1f, 1)]
    [InlineData("game", 1f, 4)]
    [InlineData("game", 0.5f, 8)]
    [InlineData("real", 0.5f, 4)]
    [InlineData("real", 0f, 4)]
    public void WaitsFollowTheirClock(string kind, float timeScale, int resumeFrame)
    {
        using var t = new TestWorld();
        t.Host.FixedDelta = 0.25f;
        t.World.Time.timeScale = timeScale;
        var s = new Steps(t.World);
        object? wait = kind switch
        {
            "game" => new WaitForSeconds(1),
            "real" => new WaitForSecondsRealtime(1),
            _ => null,
        };
        t.World.Tasks.Start(Waits(s, wait));
        Assert.Equal(["start@0"], s);
        t.Step(10);
        Assert.Equal(["start@0", $"resumed@{resumeFrame}"], s);
    }

    [Fact]
    public void GameTimeWaitStopsWhileTimeIsStopped()
    {
        using var t = new TestWorld();
        var s = new Steps(t.World);
        t.World.Tasks.Start(Waits(s, new WaitForSeconds(1)));
        t.Step(20);
        t.World.Time.timeScale = 0;
        t.Step(200);
        Assert.Single(s);
        Assert.Equal(0, t.World.Time.deltaTime);
        t.World.Time.timeScale = 1;
        t.Step(20);
        // The 20 frames before the stop and the 20 after it make up the second. The 200 in between
        // count as frames but add no game time, hence 240.
        Assert.Equal("resumed@240", s[1]);
        Assert.Equal(1f, t.World.Time.time, 3);
    }

    [Fact]
    public void ConditionsWaitablesAndNestedRoutines()
    {
        using var t = new TestWorld();
        var s = new Steps(t.World);
        var open = false;
        var reply = new TaskCompletionSource<int>();

        IEnumerator Inner()
        {
            s.Mark("inner");
            yield return null;
            s.Mark("inner done");
        }

        IEnumerator Outer()
        {
            yield return Inner();
            s.Mark("after inner");
            yield return new WaitUntil(() => open);
            s.Mark("opened");
            yield return reply.Task;
            s.Mark($"reply {reply.Task.Result}");
        }

        var h = t.World.Tasks.Start(Outer());
        t.Step(3);
        open = true;
        t.Step(2);
        reply.SetResult(7);
        t.Step();
        // Inner ends in frame 1 and Outer goes on within that same frame. The flag and the reply
        // are set between frames, after 3 and 5, so they are noticed in frames 4 and 6.
        Assert.Equal(["inner@0", "inner done@1", "after inner@1", "opened@4", "reply 7@6"], s);
        Assert.True(h.IsDone);
        Assert.Equal(0, t.World.Tasks.Count);
    }

    /// <summary>
    /// The exception ends only its own routine. It is kept in Error and logged once, while the task
    /// started after it still resumes in frame 1.
    /// </summary>
    [Fact]
    public void AFailingTaskIsLoggedAndTheOthersGoOn()
    {
        using var t = new TestWorld();
        var s = new Steps(t.World);

        IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("task broke");
        }

        var bad = t.World.Tasks.Start(Failing());
        var good = t.World.Tasks.Start(Waits(s, null));
        t.Step(2);
        Assert.True(bad.IsDone);
        Assert.IsType<InvalidOperationException>(bad.Error);
        Assert.Contains("task broke", Assert.Single(t.Errors));
        Assert.Equal(["start@0", "resumed@1"], s);
        Assert.True(good.IsDone && good.Error == null);
    }

    [Fact]
    public void ATaskEndsWithItsHost()
    {
        using var t = new TestWorld();
        var s = new Steps(t.World);

        IEnumerator Forever()
        {
            while (true)
            {
                s.Mark("tick");
                yield return null;
            }
        }

        var host = new GameObject("host").AddComponent<Probe>();
        // StartTask ties the routine to the component, so this endless loop stops once the object
        // is destroyed.
        var h = host.StartTask(Forever());
        t.Step(2);
        // Destroyed at the end of the next frame, after that frame's tasks.
        GameObject.Destroy(host.gameObject);
        t.Step(3);
        Assert.Equal(["tick@0", "tick@1", "tick@2", "tick@3"], s);
        Assert.True(h.IsDone);
        Assert.Equal(0, t.World.Tasks.Count);
    }

    /// <summary>
    /// The inner task runs to its first yield inside Start, in frame 1. It is not visited again in
    /// that frame, or its second entry would read "resumed@1".
    /// </summary>
    [Fact]
    public void ATaskStartedByATaskResumesNextFrame()
    {
        using var t = new TestWorld();
        var s = new Steps(t.World);

        IEnumerator Starter()
        {
            yield return null;
            t.World.Tasks.Start(Waits(s, null));
        }

        t.World.Tasks.Start(Starter());
        t.Step(3);
        Assert.Equal(["start@1", "resumed@2"], s);
    }
}
