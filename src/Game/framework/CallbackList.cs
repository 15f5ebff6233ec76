using Engine;

namespace Game.framework;

/// <summary>
/// An ordered list of callbacks with the bus's rules: adding appends (the same callback twice runs
/// twice); removing drops the last-added equal callback (same target, same method); a callback
/// added while the list runs first runs next time; one removed while it runs is not called after
/// its removal. One failing callback is logged and the others still run.
/// </summary>
public sealed class CallbackList<TDelegate> where TDelegate : Delegate
{
    sealed class Entry
    {
        public TDelegate callback = null!;
        public bool removed;
    }

    readonly List<Entry> entries = new();

    /// <summary>Entries out of the list, used again by the next adds (listeners come and go with pooled objects).</summary>
    readonly Stack<Entry> spare = new();
    int running;
    bool hasRemoved;

    public int Count
    {
        get
        {
            var n = 0;
            foreach (var e in entries)
                if (!e.removed)
                    n++;
            return n;
        }
    }

    public void Add(TDelegate callback)
    {
        var e = spare.Count > 0 ? spare.Pop() : new Entry();
        e.callback = callback;
        e.removed = false;
        entries.Add(e);
    }

    // Only for an entry no run can still see: out of the list while no run is under way.
    void Recycle(Entry e)
    {
        e.callback = null!;
        e.removed = true;
        spare.Push(e);
    }

    public void Remove(TDelegate callback)
    {
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var e = entries[i];
            if (e.removed || !e.callback.Equals(callback))
                continue;
            if (running > 0)
            {
                e.removed = true;
                hasRemoved = true;
            }
            else
            {
                entries.RemoveAt(i);
                Recycle(e);
            }
            return;
        }
    }

    public bool Contains(TDelegate callback)
    {
        foreach (var e in entries)
            if (!e.removed && e.callback.Equals(callback))
                return true;
        return false;
    }

    public void Clear()
    {
        foreach (var e in entries)
            e.removed = true;
        if (running > 0)
            hasRemoved = true;
        else
        {
            foreach (var e in entries)
                Recycle(e);
            entries.Clear();
        }
    }

    /// <summary>Runs every callback present when the run starts, front to back.</summary>
    public void Invoke(Action<TDelegate> call) => Invoke(call, static (c, d) => c(d));

    /// <summary>The same, handing <paramref name="state"/> to each call, so a raise needs no closure.</summary>
    public void Invoke<TState>(TState state, Action<TState, TDelegate> call)
    {
        var count = entries.Count;
        if (count == 0)
            return;
        running++;
        try
        {
            for (var i = 0; i < count && i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.removed)
                    continue;
                try
                {
                    call(state, e.callback);
                }
                catch (Exception ex)
                {
                    Log($"A callback failed: {ex}");
                }
            }
        }
        finally
        {
            running--;
            if (running == 0 && hasRemoved)
            {
                var kept = 0;
                for (var i = 0; i < entries.Count; i++)
                {
                    var e = entries[i];
                    if (e.removed)
                        Recycle(e);
                    else
                        entries[kept++] = e;
                }
                entries.RemoveRange(kept, entries.Count - kept);
                hasRemoved = false;
            }
        }
    }

    internal static void Log(string text) => GameWorld.CurrentOrNull?.Log.Error(text);
}
