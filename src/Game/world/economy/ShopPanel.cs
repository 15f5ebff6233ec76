using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// A shop: its offers as cells. A rolled shop shows its rolled offers with the refresh (its price)
/// and buy-all (its total) row; a fixed shop shows its table offers. The rules are <see cref="ShopRules"/>.
/// </summary>
public class ShopPanel : BasePanel
{
    public const string PanelNameConst = "ShopPanel";
    public const string CellName = "ShopItem";
    public static string CellPath => ResMgr.Panel_Url + CellName;

    public RectTransform? content1;
    public RectTransform? content2;
    public Shop? shop;
    public ConsumeItemText? itemText;
    public ConsumeItemText? itemTextall;
    public SheetShow? sheetShow;

    /// <summary>The cells of the shop shown.</summary>
    public readonly CommonList<ShopItemPrefab, ShopOffer> list = new();

    /// <summary>The refresh price.</summary>
    public List<ItemConsume> itemConsumes = new();

    /// <summary>The buy-all total in spirit stones.</summary>
    public long money;
    public ItemConsume? all;
    Text? title;
    Action<int>? onRefresh;

    public override IEnumerable<string> RequiredControls => ["btnfresh", "btnbuyall"];

    protected override void Awake()
    {
        base.Awake();
        title = GetControl<Text>("TitleCode");
        sheetShow ??= GetComponent<SheetShow>();
    }

    protected override void OnEnable()
    {
        onRefresh ??= _ => ExecAllConsume();
        EventCenter.GetInstance().AddEventListener(EventDefine.RefreshShopItem, onRefresh);
    }

    protected override void OnDisable()
    {
        if (onRefresh != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.RefreshShopItem, onRefresh);
    }

    /// <summary>Shows a shop; an id without a row shows nothing.</summary>
    public void InitInfo(int shopid)
    {
        shop = ShopRules.Row(shopid);
        if (shop == null)
        {
            world.Log.Warn($"商店{shopid}找不到");
            return;
        }
        if (title != null)
            title.text = shop.Name ?? "";
        if (shop.ItemsType is not (ShopRules.ItemIdShop or ShopRules.DropIdShop))
        {
            // A sect's skill shop has its own screen: nothing to show here.
            world.Log.Warn($"商店{shopid}不是道具商店");
            sheetShow?.ShowNodes(["items2"]);
            return;
        }
        ShopRules.Ensure(shop);
        if (ShopRules.IsRolled(shop) || ShopRules.HasFresh(shop))
        {
            itemConsumes = ShopRules.FreshCost(shop) is { } cost ? [cost] : [];
            itemText?.InitInfo(shop.FreshConsume ?? [], true);
            sheetShow?.ShowNodes(ShopRules.HasFresh(shop) ? ["items", "fresh"] : ["items"]);
        }
        else
            sheetShow?.ShowNodes(["items2"]);
        UpdateGoods();
    }

    RectTransform? Content => shop != null && (ShopRules.IsRolled(shop) || ShopRules.HasFresh(shop)) ? content1 : content2;

    /// <summary>Fills the cells with the shop's offers as they are now, and the buy-all total.</summary>
    public void UpdateGoods()
    {
        if (shop == null || Content is not { } content)
            return;
        list.InitInfo(ShopRules.Offers(shop), CellPath, content, 0, 1);
        ExecAllConsume();
    }

    /// <summary>The buy-all total of the offers with purchases left.</summary>
    public void ExecAllConsume()
    {
        if (shop == null || !ShopRules.HasFresh(shop))
            return;
        money = ShopRules.BuyAllMoney(shop);
        all = MyMethod.GetInstance().GetMoneyItemConSume(E_BagSubType.Money, money);
        itemTextall?.InitInfo(all);
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "btnfresh" when shop != null:
                if (ShopRules.Refresh(shop))
                    UpdateGoods();
                break;
            case "btnbuyall" when shop != null:
                if (ShopRules.BuyAll(shop) != null)
                    UpdateGoods();
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }
}
