using Engine.UI;

namespace Game.framework;

/// <summary>A panel that closes itself when its backdrop "zhezhao" is tapped.</summary>
public class CommonPanleClose : BasePanel
{
    bool closeWired;

    public override IEnumerable<string> RequiredControls => ["zhezhao"];

    public override void ShowMe()
    {
        base.ShowMe();
        if (closeWired || GetControl<Image>("zhezhao") is not { } backdrop)
            return;
        closeWired = true;
        // Closed by its template name, the name it is open under.
        UIMgr.AddCustomEventListener(backdrop, PointerEventKind.PointerClick, _ => UIMgr.GetInstance().HidePanel(PanelName));
    }
}
