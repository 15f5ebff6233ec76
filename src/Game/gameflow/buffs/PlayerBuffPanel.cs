using Engine.UI;
using Game.battle;
using Game.framework;
using Game.player;

namespace Game.gameflow;

/// <summary>The lasting buffs on the player fighter with their stack counts, as they stood when the screen opened.</summary>
public sealed class PlayerBuffPanel : BasePanel
{
    public const string PanelNameConst = "PlayerBuffPanel";

    bool filled;

    public override IEnumerable<string> RequiredControls => ["buffdesc", BuffLists.EmptyControl, "close"];

    protected override void Start() =>
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));

    protected override void Update()
    {
        if (filled)
            return;
        filled = true;
        BuffLists.Show(GetControl<Text>("buffdesc"), GetControl<Text>(BuffLists.EmptyControl),
            BuffLists.LastingText(PlayerAttrMgr.GetInstance().PlayerControl as CreatureControl ?? BattleScene.Current.playercontrol));
    }
}

/// <summary>The timed buffs on the player fighter with the seconds left, redrawn every frame.</summary>
public sealed class PlayerTempBuffPanel : BasePanel
{
    public const string PanelNameConst = "PlayerTempBuffPanel";

    public CreatureControl? creatureControl;

    public override IEnumerable<string> RequiredControls => ["buffdesc", BuffLists.EmptyControl, "close"];

    protected override void Start() =>
        GetControl<Button>("close")?.onClick.AddListener(() => UIMgr.GetInstance().HidePanel(PanelNameConst));

    protected override void Update()
    {
        creatureControl = BattleScene.Current.playercontrol;
        BuffLists.Show(GetControl<Text>("buffdesc"), GetControl<Text>(BuffLists.EmptyControl), BuffLists.TimedText(creatureControl));
    }
}
