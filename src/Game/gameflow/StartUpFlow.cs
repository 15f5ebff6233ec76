using Engine;

namespace Game.gameflow;

/// <summary>
/// What runs once scene "main" has loaded from the enter button (the manager bootstrap); the boot
/// sets it for its world.
/// </summary>
public static class StartUpFlow
{
    sealed class Holder(Action? onMainLoaded)
    {
        public readonly Action? onMainLoaded = onMainLoaded;
    }

    public static Action? OnMainLoaded
    {
        get => GameWorld.Current.GetSingleton<Holder>()?.onMainLoaded;
        set => GameWorld.Current.SetSingleton(new Holder(value));
    }

    /// <summary>Puts the loading scene's object into the active scene; it opens the start-up screens.</summary>
    public static void Begin(Action? onMainLoaded)
    {
        OnMainLoaded = onMainLoaded;
        new GameObject("Loading").AddComponent<Loading>();
    }
}
