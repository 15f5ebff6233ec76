namespace Game.gameflow;

/// <summary>What the game asks for when it loads a rewarded video.</summary>
public sealed record AdSlot(string CodeId, bool SupportDeepLink, int ImageWidth, int ImageHeight, string UserID, string MediaExtra, int Orientation);

/// <summary>
/// The platform's rewarded-video advertising service as the game uses it. Its callbacks come on
/// the main thread. One world has one, registered with <see cref="RewardAdServices.Register"/>;
/// without one the desktop stand-in serves.
/// </summary>
public interface IRewardAdService
{
    /// <summary>Starts the service; done gets the success flag and a message.</summary>
    void Init(Action<bool, string> done);

    /// <summary>Loads one rewarded video for the slot and reports to the listener.</summary>
    void LoadRewardVideoAd(AdSlot slot, IRewardVideoAdListener listener);
}

/// <summary>The outcome of a load.</summary>
public interface IRewardVideoAdListener
{
    void OnError(int code, string message);

    void OnRewardVideoAdLoad(IRewardVideoAd ad);

    void OnRewardVideoCached();
}

/// <summary>One loaded rewarded video; it is shown at most once.</summary>
public interface IRewardVideoAd : IDisposable
{
    void SetRewardAdInteractionListener(IRewardAdInteractionListener listener);

    void ShowRewardVideoAd();
}

/// <summary>What happens while a rewarded video shows.</summary>
public interface IRewardAdInteractionListener
{
    void OnAdShow();

    void OnAdVideoBarClick();

    void OnAdClose();

    void OnVideoComplete();

    void OnVideoError();

    /// <summary>The service's word on the reward: only a verified one is paid out.</summary>
    void OnRewardVerify(bool rewardVerify, int rewardAmount, string rewardName, int errorCode, string errorMsg);

    void OnSkippedVideo();
}

/// <summary>The world's advertising service.</summary>
public static class RewardAdServices
{
    /// <summary>The registered service, else the desktop stand-in (made once per world).</summary>
    public static IRewardAdService Current
    {
        get
        {
            var world = Engine.GameWorld.Current;
            var service = world.GetSingleton<IRewardAdService>();
            if (service == null)
            {
                service = new DesktopAdService();
                world.SetSingleton(service);
            }
            return service;
        }
    }

    public static void Register(Engine.GameWorld world, IRewardAdService? service) => world.SetSingleton(service);
}
