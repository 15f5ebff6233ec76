using System.Numerics;
using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.scenes;
using Game.Tests.framework;

namespace Game.Tests.gameflow.boot;

/// <summary>A panel that stands in for a permanent panel this build does not have yet.</summary>
sealed class PermanentStandIn : BasePanel
{
}

/// <summary>
/// The real game booted headless on a fixed network clock, the agreement and the compliance
/// already passed, with the record files of an earlier run (a restart) or none (a new game).
/// </summary>
sealed class BootKit : IDisposable
{
    public static readonly DateTime Now = new(2024, 3, 5, 16, 0, 0);

    /// <summary>What the tutorial start fired (<see cref="EventDefine.ShowDialogues"/>).</summary>
    public readonly List<int> dialogues = new();

    public BootKit(IReadOnlyDictionary<string, byte[]>? files = null, string? contentRoot = null, bool permanentPanels = false)
    {
        W = new TestWorld(contentRoot: contentRoot ?? GameWorld.FindContentRoot());
        foreach (var (name, bytes) in files ?? new Dictionary<string, byte[]>())
            File.WriteAllBytes(Path.Combine(W.DataFolder, name), bytes);
        var s = W.World.Settings;
        s.SetInt(StartUpKeys.IsAgree, 1);
        s.SetInt(StartUpKeys.IsAnti, 1);
        var res = W.World.Resources;
        res.RegisterTemplate(ResMgr.Panel_Url + StartUpKeys.FightPanel, () =>
        {
            var root = UIBuild.Stretched(StartUpKeys.FightPanel);
            root.AddComponent<FightPanelStandIn>();
            foreach (var (name, pos) in TipsKit.Anchors)
                UIBuild.Box(name, root.transform, new Vector2(10, 10), pos);
            return root;
        });
        if (permanentPanels)
        {
            foreach (var name in SocketMessageMgr.PermanentPanels.Skip(1).Append(SocketMessageMgr.DialoguePanel))
                res.RegisterTemplate(ResMgr.Panel_Url + name, () =>
                {
                    var root = UIBuild.Stretched(name);
                    root.AddComponent<PermanentStandIn>();
                    return root;
                });
        }
        W.World.MakeCurrent();
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = static () => DateTime.SpecifyKind(Now, DateTimeKind.Utc);
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.ShowDialogues, dialogues.Add);
        GameBoot.Boot(W.World);
    }

    public TestWorld W { get; }

    public static SocketMessageMgr Boot => SocketMessageMgr.GetInstance();

    /// <summary>Passes the notice and presses enter; steps until "main" is up and the bootstrap has run.</summary>
    public void Enter()
    {
        var loading = StartUpKit.Loading(W);
        Assert.True(W.Host.Click(StartUpKit.Child(loading, "logon")));
        Assert.True(W.Host.StepUntil(() => W.World.Scenes.ActiveScene.name == GameScenes.Main, 20));
        W.Step(3);
    }

    public static T? Panel<T>(string name) where T : BasePanel => UIMgr.GetInstance().GetPanel<T>(name);

    public string PathOf(string name) => Path.Combine(W.DataFolder, name);

    /// <summary>The record files on disk now (a missing one is left out).</summary>
    public Dictionary<string, byte[]> Files() =>
        PlayerRecords.FileNames.Where(n => File.Exists(PathOf(n))).ToDictionary(n => n, n => File.ReadAllBytes(PathOf(n)));

    /// <summary>Every file of the data folder with its bytes.</summary>
    public Dictionary<string, byte[]> Folder() =>
        Directory.GetFiles(W.DataFolder).Where(f => !Path.GetFileName(f).StartsWith("settings.json", StringComparison.Ordinal))
            .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    public void Dispose() => W.Dispose();
}
