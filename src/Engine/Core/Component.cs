namespace Engine;

/// <summary>
/// A part of a scene object. Lifecycle, in order: Awake (created), OnEnable, Start (before its
/// first Update), Update every frame, OnDisable, OnDestroy. Enable and disable follow the
/// active state of the object and its parents.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner ?? throw new InvalidOperationException("Component is not attached.");
    public Transform transform => gameObject.transform;
    public RectTransform rectTransform => (RectTransform)gameObject.transform;
    public GameWorld world => gameObject.world;

    internal bool awoken;
    internal bool started;
    internal bool enabledNotified;
    internal bool startQueued;
    internal int updateSlot = -1;

    internal GameObject? ownerOrNull => owner;

    /// <summary>The object's name: a component has none of its own.</summary>
    public override string name
    {
        get => owner?.name ?? base.name;
        set
        {
            if (owner != null)
                owner.name = value;
            else
                base.name = value;
        }
    }

    internal void Bind(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => gameObject.AddComponent<T>();

    /// <summary>Whether this component takes part in the lifecycle right now.</summary>
    public virtual bool isActiveAndEnabled => owner != null && !IsDestroyed && owner.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a task hosted by this component's world.</summary>
    public TaskHandle StartTask(System.Collections.IEnumerator routine) => world.Tasks.Start(routine, this);

    internal void Unbind()
    {
        // A destroyed component keeps the name it had, for messages about it.
        if (owner != null)
            base.name = owner.name;
        owner = null;
    }
}

/// <summary>A component that can be switched on and off by itself.</summary>
public abstract class Behaviour : Component
{
    bool enabledSelf = true;

    public bool enabled
    {
        get => enabledSelf;
        set
        {
            if (enabledSelf == value)
                return;
            enabledSelf = value;
            if (!IsDestroyed && gameObject.activeInHierarchy)
                world.Components.OnBehaviourEnabledChanged(this);
        }
    }

    public override bool isActiveAndEnabled => enabledSelf && base.isActiveAndEnabled;
}
