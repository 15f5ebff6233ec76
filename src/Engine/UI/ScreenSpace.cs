/*
 * Maps points between the screen and the world from the main camera's position and orthographic
 * size, which are read afresh on each call. The scale is the same on both axes, and the camera's
 * position falls on the middle of the screen.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>Conversions between screen units (720 × 1280, origin bottom-left) and world units.</summary>
public static class ScreenSpace
{
    public static Vector2 CameraCenter(GameWorld world)
    {
        var cam = world.MainCamera;
        if (cam == null || cam.IsDestroyed)
            return Vector2.Zero;
        var p = cam.transform.position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// orthographicSize is half the visible height in world units; without a live camera 5 is used,
    /// which gives 1280 × 0.5 / 5 = 128 screen units per world unit.
    /// </summary>
    public static float UnitsPerWorld(GameWorld world)
    {
        var cam = world.MainCamera;
        var size = cam == null || cam.IsDestroyed ? 5f : cam.orthographicSize;
        return Screen.Height * 0.5f / size;
    }

    public static Vector2 ScreenToWorld(GameWorld world, Vector2 screen) =>
        CameraCenter(world) + (screen - new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f)) / UnitsPerWorld(world);

    public static Vector2 WorldToScreen(GameWorld world, Vector2 w) =>
        (w - CameraCenter(world)) * UnitsPerWorld(world) + new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>The affine map from world to screen units.</summary>
    public static Affine2D WorldToScreenMatrix(GameWorld world)
    {
        var k = UnitsPerWorld(world);
        var c = CameraCenter(world);
        return new Affine2D(k, 0, 0, k, Screen.Width * 0.5f - c.X * k, Screen.Height * 0.5f - c.Y * k);
    }
}
