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
    internal Func<bool>? waitDone;
    internal Component? host;
    public bool IsDone { get; internal set; }
    public Exception? Error { get; internal set; }
}

/// <summary>
/// Tasks that resume on later frames, all on the main thread. A task runs at once up to its
/// first wait; each frame afterwards it resumes when what it waits for is done. Yield null to
/// wait a frame, a <see cref="WaitForSeconds"/>, <see cref="WaitForSecondsRealtime"/>,
/// <see cref="WaitUntil"/>, an <see cref="IWaitable"/>, a <see cref="System.Threading.Tasks.Task"/>
/// (an HTTP reply) or another enumerator (run as a sub-task).
/// </summary>
public sealed class TaskRunner
{
    readonly GameWorld world;
    readonly List<TaskHandle> running = new();
    int frameOfLastStep = -1;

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
        frameOfLastStep = world.Time.frameCount;
        if (running.Count == 0)
            return;
        var snapshot = running.ToArray();
        foreach (var h in snapshot)
        {
            if (h.IsDone)
                continue;
            if (h.host != null && h.host.IsDestroyed)
            {
                h.IsDone = true;
                continue;
            }
            if (h.waitDone != null && !h.waitDone())
                continue;
            Advance(h);
        }
        running.RemoveAll(static h => h.IsDone);
    }

    void Advance(TaskHandle h)
    {
        h.waitDone = null;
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
                h.waitDone = MakeWait(y);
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

    Func<bool>? MakeWait(object? y)
    {
        var time = world.Time;
        switch (y)
        {
            case null:
                return null;
            case WaitForSeconds w:
                {
                    var until = time.time + w.Seconds;
                    return () => time.time >= until;
                }
            case WaitForSecondsRealtime w:
                {
                    var until = time.unscaledTime + w.Seconds;
                    return () => time.unscaledTime >= until;
                }
            case WaitUntil w:
                return w.Condition;
            case IWaitable op:
                return () => op.IsDone;
            case Task t:
                return () => t.IsCompleted;
            default:
                return null;
        }
    }
}
