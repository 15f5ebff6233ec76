using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// Base of every panel: the lookup of child controls by object name, showing and hiding,
/// closing by a tap on "PanelMask", and the one child panel it closes with itself.
/// A panel that overrides a lifecycle step or <see cref="ShowMe"/>/<see cref="HideMe"/> calls the base.
/// </summary>
public class BasePanel : Behaviour
{
    public const string CloneSuffix = "(Clone)";

    /// <summary>The child panel this panel opened and closes with itself; empty for none.</summary>
    public string sonpanelname = "";
    /// <summary>The layer the panel ends on when shown; templates set another where needed.</summary>
    public E_UI_Layer layer = E_UI_Layer.Bot;
    public Dictionary<string, List<Component>> controlDic { get; } = new(StringComparer.Ordinal);
    public UIEffect[] uIEffect = [];

    Action<string>? panelCloseListener;
    bool masksWired;

    /// <summary>The names this panel looks up with <see cref="GetControl{T}"/>; the template test checks them.</summary>
    public virtual IEnumerable<string> RequiredControls => [];

    /// <summary>The required control names its template does not carry.</summary>
    public IEnumerable<string> MissingControls() => RequiredControls.Where(n => !controlDic.ContainsKey(n));

    /// <summary>The template name: the object's name without "(Clone)".</summary>
    public string PanelName =>
        gameObject.name.EndsWith(CloneSuffix, StringComparison.Ordinal) ? gameObject.name[..^CloneSuffix.Length] : gameObject.name;

    protected override void Awake()
    {
        // Only controls on active objects are found, as the panel is made.
        FindChildrenControl<Button>();
        FindChildrenControl<Image>();
        FindChildrenControl<Text>();
        FindChildrenControl<Toggle>();
        FindChildrenControl<Slider>();
        FindChildrenControl<ScrollRect>();
        FindChildrenControl<InputField>();
    }

    void FindChildrenControl<T>() where T : Component
    {
        foreach (var control in gameObject.GetComponentsInChildren<T>())
        {
            var objName = control.gameObject.name;
            if (!controlDic.TryGetValue(objName, out var list))
                controlDic[objName] = list = new List<Component>();
            list.Add(control);
            if (control is Button button)
                button.onClick.AddListener(() => OnClick(objName));
            else if (control is Toggle toggle)
                toggle.onValueChanged.AddListener(v => OnValueChanged(objName, v));
        }
    }

    /// <summary>The first control of type T under that child name, or null.</summary>
    public T? GetControl<T>(string controlName) where T : Component
    {
        if (controlDic.TryGetValue(controlName, out var list))
            foreach (var c in list)
                if (c is T t)
                    return t;
        return null;
    }

    /// <summary>Every control of type T under that child name, in the order found.</summary>
    public List<T> GetControls<T>(string controlName) where T : Component =>
        controlDic.TryGetValue(controlName, out var list) ? list.OfType<T>().ToList() : new List<T>();

    /// <summary>Shows the panel on its own layer and wires its masks and its close listener.</summary>
    public virtual void ShowMe()
    {
        var ui = UIMgr.GetInstance();
        transform.SetParent(ui.GetLayerFather(layer) ?? ui.bot, true);
        sonpanelname = "";
        if (!masksWired)
        {
            // Once per panel: a panel shown again while open keeps one handler per mask.
            masksWired = true;
            if (GetControl<Image>("PanelMask") is { } mask)
                UIMgr.AddCustomEventListener(mask, PointerEventKind.PointerClick, _ => CloseByMask());
            if (GetControl<Image>("MainPanelMask") is { } mainMask)
                UIMgr.AddCustomEventListener(mainMask, PointerEventKind.PointerClick, _ => UIMgr.GetInstance().MainPanel()?.GoToFightPanel());
        }
        if (panelCloseListener == null)
        {
            panelCloseListener = OnPanelClose;
            EventCenter.GetInstance().AddEventListener(EventDefine.PanelClose, panelCloseListener);
        }
    }

    /// <summary>A typed fill for panels that take one; nothing in the base.</summary>
    public virtual void ShowMe<T>(T info)
    {
    }

    /// <summary>Leaves the bus and closes the recorded child panel.</summary>
    public virtual void HideMe()
    {
        LeaveBus();
        if (!string.IsNullOrEmpty(sonpanelname))
            UIMgr.GetInstance().HidePanel(sonpanelname);
    }

    /// <summary>Records the next child panel, closing the one recorded before; an empty name just closes it.</summary>
    public void HideSonPanel(string nextpanelname)
    {
        if (string.IsNullOrEmpty(sonpanelname))
        {
            sonpanelname = nextpanelname;
            return;
        }
        if (sonpanelname == nextpanelname)
            return;
        UIMgr.GetInstance().HidePanel(sonpanelname);
        sonpanelname = nextpanelname;
    }

    public virtual void ShowUIEffect()
    {
        foreach (var e in uIEffect)
            e.SetEffectOrder(1);
    }

    public virtual void HideUIEffect()
    {
        foreach (var e in uIEffect)
            e.SetEffectOrder(0);
    }

    /// <summary>A button of the panel was pressed (its object name); nothing in the base.</summary>
    protected virtual void OnClick(string btnName)
    {
    }

    /// <summary>A toggle of the panel changed (its object name, new value); nothing in the base.</summary>
    protected virtual void OnValueChanged(string toggleName, bool value)
    {
    }

    /// <summary>A panel destroyed without being hidden leaves no listener behind.</summary>
    protected override void OnDestroy() => LeaveBus();

    void CloseByMask()
    {
        var name = PanelName;
        UIMgr.GetInstance().HidePanel(name);
        EventCenter.GetInstance().EventTrigger(EventDefine.PanelClose, name);
    }

    void OnPanelClose(string closed)
    {
        if (closed == sonpanelname)
            sonpanelname = "";
    }

    void LeaveBus()
    {
        if (panelCloseListener == null)
            return;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.PanelClose, panelCloseListener);
        panelCloseListener = null;
    }
}
