using Engine.UI;
using Game.framework;
using Game.player;

namespace Game.world;

/// <summary>
/// The deposit dialog: the amount grows by its six step buttons (never past the most allowed nor
/// the stones held); confirming makes the deposit on the page's term and runs the page's redraw.
/// </summary>
public class MoneyDuiHuan : BasePanel
{
    public const string PanelNameConst = "MoneyDuiHuan";

    public long nownum;
    public long maxnum;
    public int tab;
    Action? callback;
    Text? cunkuan;
    Text? have;

    public override IEnumerable<string> RequiredControls => ["cunkuan", "have", "btn_ok", "Btn1", "Btn2", "Btn3", "Btn4", "Btn5", "Btn6"];

    protected override void Awake()
    {
        base.Awake();
        cunkuan = GetControl<Text>("cunkuan");
        have = GetControl<Text>("have");
    }

    /// <summary>Prepares the dialog for the term of tab, with the redraw to run after a deposit.</summary>
    public void InitInfo(int tab, Action? callback)
    {
        this.tab = tab;
        this.callback = callback;
        nownum = 0;
        maxnum = DepositRules.MaxDeposit();
        UpDateInfo();
    }

    public void UpDateInfo()
    {
        var my = MyMethod.GetInstance();
        var held = PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);
        if (cunkuan != null)
            cunkuan.text = "存款灵石" + my.ShowNum(nownum) + "/" + my.ShowNum(maxnum);
        if (have != null)
            have.text = "剩余灵石" + my.ShowNum(Math.Max(0, held - nownum));
    }

    protected override void OnClick(string btnName)
    {
        if (btnName.Length == 4 && btnName.StartsWith("Btn", StringComparison.Ordinal) && btnName[3] is >= '1' and <= '6')
        {
            nownum = DepositRules.Step(nownum, DepositRules.Steps[btnName[3] - '1']);
            UpDateInfo();
            return;
        }
        switch (btnName)
        {
            case "btn_ok":
                if (!DepositRules.MakeDeposit(nownum, tab))
                    return;
                callback?.Invoke();
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
        }
    }
}
