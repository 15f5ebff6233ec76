using System.Collections;
using Engine;

namespace Game.framework;

/// <summary>The update pump's component: runs the per-frame listeners once each frame.</summary>
public sealed class MonoController : Behaviour
{
    public CallbackList<Action> updateEvent { get; } = new();

    protected override void Start() => GameObject.DontDestroyOnLoad(gameObject);

    protected override void Update() => updateEvent.Invoke(static a => a());
}

/// <summary>
/// The update pump: gives plain objects a per-frame call and hosts tasks that resume on later
/// frames (resource loads, the scene load, network time, delayed calls).
/// </summary>
public sealed class MonoMgr : BaseManager<MonoMgr>
{
    public MonoController controller { get; }

    public MonoMgr()
    {
        var go = new GameObject("MonoController");
        // Marked at once too, so a scene change before its first frame does not take it.
        GameObject.DontDestroyOnLoad(go);
        controller = go.AddComponent<MonoController>();
    }

    public void AddUpdateListener(Action callback) => controller.updateEvent.Add(callback);

    public void RemoveUpdateListener(Action callback) => controller.updateEvent.Remove(callback);

    /// <summary>Starts a task on the pump; it runs until it ends by itself, across scene changes.</summary>
    public TaskHandle StartTask(IEnumerator routine) => controller.world.Tasks.Start(routine, controller);
}
