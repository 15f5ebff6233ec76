using Engine.UI;

namespace Game.framework;

/// <summary>
/// The yes/no confirmation dialog. Either button closes it and then runs its action; an
/// action may be absent. Filling an open dialog again replaces its text and both actions.
/// </summary>
public class TipsPanel : BasePanel
{
    public const string PanelNameConst = "TipsPanel";

    public Action? yesAction;
    public Action? noAction;

    public override IEnumerable<string> RequiredControls => ["tips", "TitleCode", "btn_yes", "btn_no"];

    /// <summary>Keeps the actions and shows the text; an empty title leaves the template's title.</summary>
    public void InitInfo(Action? yes, Action? no, string tips, string title)
    {
        yesAction = yes;
        noAction = no;
        if (GetControl<Text>("tips") is { } t)
            t.text = tips;
        if (!string.IsNullOrEmpty(title) && GetControl<Text>("TitleCode") is { } head)
            head.text = title;
    }

    protected override void Start()
    {
        GetControl<Button>("btn_yes")?.onClick.AddListener(() => Close(yesAction));
        GetControl<Button>("btn_no")?.onClick.AddListener(() => Close(noAction));
    }

    void Close(Action? action)
    {
        UIMgr.GetInstance().HidePanel(PanelNameConst);
        action?.Invoke();
    }
}
