using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Turns the frame's pointer, wheel, keys and typed text into UI events: press, release,
/// click (release over the pressed control, unless a drag began), drag and scroll, and
/// text for the focused input field. Hits go to the topmost graphic in draw order.
/// </summary>
public sealed class EventSystem : Behaviour
{
    readonly PointerEvent pointer = new();
    GameObject? pressObject, clickObject, dragObject;
    Vector2 lastPosition;
    InputField? selected;

    /// <summary>Screen units the pointer must travel before a press becomes a drag.</summary>
    public float dragThreshold { get; set; } = 10f;

    public InputField? currentSelected => selected;

    protected internal override void OnEnable() => world.CurrentEventSystem = this;

    protected internal override void OnDisable()
    {
        if (world.CurrentEventSystem == this)
            world.CurrentEventSystem = null;
    }

    public void SetSelected(InputField? field)
    {
        if (selected == field)
            return;
        var old = selected;
        selected = field;
        old?.Blur();
        field?.Focus();
    }

    protected internal override void Update()
    {
        // With two event systems alive only the current one reads the input, so nothing fires
        // twice; when the current one goes, the next one to update takes over.
        world.CurrentEventSystem ??= this;
        if (world.CurrentEventSystem != this)
            return;
        var input = world.Input;
        var pos = input.pointerPosition;

        if (input.pointerDown)
            Press(pos);
        else if (input.pointerHeld && (pressObject != null || dragObject != null))
            Move(pos);

        if (input.pointerUp)
            Release(pos);

        if (input.wheel != 0)
        {
            var hit = Raycaster.Raycast(world, pos);
            var target = FindHandler<IScrollHandler>(hit);
            if (target != null)
            {
                pointer.position = pos;
                pointer.scrollDelta = input.wheel;
                Execute<IScrollHandler>(target, h => h.OnScroll(pointer));
            }
        }

        if (selected != null)
        {
            if (selected.IsDestroyed || !selected.isActiveAndEnabled)
                selected = null;
            else
                selected.ProcessInput(input);
        }
        lastPosition = pos;
    }

    void Press(Vector2 pos)
    {
        var hit = Raycaster.Raycast(world, pos);
        pointer.position = pos;
        pointer.pressPosition = pos;
        pointer.delta = Vector2.Zero;
        pointer.dragging = false;
        pointer.eligibleForClick = true;
        pointer.pointerCurrentRaycast = hit;
        lastPosition = pos;

        pressObject = FindHandler<IPointerDownHandler>(hit);
        clickObject = FindHandler<IPointerClickHandler>(hit);
        dragObject = FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        pointer.pointerPress = pressObject ?? clickObject;

        // A press anywhere but the focused field ends its edit.
        if (selected != null && (clickObject == null || clickObject.GetComponent<InputField>() != selected))
            SetSelected(null);

        if (pressObject != null)
            Execute<IPointerDownHandler>(pressObject, h => h.OnPointerDown(pointer));
    }

    void Move(Vector2 pos)
    {
        pointer.delta = pos - lastPosition;
        pointer.position = pos;
        if (dragObject == null)
            return;
        if (!pointer.dragging)
        {
            if (Vector2.Distance(pos, pointer.pressPosition) < dragThreshold)
                return;
            pointer.dragging = true;
            pointer.eligibleForClick = false;
            pointer.delta = pos - pointer.pressPosition;
            Execute<IBeginDragHandler>(dragObject, h => h.OnBeginDrag(pointer));
        }
        if (pointer.delta != Vector2.Zero)
            Execute<IDragHandler>(dragObject, h => h.OnDrag(pointer));
    }

    void Release(Vector2 pos)
    {
        if (pressObject == null && clickObject == null && dragObject == null)
            return;
        if (pos != lastPosition)
            Move(pos);
        pointer.position = pos;
        var hit = Raycaster.Raycast(world, pos);
        pointer.pointerCurrentRaycast = hit;
        if (pressObject != null)
            Execute<IPointerUpHandler>(pressObject, h => h.OnPointerUp(pointer));
        if (pointer.eligibleForClick && clickObject != null && FindHandler<IPointerClickHandler>(hit) == clickObject)
            Execute<IPointerClickHandler>(clickObject, h => h.OnPointerClick(pointer));
        if (pointer.dragging && dragObject != null)
            Execute<IEndDragHandler>(dragObject, h => h.OnEndDrag(pointer));
        pointer.dragging = false;
        pressObject = clickObject = dragObject = null;
    }

    /// <summary>The nearest object from the hit upward that has a T handler.</summary>
    static GameObject? FindHandler<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.transform; t != null; t = t.parent)
        {
            if (t.gameObject.IsDestroyed)
                return null;
            foreach (var c in t.gameObject.Components)
                if (c is T && c is Behaviour { isActiveAndEnabled: true } && (c is not PointerEventRelay relay || relay.Handles<T>()))
                    return t.gameObject;
        }
        return null;
    }

    /// <summary>Runs the handler on every T component of the object.</summary>
    void Execute<T>(GameObject go, Action<T> run) where T : class
    {
        if (go.IsDestroyed)
            return;
        foreach (var c in go.Components.ToArray())
        {
            if (c is not T h || c is not Behaviour { isActiveAndEnabled: true })
                continue;
            try
            {
                run(h);
            }
            catch (Exception e)
            {
                world.Log.Error($"{typeof(T).Name} on '{go.name}' failed: {e}");
            }
        }
    }
}

/// <summary>Finds the topmost graphic under a screen point that takes hits.</summary>
public static class Raycaster
{
    public static GameObject? Raycast(GameWorld world, Vector2 screen)
    {
        GameObject? best = null;
        var bestOrder = int.MinValue;
        var worldPoint = ScreenSpace.ScreenToWorld(world, screen);
        var canvases = world.Canvases;
        for (var i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.isRootCanvas || !canvas.isActiveAndEnabled)
                continue;
            // Screen canvases lie over world-space ones; of equal orders the later one is drawn on top.
            var order = canvas.sortingOrder + (canvas.renderMode == CanvasRenderMode.ScreenSpace ? 1_000_000 : 0);
            if (best != null && order < bestOrder)
                continue;
            var hit = Walk(canvas.transform, worldPoint, null);
            if (hit != null && (best == null || order >= bestOrder))
            {
                best = hit;
                bestOrder = order;
            }
        }
        return best;
    }

    /// <summary>Depth-first in draw order; the last hit found is on top.</summary>
    static GameObject? Walk(Transform t, Vector2 worldPoint, GameObject? found)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
            return found;
        var group = go.GetComponent<CanvasGroup>();
        if (group != null && group.enabled && !group.blocksRaycasts)
            return found;
        var mask = go.GetComponent<RectMask>();
        if (mask != null && mask.enabled && t is RectTransform mrt && !mrt.ContainsWorldPoint(worldPoint))
            return found;
        var g = go.GetComponent<Graphic>();
        if (g != null && g.enabled && g.raycastTarget && g.IsHit(worldPoint))
            found = go;
        var list = t.ChildList;
        for (var i = 0; i < list.Count; i++)
            found = Walk(list[i], worldPoint, found);
        return found;
    }
}
