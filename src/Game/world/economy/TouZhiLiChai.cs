/*
 * Lists the shares of the day and keeps the jade line current. Start asks SharesMarket once and
 * fills content, which has to be set by then or no cells are built; the list is not read again
 * afterwards. The jade text is redrawn on enable and at each MoneyChange event until the panel is
 * disabled.
 */
using Engine;
using Engine.UI;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>The stock market: one cell per share listed today (none on a day without a listing) and the jade held.</summary>
public class TouZhiLiChai : BasePanel
{
    public const string PanelNameConst = "TouZhiLiChai";
    public const string CellName = "GuPiaoSub";
    public static string CellPath => ResMgr.Panel_Url + CellName;

    public readonly CommonList<GuPiaoSub, int> attrList = new();
    public RectTransform? content;
    Text? moneyShow;
    Action<E_BagSubType>? onMoney;

    public override IEnumerable<string> RequiredControls => ["moneyShow", "empty"];

    protected override void Awake()
    {
        base.Awake();
        moneyShow = GetControl<Text>("moneyShow");
    }

    protected override void Start()
    {
        var listed = SharesMarket.GetInstance().Listed();
        // Visible only when zero shares are listed; one or more hide it.
        GetControl<Text>("empty")?.gameObject.SetActive(listed.Count == 0);
        if (content != null)
            attrList.InitInfo(listed, CellPath, content, 0, 1);
    }

    protected override void OnEnable()
    {
        onMoney ??= _ => ShowMoney();
        EventCenter.GetInstance().AddEventListener(EventDefine.MoneyChange, onMoney);
        ShowMoney();
    }

    protected override void OnDisable()
    {
        // Passes the delegate stored by OnEnable, since removal has to name the one that was
        // registered.
        if (onMoney != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.MoneyChange, onMoney);
    }

    void ShowMoney()
    {
        if (moneyShow != null)
            moneyShow.text = "仙元：" + MyMethod.GetInstance().ShowNum(PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.XianYu));
    }

    protected override void OnClick(string btnName)
    {
        if (btnName == "close")
            UIMgr.GetInstance().HidePanel(PanelNameConst);
    }
}
