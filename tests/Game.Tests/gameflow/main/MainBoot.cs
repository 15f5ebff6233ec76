using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.gameflow.hud;
using Game.Tests.player;

namespace Game.Tests.gameflow.main;

/// <summary>A battle director that records what the main screens ask of it.</summary>
internal sealed class FakeMapDirector : IMapDirector
{
    public int e_Scene_State { get; set; }
    public int NowMapId { get; set; }
    public int mapDropRate { get; set; }
    public Func<int, int>? Check;
    public List<int> Loads { get; } = [];
    public int FirstLoads { get; private set; }
    public int Bosses { get; private set; }

    public int MapButtonCheck(int mapid) => Check?.Invoke(mapid) ?? (mapid == NowMapId ? MapCodes.NoToNextScene : MapCodes.GoToNextScene);
    public void LoadNewScene(int mapid) => Loads.Add(mapid);
    public void InitInfoSceneInfo() => FirstLoads++;
    public void BossWillCome() => Bosses++;
}

/// <summary>
/// The real content with the player managers, the main screen and its side panel opened as the
/// start-up opens them, a recording director, and plain stand-ins for the screens the buttons open.
/// </summary>
internal sealed class MainBoot : IDisposable
{
    /// <summary>Every screen the two panels open by name.</summary>
    public static readonly string[] Screens =
    [
        .. MainPanel.Tabs.Skip(1), .. OtherButtonPanel.PlainScreens.Select(s => s.panel),
        "SettingPanel", "GMPanel", "ChooseLevel", OtherButtonPanel.HangUpPanel,
    ];

    public MainBoot(Action<PlayerBoot>? before = null, bool screens = true)
    {
        Bed = new HudBed();
        // The battle screen is one of the permanent panels.
        UIMgr.GetInstance().foreverpanelDic[CommonTipsMgr.FightPanelName] = UIMgr.GetInstance().GetPanel<BasePanel>(CommonTipsMgr.FightPanelName)!;
        Director.NowMapId = PlayerMapMgr.GetInstance().playerMap.MapID;
        MainSeams.Register(World, Director);
        MainTemplates.Register(World);
        foreach (var name in screens ? Screens : [])
            World.Resources.RegisterTemplate(ResMgr.Panel_Url + name, () =>
            {
                Opened[name] = Opened.GetValueOrDefault(name) + 1;
                var root = UIBuild.Stretched(name);
                root.AddComponent<BasePanel>();
                UIBuild.AddText(UIBuild.Stretched("TitleCode", root.transform), "", 30, Color.white).raycastTarget = false;
                return root;
            });
        before?.Invoke(Boot);
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<MainPanel>(MainPanel.PanelNameConst, null, E_UI_Layer.Top);
        ui.ShowPanel<OtherButtonPanel>(OtherButtonPanel.PanelNameConst, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => ui.foreverpanelDic.ContainsKey(MainPanel.PanelNameConst)
            && ui.foreverpanelDic.ContainsKey(OtherButtonPanel.PanelNameConst), 30));
        W.Step(2);
        Main = ui.GetPanel<MainPanel>(MainPanel.PanelNameConst)!;
        Side = ui.GetPanel<OtherButtonPanel>(OtherButtonPanel.PanelNameConst)!;
    }

    public HudBed Bed { get; }
    public PlayerBoot Boot => Bed.Boot;
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public Player P => Boot.P;
    public FakeMapDirector Director { get; } = new();
    /// <summary>The floating texts shown over the next frames.</summary>
    public List<string> Tips() => Bed.Tips();
    public MainPanel Main { get; }
    public OtherButtonPanel Side { get; }

    /// <summary>How many times each stand-in screen was made.</summary>
    public Dictionary<string, int> Opened { get; } = new(StringComparer.Ordinal);

    public bool IsOpen(string name) => UIMgr.GetInstance().GetPanel<BasePanel>(name) != null;

    /// <summary>Presses a control as a player does and lets a screen it opens arrive.</summary>
    public void Press(GameObject go)
    {
        Assert.True(W.Host.Click(go), go.name + " is covered");
        W.Step(3);
    }

    public void PressTab(string tab) => Press(Main.selectGroup!.dc_objs[tab]);

    public void PressSide(string button) => Press(Side.GetControl<Button>(button)!.gameObject);

    /// <summary>Meets a condition of the history list and tells the gates.</summary>
    public static void Meet(int conditionId)
    {
        PlayerTaskMgr.GetInstance().playTaskInfo.condionHistoryEnough.Add(conditionId);
        EventCenter.GetInstance().EventTrigger(EventDefine.ConditionChange, conditionId);
    }

    public void Dispose() => Bed.Dispose();
}
