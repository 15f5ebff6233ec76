using Engine;
using Engine.UI;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// The mark on an ad-gated button: node "advert" while today's advertisements last, node
/// "noadvert" once the day's cap is reached. Every ad-gated reward goes through
/// <see cref="ShowRewardAdAndGetReward"/>.
/// </summary>
public sealed class ButtonAdvert : Behaviour
{
    public Image? imagebutton;
    public Image? imageicon;
    public SheetShow? sheetShow;

    protected override void OnEnable() => ChangeState();

    public void ChangeState()
    {
        if (sheetShow == null)
            return;
        sheetShow.ShowAndHideOther(IsCapReached() ? "noadvert" : "advert");
    }

    /// <summary>The day's advertisements are used up: rewards come without one.</summary>
    public static bool IsCapReached() =>
        (GameWorld.Current.GetSingleton<DailyInfoMgr>()?.dailyInfo.DayAdvertTime ?? 0) >= Example.DailyCap;

    /// <summary>
    /// The gateway: past the day's cap the reward comes at once; otherwise an advertisement
    /// shows and the reward comes when the service verifies it.
    /// </summary>
    public static void ShowRewardAdAndGetReward(Action callback)
    {
        if (IsCapReached())
        {
            callback();
            return;
        }
        Example.GetInstance().ShowExpressRewardAd(callback);
    }
}
