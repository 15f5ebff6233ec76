using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// One listed share: its name with the market hours, the stock left and the shares held, the
/// issue and current price (or "尚未开市"), its picture, and the history, sell and buy buttons.
/// </summary>
public class GuPiaoSub : BasePanel, CommonListGoodsBase<int>
{
    public SharesInfo? sharesInfo;
    public int index;

    /// <summary>The current price at the last draw: the price a trade dialog opens with.</summary>
    public long price_now;
    Action<int>? onRefresh;

    public override IEnumerable<string> RequiredControls =>
        ["subname", "kucun", "nowhave", "priceinit", "pricenow", "quality", "icon", "buttonitem", "buttonsale", "buttonbuy"];

    protected override void OnEnable()
    {
        onRefresh ??= UpdateInfo;
        EventCenter.GetInstance().AddEventListener(EventDefine.RefreshGuPiaoSubItem, onRefresh);
    }

    protected override void OnDisable()
    {
        if (onRefresh != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.RefreshGuPiaoSubItem, onRefresh);
    }

    public void InitInfo(int SharesId, int index)
    {
        this.index = index;
        sharesInfo = GameSheetMgr.dc_SharesInfo.GetValueOrDefault(SharesId);
        if (sharesInfo == null)
            return;
        var market = SharesMarket.GetInstance();
        var held = market.Holding(sharesInfo);
        var open = SharesMarket.IsOpen(SharesMarket.Now());
        Set("subname", sharesInfo.Name + (open ? "（晚上10点收市）" : "（晚上9点开市）"));
        Set("kucun", "库存：" + (sharesInfo.Num - held.Num) + "股");
        Set("nowhave", "持有：" + held.Num + "股");
        if (open)
        {
            price_now = market.PriceNow(held);
            Set("priceinit", "发售价：" + held.PriceInit + "仙元");
            Set("pricenow", "现价：" + price_now + "仙元");
        }
        else
        {
            Set("priceinit", "发售价：尚未开市");
            Set("pricenow", "现价：尚未开市");
        }
        SharesLook.Picture(this, sharesInfo);
    }

    /// <summary>Does nothing: the list has no empty cells.</summary>
    public void InitInfoNull(int index)
    {
    }

    /// <summary>After a trade of a share: the cell of that share redraws.</summary>
    public void UpdateInfo(int SharesId)
    {
        if (sharesInfo != null && sharesInfo.ID == SharesId)
            InitInfo(SharesId, index);
    }

    void Set(string name, string text)
    {
        if (GetControl<Text>(name) is { } t)
            t.text = text;
    }

    protected override void OnClick(string btnName)
    {
        if (sharesInfo == null || btnName is not ("buttonitem" or "buttonsale" or "buttonbuy") || !SharesMarket.CheckOpen())
            return;
        var share = sharesInfo;
        var price = price_now;
        var ui = UIMgr.GetInstance();
        switch (btnName)
        {
            case "buttonitem":
                ui.ShowPanel<GuPiaoDetail>(GuPiaoDetail.PanelNameConst, p => p.InitInfo(share), E_UI_Layer.Top);
                break;
            case "buttonsale":
                ui.ShowPanel<GuPiaoBuyNumPanel>(GuPiaoBuyNumPanel.PanelNameConst, p => p.InitInfo(share, price, E_ItemClickType.Sale), E_UI_Layer.Top);
                break;
            case "buttonbuy":
                ui.ShowPanel<GuPiaoBuyNumPanel>(GuPiaoBuyNumPanel.PanelNameConst, p => p.InitInfo(share, price, E_ItemClickType.Buy), E_UI_Layer.Top);
                break;
        }
    }
}
