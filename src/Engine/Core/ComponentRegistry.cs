using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Drives the component lifecycle of one world: wake, enable, start, update, disable, destroy.</summary>
internal sealed class ComponentRegistry
{
    readonly List<Component?> updatables = new();
    readonly List<Component> pendingStart = new();
    readonly List<EngineObject> destroyQueue = new();
    int buildDepth;
    readonly List<GameObject> builtRoots = new();
    bool updatablesHaveHoles;

    static readonly ConcurrentDictionary<Type, (bool start, bool update)> overrides = new();

    static (bool start, bool update) Overrides(Type t) => overrides.GetOrAdd(t, static type =>
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        var s = type.GetMethod("Start", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        var u = type.GetMethod("Update", flags, Type.EmptyTypes)?.DeclaringType != typeof(Component);
        return (s, u);
    });

    /// <summary>While a template builds, wake-up waits until the whole tree exists.</summary>
    public void BeginBuild() => buildDepth++;

    public void EndBuild(GameObject root)
    {
        buildDepth--;
        if (buildDepth > 0)
            return;
        if (root.activeInHierarchy)
            WakeTree(root);
    }

    void WakeTree(GameObject go)
    {
        if (!go.activeInHierarchy)
            return;
        foreach (var c in go.ComponentsSnapshot())
            Wake(c);
        foreach (var child in go.transform.ChildrenSnapshot())
            WakeTree(child.gameObject);
    }

    public void OnComponentAdded(Component c)
    {
        if (buildDepth > 0 || !c.gameObject.activeInHierarchy)
            return;
        Wake(c);
    }

    void Wake(Component c)
    {
        if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
            return;
        if (!c.awoken)
        {
            c.awoken = true;
            c.Awake();
            if (c.IsDestroyed || !c.gameObject.activeInHierarchy)
                return;
        }
        Enable(c);
    }

    void Enable(Component c)
    {
        if (c.enabledNotified || !c.isActiveAndEnabled)
            return;
        c.enabledNotified = true;
        c.OnEnable();
        if (!c.started)
        {
            var (s, u) = Overrides(c.GetType());
            if ((s || u) && !pendingStart.Contains(c))
                pendingStart.Add(c);
        }
    }

    void Disable(Component c)
    {
        if (!c.enabledNotified)
            return;
        c.enabledNotified = false;
        c.OnDisable();
    }

    public void OnObjectActivated(GameObject go)
    {
        if (buildDepth > 0)
            return;
        foreach (var c in go.ComponentsSnapshot())
            Wake(c);
    }

    public void OnObjectDeactivated(GameObject go)
    {
        foreach (var c in go.ComponentsSnapshot())
            Disable(c);
    }

    public void OnBehaviourEnabledChanged(Behaviour b)
    {
        if (b.enabled)
            Wake(b);
        else
            Disable(b);
    }

    /// <summary>Starts waiting components, then updates every live one, each failure logged alone.</summary>
    public void RunFrame(Logger log)
    {
        if (pendingStart.Count > 0)
        {
            var starting = pendingStart.ToArray();
            pendingStart.Clear();
            foreach (var c in starting)
            {
                if (c.IsDestroyed || c.started)
                    continue;
                if (!c.isActiveAndEnabled)
                    continue; // queued again when it is next enabled
                c.started = true;
                try
                {
                    c.Start();
                }
                catch (Exception e)
                {
                    log.Error($"{c.GetType().Name}.Start on '{c.gameObject.name}' failed: {e}");
                }
                if (Overrides(c.GetType()).update && c.updateSlot < 0)
                {
                    c.updateSlot = updatables.Count;
                    updatables.Add(c);
                }
            }
        }

        var count = updatables.Count;
        for (var i = 0; i < count; i++)
        {
            var c = updatables[i];
            if (c == null || !c.isActiveAndEnabled)
                continue;
            try
            {
                c.Update();
            }
            catch (Exception e)
            {
                log.Error($"{c.GetType().Name}.Update on '{(c.IsDestroyed ? "(destroyed)" : c.gameObject.name)}' failed: {e}");
            }
        }
        if (updatablesHaveHoles)
            Compact();
    }

    void Compact()
    {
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
        if (obj.IsDestroyed || destroyQueue.Contains(obj))
            return;
        destroyQueue.Add(obj);
    }

    public void FlushDestroyed()
    {
        while (destroyQueue.Count > 0)
        {
            var batch = destroyQueue.ToArray();
            destroyQueue.Clear();
            foreach (var o in batch)
                DestroyNow(o);
        }
    }

    public void DestroyNow(EngineObject obj)
    {
        if (obj.IsDestroyed)
            return;
        switch (obj)
        {
            case GameObject go:
                DestroyObject(go);
                break;
            case Transform:
                throw new InvalidOperationException("Destroy the object, not its transform.");
            case Component c:
                DestroyComponent(c);
                c.gameObject.DetachComponent(c);
                c.Unbind();
                break;
        }
    }

    void DestroyObject(GameObject go)
    {
        // Disable the whole tree first, then tear it down children first.
        if (go.activeInHierarchy)
            DisableTree(go);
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
        c.IsDestroyed = true;
        if (c.updateSlot >= 0)
        {
            updatables[c.updateSlot] = null;
            c.updateSlot = -1;
            updatablesHaveHoles = true;
        }
        pendingStart.Remove(c);
        if (c.awoken)
        {
            try
            {
                c.OnDestroy();
            }
            catch (Exception e)
            {
                c.gameObject.world.Log.Error($"{c.GetType().Name}.OnDestroy failed: {e}");
            }
        }
    }

    public int UpdatableCount => updatables.Count;
}
