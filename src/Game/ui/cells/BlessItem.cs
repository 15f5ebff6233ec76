using Engine.UI;
using Game.player;

namespace Game.ui;

/// <summary>A prize cell of the lucky wheel: an item cell with a got-mark over a prize already won.</summary>
public class BlessItem : BaseItem
{
    public Image IsGet = null!;

    public override void InitInfo(ItemInfo? info)
    {
        base.InitInfo(info);
        IsGet.gameObject.SetActive(info is { IsGet: true });
    }

    public override void InitInfoNull(int index)
    {
        base.InitInfoNull(index);
        IsGet.gameObject.SetActive(false);
    }
}
