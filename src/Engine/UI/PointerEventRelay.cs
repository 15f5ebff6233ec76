namespace Engine.UI;

/// <summary>Kinds of pointer events a relay reports; a click is kind 4.</summary>
public enum PointerEventKind
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    Scroll = 7,
    BeginDrag = 13,
    EndDrag = 14,
}

/// <summary>Reports chosen pointer events of its object to callbacks, one entry per registration.</summary>
public sealed class PointerEventRelay : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public sealed record Entry(PointerEventKind kind, Action<PointerEvent> callback);

    public List<Entry> triggers { get; } = new();

    public void Add(PointerEventKind kind, Action<PointerEvent> callback) => triggers.Add(new Entry(kind, callback));

    /// <summary>
    /// Whether the relay takes the events of handler kind T: only those it has a callback for, so
    /// a cell that listens for clicks lets a drag through to the scroll view it sits in.
    /// </summary>
    internal bool Handles<T>() where T : class
    {
        var kind = typeof(T) == typeof(IPointerDownHandler) ? PointerEventKind.PointerDown
            : typeof(T) == typeof(IPointerUpHandler) ? PointerEventKind.PointerUp
            : typeof(T) == typeof(IPointerClickHandler) ? PointerEventKind.PointerClick
            : typeof(T) == typeof(IBeginDragHandler) ? PointerEventKind.BeginDrag
            : typeof(T) == typeof(IDragHandler) ? PointerEventKind.Drag
            : typeof(T) == typeof(IEndDragHandler) ? PointerEventKind.EndDrag
            : (PointerEventKind)(-1);
        foreach (var t in triggers)
            if (t.kind == kind)
                return true;
        return false;
    }

    void Raise(PointerEventKind kind, PointerEvent e)
    {
        if (!isActiveAndEnabled)
            return;
        foreach (var t in triggers.ToArray())
            if (t.kind == kind)
                t.callback(e);
    }

    public void OnPointerDown(PointerEvent e) => Raise(PointerEventKind.PointerDown, e);
    public void OnPointerUp(PointerEvent e) => Raise(PointerEventKind.PointerUp, e);
    public void OnPointerClick(PointerEvent e) => Raise(PointerEventKind.PointerClick, e);
    public void OnBeginDrag(PointerEvent e) => Raise(PointerEventKind.BeginDrag, e);
    public void OnDrag(PointerEvent e) => Raise(PointerEventKind.Drag, e);
    public void OnEndDrag(PointerEvent e) => Raise(PointerEventKind.EndDrag, e);
}
