/*
 * Shows the attack-speed level and raises it on request. ShowMe fetches the player's record and
 * UpDatePanel draws it as one of two views, "notmax" or "max"; a press goes through AtkSpeedChange
 * to SpeedRules.Raise, which checks the cap, takes the payment and changes the level. The panel
 * itself only redraws afterwards.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>The attack-speed pop-up: this level and the next with their texts and the cost; the button raises it by one.</summary>
public sealed class AttrPanelSpeed : BasePanel
{
    public const string PanelNameConst = "AttrPanelSpeed";

    public ConsumeList? consumeList;
    public NotFightAttrInfo? playerAttr;
    public SheetShow? sheetShow;
    public RedPointLogic? badge;

    public override IEnumerable<string> RequiredControls =>
        ["btn_ok", "descnow", "descnext", "lvnow", "lvnext", "descmaxnow", "lvmaxnow", CultivationLook.CloseName];

    protected override void Awake()
    {
        base.Awake();
        // Reads the level from the manager because playerAttr is not set until ShowMe.
        badge?.BindData(SpeedRules.CostId(PlayerAttrMgr.GetInstance().PlayerNotFightAttr.AtkSpeedLv));
    }

    public override void ShowMe()
    {
        base.ShowMe();
        playerAttr = PlayerAttrMgr.GetInstance().PlayerNotFightAttr;
        UpDatePanel();
    }

    public void UpDatePanel()
    {
        // The fallback lets the panel be drawn before ShowMe has run.
        var l = (playerAttr ?? PlayerAttrMgr.GetInstance().PlayerNotFightAttr).AtkSpeedLv;
        var row = GameSheetMgr.dc_speedConsume.GetValueOrDefault(l);
        // With 10 rows, level 9 still shows the step from LV9 to LV10, and level 10 shows the
        // "max" view. Both texts of a step come from the current level's row.
        if (SpeedRules.CanRaise(l, SpeedRules.Count))
        {
            consumeList?.InitInfo(row?.Consume ?? 0);
            badge?.BindData(GameSheetMgr.dc_consumeInfo.GetValueOrDefault(row?.Consume ?? 0)?.Consume ?? []);
            sheetShow?.ShowAndHideOther("notmax");
            SetText("descnow", row?.DescNow);
            SetText("descnext", row?.DescNext);
            SetText("lvnow", "LV" + l);
            SetText("lvnext", "LV" + (l + 1));
        }
        else
        {
            consumeList?.Clear();
            sheetShow?.ShowAndHideOther("max");
            SetText("descmaxnow", row?.DescNow);
            SetText("lvmaxnow", "LV" + l + "(" + GameSheetMgr.GetQualityText("Max", 5) + ")");
        }
    }

    /// <summary>
    /// Writes an empty string for null, so a missing row clears the old text; a control that isn't
    /// found is skipped.
    /// </summary>
    void SetText(string name, string? text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text ?? "";
    }

    /// <summary>The button: pays and raises by one, then redraws.</summary>
    public SpeedOutcome AtkSpeedChange()
    {
        // Raised comes back only if the payment's callback ran before Raise returned. Otherwise
        // the level shown is left as it is.
        var outcome = SpeedRules.Raise();
        if (outcome == SpeedOutcome.Raised)
            UpDatePanel();
        return outcome;
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "btn_ok")
            AtkSpeedChange();
        else if (btnName == CultivationLook.CloseName)
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
