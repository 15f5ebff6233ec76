using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The character sheet: four tab sheets (all attributes, meditation, realm, nascent soul) behind
/// one tab bar; the meditation and realm tabs open with the realm feature, the nascent-soul tab
/// with its own.
/// </summary>
public sealed class AttrPanel : BasePanel
{
    public const string PanelNameConst = "AttrPanel";
    public const string Title = "角色";

    /// <summary>Tab button, sheet, the name the sheet goes by, the feature that unlocks it.</summary>
    public static readonly (string button, string sheet, string now, string? feature, string caption)[] Tabs =
    [
        ("btn_attr", "reamlattr", "AttrPanel", null, "属性"),
        ("btn_dazuo", "reamldazuo", "AttrReamlDaZuo", "ReamlUp", "打坐"),
        ("btn_reaml", "reamlup", "AttrReamlUp", "ReamlUp", "境界"),
        ("btn_yuanyin", "reamlbaby", "AttrReamlBaby", "ReamlBody", "元婴"),
    ];

    public string now_panel = "AttrPanel";
    public SheetShow? sheetShow;
    public SelectGroup? reaml_selectGroup;
    public Text? title;

    public override IEnumerable<string> RequiredControls => [.. Tabs.Select(t => t.button), "title", CultivationLook.CloseName];

    protected override void Awake()
    {
        base.Awake();
        title = GetControl<Text>("title");
        if (title != null)
            title.text = Title;
        for (var i = 0; i < Tabs.Length; i++)
        {
            var tab = Tabs[i];
            var sub = reaml_selectGroup?.objs.ElementAtOrDefault(i)?.GetComponent<SelectGroupSub>();
            if (sub == null)
                continue;
            var conditions = tab.feature != null ? GameSheetMgr.dc_functionOpen.GetValueOrDefault(tab.feature)?.Conditions : null;
            var index = i;
            sub.InitInfo(i, reaml_selectGroup, () => SelectTab(index), null, conditions);
            if (sub is GroupSubSelectHide { buttonname: { } caption })
                caption.text = tab.caption;
        }
        now_panel = Tabs[0].now;
        sheetShow?.ShowAndHideOther(Tabs[0].sheet);
        reaml_selectGroup?.SelectSub(0);
    }

    /// <summary>A tab's action: nothing when its sheet is shown already; the nascent-soul tab goes through <see cref="ReamlBaby"/>.</summary>
    void SelectTab(int i)
    {
        if (i == 3)
        {
            ReamlBaby();
            return;
        }
        if (now_panel == Tabs[i].now)
            return;
        now_panel = Tabs[i].now;
        sheetShow?.ShowAndHideOther(Tabs[i].sheet);
    }

    /// <summary>Shows the meditation tab.</summary>
    public void DaZuo() => Switch(1);

    /// <summary>Shows the realm tab (the tutorial's way in).</summary>
    public void ReamlUp() => Switch(2);

    /// <summary>Shows the nascent-soul tab.</summary>
    public void ReamlBaby() => Switch(3);

    void Switch(int i)
    {
        if (now_panel == Tabs[i].now)
            return;
        now_panel = Tabs[i].now;
        sheetShow?.ShowAndHideOther(Tabs[i].sheet);
        reaml_selectGroup?.SelectSub(Tabs[i].button);
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == CultivationLook.CloseName)
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
