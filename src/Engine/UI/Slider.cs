/*
 * Holds a number within two bounds and shows it by moving the anchors of the fill and the handle.
 * Presses and drags go through SetFromPointer, which turns the pointer's place along the control
 * into a 0..1 share; normalizedValue scales that to the bounds, and Set limits, stores, redraws
 * and notifies. Changing a bound does not redraw by itself: that waits for the next Set or
 * UpdateVisuals.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>A value between min and max, shown by a fill and a handle, set by pressing or dragging.</summary>
public sealed class Slider : Selectable, IPointerDownHandler, IDragHandler, IBeginDragHandler
{
    float current;

    public float minValue { get; set; }
    public float maxValue { get; set; } = 1f;
    public bool wholeNumbers { get; set; }
    public RectTransform? fillRect { get; set; }
    public RectTransform? handleRect { get; set; }
    public UIEvent<float> onValueChanged { get; } = new();

    public float value
    {
        get => current;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        // Equal bounds give 0 instead of a division by zero.
        get => maxValue == minValue ? 0 : (current - minValue) / (maxValue - minValue);
        // "this.value": a bare "value" here is the setter's own argument.
        set => this.value = minValue + Math.Clamp(value, 0, 1) * (maxValue - minValue);
    }

    public void SetValueWithoutNotify(float v) => Set(v, false);

    void Set(float v, bool notify)
    {
        // The bounds are sorted first because Math.Clamp throws when the minimum is above the
        // maximum, so a reversed slider works too.
        v = Math.Clamp(v, MathF.Min(minValue, maxValue), MathF.Max(minValue, maxValue));
        if (wholeNumbers)
            v = MathF.Round(v);
        // Redraws even for an unchanged value, as the bounds may have moved since the last time.
        if (v == current)
        {
            UpdateVisuals();
            return;
        }
        // Stored before the redraw, because UpdateVisuals reads it through normalizedValue;
        // listeners run last and see the finished state.
        current = v;
        UpdateVisuals();
        if (notify)
            onValueChanged.Invoke(current);
    }

    public void UpdateVisuals()
    {
        var n = normalizedValue;
        if (fillRect != null)
        {
            fillRect.anchorMin = new Vector2(0, fillRect.anchorMin.Y);
            fillRect.anchorMax = new Vector2(n, fillRect.anchorMax.Y);
        }
        if (handleRect != null)
        {
            handleRect.anchorMin = new Vector2(n, handleRect.anchorMin.Y);
            handleRect.anchorMax = new Vector2(n, handleRect.anchorMax.Y);
        }
    }

    protected internal override void Start() => UpdateVisuals();

    public void OnPointerDown(PointerEvent e) => SetFromPointer(e);
    public void OnBeginDrag(PointerEvent e) => SetFromPointer(e);
    public void OnDrag(PointerEvent e) => SetFromPointer(e);

    void SetFromPointer(PointerEvent e)
    {
        if (!IsInteractable())
            return;
        var worldPoint = ScreenSpace.ScreenToWorld(world, e.position);
        if (!rectTransform.localToWorld.TryInvert(out var inv))
            return;
        var local = inv.Apply(worldPoint);
        var r = rectTransform.rect;
        if (r.width <= 0)
            return;
        // With a rect from -100 and 200 wide, a press at local x 50 gives 150 / 200 = 0.75; a drag
        // beyond either end is clamped by the setter.
        normalizedValue = (local.X - r.xMin) / r.width;
    }
}
