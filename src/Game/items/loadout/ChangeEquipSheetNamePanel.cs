/*
 * Lets the player rename one loadout page. InitInfo has to choose the page before confirming,
 * because index starts at 0, which LoadoutRules.Rename rejects. Confirming passes the typed text
 * to Rename, which checks, stores and tips.
 */
using Engine.UI;
using Game.framework;

namespace Game.items;

/// <summary>The pop-up that names a loadout page: the name typed in "exchangecode", confirmed or cancelled.</summary>
public sealed class ChangeEquipSheetNamePanel : BasePanel
{
    public const string PanelNameConst = "ChangeEquipSheetNamePanel";

    public InputField? exchangecode;

    /// <summary>The page whose name is edited.</summary>
    public int index;

    Text? nowname;

    public override IEnumerable<string> RequiredControls => ["exchangecode", "btn_yes", "btn_no", "nowname", "close"];

    protected override void Awake()
    {
        base.Awake();
        exchangecode = GetControl<InputField>("exchangecode");
        nowname = GetControl<Text>("nowname");
    }

    /// <summary>Sets the page to rename.</summary>
    public void InitInfo(int index)
    {
        // Set even when the label is missing, since OK renames by this index.
        this.index = index;
        if (nowname != null)
            nowname.text = "当前页签：" + LoadoutRules.PageName(index);
    }

    public void OK()
    {
        // Closes only on success; an empty or nine-character name leaves the pop-up open for
        // another try. A missing field passes null, which Rename treats as empty.
        if (LoadoutRules.Rename(index, exchangecode?.text) == RenameResult.Renamed)
            UIMgr.GetInstance().HidePanel(PanelName);
    }

    public void Cancle() => UIMgr.GetInstance().HidePanel(PanelName);

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btn_yes":
                OK();
                break;
            case "btn_no":
            case "close":
                Cancle();
                break;
        }
    }
}
