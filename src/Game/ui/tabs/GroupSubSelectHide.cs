using Engine;
using Engine.UI;

namespace Game.ui;

/// <summary>
/// A tab button with a chosen and an unchosen picture: the chosen one shows with an ink caption,
/// the unchosen one with a light caption (the tab colours of the game's style); a tab not open yet has
/// its unchosen picture greyed.
/// </summary>
public class GroupSubSelectHide : SelectGroupSub
{
    public static readonly Color CaptionOn = Game.art.GamePalette.TextInk;
    public static readonly Color CaptionOff = Game.art.GamePalette.TextLight;

    public GameObject? select;
    public GameObject? noselect;
    public Text? buttonname;

    protected override void Start()
    {
        base.Start();
        if (State == E_GroupSubState.NotOpen && noselect?.GetComponent<Image>() is { } image)
            image.color = ButtonCondition.Grey;
    }

    public override void SelectFun()
    {
        base.SelectFun();
        Show(select, true);
        Show(noselect, false);
        if (buttonname != null)
            buttonname.color = CaptionOn;
    }

    public override void NoSelectFun()
    {
        base.NoSelectFun();
        Show(select, false);
        Show(noselect, true);
        if (buttonname != null)
            buttonname.color = CaptionOff;
    }
}
