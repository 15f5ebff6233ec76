namespace Game.framework;

/// <summary>
/// One handler on one event of the bus, added at most once: a screen listens while it is shown
/// and stops when it hides or is destroyed (both may come; the second does nothing).
/// </summary>
public sealed class EventSubscription
{
    readonly Action add, remove;
    bool listening;

    EventSubscription(Action add, Action remove)
    {
        this.add = add;
        this.remove = remove;
    }

    public static EventSubscription Of(EventDefine name, Action handler) =>
        new(() => EventCenter.GetInstance().AddEventListener(name, handler), () => EventCenter.GetInstance().RemoveEventListener(name, handler));

    public static EventSubscription Of<T>(EventDefine name, Action<T> handler) =>
        new(() => EventCenter.GetInstance().AddEventListener(name, handler), () => EventCenter.GetInstance().RemoveEventListener(name, handler));

    public bool Listening => listening;

    public void Listen()
    {
        if (listening)
            return;
        listening = true;
        add();
    }

    public void Stop()
    {
        if (!listening)
            return;
        listening = false;
        remove();
    }
}
