using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>The cap pop-up: the cap and energy range of this step and the next, the refine costs, and the paid raise.</summary>
public sealed class AttrReamlBabyUpTime : BasePanel
{
    public static readonly string[] TextNames = ["maxnow", "effectup", "maxnext", "effectupnext", "consumenow", "consumenext"];

    /// <summary>The cap step shown.</summary>
    public int time;
    public ConsumeList? consumeList;

    public override IEnumerable<string> RequiredControls => [.. TextNames, "btn_ok", "close"];

    public override void ShowMe()
    {
        base.ShowMe();
        Draw();
    }

    public void Draw()
    {
        time = PlayerAttrMgr.GetInstance().playerAttrInfo.ReamlBabyUpTime;
        foreach (var (name, text) in NascentRules.CapTexts(time))
        {
            if (GetControl<Text>(name) is { } t)
                t.text = text;
        }
        // The last step has no raise; its cost list stays empty when the table names none.
        var cost = NascentRules.CapCostId(time);
        NascentRules.ShowCost(consumeList, cost);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_ok":
                if (NascentRules.RaiseCap())
                    Draw();
                break;
            case CultivationLook.CloseName:
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
