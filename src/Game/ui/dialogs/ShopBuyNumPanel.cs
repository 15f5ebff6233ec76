using System.Globalization;
using Engine;
using Engine.UI;
using Game.art;
using Game.config;
using Game.framework;
using Game.player;

namespace Game.ui;

/// <summary>
/// The quantity dialog for buying from a shop offer or using from the bag: the item, its price
/// for the chosen quantity, the quantity buttons and the typed quantity, and the confirm button.
/// The rules are <see cref="ShopBuyNum"/>; the panel shows them and passes the presses on.
/// </summary>
public class ShopBuyNumPanel : BasePanel
{
    public const string PanelNameConst = "ShopBuyNumPanel";

    /// <summary>The item cell's template; the cell is filled through the list-cell interface.</summary>
    public static readonly string ItemCellPath = ResMgr.Panel_Url + "BaseItem";

    public static readonly string[] QuantityButtons =
        ["btn_add", "btn_reduce", "btn_addten", "btn_reduceten", "btn_addfiveten", "btn_reducefiveten"];

    public readonly ShopBuyNum rules = new();

    /// <summary>The slot the item cell goes into.</summary>
    public RectTransform? bagItemSlot;

    /// <summary>The item cell, once it has come from the pool.</summary>
    public GameObject? bagItem;

    public ConsumeList? consumeList;
    public InputField? inputField;
    public Text? TitleCode;
    public Text? bntname;
    Text? itemname;
    Text? limit;

    /// <summary>The opener's callback after a use; may be absent.</summary>
    public Action? callback;

    bool started;
    bool cellRequested;

    public E_ItemClickType clickType => rules.clickType;
    public long usenum => rules.usenum;
    public long usemaxnum => rules.usemaxnum;
    public ItemInfo? itemInfo => rules.itemInfo;
    public ShopInfo? shopInfo => rules.shopInfo;

    public override IEnumerable<string> RequiredControls =>
        ["itemname", "limit", "btn_buy", "TitleCode", "bntname", "inputField", "bagItem", .. QuantityButtons];

    protected override void Awake()
    {
        base.Awake();
        itemname = GetControl<Text>("itemname");
        limit = GetControl<Text>("limit");
        TitleCode = GetControl<Text>("TitleCode");
        bntname = GetControl<Text>("bntname");
        inputField = GetControl<InputField>("inputField");
        bagItemSlot = GetControl<Image>("bagItem")?.rectTransform;
        consumeList ??= gameObject.GetComponentInChildren<ConsumeList>();
    }

    /// <summary>The shop form: one offer of a shop.</summary>
    public void InitInfo(int shopid, ShopInfo shopInfo, int clickType) => InitInfo(shopid, shopInfo, (E_ItemClickType)clickType);

    public void InitInfo(int shopid, ShopInfo shopInfo, E_ItemClickType clickType)
    {
        rules.InitShop(shopid, shopInfo, clickType);
        ShowItem();
        // The price of one purchase until the quantity changes.
        consumeList?.InitInfo(rules.Price(1));
        AfterInit();
    }

    /// <summary>The bag form: a stack to use (or to sell, which the asking screen carries out).</summary>
    public void InitInfo(ItemInfo itemInfo, int clickType, Action? callback) => InitInfo(itemInfo, (E_ItemClickType)clickType, callback);

    public void InitInfo(ItemInfo itemInfo, E_ItemClickType clickType, Action? callback)
    {
        rules.InitBag(itemInfo, clickType);
        this.callback = callback;
        ShowItem();
        consumeList?.Clear();
        AfterInit();
    }

    void AfterInit()
    {
        if (limit != null)
            limit.text = rules.LimitText();
        if (TitleCode != null)
            TitleCode.text = rules.Title;
        if (bntname != null)
            bntname.text = rules.ButtonCaption;
        // Only a purchase has a price.
        var buying = rules.clickType == E_ItemClickType.Buy;
        GetControl<Text>("pricelabel")?.gameObject.SetActive(buying);
        consumeList?.gameObject.SetActive(buying);
        // A dialog that is already up takes its new quantity at once; a new one on its first frame.
        if (started)
            Begin();
    }

    protected override void Start()
    {
        started = true;
        inputField?.onEndEdit.AddListener(OnEndEdit);
        Begin();
    }

    void Begin()
    {
        rules.Begin();
        ShowNum();
    }

    protected override void OnClick(string btnName)
    {
        if (rules.Press(btnName))
        {
            ShowNum();
            RefreshPrice();
            return;
        }
        switch (btnName)
        {
            case "btn_buy":
                if (rules.Confirm(UpdateData) && rules.clickType == E_ItemClickType.Use)
                    callback?.Invoke();
                if (limit != null)
                    limit.text = rules.LimitText();
                ShowNum();
                RefreshPrice();
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelName);
                break;
        }
    }

    void OnEndEdit(string text)
    {
        rules.Typed(text);
        ShowNum();
        RefreshPrice();
    }

    /// <summary>After a use: closes the dialog when the stack is gone, else shows the stack as it is now.</summary>
    public void UpdateData()
    {
        if (!rules.AfterUse())
        {
            UIMgr.GetInstance().HidePanel(PanelName);
            return;
        }
        ShowItem();
        ShowNum();
    }

    void ShowNum() => inputField?.SetTextWithoutNotify(rules.usenum.ToString(CultureInfo.InvariantCulture));

    void RefreshPrice()
    {
        if (rules.clickType == E_ItemClickType.Buy)
            consumeList?.InitInfo(rules.Price());
    }

    void ShowItem()
    {
        var info = rules.itemInfo;
        if (info == null)
            return;
        if (itemname != null && GameSheetMgr.dc_itemInfo.TryGetValue(info.ID, out var row))
        {
            itemname.text = row.Name ?? "";
            itemname.color = GamePalette.Quality(row.Quality);
        }
        if (bagItem != null)
            Fill(bagItem, info);
        else
            RequestCell();
    }

    void RequestCell()
    {
        if (cellRequested || bagItemSlot == null)
            return;
        if (world.Resources.GetTemplate(ItemCellPath) == null)
        {
            world.Log.Warn("物品格模板还没有，数量框不显示物品");
            return;
        }
        cellRequested = true;
        PoolMgr.GetInstance().GetObj(ItemCellPath, obj =>
        {
            if (this.IsNullOrDestroyed() || bagItemSlot.IsNullOrDestroyed())
            {
                PoolMgr.GetInstance().PushObj(ItemCellPath, obj);
                return;
            }
            bagItem = obj;
            obj.transform.SetParent(bagItemSlot, false);
            obj.transform.localScale = System.Numerics.Vector3.One;
            if (obj.rectTransform is { } rt)
            {
                rt.anchorMin = rt.anchorMax = rt.pivot = new System.Numerics.Vector2(0.5f, 0.5f);
                rt.anchoredPosition = System.Numerics.Vector2.Zero;
            }
            if (rules.itemInfo != null)
                Fill(obj, rules.itemInfo);
        });
    }

    static void Fill(GameObject cell, ItemInfo info) =>
        cell.GetComponent<CommonListGoodsBase<ItemInfo>>()?.InitInfo(info, 0);

    /// <summary>The item cell goes back to its pool when the dialog closes.</summary>
    public override void HideMe()
    {
        base.HideMe();
        if (bagItem != null && !bagItem.IsNullOrDestroyed())
            PoolMgr.GetInstance().PushObj(ItemCellPath, bagItem);
        bagItem = null;
    }
}
