using System.Numerics;

namespace Engine.UI;

/// <summary>Pointer events a component can take; the event system finds the nearest one up the tree.</summary>
public interface IPointerDownHandler { void OnPointerDown(PointerEvent e); }
public interface IPointerUpHandler { void OnPointerUp(PointerEvent e); }
public interface IPointerClickHandler { void OnPointerClick(PointerEvent e); }
public interface IBeginDragHandler { void OnBeginDrag(PointerEvent e); }
public interface IDragHandler { void OnDrag(PointerEvent e); }
public interface IEndDragHandler { void OnEndDrag(PointerEvent e); }
public interface IScrollHandler { void OnScroll(PointerEvent e); }

/// <summary>One pointer event: positions in screen units (720 × 1280, origin bottom-left).</summary>
public sealed class PointerEvent
{
    public Vector2 position { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    public Vector2 delta { get; internal set; }
    public float scrollDelta { get; internal set; }
    public GameObject? pointerPress { get; internal set; }
    public GameObject? pointerCurrentRaycast { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>Set by a handler to stop the click that would follow this press.</summary>
    public bool eligibleForClick { get; set; } = true;
}

/// <summary>Base of controls the player presses: interactable, with a tint on its target graphic.</summary>
public abstract class Selectable : Behaviour
{
    public bool interactable { get; set; } = true;
    public Graphic? targetGraphic { get; set; }
    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.7f);

    protected bool pressed;

    /// <summary>Interactable, and not inside a non-interactable group.</summary>
    public bool IsInteractable()
    {
        if (!interactable)
            return false;
        for (var t = transform; t != null; t = t.parent)
        {
            var g = t.gameObject.GetComponent<CanvasGroup>();
            if (g != null && g.enabled && !g.interactable)
                return false;
        }
        return true;
    }

    /// <summary>The tint the control's state asks of its target graphic.</summary>
    public Color StateTint => !IsInteractable() ? disabledColor : pressed ? pressedColor : normalColor;

    protected internal override void Awake() => targetGraphic ??= gameObject.GetComponent<Graphic>();
}

/// <summary>A button: a click runs onClick.</summary>
public sealed class Button : Selectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public UIEvent onClick { get; } = new();

    public void OnPointerDown(PointerEvent e) => pressed = IsInteractable();
    public void OnPointerUp(PointerEvent e) => pressed = false;

    public void OnPointerClick(PointerEvent e)
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        onClick.Invoke();
    }

    protected internal override void OnDisable() => pressed = false;
}

/// <summary>An on/off switch, optionally one of a group where one is on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool on;
    ToggleGroup? toggleGroup;

    public UIEvent<bool> onValueChanged { get; } = new();
    /// <summary>Shown while on (a check mark or a selected frame).</summary>
    public Graphic? graphic { get; set; }

    public ToggleGroup? group
    {
        get => toggleGroup;
        set
        {
            toggleGroup?.Unregister(this);
            toggleGroup = value;
            value?.Register(this);
            if (on)
                value?.NotifyOn(this);
        }
    }

    public bool isOn
    {
        get => on;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (on == value)
            return;
        if (!value && toggleGroup != null && !toggleGroup.allowSwitchOff && toggleGroup.OnCount() <= 1 && isActiveAndEnabled)
            return;
        on = value;
        if (on)
            toggleGroup?.NotifyOn(this);
        if (graphic != null)
            graphic.enabled = on;
        if (notify)
            onValueChanged.Invoke(on);
    }

    protected internal override void Start()
    {
        if (graphic != null)
            graphic.enabled = on;
    }

    public void OnPointerClick(PointerEvent e)
    {
        if (!isActiveAndEnabled || !IsInteractable())
            return;
        isOn = !isOn;
    }

    protected internal override void OnDestroy() => toggleGroup?.Unregister(this);
}

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Behaviour
{
    readonly List<Toggle> toggles = new();

    public bool allowSwitchOff { get; set; }

    internal void Register(Toggle t)
    {
        if (!toggles.Contains(t))
            toggles.Add(t);
    }

    internal void Unregister(Toggle t) => toggles.Remove(t);

    internal void NotifyOn(Toggle on)
    {
        foreach (var t in toggles.ToArray())
            if (t != on && t.isOn)
            {
                // A group switch may turn the others off even without allowSwitchOff.
                var keep = allowSwitchOff;
                allowSwitchOff = true;
                t.isOn = false;
                allowSwitchOff = keep;
            }
    }

    internal int OnCount() => toggles.Count(t => t.isOn);

    public IEnumerable<Toggle> ActiveToggles() => toggles.Where(t => t.isOn);

    public void SetAllTogglesOff()
    {
        var keep = allowSwitchOff;
        allowSwitchOff = true;
        foreach (var t in toggles.ToArray())
            t.isOn = false;
        allowSwitchOff = keep;
    }
}
