using Engine;

namespace Game.framework;

/// <summary>
/// Base of the plain managers: one instance per game world, made on first use with the
/// parameterless constructor and never destroyed.
/// </summary>
public abstract class BaseManager<T> where T : class, new()
{
    public static T GetInstance()
    {
        var world = GameWorld.Current;
        var inst = world.GetSingleton<T>();
        if (inst == null)
        {
            inst = new T();
            // Set before anything else can ask, so a constructor that reaches back gets this one.
            if (world.GetSingleton<T>() == null)
                world.SetSingleton(inst);
            else
                inst = world.GetSingleton<T>()!;
        }
        return inst;
    }
}
