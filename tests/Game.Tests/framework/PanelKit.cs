using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>A panel that writes what happens to it into a log shared by the test.</summary>
class ProbePanel : BasePanel
{
    public List<string> log = new();

    public override IEnumerable<string> RequiredControls => ["close", "PanelMask"];

    public override void ShowMe()
    {
        log.Add(PanelName + ":show");
        base.ShowMe();
    }

    public override void HideMe()
    {
        log.Add(PanelName + ":hide");
        base.HideMe();
    }

    protected override void OnClick(string btnName) => log.Add(PanelName + ":click " + btnName);

    protected override void OnValueChanged(string toggleName, bool value) => log.Add($"{PanelName}:toggle {toggleName} {value}");
}

/// <summary>Stands in for the main screen.</summary>
sealed class MainProbe : ProbePanel, IMainPanel
{
    public int resets, toFight;

    public void ResetSceneState() => resets++;

    public void GoToFightPanel() => toFight++;
}

/// <summary>Fresh worlds with the framework's templates and probe panels "Probe", "Probe2", "Probe3", "TopProbe" (layer Top), "MainPanel" (layer BotDown).</summary>
static class PanelKit
{
    public static TestWorld NewWorld()
    {
        var w = new TestWorld();
        FrameworkTemplates.Register(w.World);
        RegisterProbe<ProbePanel>(w.World, "Probe");
        RegisterProbe<ProbePanel>(w.World, "Probe2");
        RegisterProbe<ProbePanel>(w.World, "Probe3");
        RegisterProbe<ProbePanel>(w.World, "TopProbe", p => p.layer = E_UI_Layer.Top);
        RegisterProbe<MainProbe>(w.World, "MainPanel", p => p.layer = E_UI_Layer.BotDown);
        return w;
    }

    /// <summary>
    /// A full-screen panel: "PanelMask" behind everything, a button "close" (image and button), a text
    /// "label", a toggle "check", an image "MainPanelMask", and an inactive image "hidden".
    /// </summary>
    public static void RegisterProbe<T>(GameWorld world, string name, Action<T>? setup = null) where T : BasePanel, new() =>
        world.Resources.RegisterTemplate(ResMgr.Panel_Url + name, () =>
        {
            var root = UIBuild.Stretched(name);
            var panel = root.AddComponent<T>();
            setup?.Invoke(panel);
            UIBuild.AddImage(UIBuild.Stretched("PanelMask", root.transform), null, new Color(0, 0, 0, 0.5f));
            var close = UIBuild.Box("close", root.transform, new Vector2(120, 60), new Vector2(0, -300));
            UIBuild.AddImage(close, null, Color.gray);
            close.AddComponent<Button>();
            UIBuild.AddText(UIBuild.Box("label", root.transform, new Vector2(300, 40), new Vector2(0, 0)), "探针", 24, Color.white);
            var check = UIBuild.Box("check", root.transform, new Vector2(60, 60), new Vector2(0, 300));
            UIBuild.AddImage(check, null, Color.white);
            check.AddComponent<Toggle>();
            UIBuild.AddImage(UIBuild.Box("MainPanelMask", root.transform, new Vector2(100, 100), new Vector2(-250, 500)), null, Color.gray);
            var hidden = UIBuild.Box("hidden", root.transform, new Vector2(50, 50), new Vector2(250, 500));
            UIBuild.AddImage(hidden, null, Color.red);
            hidden.SetActive(false);
            return root;
        });

    /// <summary>Opens a panel and steps until its template has arrived.</summary>
    public static T Open<T>(TestWorld w, string name, E_UI_Layer layer = E_UI_Layer.Bot) where T : BasePanel
    {
        var ui = UIMgr.GetInstance();
        ui.ShowPanel<T>(name, null, layer);
        Assert.True(w.Host.StepUntil(() => ui.GetPanel<T>(name) != null, 10), name + " did not open");
        return ui.GetPanel<T>(name)!;
    }

    public static ProbePanel Open(TestWorld w, string name) => Open<ProbePanel>(w, name);

    /// <summary>The subscribers of <see cref="EventDefine.PanelClose"/> now.</summary>
    public static int PanelCloseListeners()
    {
        var bus = EventCenter.GetInstance();
        return bus.eventDic.TryGetValue(EventDefine.PanelClose, out var info) ? ((EventInfo<string>)info).actions.Count : 0;
    }
}
