using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>The rebirth pop-up: this tier and the next side by side, the cost, and the rebirth button.</summary>
public sealed class ZhuanShenPanel : BasePanel
{
    public const string PanelNameConst = "ZhuanShenPanel";

    /// <summary>The rebirth count shown.</summary>
    public int level;
    public ConsumeList? consumeList;

    public override IEnumerable<string> RequiredControls =>
        [.. RebirthTexts.Controls, "btn_levelup", CultivationLook.CloseName];

    public override void ShowMe()
    {
        base.ShowMe();
        InitInfo();
    }

    /// <summary>Draws both columns from the player's count; the cost only while a tier is left.</summary>
    public void InitInfo()
    {
        level = PlayerInfoMgr.GetInstance().playerInfo.ZhuanShenTimes;
        foreach (var (name, text) in RebirthTexts.For(level))
            if (GetControl<Text>(name) is { } t)
                t.text = text;
        if (!RebirthRules.AtCap(level))
            consumeList?.InitInfo(RebirthRules.Row(level)!.Consume);
    }

    /// <summary>The button: the rebirth, then the redraw.</summary>
    public RebirthOutcome LevelUp()
    {
        var outcome = RebirthRules.Rebirth();
        if (outcome == RebirthOutcome.Reborn)
            InitInfo();
        return outcome;
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "btn_levelup")
            LevelUp();
        else if (btnName == CultivationLook.CloseName)
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
