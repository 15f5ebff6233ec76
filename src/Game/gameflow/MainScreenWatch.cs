using System.Collections;
using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// Tells an onlooker, such as the start-time log, when the main screen first becomes playable:
/// the frame after the loading screen has gone with the main screen up beneath it. It only looks,
/// once a frame, and registers nothing: the one-shot callback "SceneInitOver" belongs to the
/// loading screen, and a second waiter under that name would either be ignored or, registered
/// first, keep the loading screen's own callback out and leave the screen up for good.
/// </summary>
public static class MainScreenWatch
{
    /// <summary>True once the main screen is open and the loading screen is not.</summary>
    public static bool IsMainScreenUp()
    {
        var ui = GameWorld.Current.GetSingleton<UIMgr>();
        return ui?.MainPanel() != null && ui.GetPanel<LoadingPanel>(StartUpKeys.LoadingPanel) == null;
    }

    /// <summary>The steps <see cref="Milestones"/> names, in their order.</summary>
    public const string NoticeClosed = "health notice closed", EnterPressed = "enter pressed", Playable = "main screen playable";

    /// <summary>True while the health notice is up.</summary>
    public static bool IsNoticeUp() => GameWorld.Current.GetSingleton<UIMgr>()?.GetPanel<HealthyGamePanel>(StartUpKeys.HealthyGamePanel) != null;

    /// <summary>True once the loading screen's enter button has started the game.</summary>
    public static bool IsEntering() => GameWorld.Current.GetSingleton<UIMgr>()?.GetPanel<LoadingPanel>(StartUpKeys.LoadingPanel) is { isloadscene: true };

    /// <summary>
    /// A task for <see cref="TaskRunner"/> that names the start's steps as they pass: the health
    /// notice closing, the enter button pressed, and the main screen playable (one frame after
    /// the loading screen has gone with the main screen up beneath it).
    /// </summary>
    public static IEnumerator Milestones(Action<string> passed)
    {
        var noticeWasUp = false;
        var enterSeen = false;
        while (!IsMainScreenUp())
        {
            var noticeUp = IsNoticeUp();
            if (noticeWasUp && !noticeUp)
                passed(NoticeClosed);
            noticeWasUp = noticeUp;
            if (!enterSeen && IsEntering())
            {
                passed(EnterPressed);
                enterSeen = true;
            }
            yield return null;
        }
        yield return null;
        passed(Playable);
    }
}
