using Engine;

namespace Game.ui;

/// <summary>A selectable cell: a chosen overlay laid over it while it holds the selection.</summary>
public class GroupSubSelectAdd : SelectGroupSub
{
    public GameObject? select;
    public GameObject? noselect;

    public override void SelectFun()
    {
        base.SelectFun();
        Show(select, true);
    }

    public override void NoSelectFun()
    {
        base.NoSelectFun();
        Show(select, false);
    }
}
