namespace Engine;

/// <summary>Base of scene objects and components: a name and a destroyed mark.</summary>
public abstract class EngineObject
{
    string objectName = "";

    public virtual string name
    {
        get => objectName;
        set => objectName = value ?? "";
    }

    /// <summary>True once the object has been destroyed; a C# reference can outlive it.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set while the object waits in the end-of-frame destruction queue.</summary>
    internal bool destroyQueued;

    /// <summary>True when the reference points to an object that still exists.</summary>
    public static bool Exists(EngineObject? obj) => obj is not null && !obj.IsDestroyed;

    public override string ToString() => name;
}

public static class EngineObjectExtensions
{
    /// <summary>Null or destroyed.</summary>
    public static bool IsNullOrDestroyed(this EngineObject? obj) => obj is null || obj.IsDestroyed;
}
