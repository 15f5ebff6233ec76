/*
 * Runs the bag screen between the player state and the drawn controls. Awake finds the controls
 * and wires the tabs, whose actions call ShowMode and ChooseFilter; these change the mode and
 * filter through BagRules. ShowMe lays out and fills the grid, then subscribes the three Update
 * methods to the event centre, and HideMe or OnDestroy unsubscribes them through Leave.
 * UpdateBagPanel picks its data by the shared e_UI_State, so a mode has to set that state before
 * the grid is refilled. A change of the grid's area goes through LayGrid, which carries the data
 * over to the new layout.
 */
using Engine;
using Engine.UI;
using Game.art;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.items;

/// <summary>
/// The bag screen: the worn strip of the current loadout page with its power, the mode tabs
/// (wearing, smelting, enhancement), the filter buttons and the virtual grid of the bag. The
/// rules are <see cref="BagRules"/>; the panel draws them and passes the presses on.
/// </summary>
public class BagPanel : BasePanel
{
    public const string PanelNameConst = "BagPanel";
    /// <summary>
    /// Panels are opened by name, so this has to stay equal to BagSalePanel.PanelNameConst, the
    /// name that panel hides itself by.
    /// </summary>
    public const string BagSalePanelName = "BagSalePanel";
    public const string ChangeEquipSheetNamePanelName = "ChangeEquipSheetNamePanel";
    public const string LingBaoPanelName = "LingBaoPanel";

    /// <summary>Grid geometry of the wearing and the smelting views: the area's centre and size.</summary>
    public static readonly (System.Numerics.Vector2 pos, System.Numerics.Vector2 size) WearArea = (new(0, -280), new(700, 350)), MeltArea = (new(0, -310), new(700, 410));

    /// <summary>
    /// The order is shared with worn and BagRules.SlotKinds: index k - 1 is slot k. The template
    /// names its cells from this array and Awake looks them up by the same names.
    /// </summary>
    public static readonly string[] SlotNames = ["Weapon", "Clothes", "Ring", "Necklace", "Belt", "Shoes"];

    public RectTransform? content;
    public Text? title;
    /// <summary>
    /// The layout last made by LayGrid, kept because HideMe needs it to lay the grid out once more.
    /// </summary>
    public ContentLayout layout;
    public CustomSV<ItemInfo, BagItem> Sv { get; } = new();
    public SelectGroup? selectGroup;
    public SelectGroup? check_selectGroup;
    /// <summary>
    /// The page UpdateEquipPanel last drew; other methods ask BagRules.Page() for the current one.
    /// </summary>
    public int EquipSheetIndex;
    public SheetShow? sheetShow;
    public BagItem[] worn = new BagItem[6];
    public Text? equippower;
    RectTransform? svArea;
    Text? bagNum;
    Text? sheetNum;
    Image? faBao;
    bool created;
    bool listening;

    public BagItem Weapon => worn[0];
    public BagItem Clothes => worn[1];
    public BagItem Ring => worn[2];
    public BagItem Necklace => worn[3];
    public BagItem Belt => worn[4];
    public BagItem Shoes => worn[5];

    /// <summary>
    /// The tab buttons come from the tables in BagRules, so a new mode or filter there needs a
    /// button of that name in the template. "title" is not listed, and its use is guarded by a null
    /// check.
    /// </summary>
    public override IEnumerable<string> RequiredControls =>
        ["close", "bag_num", "equippower", "sheetNum", "btn_left", "btn_right", "btn_sort", "btn_sale", "BtnFaBao", "sv_bag",
            .. BagRules.Modes.Select(m => m.button), .. BagRules.Filters.Select(f => f.button)];

    protected override void Awake()
    {
        base.Awake();
        bagNum = GetControl<Text>("bag_num");
        equippower = GetControl<Text>("equippower");
        sheetNum = GetControl<Text>("sheetNum");
        faBao = GetControl<Image>("BtnFaBao");
        svArea = GetControl<Image>("sv_bag")?.rectTransform;
        content = GetControl<ScrollRect>("sv_bag")?.content;
        sheetShow = GetComponent<SheetShow>();
        title = GetControl<Text>("title");
        for (var k = 0; k < SlotNames.Length; k++)
            worn[k] = transform.FindDeep(SlotNames[k])!.GetComponent<BagItem>()!;
        var groups = gameObject.GetComponentsInChildren<SelectGroup>();
        selectGroup = groups.FirstOrDefault(g => g.gameObject.name == "modes");
        check_selectGroup = groups.FirstOrDefault(g => g.gameObject.name == "filters");
        WireTabs();
    }

    void WireTabs()
    {
        // The groups may wake after the panel: they are indexed here.
        selectGroup!.SetGroupSub(selectGroup.objs);
        check_selectGroup!.SetGroupSub(check_selectGroup.objs);
        // One action per entry of BagRules.Modes, in the same order; a longer table without a
        // matching action here would run past the end of this array.
        Action[] modes = [() => ShowMode(0), () => ShowMode(1), () => ShowMode(2)];
        for (var i = 0; i < BagRules.Modes.Length; i++)
        {
            var (button, feature) = BagRules.Modes[i];
            selectGroup!.dc_objs[button].GetComponent<SelectGroupSub>()!
                .InitInfo(i, selectGroup, modes[i], null, feature == null ? null : BagRules.Conditions(feature));
        }
        for (var i = 0; i < BagRules.Filters.Length; i++)
        {
            // Copied into a local because the action runs long after the loop: a lambda reading
            // Filters[i] would see the final i, 4, which is past the end.
            var type = BagRules.Filters[i].type;
            check_selectGroup!.dc_objs[BagRules.Filters[i].button].GetComponent<SelectGroupSub>()!
                .InitInfo(i, check_selectGroup, () => ChooseFilter(type), null, null);
        }
    }

    public override void ShowMe()
    {
        base.ShowMe();
        // The filter kept in the player state is highlighted again.
        var shown = BagRules.ShownFilter();
        // ShownFilter comes first because it also clears the sub-type under the herb filter, and
        // the sort below should already see that.
        MarkTab(check_selectGroup!, shown);
        LayGrid(WearArea);
        Sv.InitContentGoodsResUrl(ResMgr.Panel_Url + CellTemplates.BagItem);
        Sv.InitInfos(PlayerInfoMgr.GetInstance().bag_index_to_iteminfo!);
        PlayerInfoMgr.GetInstance().BagSort();
        // Drawn by direct calls because a panel that is just opening is not subscribed yet, so an
        // event raised by the sort above would not reach it.
        UpdateBagPanel();
        UpdateEquipPanel();
        UpdateEquipSheetName();
        // The flag keeps a second ShowMe without a HideMe between from subscribing the same
        // handlers twice.
        if (!listening)
        {
            listening = true;
            var events = EventCenter.GetInstance();
            events.AddEventListener(EventDefine.UpdateBagPanel, UpdateBagPanel);
            events.AddEventListener(EventDefine.UpdateEquipPanel, UpdateEquipPanel);
            events.AddEventListener(EventDefine.UpdateEquipSheetName, UpdateEquipSheetName);
        }
        // Done at the first opening of this instance only. MarkTab is used instead of ShowMode, so
        // no mode action runs here.
        if (!created)
        {
            created = true;
            MarkTab(selectGroup!, BagRules.Modes[0].button);
            sheetShow?.ShowNodes(["equip", "itembag"]);
            if (title != null)
                title.text = "背包";
            if (faBao != null)
                faBao.color = BagRules.IsOpen("FaBao") ? Color.white : ButtonCondition.Grey;
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        Leave();
        // The grid's cells go back to the pool rather than with the panel: the next opening takes them again.
        if (content != null)
            Sv.InitContentLayout(content, layout);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Leave();
    }

    /// <summary>
    /// Unsubscribes at most once per subscription: when OnDestroy follows HideMe, the second call
    /// returns at the flag.
    /// </summary>
    void Leave()
    {
        if (!listening)
            return;
        listening = false;
        var events = EventCenter.GetInstance();
        events.RemoveEventListener(EventDefine.UpdateBagPanel, UpdateBagPanel);
        events.RemoveEventListener(EventDefine.UpdateEquipPanel, UpdateEquipPanel);
        events.RemoveEventListener(EventDefine.UpdateEquipSheetName, UpdateEquipSheetName);
    }

    protected override void Update() => Sv.CheckShowOrHide();

    /// <summary>Highlights a tab without running its action.</summary>
    static void MarkTab(SelectGroup group, string button)
    {
        // The button has to be a member of the group, already indexed by SetGroupSub in WireTabs.
        var target = group.dc_objs[button].GetComponent<SelectGroupSub>()!;
        foreach (var obj in group.objs)
        {
            if (obj.GetComponent<GroupSubSelectHide>() is { } tab)
            {
                tab.select?.SetActive(tab == target);
                tab.noselect?.SetActive(tab != target);
                if (tab.buttonname != null)
                    tab.buttonname.color = tab == target ? GroupSubSelectHide.CaptionOn : GroupSubSelectHide.CaptionOff;
            }
        }
        group.SetIndex(target.index);
    }

    /// <summary>Mode tab i: wearing, smelting or enhancement.</summary>
    public void ShowMode(int i)
    {
        // Valid for 0 to 2 only: a larger number would take the default branch and then fail at
        // Modes[i] below.
        switch (i)
        {
            case 0:
                // Sets CheckType to 0, which is why the MarkTab call below lands on "btn_isbag"
                // whatever filter was chosen before.
                BagRules.EnterWear();
                UpdateEquipPanel();
                LayGrid(WearArea);
                sheetShow?.ShowNodes(["equip", "itembag"]);
                MarkTab(check_selectGroup!, BagRules.ShownFilter());
                break;
            case 1:
                LayGrid(MeltArea);
                sheetShow?.ShowNodes(["ronglian", "itembag"]);
                // Narrows the filter to equipment of quality 4 and above and builds the smeltable
                // list; with the state now RongLian, UpdateBagPanel reads dc_check_item instead of
                // the whole bag.
                BagRules.EnterMelt();
                break;
            // "itembag" is not among the nodes here, so the grid needs no new layout and the
            // filter stays as it is.
            default:
                sheetShow?.ShowNodes(["strong"]);
                BagRules.EnterStrong();
                break;
        }
        MarkTab(selectGroup!, BagRules.Modes[i].button);
    }

    void ChooseFilter(int type)
    {
        MarkTab(check_selectGroup!, BagRules.Filters.First(f => f.type == type).button);
        // Equipment does not go through SetFilter: the pop-up opens, and CheckType becomes Equip
        // when a group is pressed there and SetSuit runs. Only the lowest quality is cleared at
        // once.
        if (type == (int)E_BagType.Equip)
        {
            PlayerInfoMgr.GetInstance().CheckQuality = 0;
            UIMgr.GetInstance().ShowPanel<BagSuitPanel>(BagSuitPanel.PanelNameConst, null, E_UI_Layer.Top);
            return;
        }
        BagRules.SetFilter(type);
    }

    /// <summary>Places the grid area and lays the grid out for its height: six columns of bag cells.</summary>
    void LayGrid((System.Numerics.Vector2 pos, System.Numerics.Vector2 size) area)
    {
        if (svArea == null || content == null)
            return;
        svArea.anchoredPosition = area.pos;
        svArea.sizeDelta = area.size;
        // The height sets the visible part, less 12 at the top and bottom: 350 gives a view of 326
        // for wearing, 410 gives 386 for smelting. The columns stay at six.
        layout = BagTemplates.GridLayout(area.size.Y);
        // The current source is noted before the grid is laid out again and handed back
        // afterwards, so the same items show in the new area. datatype selects which of the two
        // applies, so at most one is non-null; with neither, the caller has to supply the data, as
        // ShowMe does.
        var data = Sv.datatype == 0 ? Sv.iteminfos : null;
        var list = Sv.datatype == 1 ? Sv.list_iteminfos : null;
        Sv.InitContentLayout(content, layout);
        if (list != null)
            Sv.InitInfos(list);
        else if (data != null)
            Sv.InitInfos(data);
        // Scrolls back to the top, since an offset from the old layout need not fit the new one.
        content.anchoredPosition = System.Numerics.Vector2.Zero;
    }

    /// <summary>Refills the grid for the mode (the smeltable list while smelting) and redraws the capacity.</summary>
    public void UpdateBagPanel()
    {
        // In any other state, such as enhancement, the grid is left alone and only the capacity
        // text is redrawn.
        var state = UIMgr.GetInstance().e_UI_State;
        var info = PlayerInfoMgr.GetInstance();
        if (state == E_UI_State.Bag)
        {
            Sv.InitInfos(info.bag_index_to_iteminfo!);
            Sv.UpdateShowItems();
        }
        else if (state == E_UI_State.RongLian)
        {
            // Has to run before the list is shown. A piece counts as gone when its UID is missing
            // from the equipment bag or now leads to a different object.
            BagRules.DropGoneFromSmelt();
            Sv.InitInfos(info.dc_check_item);
            Sv.UpdateShowItems();
        }
        if (bagNum != null)
            bagNum.text = BagRules.CapacityText();
    }

    /// <summary>Redraws the worn strip of the current page and its power.</summary>
    public void UpdateEquipPanel()
    {
        // Slot k is looked up under page * 100 + k and drawn in worn[k - 1]: page 2, slot 3 is key
        // 203 and the Ring cell. An empty slot gets its kind from SlotKinds instead of a piece,
        // and adds 0 to the power.
        EquipSheetIndex = BagRules.Page();
        for (var k = 1; k <= worn.Length; k++)
        {
            if (BagRules.Worn(EquipSheetIndex, k) is { } piece)
                worn[k - 1].InitInfo(piece);
            else
                worn[k - 1].InitInfo(BagRules.SlotKinds[k - 1]);
        }
        if (equippower != null)
            equippower.text = "战力：" + BagRules.WornPower(EquipSheetIndex);
    }

    /// <summary>
    /// Asks for the page itself rather than using EquipSheetIndex, so it does not depend on
    /// UpdateEquipPanel having run first.
    /// </summary>
    public void UpdateEquipSheetName()
    {
        if (sheetNum != null)
            sheetNum.text = BagRules.PageName(BagRules.Page());
    }

    /// <summary>Rolls a drop into the bag without a tip.</summary>
    public void DropItem(int itemid) => RewardDataMgr.GetInstance().DropItemsClient(itemid, 0, 1, 1);

    /// <summary>
    /// Mode tabs and filters have no case here; their actions are the ones given to InitInfo in
    /// WireTabs.
    /// </summary>
    protected override void OnClick(string btnName)
    {
        var ui = UIMgr.GetInstance();
        switch (btnName)
        {
            case "close":
                ui.HidePanel(PanelName);
                break;
            case "btn_sort":
                PlayerInfoMgr.GetInstance().BagSort();
                break;
            case "btn_sale":
                ui.ShowPanel<BasePanel>(BagSalePanelName, null, E_UI_Layer.Top);
                HideSonPanel(BagSalePanelName);
                break;
            case "sheetNum":
                ui.ShowPanel<ChangeEquipSheetNamePanel>(ChangeEquipSheetNamePanelName, p => p.InitInfo(BagRules.Page()), E_UI_Layer.Top);
                break;
            case "btn_right":
            case "btn_left":
                // The strip and the name are redrawn only when Switch returns true; "btn_right"
                // passes 1 and "btn_left" -1.
                if (LoadoutRules.Switch(btnName == "btn_right" ? 1 : -1))
                {
                    UpdateEquipPanel();
                    UpdateEquipSheetName();
                }
                break;
            case "BtnFaBao":
                // Checked at each press, independently of the button's colour. While the feature
                // is closed, the tip names only the first condition, and an empty list gives no
                // tip.
                if (BagRules.IsOpen("FaBao"))
                    ui.ShowPanel<BasePanel>(LingBaoPanelName, null, E_UI_Layer.Top);
                else if (BagRules.Conditions("FaBao") is { Length: > 0 } c)
                    CommonTipsMgr.CreateConditionTips(c[0]);
                break;
        }
    }
}
