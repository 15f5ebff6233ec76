/*
 * Recolours a tab's caption as it gains or loses the selection, once the base class has done its
 * own part.
 */
using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>A tab that shows its selection by its caption's colour alone.</summary>
public class GroupSelectButton : SelectGroupSub
{
    public Text? buttonname;
    /// <summary>
    /// Both colours default to white, so the two states look alike until a template sets them.
    /// </summary>
    public Color select = Color.white;
    public Color noselect = Color.white;

    public void SetButtonText(string text)
    {
        if (buttonname != null)
            buttonname.text = text;
    }

    public override void SelectFun()
    {
        base.SelectFun();
        if (buttonname != null)
            buttonname.color = select;
    }

    public override void NoSelectFun()
    {
        base.NoSelectFun();
        if (buttonname != null)
            buttonname.color = noselect;
    }
}
