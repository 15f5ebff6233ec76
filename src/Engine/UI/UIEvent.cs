/*
 * Holds handlers in a list and calls them from a snapshot, with no argument or with one value.
 */
namespace Engine.UI;

/// <summary>A list of handlers a control calls (a click, a value change), in the order added.</summary>
public sealed class UIEvent
{
    readonly List<Action> handlers = new();

    public void AddListener(Action a) => handlers.Add(a);
    public void RemoveListener(Action a)
    {
        // A handler added twice runs twice; this drops only its latest entry.
        var i = handlers.LastIndexOf(a);
        if (i >= 0)
            handlers.RemoveAt(i);
    }
    public void RemoveAllListeners() => handlers.Clear();
    public int Count => handlers.Count;

    public void Invoke()
    {
        // Looping over a copy lets handlers add or remove listeners; changes count from the next
        // Invoke.
        foreach (var h in handlers.ToArray())
            h();
    }
}

public sealed class UIEvent<T>
{
    readonly List<Action<T>> handlers = new();

    public void AddListener(Action<T> a) => handlers.Add(a);
    public void RemoveListener(Action<T> a)
    {
        var i = handlers.LastIndexOf(a);
        if (i >= 0)
            handlers.RemoveAt(i);
    }
    public void RemoveAllListeners() => handlers.Clear();
    public int Count => handlers.Count;

    public void Invoke(T value)
    {
        // An exception from h skips the handlers after it.
        foreach (var h in handlers.ToArray())
            h(value);
    }
}
