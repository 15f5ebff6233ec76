using System.Collections;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The advertising service of the desktop game: a video "loads" on the next frame, and showing
/// it puts up the full-screen countdown "AdvertPanel"; when the countdown ends the reward is
/// reported verified, and the close button that then appears closes the video.
/// </summary>
public sealed class DesktopAdService : IRewardAdService
{
    /// <summary>Seconds of the countdown (real time: it runs while the game clock stands).</summary>
    public float Seconds { get; set; } = 5;

    public void Init(Action<bool, string> done) => done(true, "desktop");

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener) =>
        MonoMgr.GetInstance().StartTask(Deliver(listener));

    IEnumerator Deliver(IRewardVideoAdListener listener)
    {
        yield return null;
        listener.OnRewardVideoAdLoad(new DesktopRewardAd(this));
    }
}

/// <summary>One video of the desktop service.</summary>
public sealed class DesktopRewardAd(DesktopAdService service) : IRewardVideoAd
{
    IRewardAdInteractionListener? listener;
    bool shown;
    bool disposed;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => this.listener = listener;

    public void ShowRewardVideoAd()
    {
        if (shown || disposed)
            return;
        shown = true;
        UIMgr.GetInstance().ShowPanel<AdvertPanel>(AdvertPanel.PanelNameConst, p => p.Play(this, service.Seconds), E_UI_Layer.System);
    }

    internal void Started() => listener?.OnAdShow();

    internal void Finished()
    {
        listener?.OnVideoComplete();
        listener?.OnRewardVerify(true, 1, "奖励", 0, "");
    }

    internal void Closed() => listener?.OnAdClose();

    public void Dispose() => disposed = true;
}
