using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// The item icon every screen shows: the quality frame, the item's picture with its first
/// character, the count and a small stage or tag label. A press on the picture opens the detail
/// panel of the item's kind.
/// </summary>
/// <remarks>
/// Cells are pooled, so the forms that take an item id or a cost line bind a record of their
/// own each time: they never write into a bag record the cell showed before.
/// </remarks>
public class BaseItem : Behaviour, CommonListGoodsBase<ItemInfo>
{
    /// <summary>The record shown; the cell's own empty record until a fill binds another.</summary>
    public ItemInfo? iteminfo = new();
    public Item? item;
    public E_BagType type = E_BagType.Equip;
    public Image ItemPic = null!;
    public Image ItemQuality = null!;
    public Text ItemNum = null!;
    public Text ItemStage = null!;

    /// <summary>The item's first character, written on its picture.</summary>
    public Text? ItemChar;
    public int _index;
    public bool ishownum = true;

    bool pressWired;

    public void InitInfo(ItemInfo data, int index)
    {
        _index = index;
        InitInfo(data);
    }

    /// <summary>An empty slot: the empty frame, no picture, count or label.</summary>
    public virtual void InitInfoNull(int index)
    {
        _index = index;
        SetFrame(ItemPaths.Frame(0));
        ItemPic.gameObject.SetActive(false);
        ItemNum.gameObject.SetActive(false);
        ItemStage.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        base.Start();
        WirePress();
    }

    /// <summary>Makes a press on the picture run <see cref="ClickItem"/> (once per cell).</summary>
    public void WirePress()
    {
        if (pressWired)
            return;
        pressWired = true;
        UIMgr.AddCustomEventListener(ItemPic, PointerEventKind.PointerClick, ClickItem);
    }

    public virtual void ClickItem(PointerEvent? e) => ShowItemDetails();

    /// <summary>Opens the detail panel of the item's kind with the cell's record.</summary>
    public virtual void ShowItemDetails()
    {
        if (item == null || iteminfo == null)
            return;
        ItemDetails.Open(ItemDetails.BagPanelName(item), iteminfo);
    }

    /// <summary>Binds the cell to record and redraws it.</summary>
    public virtual void InitInfo(ItemInfo? info)
    {
        iteminfo = info;
        item = info == null ? null : GameSheetMgr.dc_itemInfo.GetValueOrDefault(info.ID);
        InitInfo();
    }

    /// <summary>Shows an item id with a given count.</summary>
    public virtual void InitInfo(int itemid, long num) => BindOwn(itemid, num);

    /// <summary>Shows an item id with the player's own count of it; showNum hides or shows the count from now on.</summary>
    public virtual void InitInfo(int itemid, bool showNum)
    {
        ishownum = showNum;
        BindOwn(itemid, PlayerInfoMgr.GetInstance().GetItemNum(itemid));
    }

    /// <summary>Shows a cost line; its count is in the warning colour when the player cannot cover it.</summary>
    public virtual void InitInfo(ItemConsume itemConsume)
    {
        BindOwn(itemConsume.ID, itemConsume.Num);
        var shortfall = PlayerInfoMgr.GetInstance().CheckItemEnough(itemConsume) != 0;
        ItemNum.color = shortfall ? GamePalette.TextWarning : GamePalette.TextLight;
    }

    /// <summary>A fresh record of the cell's own for an id and a count, with the row's quality.</summary>
    void BindOwn(int itemid, long num)
    {
        item = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemid);
        iteminfo = new ItemInfo { ID = itemid, Num = num, Quality = item?.Quality ?? 0 };
        InitInfo();
    }

    /// <summary>Redraws every part from the bound record; no record draws the empty slot.</summary>
    public void InitInfo()
    {
        if (iteminfo == null)
        {
            InitInfoNull(_index);
            return;
        }
        SetFrame(ItemPaths.Frame(iteminfo.Quality));
        ItemNum.color = GamePalette.TextLight;
        var pic = item?.Icon is { Length: > 0 } icon ? ResMgr.GetInstance().Load<Sprite>(ItemPaths.Item(icon)) : null;
        ItemPic.sprite = pic;
        ItemPic.gameObject.SetActive(pic != null);
        if (ItemChar != null)
            ItemChar.text = ItemPaths.FirstChar(item?.Name);
        ItemNum.text = CountText(iteminfo.Num, ishownum);
        ItemNum.gameObject.SetActive(true);
        var label = Label(item, iteminfo);
        ItemStage.text = label;
        ItemStage.gameObject.SetActive(label.Length > 0);
    }

    public ItemInfo? GetItemInfo() => iteminfo;

    public void ResetItemInfo() => iteminfo = null;

    static readonly string?[] SmallCounts = new string?[10000];

    /// <summary>The count as the cell shows it: empty when hidden or when it reads "1".</summary>
    public static string CountText(long num, bool ishownum)
    {
        if (!ishownum || num == 1)
            return "";
        // Small counts are the common case in the bag: their texts are made once, so scrolling makes no garbage.
        if (num >= 0 && num < SmallCounts.Length)
            return SmallCounts[num] ??= num.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var text = MyMethod.GetInstance().ShowNum(num);
        return text == "1" ? "" : text;
    }

    /// <summary>The corner label: the stage + "阶" for equipment, else the row's tag (empty for none).</summary>
    public static string Label(Item? row, ItemInfo info)
    {
        if (row == null)
            return "";
        if (row.Type == (int)E_BagType.Equip)
            return ItemPaths.Stage(info.Stage);
        return row.Tab ?? "";
    }

    /// <summary>Shows the frame with the picture at path.</summary>
    protected void SetFrame(string path)
    {
        ItemQuality.sprite = ResMgr.GetInstance().Load<Sprite>(path);
        ItemQuality.type = ImageType.Sliced;
        ItemQuality.gameObject.SetActive(true);
    }
}
