using Engine.UI;
using Game.framework;

namespace Game.battle;

/// <summary>
/// The black-screen power saver: the screen goes black, the background music stops and no sound
/// plays while it is shown. Two taps within <see cref="DoubleTapSeconds"/> bring the game back
/// (the music stays off until something starts it again).
/// </summary>
public sealed class HeiPing : BasePanel
{
    public const string PanelNameConst = "HeiPing";
    public const string Mask = "HeiPingPanelMask";
    public const float DoubleTapSeconds = 0.5f;

    /// <summary>Taps counted towards the double tap.</summary>
    public int num;

    /// <summary>Seconds since the first tap.</summary>
    public float timer;

    public override IEnumerable<string> RequiredControls => [Mask];

    protected override void Start()
    {
        num = 0;
        SceneDataMgr.GetInstance().isheiping = true;
        MusicMgr.GetInstance().StopBKMusic();
        GetControl<Button>(Mask)?.onClick.AddListener(Tap);
    }

    /// <summary>A tap: the second within the time closes the black screen.</summary>
    public void Tap()
    {
        num++;
        if (num <= 1)
            return;
        num = 0;
        SceneDataMgr.GetInstance().isheiping = false;
        UIMgr.GetInstance().HidePanel(PanelNameConst);
    }

    protected override void Update()
    {
        if (num != 1)
            return;
        // A gesture: real seconds, also while the game clock stands still.
        timer += world.Time.unscaledDeltaTime;
        if (timer > DoubleTapSeconds)
        {
            num = 0;
            timer = 0;
        }
    }

    /// <summary>However the black screen goes (also with other screens closing), sounds play again.</summary>
    protected override void OnDestroy()
    {
        if (world.GetSingleton<SceneDataMgr>() is { } d)
            d.isheiping = false;
        base.OnDestroy();
    }
}
