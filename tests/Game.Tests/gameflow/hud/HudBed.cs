using System.Numerics;
using Engine;
using Game.framework;
using Game.gameflow;
using Game.Tests.framework;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.gameflow.hud;

/// <summary>Records what the widgets ask of the main screen, the side panel and the director.</summary>
sealed class HudProbe : BasePanel, IActivityJump, ISideButtons
{
    public List<string> Calls { get; } = [];

    public void GoToActivityPanel(int sheet) => Calls.Add("activity " + sheet);
    public void GoToSpeedHangUp() => Calls.Add("hangup");
    public void ChangeButtonState(int index, bool state) => Calls.Add($"button {index} {state}");
}

sealed class TravelProbe : ISceneTravel
{
    public bool IsBossFight { get; set; }
    public List<int> Loads { get; } = [];
    public void LoadHasScene(int mapid) => Loads.Add(mapid);
}

/// <summary>
/// A game booted on the real content with the kit's and the HUD's templates, the battle panel
/// stand-in open (so tips show) and recording fakes of the player fighter.
/// </summary>
sealed class HudBed : IDisposable
{
    public HudBed()
    {
        Boot = new PlayerBoot(fakes: true);
        // The bootstrap starts the timers' frame step.
        TimerMgr.GetInstance().UpdateTimeEveryMin();
        TabTemplates.Register(World);
        CellTemplates.Register(World);
        HudTemplates.Register(World);
        World.Resources.RegisterTemplate(ResMgr.Panel_Url + CommonTipsMgr.FightPanelName, () =>
        {
            var root = UIBuild.Stretched(CommonTipsMgr.FightPanelName);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in TipsKit.Anchors)
                UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
            return root;
        });
        TipsKit.Open<BasePanel>(W, CommonTipsMgr.FightPanelName);
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public UIMgr UI => UIMgr.GetInstance();

    /// <summary>A panel template of that name whose panel records calls; open ones are found by name.</summary>
    public void RegisterProbe(string name, Action<GameObject>? build = null) =>
        World.Resources.RegisterTemplate(ResMgr.Panel_Url + name, () =>
        {
            var root = UIBuild.Stretched(name);
            root.AddComponent<HudProbe>();
            build?.Invoke(root);
            return root;
        });

    /// <summary>Opens a probe panel and makes it permanent, as the main screen and the side panel do.</summary>
    public HudProbe OpenPermanent(string name)
    {
        RegisterProbe(name);
        var probe = Open<HudProbe>(name);
        UI.foreverpanelDic[name] = probe;
        return probe;
    }

    public T Open<T>(string name) where T : BasePanel
    {
        UI.ShowPanel<T>(name, null, E_UI_Layer.Top);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 10), name + " did not open");
        return UI.GetPanel<T>(name)!;
    }

    /// <summary>A widget of template name on the canvas, awake and started.</summary>
    public T Widget<T>(string name) where T : Component
    {
        var go = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + name)!;
        go.transform.SetParent(UI.mid, false);
        W.Step();
        return go.GetComponent<T>()!;
    }

    public void Click(Component c) => Assert.True(W.Host.Click(c.gameObject), c.gameObject.name + " cannot be pressed");

    /// <summary>The floating texts shown over the next frames, in order.</summary>
    public List<string> Tips(int frames = 40)
    {
        var shown = new List<string>();
        var last = new Dictionary<GameObject, string>();
        for (var i = 0; i < frames; i++)
        {
            W.Step();
            foreach (var o in TipsKit.Shown(W, ResMgr.Panel_Url + "TipsText"))
            {
                var text = o.GetComponent<TipsText>()!.text.text;
                if (last.TryGetValue(o, out var was) && was == text)
                    continue;
                last[o] = text;
                shown.Add(text);
            }
        }
        return shown;
    }

    public void Dispose() => Boot.Dispose();
}
