/*
 * Moves a content rectangle by changing its anchoredPosition, from drags, the wheel, a per-frame
 * Update or the normalized position setters. Limits are worked out in the space of the content's
 * parent: both rectangles are brought there, and Overshoot gives the signed distance to take back.
 * OnDrag records a velocity, and once OnEndDrag clears the dragging flag, Update uses it for the
 * fling or springs the content back. Mask keeps movement off an axis that is switched off.
 */
using System.Numerics;

namespace Engine.UI;

public enum MovementType { Unrestricted, Elastic, Clamped }

/// <summary>
/// A view onto a larger content: dragging or the wheel moves the content inside the viewport,
/// kept within bounds (clamped, or springing back when elastic), with inertia after a fling.
/// </summary>
public class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// In units of the content's parent per second.
    /// </summary>
    Vector2 velocity;
    bool dragging;

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; }
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Elastic;
    public float elasticity { get; set; } = 0.1f;
    public bool inertia { get; set; } = true;
    public float decelerationRate { get; set; } = 0.135f;
    public float scrollSensitivity { get; set; } = 40f;
    public UIEvent<Vector2> onValueChanged { get; } = new();

    /// <summary>
    /// Without a viewport, the component's own rectangle is the window.
    /// </summary>
    RectTransform View => viewport ?? rectTransform;

    public void OnBeginDrag(PointerEvent e)
    {
        // Update does nothing while this is set, so neither spring nor fling works against the
        // pointer. Clearing the velocity ends an earlier fling.
        dragging = true;
        velocity = Vector2.Zero;
    }

    public void OnDrag(PointerEvent e)
    {
        if (content == null)
            return;
        var d = ToContentParentDelta(e.delta);
        var before = content.anchoredPosition;
        var next = before + Mask(d);
        if (movementType == MovementType.Elastic)
        {
            // Past the edge the content follows at half speed.
            var over = Overshoot(next);
            next -= over * 0.5f;
        }
        content.anchoredPosition = next;
        if (movementType == MovementType.Clamped)
            Clamp();
        // The floor keeps a frame of zero length from dividing by zero. The velocity comes from
        // the distance really moved, so a drag held at a clamped edge leaves no fling.
        var dt = MathF.Max(world.Time.unscaledDeltaTime, 1e-4f);
        velocity = (content.anchoredPosition - before) / dt;
        onValueChanged.Invoke(normalizedPosition);
    }

    public void OnEndDrag(PointerEvent e) => dragging = false;

    public void OnScroll(PointerEvent e)
    {
        if (content == null)
            return;
        // With y up, a positive scrollDelta moves the content down and shows what lies above. If
        // only the horizontal axis is on, the wheel moves that one instead.
        var d = new Vector2(0, -e.scrollDelta * scrollSensitivity);
        if (!vertical && horizontal)
            d = new Vector2(e.scrollDelta * scrollSensitivity, 0);
        content.anchoredPosition += Mask(d);
        // Elastic content is held to its bounds here too, so the wheel never starts a spring.
        Clamp();
        onValueChanged.Invoke(normalizedPosition);
    }

    Vector2 Mask(Vector2 d) => new(horizontal ? d.X : 0, vertical ? d.Y : 0);

    Vector2 ToContentParentDelta(Vector2 screenDelta)
    {
        var parent = content?.parent ?? transform;
        var worldDelta = screenDelta / ScreenSpace.UnitsPerWorld(world);
        if (!parent.localToWorld.TryInvert(out var inv))
            return screenDelta;
        // Applied as a vector, since a movement must not pick up the parent's position.
        return inv.ApplyVector(worldDelta);
    }

    /// <summary>How far the content is past its allowed range, in its parent's units.</summary>
    Vector2 Overshoot(Vector2 anchored)
    {
        if (content == null)
            return Vector2.Zero;
        // The rectangles are read from the live transform, so the content is put at the asked
        // position just to be measured, then put back.
        var keep = content.anchoredPosition;
        content.anchoredPosition = anchored;
        var o = Overshoot();
        content.anchoredPosition = keep;
        return o;
    }

    Vector2 Overshoot()
    {
        if (content == null)
            return Vector2.Zero;
        var view = ViewRectInContentParent();
        var c = ContentRectInParent();
        return new Vector2(AxisOver(c.xMin, c.xMax, view.xMin, view.xMax, false), AxisOver(c.yMin, c.yMax, view.yMin, view.yMax, true));
    }

    /// <summary>
    /// Signed excess on one axis; subtracting it from the position brings the content back. With a
    /// view of 0..100, content at 20..220 gives 20 and content at -150..50 gives -50. Content that
    /// fits is pinned to the top or left: at 10..70, top aligned, the result is 70 - 100 = -30,
    /// which lifts it by 30.
    /// </summary>
    static float AxisOver(float cMin, float cMax, float vMin, float vMax, bool topAligned)
    {
        var cSize = cMax - cMin;
        var vSize = vMax - vMin;
        if (cSize <= vSize)
            return topAligned ? cMax - vMax : cMin - vMin;
        if (cMin > vMin)
            return cMin - vMin;
        if (cMax < vMax)
            return cMax - vMax;
        return 0;
    }

    /// <summary>
    /// The rect is relative to the pivot, so it is scaled and then shifted by the local position;
    /// rotation is not counted. Content must not be null.
    /// </summary>
    Rect ContentRectInParent()
    {
        var r = content!.rect;
        var p = content.localPosition;
        var s = content.localScale;
        return new Rect(p.X + r.x * s.X, p.Y + r.y * s.Y, r.width * s.X, r.height * s.Y);
    }

    Rect ViewRectInContentParent()
    {
        var parent = content!.parent;
        var view = View;
        if (parent == view)
            return view.rect;
        Span<Vector2> corners = stackalloc Vector2[4];
        view.GetWorldCorners(corners);
        if (parent == null || !parent.localToWorld.TryInvert(out var inv))
            return view.rect;
        // Two opposite corners are enough, and taking the minimum and maximum keeps the rectangle
        // upright even if the parent's transform flips an axis.
        var a = inv.Apply(corners[0]);
        var b = inv.Apply(corners[2]);
        return Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    void Clamp()
    {
        if (content == null || movementType == MovementType.Unrestricted)
            return;
        var o = Overshoot();
        content.anchoredPosition -= Mask(o);
    }

    protected internal override void Update()
    {
        if (content == null || dragging)
            return;
        var dt = world.Time.unscaledDeltaTime;
        var o = Mask(Overshoot());
        var moved = false;
        if (movementType == MovementType.Elastic && o != Vector2.Zero)
        {
            // Spring back over about `elasticity` seconds.
            var k = elasticity <= 0 ? 1 : Math.Clamp(dt / elasticity, 0, 1);
            content.anchoredPosition -= o * k;
            // Each step takes only a share, so the last half unit is removed outright to bring the
            // spring to an end.
            if (o.Length() < 0.5f)
                content.anchoredPosition -= Mask(Overshoot());
            velocity = Vector2.Zero;
            moved = true;
        }
        else if (inertia && velocity.LengthSquared() > 1f)
        {
            // The power makes the slowdown independent of the frame rate: after one second, 0.135
            // of the speed is left by default. Below 1 unit per second the movement stops.
            velocity *= MathF.Pow(decelerationRate, dt);
            content.anchoredPosition += Mask(velocity * dt);
            if (movementType == MovementType.Clamped)
                Clamp();
            moved = true;
        }
        else
            velocity = Vector2.Zero;
        if (moved)
            onValueChanged.Invoke(normalizedPosition);
    }

    /// <summary>0..1 per axis; vertical 1 shows the top, horizontal 0 shows the left.</summary>
    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set
        {
            horizontalNormalizedPosition = value.X;
            verticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>
    /// Content no taller than the view reads as 1 and ignores the setter. With a view of 0..100 and
    /// content at -150..150 the range is 200, so the value is 150 / 200 = 0.75. Setting it neither
    /// raises onValueChanged nor stops a fling.
    /// </summary>
    public float verticalNormalizedPosition
    {
        get
        {
            if (content == null)
                return 0;
            var v = ViewRectInContentParent();
            var c = ContentRectInParent();
            var range = c.height - v.height;
            return range <= 0 ? 1 : Math.Clamp((v.yMin - c.yMin) / range, 0, 1);
        }
        set
        {
            if (content == null)
                return;
            var v = ViewRectInContentParent();
            var c = ContentRectInParent();
            var range = c.height - v.height;
            if (range <= 0)
                return;
            var wantMin = v.yMin - Math.Clamp(value, 0, 1) * range;
            content.anchoredPosition += new Vector2(0, wantMin - c.yMin);
        }
    }

    public float horizontalNormalizedPosition
    {
        get
        {
            if (content == null)
                return 0;
            var v = ViewRectInContentParent();
            var c = ContentRectInParent();
            var range = c.width - v.width;
            return range <= 0 ? 0 : Math.Clamp((v.xMin - c.xMin) / range, 0, 1);
        }
        set
        {
            if (content == null)
                return;
            var v = ViewRectInContentParent();
            var c = ContentRectInParent();
            var range = c.width - v.width;
            if (range <= 0)
                return;
            // Value 0 lines up the left edges; value 1 puts the content's left edge a full range
            // further left, so the right edges meet.
            var wantMin = v.xMin - Math.Clamp(value, 0, 1) * range;
            content.anchoredPosition += new Vector2(wantMin - c.xMin, 0);
        }
    }

    /// <summary>
    /// Ends a fling but not a drag in progress, whose next movement sets the velocity again.
    /// </summary>
    public void StopMovement() => velocity = Vector2.Zero;
}
