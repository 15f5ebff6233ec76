using Engine;
using Engine.UI;

namespace Game.framework;

/// <summary>
/// Owns the one canvas with its six layers and the table of open panels. Panels open by their
/// template name under <see cref="ResMgr.Panel_Url"/>; closing one destroys it.
/// </summary>
public sealed class UIMgr : BaseManager<UIMgr>
{
    public const string MainPanelName = "MainPanel";

    public Dictionary<string, BasePanel> panelDic { get; } = new(StringComparer.Ordinal);
    /// <summary>The permanent panels; each adds itself and stays. They are in <see cref="panelDic"/> too.</summary>
    public Dictionary<string, BasePanel> foreverpanelDic { get; } = new(StringComparer.Ordinal);

    public RectTransform canvas { get; }
    public Transform botdown { get; }
    public Transform bot { get; }
    public Transform mid { get; }
    public Transform top { get; }
    public Transform topup { get; }
    public Transform system { get; }
    public Transform? Channel_Common { get; }
    public E_UI_State e_UI_State { get; set; }

    public UIMgr()
    {
        var res = ResMgr.GetInstance();
        var canvasObj = res.Load<GameObject>(ResMgr.Panel_Url + "Canvas")
            ?? throw new InvalidOperationException(ResMgr.Panel_Url + "Canvas 找不到");
        GameObject.DontDestroyOnLoad(canvasObj);
        canvas = canvasObj.rectTransform ?? throw new InvalidOperationException("The canvas template needs a UI root.");
        botdown = Layer("BotDown");
        bot = Layer("Bot");
        mid = Layer("Mid");
        top = Layer("Top");
        topup = Layer("TopUp");
        system = Layer("System");
        Channel_Common = canvas.Find("Channel_Common");
        e_UI_State = E_UI_State.Common;

        var eventSystem = res.Load<GameObject>(ResMgr.Panel_Url + "EventSystem");
        if (eventSystem != null)
            GameObject.DontDestroyOnLoad(eventSystem);
    }

    Transform Layer(string name) =>
        canvas.Find(name) ?? throw new InvalidOperationException($"The canvas has no layer \"{name}\".");

    /// <summary>The root of a layer; null for a value outside the six layers.</summary>
    public Transform? GetLayerFather(E_UI_Layer layer) => layer switch
    {
        E_UI_Layer.BotDown => botdown,
        E_UI_Layer.Bot => bot,
        E_UI_Layer.Mid => mid,
        E_UI_Layer.Top => top,
        E_UI_Layer.TopUp => topup,
        E_UI_Layer.System => system,
        _ => null,
    };

    /// <summary>
    /// Opens panel panelName. An open one shows itself and then gets the callback, before this
    /// returns; a closed one is loaded, gets the callback and then shows itself, on a later frame.
    /// The layer is only the first parent of a newly loaded panel: it ends on its own layer.
    /// </summary>
    public void ShowPanel<T>(string panelName, Action<T>? callback = null, E_UI_Layer layer = E_UI_Layer.Bot) where T : BasePanel
    {
        if (panelDic.TryGetValue(panelName, out var open) && EngineObject.Exists(open))
        {
            open.ShowMe();
            if (callback != null && open is T typed)
                callback(typed);
            return;
        }
        ResMgr.GetInstance().LoadAsync<GameObject>(ResMgr.Panel_Url + panelName, obj => Arrive(panelName, obj, callback, layer));
    }

    void Arrive<T>(string panelName, GameObject? obj, Action<T>? callback, E_UI_Layer layer) where T : BasePanel
    {
        var log = GameWorld.Current.Log;
        if (obj == null)
        {
            // A panel the game does not have (yet) opens nothing; the load has already warned.
            log.Info($"面板 {panelName} 打不开：模板找不到");
            return;
        }
        var rt = obj.rectTransform;
        obj.transform.SetParent(GetLayerFather(layer) ?? bot, false);
        obj.transform.localPosition = System.Numerics.Vector3.Zero;
        obj.transform.localScale = System.Numerics.Vector3.One;
        if (rt != null)
        {
            rt.offsetMax = System.Numerics.Vector2.Zero;
            rt.offsetMin = System.Numerics.Vector2.Zero;
        }
        var panel = obj.GetComponent<T>();
        if (panel == null)
        {
            log.Error($"面板 {panelName} 的模板上没有 {typeof(T).Name}");
            GameObject.Destroy(obj);
            return;
        }
        if (callback != null)
        {
            // A failing opener still leaves a panel that is tracked and can be closed.
            try
            {
                callback(panel);
            }
            catch (Exception e)
            {
                log.Error($"面板 {panelName} 的打开回调出错：{e}");
            }
        }
        panel.ShowMe();
        // A second opening that arrived earlier is replaced: hidden first, so its child panel
        // closes and its listener leaves the bus, then destroyed.
        if (panelDic.TryGetValue(panelName, out var earlier))
        {
            panelDic.Remove(panelName);
            if (EngineObject.Exists(earlier) && earlier != panel)
            {
                earlier.HideMe();
                GameObject.Destroy(earlier.gameObject);
            }
        }
        panelDic[panelName] = panel;
    }

    /// <summary>Closes and destroys the open panel panelName; a name that is not open is ignored.</summary>
    public void HidePanel(string panelName)
    {
        if (!panelDic.TryGetValue(panelName, out var panel))
            return;
        // An entry whose panel is gone is not an open panel: it is dropped.
        if (!EngineObject.Exists(panel))
        {
            panelDic.Remove(panelName);
            return;
        }
        panel.HideMe();
        GameObject.Destroy(panel.gameObject);
        if (panelDic.TryGetValue(panelName, out var now) && now == panel)
            panelDic.Remove(panelName);
    }

    /// <summary>The open panel panelName if it is a T, else null.</summary>
    public T? GetPanel<T>(string name) where T : BasePanel =>
        panelDic.TryGetValue(name, out var p) && EngineObject.Exists(p) ? p as T : null;

    /// <summary>Closes every open panel that is not permanent, then resets the main screen's tab.</summary>
    public void HideOtherPanel()
    {
        var names = panelDic.Keys.Where(n => !foreverpanelDic.ContainsKey(n)).ToList();
        foreach (var name in names)
            HidePanel(name);
        MainPanel()?.ResetSceneState();
    }

    /// <summary>True exactly when an open panel is not a permanent one.</summary>
    public bool IsHasOtherPanel()
    {
        foreach (var (name, panel) in panelDic)
            if (!foreverpanelDic.ContainsKey(name) && EngineObject.Exists(panel))
                return true;
        return false;
    }

    /// <summary>Makes control report pointer events of kind to callback (a click is kind 4); one new entry per call.</summary>
    public static void AddCustomEventListener(Component control, PointerEventKind kind, Action<PointerEvent> callback)
    {
        var relay = control.GetComponent<PointerEventRelay>() ?? control.AddComponent<PointerEventRelay>();
        relay.Add(kind, callback);
    }

    /// <summary>The permanent main screen, when it exists.</summary>
    public IMainPanel? MainPanel() =>
        foreverpanelDic.TryGetValue(MainPanelName, out var p) && EngineObject.Exists(p) ? p as IMainPanel : null;
}
