using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// One offer of a shop: the goods with their count, the name, the purchases left, the price of one
/// purchase and the buy button, which opens the shared quantity dialog on the offer's own entry.
/// </summary>
public class ShopItemPrefab : BasePanel, CommonListGoodsBase<ShopOffer>
{
    public BaseItem? bagItem;
    public ConsumeList? consumeList;
    public ShopItem? shopItem;

    /// <summary>The offer's entry of purchases left: the daily record's own.</summary>
    public ShopInfo? shopInfo;
    public int shopid;
    public int index;
    Text? itemname;
    Text? limit;
    Action<int>? onRefresh;

    public override IEnumerable<string> RequiredControls => ["name", "limit", "btn_buy"];

    protected override void Awake()
    {
        base.Awake();
        itemname = GetControl<Text>("name");
        limit = GetControl<Text>("limit");
        bagItem ??= gameObject.GetComponentInChildren<BaseItem>();
        consumeList ??= gameObject.GetComponentInChildren<ConsumeList>();
    }

    protected override void OnEnable()
    {
        onRefresh ??= InitInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.RefreshShopItem, onRefresh);
    }

    protected override void OnDisable()
    {
        if (onRefresh != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.RefreshShopItem, onRefresh);
    }

    public void InitInfo(ShopOffer offer, int index)
    {
        this.index = index;
        shopid = offer.ShopId;
        shopItem = offer.Row;
        shopInfo = offer.Entry;
        var item = GameSheetMgr.dc_itemInfo.GetValueOrDefault(offer.Row.ItemId);
        bagItem?.InitInfo(MyMethod.GetInstance().GetItemInfo(offer.Row.ItemId, offer.Row.ItemNum), 0);
        if (itemname != null)
        {
            itemname.text = item?.Name ?? "";
            itemname.color = GamePalette.Quality(item?.Quality ?? 1);
        }
        var cut = ShopRules.Row(shopid)?.IsCutDownBuff ?? 0;
        consumeList?.InitInfo(ShopRules.Price(offer.Row, 1, cut));
        ShowLimit();
    }

    public void InitInfoNull(int index)
    {
        this.index = index;
        shopItem = null;
        shopInfo = null;
    }

    /// <summary>After a purchase of an offer: the cell of that offer shows its purchases left.</summary>
    public void InitInfo(int shopItemID)
    {
        if (shopItem != null && shopItem.ID == shopItemID)
            ShowLimit();
    }

    void ShowLimit()
    {
        if (limit != null && shopItem != null && shopInfo != null)
            limit.text = ShopRules.LimitText(new ShopOffer(shopid, shopItem, shopInfo));
    }

    protected override void OnClick(string btnName)
    {
        if (btnName != "btn_buy" || shopInfo == null || !ShopRules.CanOpenBuy(shopInfo))
            return;
        var entry = shopInfo;
        var shop = shopid;
        UIMgr.GetInstance().ShowPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst,
            p => p.InitInfo(shop, entry, E_ItemClickType.Buy), E_UI_Layer.Top);
    }
}
