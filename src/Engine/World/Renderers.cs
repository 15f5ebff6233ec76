using System.Numerics;

namespace Engine;

/// <summary>Something drawn in the battle world, in order of sorting layer, sorting order, then y when y-sorted.</summary>
public abstract class Renderer : Behaviour
{
    public int sortingLayer { get; set; }
    public int sortingOrder { get; set; }
    /// <summary>Lower objects draw over higher ones at the same order (fighters stand in depth).</summary>
    public bool ySort { get; set; }
    public Color color { get; set; } = Color.white;

    protected internal override void OnEnable() => world.Renderers.Add(this);
    protected internal override void OnDisable() => world.Renderers.Remove(this);
}

/// <summary>A picture in the world, centred on its object; size in world units (default: the picture at 100 pixels per unit).</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }
    public bool flipX { get; set; }
    public bool flipY { get; set; }
    public Vector2? size { get; set; }
    public Vector2 pivot { get; set; } = new(0.5f, 0.5f);

    public Vector2 DrawSize => size ?? (sprite == null ? Vector2.One : new Vector2(sprite.width, sprite.height) / sprite.pixelsPerUnit);
}

/// <summary>A line through a list of points (lightning, chains), in world units.</summary>
public sealed class LineRenderer : Renderer
{
    readonly List<Vector2> points = new();

    public float startWidth { get; set; } = 0.05f;
    public float endWidth { get; set; } = 0.05f;
    public Color endColor { get; set; } = Color.white;
    /// <summary>true: points are world positions; false: local to the object.</summary>
    public bool useWorldSpace { get; set; } = true;

    public int positionCount
    {
        get => points.Count;
        set
        {
            while (points.Count < value)
                points.Add(Vector2.Zero);
            if (points.Count > value)
                points.RemoveRange(value, points.Count - value);
        }
    }

    public void SetPosition(int index, Vector2 p) => points[index] = p;
    public Vector2 GetPosition(int index) => points[index];

    public void SetPositions(ReadOnlySpan<Vector2> ps)
    {
        points.Clear();
        foreach (var p in ps)
            points.Add(p);
    }

    internal List<Vector2> Points => points;
}
