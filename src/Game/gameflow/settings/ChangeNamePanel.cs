using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.gameflow;

/// <summary>The rename dialog: the new name typed in "exchangecode", confirmed for one rename item.</summary>
public sealed class ChangeNamePanel : BasePanel
{
    public InputField? exchangecode;

    /// <summary>Kept for the panel's openers; nothing calls them.</summary>
    public Action? yesCallback, noCallback;

    public override IEnumerable<string> RequiredControls => ["exchangecode", "btn_yes", "btn_no", "nowname", "cost"];

    protected override void Awake()
    {
        base.Awake();
        exchangecode = GetControl<InputField>("exchangecode");
    }

    public override void ShowMe()
    {
        base.ShowMe();
        ShowInfo();
    }

    /// <summary>The current name and the cost with the rename items owned.</summary>
    public void ShowInfo()
    {
        var name = PlayerInfoMgr.GetInstance().playerInfo.Name;
        GetControl<Text>("nowname")!.text = "当前名字：" + RichTextSafe.Escape(name);
        var item = GameSheetMgr.dc_itemInfo.TryGetValue(Rename.RenameItem, out var row) ? row.Name : "";
        var owned = PlayerInfoMgr.GetInstance().GetItemNum(Rename.RenameItem);
        GetControl<Text>("cost")!.text = $"消耗：{item}×1（拥有：{owned}）";
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_yes":
                if (Rename.TryRename(exchangecode?.text))
                    UIMgr.GetInstance().HidePanel(PanelName);
                break;
            case "btn_no":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
