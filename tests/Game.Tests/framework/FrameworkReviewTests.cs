using Engine;
using Game.framework;

namespace Game.Tests.framework;

/// <summary>Faults found on review of the timers, tips, audio, pools and panels.</summary>
public class FrameworkReviewTests
{
    [Fact]
    public void AFailedTimeReadShowsItsTipOnTheBattlePanel()
    {
        using var w = TipsKit.NewWorld();
        TipsKit.OpenFight(w);
        w.World.Settings.SetString(TimerMgr.TimeUrlSetting, "not an address");

        TimerMgr.GetInstance().GetTimeStampNow(_ => { });

        var tip = TipsKit.WaitShown(w, ResMgr.Panel_Url + "TipsText");
        Assert.Equal(TimerMgr.NoNetworkTip, tip.GetComponent<TipsText>()!.text.text);
    }
}
