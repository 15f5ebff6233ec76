/*
 * Takes components through their lifecycle as game objects and behaviours report changes, using
 * flags on each component to keep Awake and Start from running twice. Enabling queues a component
 * for RunFrame, which starts it and gives it a slot in the update list. Destroying blanks that
 * slot, and the list closes up after the updates. From BeginBuild to the outermost EndBuild,
 * wake-ups are put off and then run tree by tree. QueueDestroy only lists an object;
 * FlushDestroyed and DestroyNow do the teardown.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Drives the component lifecycle of one world: wake, enable, start, update, disable, destroy.</summary>
internal sealed class ComponentRegistry(GameWorld world)
{
    enum Step { Awake, OnEnable, Start, Update, OnDisable, OnDestroy }

    /// <summary>
    /// A component's updateSlot is its index here, or -1 when it has none. Null marks a destroyed
    /// component, kept until Compact so indexes do not shift under a running update loop.
    /// </summary>
    readonly List<Component?> updatables = new();
    // Two lists swapped each frame, so starting and destroying copy nothing.
    List<Component> pendingStart = new();
    List<Component> starting = new();
    List<EngineObject> destroyQueue = new();
    List<EngineObject> destroying = new();
    bool updatablesHaveHoles;

    // While a template builds, wake-up waits until the whole tree exists: objects made, and
    // objects whose components were added, enabled or activated, wake when the build ends.
    int buildDepth;
    readonly List<GameObject> built = new();
    readonly List<GameObject> deferred = new();

    /// <summary>
    /// The answer depends on the type alone, so worlds share it and reflection is not repeated for
    /// each component.
    /// </summary>
    static readonly ConcurrentDictionary<Type, (bool start, bool update)> overrides = new();

    static (bool start, bool update) Overrides(Type t) => overrides.GetOrAdd(t, static type =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // A type that inherits the empty Start reports Component as the declaring type and gives
        // false; an override in the type or a base between them gives true.
        var s = type.GetMethod("Start", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        var u = type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        return (s, u);
    });

    /// <summary>Starts a build; the mark names the objects made from here on.</summary>
    public int BeginBuild()
    {
        buildDepth++;
        // Builds can nest. If an outer build has made 3 objects, the mark is 3, and
        // DiscardBuild(3) leaves those three alone.
        return built.Count;
    }

    /// <summary>A build failed: the objects it made so far go, without waking.</summary>
    public void DiscardBuild(int mark)
    {
        // Destroying a parent also destroys its children, hence the check. The depth is untouched,
        // so EndBuild must still be called; it skips the destroyed entries.
        for (var i = mark; i < built.Count; i++)
            if (!built[i].IsDestroyed)
                DestroyNow(built[i]);
    }

    public void EndBuild()
    {
        buildDepth--;
        if (buildDepth > 0)
            return;
        var batch = new HashSet<GameObject>(built);
        foreach (var go in deferred)
            batch.Add(go);
        var order = new List<GameObject>(built.Count + deferred.Count);
        order.AddRange(built);
        order.AddRange(deferred);
        // Cleared before anything wakes, because an Awake may run a build of its own that fills
        // these lists again.
        built.Clear();
        deferred.Clear();
        // Each tree wakes once, from its topmost object in the batch, parents before children.
        var done = new HashSet<GameObject>();
        // If the batch holds a panel and its button, the panel's walk wakes both and the button's
        // own entry is skipped. An object whose ancestors are all outside the batch starts its own
        // walk.
        foreach (var go in order)
        {
            if (go.IsDestroyed || !done.Add(go) || HasAncestorIn(go, batch))
                continue;
            WakeTree(go);
        }
    }

    static bool HasAncestorIn(GameObject go, HashSet<GameObject> set)
    {
        for (var t = go.transform.parent; t != null; t = t.parent)
            if (set.Contains(t.gameObject))
                return true;
        return false;
    }

    void WakeTree(GameObject go)
    {
        if (!go.activeInHierarchy)
            return;
        // Snapshots let an Awake or OnEnable add components or children during the walk.
        foreach (var c in go.ComponentsSnapshot())
            Wake(c);
        foreach (var child in go.transform.ChildrenSnapshot())
            WakeTree(child.gameObject);
    }

    public void OnObjectCreated(GameObject go)
    {
        if (buildDepth > 0)
            built.Add(go);
    }

    public void OnComponentAdded(Component c)
    {
        if (buildDepth > 0)
        {
            Defer(c.gameObject);
            return;
        }
        if (c.gameObject.activeInHierarchy)
            Wake(c);
    }

    void Defer(GameObject go)
    {
        // Only the last entry is compared, which is enough for several components added in a row;
        // EndBuild drops other repeats.
        if (deferred.Count == 0 || deferred[^1] != go)
            deferred.Add(go);
    }

    void Wake(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
            return;
        // Awake runs once, when the component is first active, even if a behaviour is switched
        // off; Enable checks that part. Awake may itself destroy the component or deactivate the
        // object, so both are checked again.
        if (!c.awoken)
        {
            c.awoken = true;
            Call(c, Step.Awake);
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
                return;
        }
        Enable(c);
    }

    void Enable(Component c)
    {
        if (c.enabledNotified || !c.isActiveAndEnabled)
            return;
        // Set before the call, so a nested wake does not send OnEnable twice. It also pairs each
        // OnEnable with one OnDisable.
        c.enabledNotified = true;
        Call(c, Step.OnEnable);
        if (!c.started && !c.startQueued)
        {
            var (s, u) = Overrides(c.GetType());
            // Types that override neither method stay out of both lists and cost nothing per
            // frame.
            if (s || u)
            {
                c.startQueued = true;
                pendingStart.Add(c);
            }
        }
    }

    void Disable(Component c)
    {
        // A component that never got OnEnable gets no OnDisable, so DisableTree and
        // DestroyComponent can both come through here for the same component.
        if (!c.enabledNotified)
            return;
        c.enabledNotified = false;
        Call(c, Step.OnDisable);
    }

    /// <summary>Runs one lifecycle method; a failure is logged and the rest carries on.</summary>
    void Call(Component c, Step step)
    {
        try
        {
            switch (step)
            {
                case Step.Awake: c.Awake(); break;
                case Step.OnEnable: c.OnEnable(); break;
                case Step.Start: c.Start(); break;
                case Step.Update: c.Update(); break;
                case Step.OnDisable: c.OnDisable(); break;
                case Step.OnDestroy: c.OnDestroy(); break;
            }
        }
        catch (Exception e)
        {
            var where = c.ownerOrNull?.name ?? c.name;
            world.Log.Error($"{c.GetType().Name}.{step} on '{where}' failed: {e}");
        }
    }

    public void OnObjectActivated(GameObject go)
    {
        if (buildDepth > 0)
        {
            Defer(go);
            return;
        }
        using var components = go.PooledComponents();
        for (var i = 0; i < components.Count; i++)
            Wake(components[i]);
    }

    public void OnObjectDeactivated(GameObject go)
    {
        using var components = go.PooledComponents();
        for (var i = 0; i < components.Count; i++)
            Disable(components[i]);
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        // Switching off takes effect at once even during a build, while switching on waits for the
        // build to end.
        if (!b.enabled)
            Disable(b);
        else if (buildDepth > 0)
            Defer(b.gameObject);
        else
            Wake(b);
    }

    /// <summary>Starts waiting components, then updates every live one, each failure logged alone.</summary>
    public void RunFrame()
    {
        // After the swap, a component enabled by a Start goes into the other list and starts next
        // frame, leaving the walked list unchanged.
        if (pendingStart.Count > 0)
        {
            (pendingStart, starting) = (starting, pendingStart);
            foreach (var c in starting)
            {
                // Cleared before the checks, so that Enable can queue a skipped component again.
                c.startQueued = false;
                if (c.IsDestroyed || c.started)
                    continue;
                if (!c.isActiveAndEnabled)
                    continue; // queued again when it is next enabled
                c.started = true;
                Call(c, Step.Start);
                // Start may have destroyed the component. One that overrides only Start is
                // finished here and gets no slot.
                if (!c.IsDestroyed && Overrides(c.GetType()).update && c.updateSlot < 0)
                {
                    c.updateSlot = updatables.Count;
                    updatables.Add(c);
                }
            }
            starting.Clear();
        }

        // Read after the starts, so a component gets its first Update in the frame it started.
        // Disabled components keep their slots and resume without a second Start.
        var count = updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (c == null || !c.isActiveAndEnabled)
                continue;
            Call(c, Step.Update);
        }
        if (updatablesHaveHoles)
            Compact();
    }

    void Compact()
    {
        // Live entries move down in order: A, null, B becomes A, B, with B's slot going from 2 to
        // 1.
        var w = 0;
        for (var r = 0; r < updatables.Count; r++)
        {
            var c = updatables[r];
            if (c == null)
                continue;
            c.updateSlot = w;
            updatables[w++] = c;
        }
        updatables.RemoveRange(w, updatables.Count - w);
        updatablesHaveHoles = false;
    }

    public void QueueDestroy(EngineObject obj)
    {
        RefuseTransform(obj);
        if (obj.IsDestroyed || obj.destroyQueued)
            return;
        obj.destroyQueued = true;
        destroyQueue.Add(obj);
    }

    public void FlushDestroyed()
    {
        // An OnDestroy may queue more objects; they land in the swapped list and go in this same
        // flush.
        while (destroyQueue.Count > 0)
        {
            (destroyQueue, destroying) = (destroying, destroyQueue);
            foreach (var o in destroying)
            {
                o.destroyQueued = false;
                DestroyNow(o);
            }
            destroying.Clear();
        }
    }

    /// <summary>
    /// An object needs its transform for its parent and child links, so the two go together;
    /// TearDown reaches the transform through DestroyComponent, past this check.
    /// </summary>
    static void RefuseTransform(EngineObject obj)
    {
        if (obj is Transform)
            throw new InvalidOperationException("Destroy the object, not its transform.");
    }

    public void DestroyNow(EngineObject obj)
    {
        RefuseTransform(obj);
        if (obj.IsDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Component c:
                // The owner is kept in a local because Unbind clears it. Unbinding comes last so
                // OnDestroy can still reach the object.
                var owner = c.gameObject;
                DestroyComponent(c);
                owner.DetachComponent(c);
                c.Unbind();
                break;
        }
    }

    void DestroyObject(GameObject go)
    {
        // Disable the whole tree first, then tear it down children first.
        if (go.activeInHierarchy)
            DisableTree(go);
        if (go.IsDestroyed)
            return; // an OnDisable destroyed it already
        // Only the top object is unlinked, since its descendants are torn down with it.
        var parent = go.transform.parent;
        if (parent != null)
        {
            parent.RemoveChildForDestroy(go.transform);
            go.transform.ClearParentForDestroy();
        }
        else
            go.scene.RemoveRoot(go);
        TearDown(go);
    }

    void DisableTree(GameObject go)
    {
        foreach (var child in go.transform.ChildrenSnapshot())
            DisableTree(child.gameObject);
        foreach (var c in go.ComponentsSnapshot())
            Disable(c);
    }

    void TearDown(GameObject go)
    {
        foreach (var child in go.transform.ChildrenSnapshot())
            TearDown(child.gameObject);
        foreach (var c in go.ComponentsSnapshot())
            DestroyComponent(c);
        go.IsDestroyed = true;
    }

    void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
            return;
        Disable(c);
        // Marked before OnDestroy runs, so a destroy call from inside it returns early.
        c.IsDestroyed = true;
        if (c.updateSlot >= 0)
        {
            updatables[c.updateSlot] = null;
            c.updateSlot = -1;
            updatablesHaveHoles = true;
        }
        // A component that never woke gets no OnDestroy.
        if (c.awoken)
            Call(c, Step.OnDestroy);
    }

    /// <summary>
    /// Counts the blank slots too, until the next Compact.
    /// </summary>
    public int UpdatableCount => updatables.Count;
}
