using Engine;
using Engine.UI;
using Game.ui;

namespace Game.gameflow;

/// <summary>
/// A tab of the main screen's bar: it only shows whether it is chosen (a lit ring and a gold
/// caption); its press goes to the main screen, which guards and then selects it.
/// </summary>
public sealed class MainTab : SelectGroupSub
{
    public GameObject? select;
    public Text? buttonname;
    public Color buttonselect = Color.white;
    public Color buttonnoselect = Color.white;

    /// <summary>The press is wired by the main screen, not by the tab itself.</summary>
    protected override void Start()
    {
    }

    public override void SelectFun() => Look(true);

    public override void NoSelectFun() => Look(false);

    public bool IsChosen => select?.activeSelf == true;

    void Look(bool on)
    {
        select?.SetActive(on);
        if (buttonname != null)
            buttonname.color = on ? buttonselect : buttonnoselect;
    }
}
