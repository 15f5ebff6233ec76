using Engine;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.gameflow.ads;

/// <summary>A video of <see cref="FakeAdService"/>: the test fires the service's events by hand.</summary>
sealed class FakeAd : IRewardVideoAd
{
    public IRewardAdInteractionListener? Listener;
    public int Shows;

    public void SetRewardAdInteractionListener(IRewardAdInteractionListener listener) => Listener = listener;

    public void ShowRewardVideoAd() => Shows++;

    public void Dispose() { }
}

/// <summary>An advertising service whose loads arrive at once.</summary>
sealed class FakeAdService : IRewardAdService
{
    public List<FakeAd> Ads { get; } = [];

    public void Init(Action<bool, string> done) => done(true, "");

    public void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener)
    {
        var ad = new FakeAd();
        Ads.Add(ad);
        listener.OnRewardVideoAdLoad(ad);
    }
}

/// <summary>
/// A game on the real content with the player managers, the kit's and these screens' templates,
/// recording tips, and the advertising wrapper started with one video loaded.
/// </summary>
sealed class AdsBed : IDisposable
{
    public AdsBed(IRewardAdService? service = null)
    {
        Boot = new PlayerBoot(fakes: true);
        if (service != null)
            RewardAdServices.Register(World, service);
        UITemplates.Register(World);
        AdsTemplates.Register(World);
        // The timer pump runs, as the start-up starts it.
        Game.framework.TimerMgr.GetInstance().UpdateTimeEveryMin();
        Example.GetInstance().Init();
        Example.GetInstance().LoadExpressRewardAd();
        W.Step();
    }

    public PlayerBoot Boot { get; }
    public TestWorld W => Boot.W;
    public GameWorld World => Boot.World;
    public UIMgr UI => UIMgr.GetInstance();
    public List<string> Tips => Boot.F!.Tips.Texts;
    public DailyInfo Daily => DailyInfoMgr.GetInstance().dailyInfo;

    public T Open<T>(string name, Action<T>? fill = null, E_UI_Layer layer = E_UI_Layer.Top) where T : BasePanel
    {
        UI.ShowPanel(name, fill, layer);
        Assert.True(W.Host.StepUntil(() => UI.GetPanel<T>(name) != null, 20));
        W.Step();
        return UI.GetPanel<T>(name)!;
    }

    /// <summary>Runs real seconds of frames, whatever the time scale.</summary>
    public void Seconds(float s) => W.Step((int)MathF.Ceiling(s / W.Host.FixedDelta) + 1);

    public void Dispose() => Boot.Dispose();
}
