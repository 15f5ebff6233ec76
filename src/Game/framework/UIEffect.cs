using Engine;

namespace Game.framework;

/// <summary>Effect renderers inside a panel whose draw order follows the panel (set in the template).</summary>
public sealed class UIEffect : Behaviour
{
    public List<GameObject> objs { get; } = new();

    public void SetEffectOrder(int order)
    {
        foreach (var o in objs)
            if (!o.IsNullOrDestroyed() && o.GetComponent<Renderer>() is { } r)
                r.sortingOrder = order;
    }
}
