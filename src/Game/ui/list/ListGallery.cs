using Engine;

namespace Game.ui;

/// <summary>The gallery page of this folder's widgets, built on real rows.</summary>
public static class ListGallery
{
    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
    }
}
