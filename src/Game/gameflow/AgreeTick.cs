using Engine;

namespace Game.gameflow;

/// <summary>The agreement tick box: a box whose child "select" (the tick mark) shows while it is selected.</summary>
public sealed class AgreeTick : Behaviour
{
    public GameObject? select;

    public bool IsSelected => select != null && select.activeSelf;

    public void SelectFun() => select?.SetActive(true);

    public void NoSelectFun() => select?.SetActive(false);
}
