using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.ui;

namespace Game.cultivation;

/// <summary>
/// The primordial-spirit screen: four views behind one tab bar — the soul-force exchange, the
/// level view, the idle runs and the spirit hero; the last two open with their features.
/// </summary>
public sealed class YuanShenPanel : BasePanel
{
    public const string PanelNameConst = "YuanShenPanel";
    public const string Title = "元神";

    /// <summary>Tab button (and the view it shows), the feature that unlocks it, its caption.</summary>
    public static readonly (string node, string? feature, string caption)[] Views =
    [
        ("xianji", null, "兑换"),
        ("levelup", null, "升级"),
        ("hangup", "YuShenHangUp", "挂机"),
        ("fight", "YuShenFight", "英雄"),
    ];

    public SheetShow? sheetShow;
    public SelectGroup? selectGroup;
    public YuanShenXianJiPanel? xianJiPanel;
    public YuanShenLvUpPanel? YuanShenLvUpPanel;
    public YuanShenHangUpPanel? hangUpPanel;
    public YuanShenHeroPanel? heroPanel;

    public override IEnumerable<string> RequiredControls => [.. Views.Select(v => v.node), "title", CultivationLook.CloseName];

    protected override void Awake()
    {
        base.Awake();
        for (var i = 0; i < Views.Length; i++)
        {
            var view = Views[i];
            var sub = selectGroup?.objs.ElementAtOrDefault(i)?.GetComponent<SelectGroupSub>();
            if (sub == null)
                continue;
            var conditions = view.feature != null ? GameSheetMgr.dc_functionOpen.GetValueOrDefault(view.feature)?.Conditions : null;
            var index = i;
            sub.InitInfo(i, selectGroup, () => Show(index), null, conditions);
            if (sub is GroupSubSelectHide { buttonname: { } caption })
                caption.text = view.caption;
        }
    }

    /// <summary>
    /// The first view, unless the opener chose one already. Not in <see cref="Awake"/>: the views
    /// (and the skill detail embedded in the hero view) find their controls while all are shown.
    /// </summary>
    protected override void Start()
    {
        if (viewChosen)
            return;
        sheetShow?.ShowAndHideOther(Views[0].node);
        selectGroup?.SelectSub(0);
    }

    bool viewChosen;

    /// <summary>Shows one view alone and redraws it.</summary>
    public void Show(int i)
    {
        if (i < 0 || i >= Views.Length)
            return;
        viewChosen = true;
        sheetShow?.ShowAndHideOther(Views[i].node);
        switch (i)
        {
            case 0:
                xianJiPanel?.UpDatePanel();
                break;
            case 1:
                YuanShenLvUpPanel?.UpDatePanel();
                break;
            case 2:
                hangUpPanel?.UpDatePanel();
                break;
        }
    }

    /// <summary>Selects a view's tab as a press would (its gate included).</summary>
    public void SelectView(string node)
    {
        var i = Array.FindIndex(Views, v => v.node == node);
        if (selectGroup?.objs.ElementAtOrDefault(i)?.GetComponent<SelectGroupSub>() is { } sub)
            sub.Click();
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == CultivationLook.CloseName)
            UIMgr.GetInstance().HidePanel(PanelName);
    }
}
