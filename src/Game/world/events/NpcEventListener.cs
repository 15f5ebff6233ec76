using Game.framework;

namespace Game.world;

/// <summary>
/// An NPC screen's ear for "NpcEvent" (an event was used, argument its id): listening starts once
/// while the screen is shown and stops when it hides or is destroyed.
/// </summary>
public sealed class NpcEventListener(Action<int> onEvent)
{
    Action<int>? listening;

    public void Listen()
    {
        if (listening != null)
            return;
        listening = onEvent;
        EventCenter.GetInstance().AddEventListener(EventDefine.NpcEvent, listening);
    }

    public void Stop()
    {
        if (listening == null)
            return;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.NpcEvent, listening);
        listening = null;
    }
}
