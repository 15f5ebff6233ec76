/*
 * Asks for rewarded videos through ButtonAdvert.ShowRewardAdAndGetReward and checks when the
 * passed callback runs and how the advert counts move. Without a service, the bed leads to an
 * AdvertPanel whose countdown is watched in stepped frames; with a FakeAdService, the tests fire
 * the listener events of its FakeAd objects by hand. The bed loads one video in its constructor,
 * so a request made right after it has something to show.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.gameflow;
using Game.player;

namespace Game.Tests.gameflow.ads;

public class AdvertTests
{
    [Fact]
    public void TheDesktopAdCountsDownInRealTimeThenPaysOnceAndClosesOnItsButton()
    {
        using var bed = new AdsBed();
        var runs = 0;
        // A stopped time scale would freeze a countdown that ran on game time, so the ticks seen
        // below come from real time.
        bed.World.Time.timeScale = 0;
        ButtonAdvert.ShowRewardAdAndGetReward(() => runs++);
        Assert.True(bed.W.Host.StepUntil(() => bed.UI.GetPanel<AdvertPanel>(AdvertPanel.PanelNameConst) != null, 20));
        var panel = bed.UI.GetPanel<AdvertPanel>(AdvertPanel.PanelNameConst)!;
        Assert.Equal("广告", panel.GetControl<Text>("title")!.text);
        Assert.Equal("5秒", panel.GetControl<Text>("time")!.text);
        var close = panel.GetControl<Button>("close")!.gameObject;
        Assert.False(close.activeSelf);

        bed.Seconds(2);
        Assert.Equal("3秒", panel.GetControl<Text>("time")!.text);
        Assert.Equal(0, runs);
        // Together with the two seconds above this reaches five, so the callback runs and the
        // close button appears by themselves, before any click.
        bed.Seconds(3);
        Assert.Equal(1, runs);
        Assert.True(close.activeSelf);
        Assert.Equal(1, bed.Daily.DayAdvertTime);
        Assert.Equal(1, bed.Boot.P.AllAdvertTime);

        Assert.True(bed.W.Host.Click(close));
        bed.W.Step(3);
        Assert.Null(bed.UI.GetPanel<AdvertPanel>(AdvertPanel.PanelNameConst));
        Assert.Equal(1, runs);
        Assert.Equal(1, bed.Daily.DayAdvertTime);
        Assert.NotNull(Example.GetInstance().rewardAd);
        Assert.Empty(bed.W.Errors);
    }

    /// <summary>What the service reports for the shown video, in order; only a verified reward pays, and only once.</summary>
    [Theory]
    [InlineData("verify", 1)]
    [InlineData("verify verify", 1)]
    [InlineData("verify close verify", 1)]
    [InlineData("close", 0)]
    [InlineData("unverified close", 0)]
    [InlineData("unverified verify", 0)]
    [InlineData("skip verify", 0)]
    [InlineData("error", 0)]
    [InlineData("close verify", 0)]
    public void OnlyOneVerifiedRewardOfTheShownVideoPays(string events, int paid)
    {
        var service = new FakeAdService();
        using var bed = new AdsBed(service);
        var runs = 0;
        ButtonAdvert.ShowRewardAdAndGetReward(() => runs++);
        // Index 0 stays the shown video, because later loads are appended behind it.
        var ad = service.Ads[0];
        Assert.Equal(1, ad.Shows);
        foreach (var e in events.Split(' '))
        {
            var l = ad.Listener!;
            switch (e)
            {
                case "verify": l.OnRewardVerify(true, 1, "", 0, ""); break;
                case "unverified": l.OnRewardVerify(false, 0, "", 1, "no"); break;
                case "close": l.OnAdClose(); break;
                case "skip": l.OnSkippedVideo(); break;
                case "error": l.OnVideoError(); break;
            }
        }
        Assert.Equal(paid, runs);
        Assert.Equal(paid, bed.Daily.DayAdvertTime);
        Assert.Equal(paid, bed.Boot.P.AllAdvertTime);
        // The pending callback is gone after unpaid endings too, which is why "close verify" pays
        // 0: the close drops it before the reward comes.
        Assert.Null(Example.GetInstance().rewardcallback);
    }

    [Fact]
    public void WithoutALoadedVideoNothingIsOwedAndAStrayRewardPaysNothing()
    {
        var service = new FakeAdService();
        using var bed = new AdsBed(service);
        var example = Example.GetInstance();
        example.rewardAd = null;
        var runs = 0;
        ButtonAdvert.ShowRewardAdAndGetReward(() => runs++);
        Assert.Contains(Example.NotLoadedTip, bed.Tips);
        // The failed request started a new load, and the fake service delivers within the same
        // call.
        Assert.NotNull(example.rewardAd);
        // Both the video forgotten above and its replacement report a reward, but no callback is
        // waiting for either.
        foreach (var ad in service.Ads)
            ad.Listener!.OnRewardVerify(true, 1, "", 0, "");
        Assert.Equal(0, runs);
        Assert.Equal(0, bed.Daily.DayAdvertTime);
    }

    [Fact]
    public void The30thRewardOfTheDayEndsTheAdsAndTheButtonsLoseTheirMark()
    {
        var service = new FakeAdService();
        using var bed = new AdsBed(service);
        // One below the limit: this request still shows a video, and its reward brings the count
        // to 30.
        bed.Daily.DayAdvertTime = 29;
        var runs = 0;
        ButtonAdvert.ShowRewardAdAndGetReward(() => runs++);
        Assert.Single(service.Ads);
        service.Ads[0].Listener!.OnRewardVerify(true, 1, "", 0, "");
        Assert.Equal(30, bed.Daily.DayAdvertTime);

        var loads = service.Ads.Count;
        ButtonAdvert.ShowRewardAdAndGetReward(() => runs++);
        // The second run comes without any listener event: at 30 the callback is called directly,
        // with no new load and no further count.
        Assert.Equal(2, runs);
        Assert.Equal(loads, service.Ads.Count);
        Assert.Equal(30, bed.Daily.DayAdvertTime);

        var panel = bed.Open<OutLineRewardPanle>(OutLineRewardPanle.PanelNameConst, p => p.InitInfo(60, OutLineRewardPanle.ViewHangUp));
        var mark = panel.GetControl<Button>("btn_hangup")!.GetComponent<ButtonAdvert>()!;
        Assert.False(mark.sheetShow!.GetNodeObj("advert")!.activeSelf);
        Assert.True(mark.sheetShow.GetNodeObj("noadvert")!.activeSelf);
    }
}
