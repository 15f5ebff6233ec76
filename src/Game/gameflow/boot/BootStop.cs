using Engine;
using Engine.UI;
using Game.framework;

namespace Game.gameflow;

/// <summary>
/// The panel that stops the game: a title, what went wrong, and the one way on, "退出游戏".
/// While it shows, the game clock stands still.
/// </summary>
public sealed class BootStopPanel : BasePanel
{
    public const string PanelNameConst = "BootStopPanel";

    public Text? title;
    public Text? _text;

    public override IEnumerable<string> RequiredControls => ["title", "_text", "quit"];

    protected override void Awake()
    {
        base.Awake();
        title = GetControl<Text>("title");
        _text = GetControl<Text>("_text");
    }

    public void Set(string caption, string body)
    {
        if (title != null)
            title.text = caption;
        if (_text != null)
            _text.text = body;
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "quit")
            world.Quit();
    }
}

/// <summary>Shows the stop panel and turns a failed record save into a stop.</summary>
public static class BootStop
{
    sealed class State
    {
        public bool showing;
    }

    /// <summary>True once a stop was asked for in this run.</summary>
    public static bool Showing => GameWorld.Current.GetSingleton<State>()?.showing == true;

    public static void Show(string caption, string body)
    {
        var world = GameWorld.Current;
        world.SetSingleton(new State { showing = true });
        world.Log.Error($"{caption}: {body}");
        world.Time.timeScale = 0;
        UIMgr.GetInstance().ShowPanel<BootStopPanel>(BootStopPanel.PanelNameConst, p => p.Set(caption, body), E_UI_Layer.System);
    }

    /// <summary>
    /// From now on a record save that fails stops the game: from then on no record is written
    /// any more (the files keep their last good version), and the panel names the file and the
    /// reason before the game quits.
    /// </summary>
    public static void WatchSaves() => EncryptMgr.GetInstance().onSaveFailed = static (file, why) =>
    {
        EncryptMgr.HoldSaves();
        if (!Showing)
            Show(BootTexts.SaveFailedTitle, BootTexts.SaveFailed(file, why));
    };
}
