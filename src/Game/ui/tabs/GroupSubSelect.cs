using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>
/// A tab that only changes its look: chosen and unchosen pictures and caption colours. It runs
/// no screen actions and shows no not-open tip.
/// </summary>
public class GroupSubSelect : SelectGroupSub
{
    public GameObject? select;
    public GameObject? noselect;
    public Text? buttonname;
    public Color buttonselect = Color.white;
    public Color buttonnoselect = Color.white;

    public override void SelectFun()
    {
        Show(select, true);
        Show(noselect, false);
        if (buttonname != null)
            buttonname.color = buttonselect;
    }

    public override void NoSelectFun()
    {
        Show(select, false);
        Show(noselect, true);
        if (buttonname != null)
            buttonname.color = buttonnoselect;
    }
}
