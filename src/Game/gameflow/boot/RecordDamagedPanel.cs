using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>
/// Records that could not be read from their file nor their backup: the panel names them and
/// offers "重新开始" (those records start again as new ones; the damaged files are kept aside,
/// never overwritten) or "退出游戏" (nothing is changed, so the next start asks again).
/// </summary>
public sealed class RecordDamagedPanel : BasePanel
{
    public const string PanelNameConst = "RecordDamagedPanel";

    public Text? _text;

    /// <summary>The file names the panel shows, which "重新开始" begins again.</summary>
    public IReadOnlyList<string> files = [];

    public override IEnumerable<string> RequiredControls => ["_text", "beginagain", "quit"];

    protected override void Awake()
    {
        base.Awake();
        _text = GetControl<Text>("_text");
    }

    public static void Show(IReadOnlyList<RecordLoad> damaged)
    {
        foreach (var load in damaged)
            Engine.GameWorld.Current.Log.Warn($"Record {load.FileName} could not be read ({load.Why}); the player is asked whether to begin it again.");
        UIMgr.GetInstance().ShowPanel<RecordDamagedPanel>(PanelNameConst, p => p.SetRecords(damaged.Select(static l => l.FileName).ToList()), E_UI_Layer.System);
    }

    public void SetRecords(IReadOnlyList<string> names)
    {
        files = names;
        if (_text != null)
            _text.text = BootTexts.Damaged(names, EncryptMgr.persistentDataPath);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "beginagain":
                BeginAgain();
                break;
            case "quit":
                world.Quit();
                break;
        }
    }

    public void BeginAgain()
    {
        var agreed = files;
        UIMgr.GetInstance().HidePanel(PanelNameConst);
        SocketMessageMgr.GetInstance().StartPlayerState(agreed.ToHashSet(StringComparer.Ordinal));
    }
}
