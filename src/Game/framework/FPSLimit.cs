using Engine;

namespace Game.framework;

/// <summary>Caps the frame rate at the 40 frames per second that per-frame animations count on.</summary>
public sealed class FPSLimit : Behaviour
{
    public const int TargetFrameRate = 40;

    protected override void Start() => world.Time.targetFrameRate = TargetFrameRate;
}
