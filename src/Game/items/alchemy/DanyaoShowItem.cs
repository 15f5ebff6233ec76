using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// One row of the bonus list: the item, its name with its use count against its limit, its
/// description; "showdetail" opens what it gave, "use" eats pills or opens the herb bag.
/// </summary>
public sealed class DanyaoShowItem : Behaviour, CommonListGoodsBase<int>
{
    public const string TemplateName = "DanyaoShowItem";
    public const string HomeBagPanel = "HomeBagPanel";
    public const int HomeBagHerbTab = 2;

    public BaseItem? bagItem;
    public Text? itemname;
    public Text? itemdesc;
    public int itemid;
    bool wired;

    protected override void Start()
    {
        if (wired)
            return;
        wired = true;
        transform.FindDeep("showdetail")?.gameObject.GetComponent<Button>()?.onClick.AddListener(ShowDetail);
        transform.FindDeep("use")?.gameObject.GetComponent<Button>()?.onClick.AddListener(Use);
    }

    public void InitInfo(int data, int index)
    {
        itemid = data;
        bagItem?.InitInfo(data, false);
        UpdateInfo();
        if (itemdesc != null)
            itemdesc.text = GameSheetMgr.dc_itemInfo.TryGetValue(data, out var row) ? row.Desc ?? "" : "";
    }

    public void InitInfoNull(int index)
    {
    }

    /// <summary>Draws the name with the counts again.</summary>
    public void UpdateInfo()
    {
        if (itemname != null)
            itemname.text = ElixirRules.NameWithCount(itemid);
    }

    public void ShowDetail()
    {
        var (gained, most) = ElixirRules.Detail(itemid);
        UIMgr.GetInstance().ShowPanel<DanyaoAttrPanel>(DanyaoAttrPanel.PanelNameConst, p => p.InitInfo(gained, most), E_UI_Layer.Top);
    }

    public void Use()
    {
        if (GameSheetMgr.dc_itemInfo.TryGetValue(itemid, out var row) && row.SubType == (int)E_BagSubType.DanYao)
        {
            if (ElixirRules.PillToUse(itemid) is { } stack)
                UIMgr.GetInstance().ShowPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst, p => p.InitInfo(stack, E_ItemClickType.Use, null), E_UI_Layer.Top);
            return;
        }
        UIMgr.GetInstance().ShowPanel<BasePanel>(HomeBagPanel, p => (p as IHomeBagTabs)?.InitInfo(HomeBagHerbTab), E_UI_Layer.Top);
    }
}

/// <summary>The herb bag as the bonus list opens it: on one of its tabs.</summary>
public interface IHomeBagTabs
{
    void InitInfo(int tab);
}
