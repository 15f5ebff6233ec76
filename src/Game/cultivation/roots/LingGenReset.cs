/*
 * Confirms a root reset. Opening reads the player's current root to price it, and the yes button
 * leaves payment and the new draw to LingGenRules.Reset.
 */
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>The root reset pop-up: the cost of the root's quality; "确定" pays and draws a new root, "取消" closes.</summary>
public sealed class LingGenReset : BasePanel
{
    public const string PanelNameConst = "LingGenReset";
    public const string Note = "重置后灵根等级归零，返还部分修炼材料，并随机获得同品质或更高一品的灵根。";

    public int quailty;
    public ConsumeList? consumeItem;

    public override IEnumerable<string> RequiredControls => ["btn_yes", "btn_no", CultivationLook.CloseName];

    public override void ShowMe()
    {
        base.ShowMe();
        var root = PlayerAttrMgr.GetInstance().PlayerNotFightAttr.LingGen;
        // The id is element × 1000 + quality, so 3004 gives quality 4.
        quailty = root % 1000;
        consumeItem?.InitInfo(LingGenRules.ResetCostId(root));
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "btn_yes")
            LingGenRules.Reset();
        // Closes whether or not the reset was paid, as Reset's result is not read.
        if (btnName is "btn_yes" or "btn_no" or CultivationLook.CloseName)
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
