using Engine;
using Game.config;
using Game.framework;
using Game.gameflow;

namespace Game.world;

/// <summary>
/// The permanent overlay of the map scene: it follows every map load (the event
/// <see cref="EventDefine.ReloadNpcNode"/> with the map's `SubType`), shows the manor's objects
/// only on the manor map, and then tells the loading screen that the scene is ready. The manor's
/// objects are the garden's page arrows, the alchemy furnace and the harvest of every ripe herb.
/// </summary>
public sealed class MapObjPanel : BasePanel
{
    public const string PanelNameConst = SocketMessageMgr.MapObjPanel;

    /// <summary>The `SubType` of the manor map (the home garden).</summary>
    public const string Manor = "zhuangyuan";

    /// <summary>The holder of the manor's objects; the garden's buttons and figures go under it.</summary>
    public GameObject? NpcNodes;

    Action<string?>? onReload;

    protected override void Awake()
    {
        base.Awake();
        NpcNodes = transform.Find("NpcNodes")?.gameObject;
        // The manor's holder is hidden when the overlay is made, so its buttons are found here.
        ManorButton("left")?.onClick.AddListener(ManorRules.PageLeft);
        ManorButton("right")?.onClick.AddListener(ManorRules.PageRight);
        ManorButton("btn_bagualu")?.onClick.AddListener(() =>
            UIMgr.GetInstance().ShowPanel<BasePanel>(items.DanLuPanel.PanelNameConst, null, E_UI_Layer.Top));
        ManorButton("gain")?.onClick.AddListener(() => ManorRules.HarvestAll());
    }

    /// <summary>A button of the manor's holder by name.</summary>
    public Engine.UI.Button? ManorButton(string name) => NpcNodes?.transform.FindDeep(name)?.gameObject.GetComponent<Engine.UI.Button>();

    public override void ShowMe()
    {
        base.ShowMe();
        UIMgr.GetInstance().foreverpanelDic[PanelNameConst] = this;
        if (onReload == null)
        {
            onReload = ReloadNpcNode;
            EventCenter.GetInstance().AddEventListener(EventDefine.ReloadNpcNode, onReload);
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        if (onReload != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.ReloadNpcNode, onReload);
        onReload = null;
    }

    /// <summary>A map has loaded: the manor's objects show on the manor only; the scene is ready.</summary>
    public void ReloadNpcNode(string? SubType)
    {
        NpcNodes?.SetActive(SubType == Manor);
        EventCenter.GetInstance().EventTrigger(StartUpKeys.SceneInitOver);
    }

    /// <summary>The `SubType` of a map row; null for a map the tables do not have.</summary>
    public static string? SubTypeOf(int mapid) =>
        GameSheetMgr.dc_map.TryGetValue(mapid, out var row) ? row.SubType : null;

    /// <summary>The open overlay, or null before the start-up opened it.</summary>
    public static MapObjPanel? Open =>
        GameWorld.Current.GetSingleton<UIMgr>() is { } ui && ui.foreverpanelDic.TryGetValue(PanelNameConst, out var p) && EngineObject.Exists(p)
            ? p as MapObjPanel : null;
}
