using Engine;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// The rewarded-video wrapper: keeps one video loaded, shows it, and pays out when the service
/// verifies the reward. The reward callback is set just before a video shows and cleared the
/// moment it runs (or the video ends without a verified reward), so an event that arrives
/// again or from nowhere pays nothing.
/// </summary>
public sealed class Example : SingletonAutoMono<Example>
{
    /// <summary>Rewarded advertisements a day; from then on ad-gated rewards come without one.</summary>
    public const int DailyCap = 30;

    public const string NotLoadedTip = "请先加载广告";

    /// <summary>The placement and the fixed user of this build.</summary>
    public const string RewardCodeId = "desktop-reward";
    public const string FixedUserId = "player";

    /// <summary>The loaded video, or null.</summary>
    public IRewardVideoAd? rewardAd;

    /// <summary>The video on screen now, or null.</summary>
    public IRewardVideoAd? showingAd { get; private set; }

    /// <summary>What the reward of the video on screen pays; null when nothing is owed.</summary>
    public Action? rewardcallback { get; private set; }

    public int mainThreadId;
    public bool callbackOnMainThread = true;

    /// <summary>Records the main thread and starts the service; its answer is only logged.</summary>
    public void Init()
    {
        mainThreadId = Environment.CurrentManagedThreadId;
        var log = world.Log;
        RewardAdServices.Current.Init((ok, message) => log.Info($"广告服务初始化：{ok} {message}"));
    }

    /// <summary>Drops a loaded video and asks for a new one.</summary>
    public void LoadExpressRewardAd()
    {
        rewardAd?.Dispose();
        rewardAd = null;
        var slot = new AdSlot(RewardCodeId, true, 1080, 1920, FixedUserId, "media_extra", 1);
        RewardAdServices.Current.LoadRewardVideoAd(slot, new LoadListener(this));
    }

    /// <summary>
    /// Shows the loaded video with what its reward pays. Without one: the tip
    /// "请先加载广告", a new load, and nothing owed (the callback of a video on screen stays).
    /// </summary>
    public bool ShowExpressRewardAd(Action? callback)
    {
        if (rewardAd == null)
        {
            PlayerSeams.Tips.CreateTips(NotLoadedTip);
            LoadExpressRewardAd();
            return false;
        }
        var ad = rewardAd;
        rewardAd = null;
        SetRewardCallBack(callback);
        showingAd = ad;
        ad.ShowRewardVideoAd();
        return true;
    }

    public void SetRewardCallBack(Action? callback) => rewardcallback = callback;

    /// <summary>
    /// A verified reward of the video on screen: its callback (once), the next video, the counts,
    /// `PlayAdvert`, the daily save and the tip of advertisements left today.
    /// </summary>
    void RewardVerified(IRewardVideoAd ad)
    {
        if (ad != showingAd)
            return;
        var callback = rewardcallback;
        rewardcallback = null;
        showingAd = null;
        try
        {
            callback?.Invoke();
        }
        catch (Exception e)
        {
            world.Log.Error($"广告奖励发放出错：{e}");
        }
        LoadExpressRewardAd();
        var daily = DailyInfoMgr.GetInstance();
        daily.dailyInfo.DayAdvertTime++;
        PlayerInfoMgr.GetInstance().playerInfo.AllAdvertTime++;
        EventCenter.GetInstance().EventTrigger(EventDefine.PlayAdvert);
        daily.SaveDailyInfo();
        CommonTipsMgr.CreateTips("今日剩余广告次数:" + (DailyCap - daily.dailyInfo.DayAdvertTime) + ",之后将不用观看任何广告!", E_Tips_Type.FiexdScale);
    }

    /// <summary>The video on screen ended without a verified reward: nothing is owed any more.</summary>
    void Ended(IRewardVideoAd ad)
    {
        if (ad == showingAd)
        {
            showingAd = null;
            rewardcallback = null;
        }
        LoadExpressRewardAd();
    }

    void Unverified(IRewardVideoAd ad, int code, string message)
    {
        world.Log.Warn($"广告奖励未通过校验：{code} {message}");
        if (ad != showingAd)
            return;
        showingAd = null;
        rewardcallback = null;
    }

    void Loaded(IRewardVideoAd ad)
    {
        ad.SetRewardAdInteractionListener(new InteractionListener(this, ad));
        if (rewardAd != null && rewardAd != ad)
            rewardAd.Dispose();
        rewardAd = ad;
    }

    sealed class LoadListener(Example owner) : IRewardVideoAdListener
    {
        public void OnError(int code, string message) => owner.world.Log.Info($"广告加载失败：{code} {message}");

        public void OnRewardVideoAdLoad(IRewardVideoAd ad)
        {
            if (!owner.IsNullOrDestroyed())
                owner.Loaded(ad);
        }

        public void OnRewardVideoCached() { }
    }

    sealed class InteractionListener(Example owner, IRewardVideoAd ad) : IRewardAdInteractionListener
    {
        public void OnAdShow() { }

        public void OnAdVideoBarClick() { }

        public void OnAdClose() => owner.Ended(ad);

        public void OnVideoComplete() { }

        public void OnVideoError() => owner.Ended(ad);

        public void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName, int errorCode, string errorMsg)
        {
            if (rewardVerify)
                owner.RewardVerified(ad);
            else
                owner.Unverified(ad, errorCode, errorMsg);
        }

        public void OnSkippedVideo() => owner.Ended(ad);
    }
}
