using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.battle;

/// <summary>
/// The drop settings: nine switches bound to the player record's `DropSetInfo`, the qualities 1
/// to 6, then items, money and equipment. Loot matching a switch that is on goes straight into
/// the bag; the rest flies as icons. Each change is saved at once.
/// </summary>
public sealed class DropSettingPanel : BasePanel
{
    public const string PanelNameConst = "DropSettingPanel";

    /// <summary>The number of switches, one per flag of `DropSetInfo`.</summary>
    public const int Flags = 9;

    /// <summary>The switches in flag order.</summary>
    public List<CommonToggleButton> quatoggles { get; } = new();

    public static string ToggleName(int i) => "quatoggle" + i;

    public override IEnumerable<string> RequiredControls => Enumerable.Range(0, Flags).Select(ToggleName);

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < Flags; i++)
        {
            if (GetControl<Toggle>(ToggleName(i))?.GetComponent<CommonToggleButton>() is { } t)
                quatoggles.Add(t);
        }
    }

    protected override void Start()
    {
        for (var i = 0; i < quatoggles.Count; i++)
        {
            var index = i;
            quatoggles[i].Toggle?.onValueChanged.AddListener(v => Store(index, v));
        }
    }

    public override void ShowMe()
    {
        base.ShowMe();
        var flags = StoredFlags();
        for (var i = 0; i < quatoggles.Count; i++)
        {
            quatoggles[i].Toggle?.SetIsOnWithoutNotify(i < flags.Length && flags[i]);
            quatoggles[i].InitInfo();
        }
    }

    /// <summary>The close button in the corner shuts the panel, as a tap on the mask around it does.</summary>
    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }

    static bool[] StoredFlags() => PlayerInfoMgr.GetInstance().playerInfo.DropSetInfo ?? [];

    /// <summary>Flag i takes the switch's value and the record is saved.</summary>
    static void Store(int i, bool value)
    {
        var info = PlayerInfoMgr.GetInstance();
        var p = info.playerInfo;
        // An older record may carry a shorter array: it grows to all nine flags.
        if (p.DropSetInfo == null || p.DropSetInfo.Length < Flags)
        {
            var grown = new bool[Flags];
            p.DropSetInfo?.CopyTo(grown, 0);
            p.DropSetInfo = grown;
        }
        p.DropSetInfo[i] = value;
        info.SavePlayerInfo();
    }
}
