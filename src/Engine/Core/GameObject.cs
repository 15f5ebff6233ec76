/*
 * Holds an object's components and active state, and reports creation, additions and activation to
 * its world's component registry, which runs the lifecycle methods. The constructor joins the
 * current world and its active scene. SetActive works out the effective state and passes it down
 * the tree, while destruction goes through the World extension to the registry. The component
 * lookups skip destroyed components.
 */
namespace Engine;

/// <summary>A scene object: a name, an active flag, a transform with children, and components.</summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new(4);
    bool selfActive = true;
    /// <summary>
    /// True when this object and its ancestors are all switched on, stored so that reading it needs
    /// no walk up the tree. A new object is an active root, so it starts true.
    /// </summary>
    internal bool hierarchyActive = true;

    public GameWorld world { get; }
    public Transform transform { get; }
    public Scene scene { get; internal set; }

    /// <summary>A plain object (world space) at the root of the active scene.</summary>
    public GameObject(string name = "GameObject") : this(name, false) { }

    /// <param name="ui">true gives the object a rect transform (every UI object has one).</param>
    public GameObject(string name, bool ui)
    {
        world = GameWorld.Current;
        this.name = name;
        transform = ui ? new RectTransform(this) : new Transform(this);
        // Added directly and not through Attach, so the transform is the first component and is
        // not reported as an addition.
        components.Add(transform);
        scene = world.Scenes.ActiveScene;
        scene.AddRoot(this);
        world.Components.OnObjectCreated(this);
    }

    public static GameObject CreateUI(string name, Transform? parent = null)
    {
        var go = new GameObject(name, true);
        if (parent != null)
            go.transform.SetParent(parent, false);
        return go;
    }

    public RectTransform? rectTransform => transform as RectTransform;

    public bool activeSelf => selfActive;
    public bool activeInHierarchy => hierarchyActive && !IsDestroyed;

    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool value)
    {
        if (selfActive == value || IsDestroyed)
            return;
        selfActive = value;
        // Under an inactive parent, SetActive(true) changes only selfActive; the object wakes once
        // the parent is activated.
        var parentActive = transform.parent == null || transform.parent.gameObject.hierarchyActive;
        UpdateHierarchyActive(parentActive);
    }

    internal void UpdateHierarchyActive(bool parentActive)
    {
        // An unchanged result stops the walk: a child switched off by itself stays inactive when
        // its parent is activated, and its subtree is not visited.
        var now = selfActive && parentActive;
        if (now == hierarchyActive)
            return;
        // Stored before the registry is told, because waking checks activeInHierarchy and would
        // otherwise do nothing.
        hierarchyActive = now;
        if (now)
        {
            // Parent first, then children, as objects wake top-down.
            world.Components.OnObjectActivated(this);
            // Copied after this object's components woke, so children they added are included;
            // those already active return early.
            using var children = transform.PooledChildren();
            for (var i = 0; i < children.Count; i++)
                children[i].gameObject.UpdateHierarchyActive(true);
        }
        else
        {
            // Children go first here, the reverse of waking. The copy lets an OnDisable change the
            // child list.
            using (var children = transform.PooledChildren())
                for (var i = 0; i < children.Count; i++)
                    children[i].gameObject.UpdateHierarchyActive(false);
            world.Components.OnObjectDeactivated(this);
        }
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    public Component AddComponent(Type type)
    {
        // The type must derive from Component and have a public parameterless constructor, or this
        // throws.
        var c = (Component)(Activator.CreateInstance(type) ?? throw new ArgumentException(type.Name));
        Attach(c);
        return c;
    }

    void Attach(Component c)
    {
        if (IsDestroyed)
            throw new InvalidOperationException($"Cannot add a component to destroyed object '{name}'.");
        // Bound and listed before the registry hears of it, since on an active object outside a
        // build Awake and OnEnable run inside that call and may use gameObject or GetComponent.
        // AddComponent therefore returns after them.
        c.Bind(this);
        components.Add(c);
        world.Components.OnComponentAdded(c);
    }

    internal void DetachComponent(Component c) => components.Remove(c);

    public T? GetComponent<T>() where T : class
    {
        // The first match in the order added wins. T may be an interface or a base class.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed)
                return c;
        return null;
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        // Appends without clearing, which lets CollectInChildren gather a whole tree into one
        // list.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed)
                results.Add(t);
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Components of type T on this object and its descendants, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(this, list, includeInactive);
        return list;
    }

    static void CollectInChildren<T>(GameObject go, List<T> list, bool includeInactive) where T : class
    {
        // An inactive object ends its branch, as its descendants are inactive too. Behaviours
        // switched off on an active object are still collected.
        if (!includeInactive && !go.activeInHierarchy)
            return;
        go.GetComponents(list);
        for (var i = 0; i < go.transform.childCount; i++)
            CollectInChildren(go.transform.GetChild(i).gameObject, list, includeInactive);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // The whole tree is collected first. A match on this object comes before its children's,
        // and an earlier child's branch before a later one's.
        var list = GetComponentsInChildren<T>(includeInactive);
        return list.Count > 0 ? list[0] : null;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts with this object itself and ignores whether objects are active.
        for (var t = transform; t != null; t = t.parent)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null)
                return c;
        }
        return null;
    }

    /// <summary>Destroys the object at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj) => obj?.World()?.Components.QueueDestroy(obj);

    /// <summary>Destroys the object now.</summary>
    public static void DestroyImmediate(EngineObject? obj) => obj?.World()?.Components.DestroyNow(obj);

    /// <summary>Keeps the object (a root) alive across scene changes.</summary>
    public static void DontDestroyOnLoad(GameObject go)
    {
        // Passing a child moves the whole tree it belongs to.
        var root = go.transform.root.gameObject;
        root.world.Scenes.MoveToPersistent(root);
    }

    public static GameObject? Find(string path) => GameWorld.Current.Scenes.FindObject(path);

    internal IEnumerable<Component> ComponentsSnapshot() => components.ToArray();

    /// <summary>A copy of the components for a walk that may change them, without allocating.</summary>
    internal PooledSnapshot<Component> PooledComponents() => PooledSnapshot<Component>.Of(components);

    /// <summary>The path from the scene root, "Canvas/Top/BagPanel(Clone)/close".</summary>
    public string GetPath()
    {
        // The walk runs from the object up to the root, and the stack turns the names round so the
        // root comes first.
        var names = new Stack<string>();
        for (var t = transform; t != null; t = t.parent)
            names.Push(t.gameObject.name);
        return string.Join('/', names);
    }
}

static class WorldOf
{
    /// <summary>
    /// A component destroyed on its own has been unbound and gives null, so destroying it again
    /// does nothing.
    /// </summary>
    public static GameWorld? World(this EngineObject obj) => obj switch
    {
        GameObject go => go.world,
        Component c => c.ownerOrNull?.world,
        _ => null,
    };
}
