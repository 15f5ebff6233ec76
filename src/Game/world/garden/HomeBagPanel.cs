using Engine;
using Engine.UI;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The herb bag: the bag's herb-kind items on four tabs (seeds, fragments, herbs, pills) in a
/// virtual grid of bag cells. A seed or fragment cell opens its garden detail, the others the
/// bag's item detail.
/// </summary>
public sealed class HomeBagPanel : BasePanel, IHomeBagTabs
{
    public const string PanelNameConst = "HomeBagPanel";
    public const int SeedTab = 0;

    /// <summary>Tab → button and the herb sub-type it lists.</summary>
    public static readonly (string button, string caption, int subType)[] Tabs =
    [
        ("btn_seeds", "种子", (int)E_BagSubType.Seed),
        ("btn_frag", "碎片", (int)E_BagSubType.Frag),
        ("btn_grass", "灵草", (int)E_BagSubType.Grass),
        ("btn_danyao", "丹药", (int)E_BagSubType.DanYao),
    ];

    public RectTransform? content;
    public ContentLayout layout;
    public CustomSV<ItemInfo, BagItem> Sv { get; } = new();
    public List<GameObject> btns = new();
    public SelectGroup? selectGroup;

    /// <summary>The tab selected when the bag first shows.</summary>
    public int Sheetnum;

    bool created;
    Action? onBag;

    public override IEnumerable<string> RequiredControls => ["close", "sv_bag", .. Tabs.Select(t => t.button)];

    protected override void Awake()
    {
        base.Awake();
        content ??= GetControl<ScrollRect>("sv_bag")?.content;
        selectGroup ??= gameObject.GetComponentsInChildren<SelectGroup>().FirstOrDefault();
    }

    /// <summary>The bonus list opens the bag on one of its tabs.</summary>
    public void InitInfo(int tab) => Sheetnum = tab;

    public override void ShowMe()
    {
        base.ShowMe();
        if (selectGroup != null)
        {
            selectGroup.SetGroupSub(btns);
            for (var i = 0; i < btns.Count && i < Tabs.Length; i++)
            {
                var tab = i;
                btns[i].GetComponent<SelectGroupSub>()?.InitInfo(i, selectGroup, () => ChooseTab(tab), null, null);
            }
        }
        if (!created && content != null)
        {
            created = true;
            Sv.InitContentLayout(content, layout);
            Sv.InitContentGoodsResUrl(ResMgr.Panel_Url + CellTemplates.BagItem);
            var start = Math.Clamp(Sheetnum, 0, Tabs.Length - 1);
            if (selectGroup != null && btns.Count > start)
                selectGroup.SelectSub(start);
            else
                SetFilter(start);
        }
        UpdateHomeBagPanel();
        if (onBag == null)
        {
            onBag = UpdateHomeBagPanel;
            EventCenter.GetInstance().AddEventListener(EventDefine.UpdateBagPanel, onBag);
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        Leave();
        if (content != null)
            Sv.InitContentLayout(content, layout);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
    }

    void Leave()
    {
        if (onBag == null)
            return;
        EventCenter.GetInstance().RemoveEventListener(EventDefine.UpdateBagPanel, onBag);
        onBag = null;
    }

    protected override void Update() => Sv.CheckShowOrHide();

    /// <summary>The tab currently listed.</summary>
    public int Shown { get; private set; }

    void ChooseTab(int tab)
    {
        SetFilter(tab);
        UpdateHomeBagPanel();
    }

    /// <summary>The bag filter of a tab: herb-kind items of its sub-type, every quality; the bag is sorted for it.</summary>
    void SetFilter(int tab)
    {
        Shown = tab;
        var info = PlayerInfoMgr.GetInstance();
        info.CheckType = (int)E_BagType.LingYao;
        info.CheckSubType = Tabs[tab].subType;
        info.CheckQuality = 0;
        info.BagSort();
    }

    /// <summary>Binds the grid to the filtered bag and redraws its cells.</summary>
    public void UpdateHomeBagPanel()
    {
        if (content == null)
            return;
        Sv.InitInfos(PlayerInfoMgr.GetInstance().bag_index_to_iteminfo!);
        Sv.UpdateShowItems();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
