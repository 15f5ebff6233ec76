using Engine;
using Game.framework;

namespace Game.scenes;

/// <summary>
/// The game's two engine scenes: the loading scene with the start-up screens, and "main", in
/// which every map is a state of the battle director. Both carry the battle camera and the
/// frame-rate limit and label.
/// </summary>
public static class GameScenes
{
    public const string Loading = "Loading";
    public const string Main = "main";
    /// <summary>Half the visible height in world units: ten units show on the portrait screen.</summary>
    public const float CameraSize = 5f;

    public static void Register(GameWorld world)
    {
        world.Scenes.Register(Loading, _ => Furnish());
        world.Scenes.Register(Main, _ => Furnish());
    }

    static void Furnish()
    {
        new GameObject("Main Camera").AddComponent<Camera>().orthographicSize = CameraSize;
        new GameObject("FPSLimit").AddComponent<FPSLimit>();
        new GameObject("FPSShow").AddComponent<FPSShow>();
    }
}
