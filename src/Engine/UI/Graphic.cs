namespace Engine.UI;

/// <summary>A visible UI element: a colour, and whether it takes pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;
    public bool raycastTarget { get; set; } = true;

    /// <summary>Whether a hit at this point counts (images with holes may say no).</summary>
    public virtual bool IsHit(System.Numerics.Vector2 worldPoint) => rectTransform.ContainsWorldPoint(worldPoint);
}

public enum ImageType { Simple, Sliced, Filled }
public enum FillMethod { Horizontal, Vertical, Radial360 }

/// <summary>A picture, tinted; filled images show only part of it (bars, cooldowns).</summary>
public sealed class Image : Graphic
{
    float fill = 1f;

    public Sprite? sprite { get; set; }
    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;
    /// <summary>Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial: 0 bottom, 1 right, 2 top, 3 left.</summary>
    public int fillOrigin { get; set; }
    public bool fillClockwise { get; set; } = true;
    public bool preserveAspect { get; set; }

    /// <summary>0 to 1, kept within the range.</summary>
    public float fillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0 : Math.Clamp(value, 0f, 1f);
    }

    public void SetNativeSize()
    {
        if (sprite != null)
            rectTransform.sizeDelta = new System.Numerics.Vector2(sprite.width, sprite.height);
    }
}
