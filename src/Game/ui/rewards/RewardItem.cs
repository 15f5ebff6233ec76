/*
 * Shows one ItemInfo as a cell and opens its detail on a click. Awake binds the controls and the
 * click, InitInfo fills them from the record and its sheet row, and ShowDetails reads the record
 * kept by the last fill. InitInfo uses the bound controls, so Awake must have run first.
 */
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>A stand-alone reward cell: picture, quality frame and count; a press on the frame opens the item's detail.</summary>
public class RewardItem : BasePanel
{
    public ItemInfo? itemInfo;

    Image itempic = null!;
    Image itemquality = null!;
    Text num = null!;
    Text? itemchar;

    public override IEnumerable<string> RequiredControls => ["itempic", "itemquality", "num"];

    protected override void Awake()
    {
        base.Awake();
        itempic = GetControl<Image>("itempic")!;
        itemquality = GetControl<Image>("itemquality")!;
        num = GetControl<Text>("num")!;
        itemchar = GetControl<Text>("char");
        UIMgr.AddCustomEventListener(itemquality, PointerEventKind.PointerClick, _ => ShowDetails());
    }

    public void InitInfo(ItemInfo info)
    {
        itemInfo = info;
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(info.ID);
        var res = ResMgr.GetInstance();
        // An item without a sheet row or icon name gets no sprite, and its picture object is then
        // switched off.
        itempic.sprite = row?.Icon is { Length: > 0 } icon ? res.Load<Sprite>(ResMgr.Item_Url + icon) : null;
        itempic.gameObject.SetActive(itempic.sprite != null);
        if (itemchar != null)
            itemchar.text = TipsLayout.FirstChar(row?.Name);
        itemquality.sprite = res.Load<Sprite>(ResMgr.Item_Url + "q" + info.Quality);
        itemquality.type = ImageType.Sliced;
        // A count of 1 is left blank; 0 shows as "0" and 12500 in full as "12500".
        num.text = info.Num == 1 ? "" : info.Num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The detail of the item: equipment or any other item; nothing outside the common screen state.</summary>
    public void ShowDetails()
    {
        if (itemInfo == null || UIMgr.GetInstance().e_UI_State != E_UI_State.Common)
            return;
        var row = GameSheetMgr.dc_itemInfo.GetValueOrDefault(itemInfo.ID);
        // An ID without a sheet row gives null here, which does not equal Equip, so it opens
        // ItemDetailInfo.
        ItemDetails.Open(row?.Type == (int)E_BagType.Equip ? ItemDetails.EquipInfoPanel : ItemDetails.ItemDetailInfo, itemInfo);
    }
}
