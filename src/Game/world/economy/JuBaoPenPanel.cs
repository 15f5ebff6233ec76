using Game.framework;
using Game.ui;

namespace Game.world;

/// <summary>The treasure bowl: the bank page "daikuan" (shown first), the bowl's rolled shop "shop" and the way to the stock market.</summary>
public class JuBaoPenPanel : BasePanel
{
    public const string PanelNameConst = "JuBaoPenPanel";

    /// <summary>The button that opens the stock market ("TouZhiLiChai").</summary>
    public const string MarketButton = "btn_gushi";

    /// <summary>The bowl's shop.</summary>
    public const int ShopId = 200206;

    public SheetShow? sheetShow;
    public ShopPanel? shopPanel;
    public TouZhDaiKuan? daikuan;
    public SelectGroup? tabs;

    /// <summary>The page shown first: "daikuan" unless an opener asks for "shop".</summary>
    string first = "daikuan";

    /// <summary>Opens on the other page (the shop) instead of the bank.</summary>
    public void StartOn(string page) => first = page;

    protected override void Start()
    {
        sheetShow?.ShowAndHideOther("daikuan");
        shopPanel?.InitInfo(ShopId);
        if (tabs == null)
            return;
        var d = tabs.objs[0].GetComponent<SelectGroupSub>()!;
        var s = tabs.objs[1].GetComponent<SelectGroupSub>()!;
        d.InitInfo(0, tabs, () => sheetShow?.ShowAndHideOther("daikuan"), null, null);
        s.InitInfo(1, tabs, () =>
        {
            sheetShow?.ShowAndHideOther("shop");
            shopPanel?.UpdateGoods();
        }, null, null);
        d.NoSelectFun();
        s.NoSelectFun();
        tabs.SelectSub(first == "shop" ? 1 : 0);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
        else if (btnName == MarketButton)
            UIMgr.GetInstance().ShowPanel<TouZhiLiChai>(TouZhiLiChai.PanelNameConst, null, E_UI_Layer.Top);
    }
}
