using System.Collections;

namespace Engine;

/// <summary>Something a task can wait for.</summary>
public interface IWaitable
{
    bool IsDone { get; }
}

/// <summary>Waits in game time (stops while the time scale is 0).</summary>
public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits in real time, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running task; it ends by itself.</summary>
public sealed class TaskHandle
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Component? host;
    internal TaskWait wait;
    internal float waitSeconds;
    internal object? waitFor;
    public bool IsDone { get; internal set; }
    public Exception? Error { get; internal set; }
}

enum TaskWait { NextFrame, GameSeconds, RealSeconds, Condition, Waitable, Task }

/// <summary>
/// Tasks that resume on later frames, all on the main thread. A task runs at once up to its
/// first wait; each frame afterwards it resumes when what it waits for is done. Yield null to
/// wait a frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, an <see cref="IWaitable"/>, a <see cref="System.Threading.Tasks.Task"/>
/// (an HTTP reply) or another enumerator (run as a sub-task).
/// </summary>
public sealed class TaskRunner
{
    // Float sums of frame times fall a hair short of round numbers (40 × 1/40 s).
    const float TimeTolerance = 1e-5f;

    readonly GameWorld world;
    readonly List<TaskHandle> running = new();

    internal TaskRunner(GameWorld world) => this.world = world;

    public int Count => running.Count;

    /// <param name="host">a component whose destruction ends the task; null for none.</param>
    public TaskHandle Start(IEnumerator routine, Component? host = null)
    {
        var h = new TaskHandle { host = host };
        h.stack.Push(routine);
        Advance(h);
        if (!h.IsDone)
            running.Add(h);
        return h;
    }

    internal void RunFrame()
    {
        // Tasks started during this pass have run to their first wait already; they resume next frame.
        var count = running.Count;
        if (count == 0)
            return;
        var time = world.Time;
        for (var i = 0; i < count; i++)
        {
            var h = running[i];
            if (h.IsDone)
                continue;
            if (h.host != null && h.host.IsDestroyed)
            {
                h.IsDone = true;
                continue;
            }
            if (!Ready(h, time))
                continue;
            Advance(h);
        }
        running.RemoveAll(static h => h.IsDone);
    }

    static bool Ready(TaskHandle h, GameTime time)
    {
        switch (h.wait)
        {
            case TaskWait.GameSeconds:
                h.waitSeconds -= time.deltaTime;
                return h.waitSeconds <= TimeTolerance;
            case TaskWait.RealSeconds:
                h.waitSeconds -= time.unscaledDeltaTime;
                return h.waitSeconds <= TimeTolerance;
            case TaskWait.Condition:
                return ((Func<bool>)h.waitFor!)();
            case TaskWait.Waitable:
                return ((IWaitable)h.waitFor!).IsDone;
            case TaskWait.Task:
                return ((Task)h.waitFor!).IsCompleted;
            default:
                return true;
        }
    }

    void Advance(TaskHandle h)
    {
        h.wait = TaskWait.NextFrame;
        h.waitFor = null;
        try
        {
            while (h.stack.Count > 0)
            {
                var top = h.stack.Peek();
                if (!top.MoveNext())
                {
                    h.stack.Pop();
                    continue;
                }
                var y = top.Current;
                if (y is IEnumerator sub)
                {
                    h.stack.Push(sub);
                    continue;
                }
                SetWait(h, y);
                return;
            }
            h.IsDone = true;
        }
        catch (Exception e)
        {
            h.IsDone = true;
            h.Error = e;
            world.Log.Error($"Task failed: {e}");
        }
    }

    static void SetWait(TaskHandle h, object? y)
    {
        switch (y)
        {
            case WaitForSeconds w:
                h.wait = TaskWait.GameSeconds;
                h.waitSeconds = w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                h.wait = TaskWait.RealSeconds;
                h.waitSeconds = w.Seconds;
                break;
            case WaitUntil w:
                h.wait = TaskWait.Condition;
                h.waitFor = w.Condition;
                break;
            case IWaitable op:
                h.wait = TaskWait.Waitable;
                h.waitFor = op;
                break;
            case Task t:
                h.wait = TaskWait.Task;
                h.waitFor = t;
                break;
        }
    }
}
