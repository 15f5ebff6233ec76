using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// A cell of the bag's virtual grid and of the worn strip: an item cell with a new mark and a
/// smelting mark, and the placeholder pictures of empty slots.
/// </summary>
public class BagItem : BaseItem, ContentGoodsBase<ItemInfo>
{
    /// <summary>The placeholder of a smelting slot that can be filled.</summary>
    public const int RonglianSlot = 7;

    /// <summary>The placeholder of a smelting slot without a frame.</summary>
    public const int RonglianHidden = 8;

    public int index;
    public Image New = null!;
    public Image ItemRonglian = null!;

    public void SetIndex(int index)
    {
        this.index = index;
        _index = index;
    }

    /// <summary>Shows a bag item, or the empty cell for none.</summary>
    public override void InitInfo(ItemInfo? info)
    {
        if (info == null)
        {
            InitInfo();
            return;
        }
        base.InitInfo(info);
        New.gameObject.SetActive(info.IsNew == 1);
        ItemRonglian.gameObject.SetActive(IsInSmeltSlot(info));
    }

    /// <summary>The empty cell: the empty frame; picture, count, label and both marks hidden.</summary>
    public new void InitInfo()
    {
        iteminfo = null;
        item = null;
        InitInfoNull(index);
    }

    /// <summary>The placeholder of an empty slot: its frame picture, nothing else.</summary>
    public void InitInfo(E_BageItemType type)
    {
        iteminfo = null;
        item = null;
        HideParts();
        var frame = PlaceholderFrame(type);
        if (frame == null)
            ItemQuality.gameObject.SetActive(false);
        else
            SetFrame(ItemPaths.Item(frame));
    }

    public override void InitInfoNull(int index)
    {
        base.InitInfoNull(index);
        HideMarks();
    }

    /// <summary>The frame picture of a placeholder under the item root; null for a slot shown without a frame.</summary>
    public static string? PlaceholderFrame(E_BageItemType type) => (int)type switch
    {
        (int)E_BageItemType.EquipWeapon => "pos_0",
        (int)E_BageItemType.EquipClothes => "pos_1",
        (int)E_BageItemType.EquipNecklace => "pos_3",
        (int)E_BageItemType.EquipShoes => "pos_5",
        (int)E_BageItemType.EquipRing => "pos_2",
        (int)E_BageItemType.EquipBelt => "pos_4",
        RonglianSlot => "sq1",
        RonglianHidden => null,
        _ => "q0",
    };

    /// <summary>
    /// Outside smelting mode the detail panel opens; in smelting mode the piece goes into or out
    /// of the smelting slots. Either way the item is no longer new.
    /// </summary>
    public override void ClickItem(PointerEvent? e)
    {
        if (iteminfo == null)
            return;
        var info = iteminfo;
        if (UIMgr.GetInstance().e_UI_State == E_UI_State.RongLian)
            IBagSmelt.Current?.ToggleSmelt(info);
        else
            ShowItemDetails();
        info.IsNew = 0;
        if (iteminfo == info)
            InitInfo(info);
    }

    static bool IsInSmeltSlot(ItemInfo info) =>
        UIMgr.GetInstance().e_UI_State == E_UI_State.RongLian && IBagSmelt.Current?.InSmeltSlot(info) == true;

    void HideParts()
    {
        ItemPic.gameObject.SetActive(false);
        ItemNum.gameObject.SetActive(false);
        ItemStage.gameObject.SetActive(false);
        HideMarks();
    }

    void HideMarks()
    {
        New.gameObject.SetActive(false);
        ItemRonglian.gameObject.SetActive(false);
    }
}
