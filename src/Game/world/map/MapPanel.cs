using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The world map: twelve region buttons. The city and the illusion chapter open their region
/// panels, the eastern lands and the underworld open theirs once their region is unlocked, the
/// herb garden travels at once, and the seven closed regions say "敬请期待！". During a boss
/// fight no button leads anywhere.
/// </summary>
public sealed class MapPanel : BasePanel
{
    public const string PanelNameConst = "MapPanel";
    public const string ChapterPanel = "Map_YCHJ";
    public const string ChangAnPanel = "MapChangAnPanel";
    public const string DongHaiPanel = "MapDongHai";
    public const string JiuYouPanel = "MapJiuYou";

    /// <summary>The herb garden, which the "wzg" button loads directly.</summary>
    public const int WzgMap = 103000;
    public const int DongHaiMap = 108000;
    public const int JiuYouMap = 107000;

    public static readonly string[] ClosedRegions = ["tianting", "tianwaitian", "doushuaigong", "zhengjieshi", "xuanyuanfeng", "nanhai", "leiyinshi"];
    public static readonly string[] Buttons = ["ychj", "changan", "donghai", "wzg", "jiuyou", .. ClosedRegions];

    public PlayerMap? playerMap;

    Action? onChange;

    public override IEnumerable<string> RequiredControls => [.. Buttons, "close"];

    protected override void Awake()
    {
        base.Awake();
        playerMap = PlayerMapMgr.GetInstance().playerMap;
        Wire("ychj", () => Open(ChapterPanel));
        Wire("changan", () => Open(ChangAnPanel));
        Gate("donghai", DongHaiMap, () => Open(DongHaiPanel));
        Gate("wzg", WzgMap, GoToWzg);
        Gate("jiuyou", JiuYouMap, () => Open(JiuYouPanel));
        foreach (var name in ClosedRegions)
            Wire(name, () => CommonTipsMgr.CreateTips(MapRules.ClosedTip), guard: false);
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));
    }

    public override void ShowMe()
    {
        base.ShowMe();
        if (onChange == null)
        {
            onChange = InitInfo;
            EventCenter.GetInstance().AddEventListener(EventDefine.MapInfoChange, onChange);
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        if (onChange != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.MapInfoChange, onChange);
        onChange = null;
    }

    /// <summary>Nothing of its own to redraw: each region button follows the map changes itself.</summary>
    public void InitInfo() { }

    void Wire(string name, Action act, bool guard = true) =>
        GetControl<Button>(name)?.onClick.AddListener(() =>
        {
            if (!guard || NoBossFight())
                act();
        });

    /// <summary>A region opened by the first unlock condition of its map row; the condition tip otherwise.</summary>
    void Gate(string name, int mapid, Action act)
    {
        var go = GetControl<Button>(name)?.gameObject;
        var gate = go?.GetComponent<ButtonCondition>();
        if (gate == null)
        {
            Wire(name, act);
            return;
        }
        gate.InitInfo(MapRules.GateOf(mapid), () =>
        {
            if (NoBossFight())
                act();
        });
    }

    static bool NoBossFight()
    {
        if (!MapCodes.IsBossFight(MainSeams.Director.e_Scene_State))
            return true;
        CommonTipsMgr.CreateTips(MapRules.BossTip);
        return false;
    }

    static void Open(string panel) => UIMgr.GetInstance().ShowPanel<BasePanel>(panel, null, E_UI_Layer.Top);

    /// <summary>
    /// The herb garden loads at once, even on the garden itself or from a dungeon. Leaving an idle
    /// run still asks the director's leave question first, so its run ends properly.
    /// </summary>
    public static void GoToWzg()
    {
        if (MapRules.InIdleRun() && MainSeams.Director.MapButtonCheck(WzgMap) == MapCodes.WaitToNextScene)
        {
            EventCenter.GetInstance().AddEventListener(BaseMap.GoToNextSceneEvent, LoadWzg);
            return;
        }
        LoadWzg();
    }

    static void LoadWzg()
    {
        UIMgr.GetInstance().HideOtherPanel();
        MainSeams.Director.LoadNewScene(WzgMap);
    }
}
