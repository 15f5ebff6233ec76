using System.Numerics;

namespace Engine;

/// <summary>
/// The transform of a UI object: a rectangle placed by anchors (fractions of the parent's
/// rectangle), a pivot (fraction of its own rectangle), an anchored position and a size delta.
/// Its local position is the pivot's place in the parent's space and follows from the anchors.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMinValue = new(0.5f, 0.5f);
    Vector2 anchorMaxValue = new(0.5f, 0.5f);
    Vector2 pivotValue = new(0.5f, 0.5f);
    Vector2 anchored;
    Vector2 sizeDeltaValue = new(100, 100);

    internal RectTransform(GameObject go) : base(go) { }

    public Vector2 anchorMin { get => anchorMinValue; set => anchorMinValue = value; }
    public Vector2 anchorMax { get => anchorMaxValue; set => anchorMaxValue = value; }
    public Vector2 pivot { get => pivotValue; set => pivotValue = value; }
    public Vector2 anchoredPosition { get => anchored; set => anchored = value; }
    public Vector2 sizeDelta { get => sizeDeltaValue; set => sizeDeltaValue = value; }

    /// <summary>The parent's rectangle in its own space; a plain parent counts as a point.</summary>
    Rect ParentRect() => parent is RectTransform p ? p.rect : default;

    void AnchorBox(out Vector2 aMin, out Vector2 aMax)
    {
        var pr = ParentRect();
        aMin = new Vector2(pr.x + anchorMinValue.X * pr.width, pr.y + anchorMinValue.Y * pr.height);
        aMax = new Vector2(pr.x + anchorMaxValue.X * pr.width, pr.y + anchorMaxValue.Y * pr.height);
    }

    /// <summary>The rectangle in local space, relative to the pivot.</summary>
    public Rect rect
    {
        get
        {
            var size = RectSize();
            return new Rect(-pivotValue.X * size.X, -pivotValue.Y * size.Y, size.X, size.Y);
        }
    }

    Vector2 RectSize()
    {
        if (anchorMinValue == anchorMaxValue)
            return sizeDeltaValue;
        var pr = ParentRect();
        return new Vector2(
            (anchorMaxValue.X - anchorMinValue.X) * pr.width + sizeDeltaValue.X,
            (anchorMaxValue.Y - anchorMinValue.Y) * pr.height + sizeDeltaValue.Y);
    }

    public override Vector3 localPosition
    {
        get
        {
            AnchorBox(out var aMin, out var aMax);
            var p = aMin + (aMax - aMin) * pivotValue + anchored;
            return new Vector3(p.X, p.Y, localPos.Z);
        }
        set
        {
            AnchorBox(out var aMin, out var aMax);
            anchored = new Vector2(value.X, value.Y) - (aMin + (aMax - aMin) * pivotValue);
            localPos = new Vector3(0, 0, value.Z);
        }
    }

    public Vector2 offsetMin
    {
        get => anchored - sizeDeltaValue * pivotValue;
        set
        {
            var max = offsetMax;
            sizeDeltaValue = max - value;
            anchored = value + sizeDeltaValue * pivotValue;
        }
    }

    public Vector2 offsetMax
    {
        get => anchored + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var min = offsetMin;
            sizeDeltaValue = value - min;
            anchored = min + sizeDeltaValue * pivotValue;
        }
    }

    /// <summary>Sets the width or height, keeping anchors and pivot.</summary>
    public void SetSizeWithCurrentAnchors(int axis, float size)
    {
        var pr = ParentRect();
        var span = axis == 0 ? (anchorMaxValue.X - anchorMinValue.X) * pr.width : (anchorMaxValue.Y - anchorMinValue.Y) * pr.height;
        var sd = sizeDeltaValue;
        if (axis == 0)
            sd.X = size - span;
        else
            sd.Y = size - span;
        sizeDeltaValue = sd;
    }

    /// <summary>Stretches over the whole parent with zero offsets.</summary>
    public void StretchToParent()
    {
        anchorMinValue = Vector2.Zero;
        anchorMaxValue = Vector2.One;
        anchored = Vector2.Zero;
        sizeDeltaValue = Vector2.Zero;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = localToWorld;
        var r = rect;
        corners[0] = m.Apply(new Vector2(r.xMin, r.yMin));
        corners[1] = m.Apply(new Vector2(r.xMin, r.yMax));
        corners[2] = m.Apply(new Vector2(r.xMax, r.yMax));
        corners[3] = m.Apply(new Vector2(r.xMax, r.yMin));
    }

    /// <summary>Whether a world point lies inside the rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 worldPoint)
    {
        if (!localToWorld.TryInvert(out var inv))
            return false;
        return rect.Contains(inv.Apply(worldPoint));
    }

    /// <summary>World-space bounding box.</summary>
    public Rect WorldBounds()
    {
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        float x0 = c[0].X, x1 = c[0].X, y0 = c[0].Y, y1 = c[0].Y;
        for (var i = 1; i < 4; i++)
        {
            x0 = MathF.Min(x0, c[i].X);
            x1 = MathF.Max(x1, c[i].X);
            y0 = MathF.Min(y0, c[i].Y);
            y1 = MathF.Max(y1, c[i].Y);
        }
        return Rect.MinMax(x0, y0, x1, y1);
    }
}
