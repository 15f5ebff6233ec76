/*
 * Claims the world's MainCamera slot when enabled and frees it when disabled; point conversions
 * pass on only the world, not this camera.
 */
namespace Engine;

/// <summary>The orthographic battle camera: orthographicSize is half the visible height in world units.</summary>
public sealed class Camera : Behaviour
{
    public float orthographicSize { get; set; } = 5f;
    public Color backgroundColor { get; set; } = Color.FromBytes(18, 24, 38);

    protected internal override void OnEnable()
    {
        // A live, active main camera keeps the slot, so enabling a second leaves it in place.
        if (world.MainCamera == null || world.MainCamera.IsDestroyed || !world.MainCamera.isActiveAndEnabled)
            world.MainCamera = this;
    }

    protected internal override void OnDisable()
    {
        // Only the holder clears the slot, and no other enabled camera is promoted here.
        if (world.MainCamera == this)
            world.MainCamera = null;
    }

    public System.Numerics.Vector2 ScreenToWorldPoint(System.Numerics.Vector2 screen) => UI.ScreenSpace.ScreenToWorld(world, screen);
    public System.Numerics.Vector2 WorldToScreenPoint(System.Numerics.Vector2 w) => UI.ScreenSpace.WorldToScreen(world, w);
}
