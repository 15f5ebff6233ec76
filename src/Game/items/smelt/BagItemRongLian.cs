using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>A smelting slot or the result cell: the piece's icon, frame and stage, or the add sign of an empty slot; a press opens the piece's detail.</summary>
public class BagItemRongLian : BaseItem
{
    public Image? AddImage;

    public override void InitInfo(ItemInfo? info)
    {
        WirePress();
        if (info == null)
        {
            iteminfo = null;
            item = null;
            AddImage?.gameObject.SetActive(true);
            ItemPic.gameObject.SetActive(false);
            ItemNum.gameObject.SetActive(false);
            ItemStage.gameObject.SetActive(false);
            SetFrame(ItemPaths.Frame(0));
            return;
        }
        base.InitInfo(info);
        AddImage?.gameObject.SetActive(false);
        ItemNum.gameObject.SetActive(false);
        ItemStage.gameObject.SetActive(true);
        ItemStage.text = info.Stage + "阶";
    }

    public override void ClickItem(PointerEvent? e)
    {
        if (iteminfo != null && item != null)
            ItemDetails.Open(ItemDetails.EquipInfoPanel, iteminfo);
    }
}
