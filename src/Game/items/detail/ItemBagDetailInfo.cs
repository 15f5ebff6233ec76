using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The detail pop-up of a bag stack: picture, name, count and description with the use line, and
/// the actions its row allows (use, use a number, compose). The rules are <see cref="ItemDetailRules"/>.
/// </summary>
public class ItemBagDetailInfo : BasePanel, IItemInfoPanel
{
    public const string PanelNameConst = ItemDetails.ItemBagDetailInfo;

    public ItemInfo? itemInfo;
    public Item? item;
    public SheetShow? sheetShow;
    bool listening;

    /// <summary>The bag pop-up counts the bag; the cost and reward twin counts the stack it was given.</summary>
    protected virtual bool FromBag => true;

    /// <summary>The cost and reward twin offers no action for a preview.</summary>
    protected virtual bool PreviewsOfferNothing => false;

    public override IEnumerable<string> RequiredControls =>
        ["close", "itemquality", "itemicon", "itemname", "itemnum", "desc", "btn_use1", "btn_use2", "btn_sale1", "btn_sale2", "btn_compase"];

    protected override void Awake()
    {
        base.Awake();
        sheetShow = GetComponent<SheetShow>();
    }

    public override void ShowMe()
    {
        base.ShowMe();
        if (!listening)
        {
            listening = true;
            EventCenter.GetInstance().AddEventListener(EventDefine.UpdateItemDetailPanel, UpdateItemDetailPanel);
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        Leave();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
    }

    void Leave()
    {
        if (!listening)
            return;
        listening = false;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateItemDetailPanel, UpdateItemDetailPanel);
    }

    public void InitInfo(ItemInfo stack)
    {
        itemInfo = stack;
        item = GameSheetMgr.dc_itemInfo.GetValueOrDefault(stack.ID);
        if (item == null)
            return;
        if (GetControl<Image>("itemquality") is { } q)
            q.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + "q" + item.Quality);
        if (GetControl<Image>("itemicon") is { } icon && item.Icon is { Length: > 0 } pic)
        {
            icon.sprite = ResMgr.GetInstance().Load<Sprite>(ResMgr.Item_Url + pic);
            icon.color = Color.white;
        }
        if (transform.FindDeep("itemicon_char")?.GetComponent<Text>() is { } glyph)
            glyph.text = string.IsNullOrEmpty(item.Name) ? "" : item.Name[..1];
        if (GetControl<Text>("itemname") is { } name)
        {
            name.text = item.Name ?? "";
            name.color = GamePalette.Quality(item.Quality);
        }
        SetCount();
        SetDesc(WithUseLine(stack));
        sheetShow?.ShowNodes(ItemDetailRules.Blocks(item, stack, PreviewsOfferNothing));
        // Selling has no rule behind it: its buttons stay hidden.
        GetControl<Button>("btn_sale1")?.gameObject.SetActive(false);
        GetControl<Button>("btn_sale2")?.gameObject.SetActive(false);
    }

    /// <summary>Whether the first drawing carries the use line.</summary>
    protected virtual bool WithUseLine(ItemInfo stack) => true;

    void SetCount()
    {
        if (GetControl<Text>("itemnum") is { } num)
            num.text = "数量：" + itemInfo!.Num;
    }

    void SetDesc(bool withUseLine)
    {
        if (GetControl<Text>("desc") is { } desc)
            desc.text = ItemDetailRules.Desc(item!, withUseLine);
    }

    /// <summary>After items changed: the description again; closes once the stack is used up, else the count.</summary>
    public void UpdateItemDetailPanel()
    {
        if (itemInfo == null || item == null)
            return;
        SetDesc(true);
        if (itemInfo.Num <= 0)
        {
            UIMgr.GetInstance().HidePanel(PanelName);
            return;
        }
        SetCount();
    }

    public void UseItem()
    {
        if (itemInfo != null && item != null)
            ItemDetailRules.Use(item, itemInfo, FromBag);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
            case "btn_use1" or "btn_use2":
                UseItem();
                break;
            case "btn_compase":
                if (itemInfo != null && item != null)
                    ItemDetailRules.ComposeItem(item, itemInfo);
                break;
        }
    }
}

/// <summary>The twin opened by cost and reward cells: counts the stack it was given and offers nothing for a preview.</summary>
public class ItemDetailInfo : ItemBagDetailInfo
{
    public new const string PanelNameConst = ItemDetails.ItemDetailInfo;

    protected override bool FromBag => false;

    protected override bool PreviewsOfferNothing => true;

    /// <summary>A pill preview (no record id) leaves its use line out.</summary>
    protected override bool WithUseLine(ItemInfo stack) =>
        !(stack.UID == 0 && item?.SubType == (int)E_BagSubType.DanYao);
}
