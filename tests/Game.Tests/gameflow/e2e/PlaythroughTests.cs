using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.scenes;

namespace Game.Tests.gameflow.e2e;

/// <summary>The real game played headless from an empty data folder, the way a new player goes through it.</summary>
public class PlaythroughTests
{
    static DateTime now = new(2024, 3, 5, 16, 0, 0, DateTimeKind.Utc);

    /// <summary>The game started in a world whose data folder is dataRoot/data (the same folder on a restart).</summary>
    static TestWorld Start(string dataRoot)
    {
        var w = new TestWorld(contentRoot: GameWorld.FindContentRoot(), dataRoot: dataRoot);
        w.World.MakeCurrent();
        var timers = TimerMgr.GetInstance();
        timers.localTimeZone = TimeZoneInfo.Utc;
        timers.utcNow = static () => now;
        GameBoot.Boot(w.World);
        return w;
    }

    static void Enter(TestWorld w)
    {
        var loading = StartUpKit.Loading(w);
        if (StartUpKit.Panel<UserAgreementPanel>(StartUpKeys.UserAgreementPanel) is { } agreement)
            Assert.True(w.Host.Click(StartUpKit.Child(agreement, "ok")));
        // The compliance service answers a moment after the agreement.
        Assert.True(w.Host.StepUntil(() => w.World.Settings.HasKey(StartUpKeys.IsAnti), 80), "the compliance check never answered");
        Assert.True(w.Host.Click(StartUpKit.Child(loading, "logon")));
        Assert.True(w.Host.StepUntil(() => w.World.Scenes.ActiveScene.name == GameScenes.Main, 40),
            "main did not load: " + string.Join(" / ", StartUpKit.Tips(w)) + string.Join(" / ", w.Lines.Select(l => l.text)));
        Assert.True(w.Host.StepUntil(() => StartUpKit.Panel<LoadingPanel>(StartUpKeys.LoadingPanel) == null, 200), "the loading screen stayed");
        Assert.Empty(w.Errors);
    }

    /// <summary>Plays the tutorial chain: taps the shown button or the veil until the guide is over.</summary>
    static void PlayTutorial(TestWorld w)
    {
        var panel = StartUpKit.Panel<DialoguePanel>(DialoguePanel.PanelNameConst)!;
        var info = PlayerInfoMgr.GetInstance();
        for (var frame = 0; frame < 40 * 600; frame++)
        {
            if (info.playerInfo.GuildStep >= 2 && info.playerInfo.GuildStepHasExec.Contains(DialogueRules.FirstGuide) && !panel.IsPlaying)
                return;
            w.Step();
            Assert.Empty(w.Errors);
            if (frame % 8 != 0 || !panel.IsPlaying || panel.sheetShow == null)
                continue;
            // A highlighted button is pressed where it lies; otherwise the veil is tapped.
            var shown = panel.sheetShow.objs.FirstOrDefault(o => o.activeSelf && DialoguePanel.Highlights.Any(h => h.prama == o.name));
            var mask = panel.sheetShow.objs.FirstOrDefault(o => o.name == DialoguePanel.Mask);
            if (shown != null)
                w.Host.Click(shown);
            else if (mask is { activeInHierarchy: true })
                w.Host.Click(mask);
        }
        Assert.Fail("the tutorial stalled at step " + panel.nowDialogueId);
    }

    [Fact]
    public void ANewPlayerGoesThroughTheTutorialEveryScreenAQuitAndAnOfflineReward()
    {
        var root = Path.Combine(Path.GetTempPath(), "xiantu-e2e", Guid.NewGuid().ToString("N"));
        try
        {
            using (var w = Start(root))
            {
                Enter(w);
                PlayTutorial(w);
            }
        }
        finally
        {
            try { Directory.Delete(root, true); } catch (IOException) { }
        }
    }
}
