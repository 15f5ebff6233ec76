using Engine;

namespace Game.framework;

/// <summary>A scene component singleton: the latest created instance of the world, or null.</summary>
public abstract class SingletonMono<T> : Behaviour where T : SingletonMono<T>
{
    public static T? GetInstance() => GameWorld.Current.GetSingleton<T>();

    protected override void Awake() => world.SetSingleton((T)this);
}

/// <summary>
/// A self-creating scene component singleton: on first use (or once its object is destroyed)
/// makes an object named after T, marked to survive scene changes, and adds T to it.
/// </summary>
public abstract class SingletonAutoMono<T> : Behaviour where T : SingletonAutoMono<T>, new()
{
    public static T GetInstance()
    {
        var world = GameWorld.Current;
        var inst = world.GetSingleton<T>();
        if (inst == null || inst.IsDestroyed)
        {
            var go = new GameObject(typeof(T).Name);
            GameObject.DontDestroyOnLoad(go);
            inst = go.AddComponent<T>();
            world.SetSingleton(inst);
        }
        return inst;
    }
}
