using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.gameflow;
using Game.player;
using Game.ui;

namespace Game.cultivation;

/// <summary>The soul-force exchange view: one cell per offer of the soul-force shop, the currency on top.</summary>
public sealed class YuanShenXianJiPanel : BasePanel
{
    public const string CellName = "YuanShenXianJiItem";

    public int[] shopitems = [];
    public RectTransform? content;
    public MoneyShow? moneyShow;
    public readonly CommonList<YuanShenXianJiItem, int> items = new();
    bool filled;

    protected override void OnEnable() => UpDatePanel();

    public void UpDatePanel()
    {
        moneyShow?.InitInfo(SpiritRules.HunLiItem);
        if (filled || content == null)
            return;
        filled = true;
        shopitems = SpiritRules.ShopItems();
        items.InitInfo(shopitems.ToList(), ResMgr.Panel_Url + CellName, content, 0, 1);
    }
}

/// <summary>An offer of the exchange: the price item with its amount, the offer's text, what the player owns, the purchases left and the buy button.</summary>
public sealed class YuanShenXianJiItem : Behaviour, CommonListGoodsBase<int>
{
    public ShopItem? shopItem;
    public Item? item;
    public Text? usenum, itemname, itemdesc, itemnum, limit;
    public Image? qua, icon;

    /// <summary>The price item's cell (its frame is <see cref="qua"/>, its picture <see cref="icon"/>).</summary>
    public BaseItem? cell;
    public Button? use;

    protected override void Awake() => use?.onClick.AddListener(Buy);

    public void InitInfo(int shopitemid, int index)
    {
        shopItem = GameSheetMgr.dc_shopItem.GetValueOrDefault(shopitemid);
        var line = shopItem == null ? null : SpiritRules.FirstCost(shopItem);
        item = line == null ? null : GameSheetMgr.dc_itemInfo.GetValueOrDefault(line.ID);
        if (item != null)
            cell?.InitInfo(item.ID, false);
        else
            cell?.InitInfoNull(index);
        if (usenum != null)
            usenum.text = line == null ? "" : MyMethod.GetInstance().ShowNum(line.Num);
        if (itemname != null)
        {
            itemname.text = item?.Name ?? "";
            itemname.color = Game.art.GamePalette.Quality(item?.Quality ?? 0);
        }
        if (itemdesc != null)
            itemdesc.text = shopItem?.Desc ?? "";
        Redraw();
    }

    public void InitInfoNull(int index)
    {
        shopItem = null;
        item = null;
    }

    /// <summary>What the player owns of the price item and the purchases left.</summary>
    public void Redraw()
    {
        if (itemnum != null)
            itemnum.text = item == null ? "" : "当前拥有：" + MyMethod.GetInstance().ShowNum(PlayerInfoMgr.GetInstance().GetItemNum(item.ID));
        if (limit != null)
            limit.text = shopItem == null ? "" : SpiritRules.LimitText(shopItem);
    }

    /// <summary>Buys one through the player model's exchange (its limit check, payment and grant).</summary>
    public void Buy()
    {
        if (shopItem == null)
            return;
        PlayerInfoMgr.GetInstance().ShopExChange(shopItem, 1);
        Redraw();
    }
}
