using System.Numerics;
using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.Tests.framework;
using Game.ui;

namespace Game.Tests.gameflow;

/// <summary>Records what the game asks of the compliance service; the test answers for it.</summary>
sealed class FakeAntiAddiction : IAntiAddiction
{
    public readonly List<string> starts = new();
    public AntiAddictionConfig? config;
    Action<int, string>? handler;

    public void Init(AntiAddictionConfig c, Action<int, string> onResult)
    {
        config = c;
        handler = onResult;
    }

    public void StartUp(string userIdentifier) => starts.Add(userIdentifier);

    public void Answer(int code) => handler!(code, "");
}

sealed class RecordingOpener : IUrlOpener
{
    public readonly List<string> opened = new();

    public void Open(Uri address) => opened.Add(address.AbsoluteUri);
}

/// <summary>The real game booted headless, with a battle-panel stand-in for the tips and a fake compliance service.</summary>
static class StartUpKit
{
    public static TestWorld Boot(Action<SettingsStore>? settings = null, FakeAntiAddiction? anti = null)
    {
        var w = new TestWorld();
        settings?.Invoke(w.World.Settings);
        if (anti != null)
            w.World.SetSingleton<IAntiAddiction>(anti);
        w.World.Resources.RegisterTemplate(ResMgr.Panel_Url + StartUpKeys.FightPanel, () =>
        {
            var root = UIBuild.Stretched(StartUpKeys.FightPanel);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in TipsKit.Anchors)
                UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
            return root;
        });
        GameBoot.Boot(w.World);
        return w;
    }

    public static T? Panel<T>(string name) where T : BasePanel => UIMgr.GetInstance().GetPanel<T>(name);

    /// <summary>Steps until the loading screen has started and, unless told otherwise, the health notice has closed.</summary>
    public static LoadingPanel Loading(TestWorld w, bool afterNotice = true)
    {
        Assert.True(w.Host.StepUntil(() => Panel<LoadingPanel>(StartUpKeys.LoadingPanel) != null, 20));
        w.Step();
        if (afterNotice)
            Assert.True(w.Host.StepUntil(() => Panel<HealthyGamePanel>(StartUpKeys.HealthyGamePanel) == null, 80));
        return Panel<LoadingPanel>(StartUpKeys.LoadingPanel)!;
    }

    /// <summary>The control named name under the panel.</summary>
    public static GameObject Child(BasePanel panel, string name) => panel.transform.FindDeep(name)!.gameObject;

    /// <summary>The texts of the floating tips shown now.</summary>
    public static List<string> Tips(TestWorld w)
    {
        w.Step(3);
        return TipsKit.Shown(w, ResMgr.Panel_Url + "TipsText").Select(o => o.GetComponent<TipsText>()!.text.text).ToList();
    }

    /// <summary>The settings as stored on disk.</summary>
    public static SettingsStore Stored(TestWorld w) => new(Path.Combine(w.DataFolder, "settings.json"), new Logger());

    /// <summary>Clicks the middle of link k of a rich text, as a player would.</summary>
    public static void ClickLink(TestWorld w, LinkSpriteText text, int k)
    {
        text.GetVertices();
        var box = text.LinkInfos[k].Boxes[0];
        var screen = ScreenSpace.WorldToScreen(w.World, text.transform.localToWorld.Apply(box.center));
        w.Host.ClickAt(screen);
    }
}
