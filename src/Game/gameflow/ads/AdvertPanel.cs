using System.Globalization;
using Engine;
using Engine.UI;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The desktop advertisement: "广告" over the whole screen with the seconds left; when they run
/// out the reward is reported and the close button appears. It counts in real time, so it runs
/// while the game clock is stopped.
/// </summary>
public sealed class AdvertPanel : BasePanel
{
    public const string PanelNameConst = "AdvertPanel";

    public override IEnumerable<string> RequiredControls => ["title", "time", "close"];

    DesktopRewardAd? ad;
    float left;
    bool finished;
    Text? time;
    GameObject? close;

    /// <summary>Seconds still to watch.</summary>
    public float SecondsLeft => left;

    protected override void Awake()
    {
        base.Awake();
        time = GetControl<Text>("time");
        close = GetControl<Button>("close")?.gameObject;
        close?.SetActive(false);
    }

    /// <summary>Starts the countdown of a video.</summary>
    public void Play(DesktopRewardAd video, float seconds)
    {
        ad = video;
        left = seconds;
        finished = false;
        close?.SetActive(false);
        TimeBox(true);
        ShowLeft();
        video.Started();
    }

    protected override void Update()
    {
        if (ad == null || finished)
            return;
        left -= world.Time.unscaledDeltaTime;
        if (left > 0)
        {
            ShowLeft();
            return;
        }
        finished = true;
        left = 0;
        TimeBox(false);
        close?.SetActive(true);
        ad.Finished();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName != "close" || !finished)
            return;
        var video = ad;
        ad = null;
        UIMgr.GetInstance().HidePanel(PanelNameConst);
        video?.Closed();
    }

    /// <summary>The seconds left and their box, which the close button replaces.</summary>
    void TimeBox(bool on) => (time?.transform.parent ?? time?.transform)?.gameObject.SetActive(on);

    void ShowLeft()
    {
        if (time != null)
            time.text = ((int)MathF.Ceiling(left)).ToString(CultureInfo.InvariantCulture) + "秒";
    }
}
