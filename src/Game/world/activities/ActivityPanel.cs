using Game.framework;
using Game.gameflow;
using Game.ui;

namespace Game.world;

/// <summary>
/// The activities screen: four tabs, each showing its view alone (the money tree, the lucky
/// wheel, the dragon palace, the advertisement rewards). Shown, it selects tab <see cref="sheetnum"/>.
/// </summary>
public class ActivityPanel : BasePanel, ISheetPanel
{
    public const string PanelNameConst = "ActivityPanel";

    public static readonly string[] Nodes = ["yaoqianshu", "bless", "longgong", "advert"];
    public static readonly string[] Buttons = ["btn_yaoqianshu", "btn_bless", "btn_longzhumibao", "btn_guanggaofuli"];

    /// <summary>The tab selected when the screen shows (set by the opener's callback).</summary>
    public int sheetnum { get; set; }

    public SelectGroup? selectGroup;
    public SheetShow? sheetShow;

    public override IEnumerable<string> RequiredControls => [.. Buttons, "close"];

    /// <summary>Opens the screen on a tab (an open screen moves to that tab).</summary>
    public static void Open(int sheet) =>
        UIMgr.GetInstance().ShowPanel<ActivityPanel>(PanelNameConst, p =>
        {
            p.sheetnum = sheet;
            p.SelectSheet();
        }, E_UI_Layer.Top);

    protected override void Awake()
    {
        base.Awake();
        if (selectGroup == null)
            return;
        for (var i = 0; i < selectGroup.objs.Count && i < Nodes.Length; i++)
        {
            var node = Nodes[i];
            var sub = selectGroup.objs[i].GetComponent<SelectGroupSub>()!;
            sub.InitInfo(i, selectGroup, () => sheetShow?.ShowAndHideOther(node), null, null);
            sub.NoSelectFun();
        }
    }

    public override void ShowMe()
    {
        base.ShowMe();
        SelectSheet();
    }

    /// <summary>Selects tab <see cref="sheetnum"/>, which shows its view.</summary>
    public void SelectSheet()
    {
        if (selectGroup != null && selectGroup.objs.Count > 0)
            selectGroup.SelectSub(Math.Clamp(sheetnum, 0, selectGroup.objs.Count - 1));
    }

    /// <summary>The view on show now, by node name.</summary>
    public string ShownNode => Nodes.FirstOrDefault(n => sheetShow?.GetNodeObj(n)?.activeSelf == true) ?? "";

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
