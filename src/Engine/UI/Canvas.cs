using System.Numerics;

namespace Engine.UI;

public enum CanvasRenderMode { ScreenSpace, WorldSpace }

/// <summary>
/// The root of a UI tree. A screen-space canvas covers the 720 × 1280 screen in front of the
/// main camera (one world unit = <see cref="Screen.PixelsPerUnit"/> screen units); a
/// world-space canvas (HP bars) lives in the battle world. Layers are the canvas's children.
/// </summary>
public sealed class Canvas : Behaviour
{
    public CanvasRenderMode renderMode { get; set; } = CanvasRenderMode.ScreenSpace;
    public int sortingOrder { get; set; }

    protected internal override void Awake()
    {
        if (renderMode == CanvasRenderMode.ScreenSpace)
        {
            var rt = rectTransform;
            rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
            rt.pivot = new Vector2(0.5f, 0.5f);
            rt.sizeDelta = new Vector2(Screen.Width, Screen.Height);
            PlaceOnScreen();
        }
    }

    protected internal override void OnEnable()
    {
        if (!world.Canvases.Contains(this))
            world.Canvases.Add(this);
    }

    protected internal override void OnDisable() => world.Canvases.Remove(this);

    /// <summary>Keeps a screen canvas in front of the camera at screen scale.</summary>
    internal void PlaceOnScreen()
    {
        if (renderMode != CanvasRenderMode.ScreenSpace || transform.parent != null)
            return;
        var cam = world.MainCamera;
        var c = cam != null && !cam.IsDestroyed ? cam.transform.position : Vector3.Zero;
        transform.localPosition = new Vector3(c.X, c.Y, 0);
        var s = 1f / ScreenSpace.UnitsPerWorld(world);
        transform.localScale = new Vector3(s, s, 1);
        transform.localRotation = 0;
    }

    public bool isRootCanvas => transform.parent == null || transform.parent.gameObject.GetComponentInParent<Canvas>() == null;
}

/// <summary>The fixed portrait screen of the game, in screen units.</summary>
public static class Screen
{
    public const int Width = 720;
    public const int Height = 1280;
    /// <summary>Screen units per world unit: the camera shows 10 world units of height.</summary>
    public const float PixelsPerUnit = Height / 10f;
}

/// <summary>Fades and blocks a subtree.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float alpha { get; set; } = 1f;
    public bool interactable { get; set; } = true;
    public bool blocksRaycasts { get; set; } = true;
}

/// <summary>Clips drawing and pointer hits of the subtree to this rectangle.</summary>
public sealed class RectMask : Behaviour
{
}
