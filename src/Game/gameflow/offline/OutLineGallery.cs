using Engine;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The gallery page of the idle rewards and the advertisement: the offline screen filled for
/// eight hours of absence, with a video loaded, so "双倍领取" plays the desktop advertisement.
/// </summary>
public static class OutLineGallery
{
    public const int PreviewMinutes = 480;

    /// <summary>Fills page (a 720 × 1280 stretched rectangle under the gallery's title bar).</summary>
    public static void Build(Transform page)
    {
        var screen = ResMgr.GetInstance().Load<GameObject>(ResMgr.Panel_Url + OutLineRewardPanle.PanelNameConst)!;
        screen.transform.SetParent(page, false);
        screen.rectTransform!.StretchToParent();
        var panel = screen.GetComponent<OutLineRewardPanle>()!;
        panel.InitInfo(PreviewMinutes, OutLineRewardPanle.ViewOutLine);
        panel.TitleCode!.text = OutLineRewardPanle.TitleOutLine;
        // The preview leaves the gallery's clock running.
        GameWorld.Current.Time.timeScale = 1;
        var ads = Example.GetInstance();
        ads.Init();
        ads.LoadExpressRewardAd();
    }
}
