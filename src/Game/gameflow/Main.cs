using Engine;

namespace Game.gameflow;

/// <summary>The scene object of "main" that runs the version guard once, when it is made.</summary>
public sealed class Main : Behaviour
{
    protected override void Awake() => VersionGuard.Check(world.Settings, VersionGuard.AppVersion);
}
