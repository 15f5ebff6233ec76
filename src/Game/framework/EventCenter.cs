namespace Game.framework;

/// <summary>Marker of one bus entry: callbacks of one signature.</summary>
public interface IEventInfo
{
}

/// <summary>Callbacks without argument.</summary>
public sealed class EventInfo : IEventInfo
{
    public CallbackList<Action> actions { get; } = new();
    /// <summary>Only named one-shot callbacks use it: the one callback under its name.</summary>
    public Dictionary<string, Action> funset { get; } = new();

    public EventInfo() { }

    public EventInfo(Action action) => actions.Add(action);
}

/// <summary>Callbacks taking one T.</summary>
public sealed class EventInfo<T> : IEventInfo
{
    public CallbackList<Action<T>> actions { get; } = new();
    public Dictionary<string, T> dataset { get; } = new();
    public Dictionary<string, Action<T>> funset { get; } = new();

    public EventInfo(Action<T> action) => actions.Add(action);
}

/// <summary>
/// The game's synchronous event bus, keyed by <see cref="EventDefine"/>, plus a few named
/// one-shot callbacks. Subscribers run in subscription order; an entry, once made, stays.
/// Using one event with two signatures is a programming error and throws.
/// </summary>
public sealed class EventCenter : BaseManager<EventCenter>
{
    public Dictionary<EventDefine, IEventInfo> eventDic { get; } = new();
    public Dictionary<string, EventInfo> callBackDic { get; } = new(StringComparer.Ordinal);

    public void AddEventListener(EventDefine name, Action action)
    {
        if (eventDic.TryGetValue(name, out var info))
            As(name, info).actions.Add(action);
        else
            eventDic[name] = new EventInfo(action);
    }

    public void AddEventListener<T>(EventDefine name, Action<T> action)
    {
        if (eventDic.TryGetValue(name, out var info))
            As<T>(name, info).actions.Add(action);
        else
            eventDic[name] = new EventInfo<T>(action);
    }

    public void RemoveEventListener(EventDefine name, Action action)
    {
        if (eventDic.TryGetValue(name, out var info))
            As(name, info).actions.Remove(action);
    }

    public void RemoveEventListener<T>(EventDefine name, Action<T> action)
    {
        if (eventDic.TryGetValue(name, out var info))
            As<T>(name, info).actions.Remove(action);
    }

    public void EventTrigger(EventDefine name)
    {
        if (eventDic.TryGetValue(name, out var info))
            As(name, info).actions.Invoke(static a => a());
    }

    public void EventTrigger<T>(EventDefine name, T info)
    {
        if (eventDic.TryGetValue(name, out var entry))
            As<T>(name, entry).actions.Invoke(info, static (arg, a) => a(arg));
    }

    /// <summary>Registers a named one-shot callback; a name that already waits keeps its first one.</summary>
    public void AddEventListener(string name, Action action)
    {
        if (callBackDic.ContainsKey(name))
            return;
        var info = new EventInfo();
        info.funset[name] = action;
        callBackDic[name] = info;
    }

    /// <summary>
    /// Runs the named callback once and unregisters it. The name goes after the callback returns,
    /// even when it fails, so a registration made from inside the callback is lost.
    /// </summary>
    public void EventTrigger(string name)
    {
        if (!callBackDic.TryGetValue(name, out var info))
            return;
        try
        {
            if (info.funset.TryGetValue(name, out var action))
                action();
        }
        catch (Exception e)
        {
            CallbackList<Action>.Log($"Callback \"{name}\" failed: {e}");
        }
        finally
        {
            callBackDic.Remove(name);
        }
    }

    /// <summary>Unregisters a named callback without running it.</summary>
    public void RemoveEventListener(string name) => callBackDic.Remove(name);

    /// <summary>Unregisters a named callback only if it is the given one.</summary>
    public void RemoveEventListener(string name, Action action)
    {
        if (callBackDic.TryGetValue(name, out var info) && info.funset.TryGetValue(name, out var a) && a.Equals(action))
            callBackDic.Remove(name);
    }

    /// <summary>Forgets every event entry; named callbacks stay.</summary>
    public void Clear() => eventDic.Clear();

    static EventInfo As(EventDefine name, IEventInfo info) =>
        info as EventInfo ?? throw new InvalidOperationException($"Event {name} carries an argument of another type ({Describe(info)}), not none.");

    static EventInfo<T> As<T>(EventDefine name, IEventInfo info) =>
        info as EventInfo<T> ?? throw new InvalidOperationException($"Event {name} carries {Describe(info)}, not {typeof(T).Name}.");

    static string Describe(IEventInfo info) =>
        info.GetType().IsGenericType ? info.GetType().GetGenericArguments()[0].Name : "no argument";
}
