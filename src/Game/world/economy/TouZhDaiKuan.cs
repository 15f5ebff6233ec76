/*
 * Shows a bank deposit or the terms on offer and leads to opening, withdrawing and exchanging,
 * while DepositRules supplies the texts and decides what is allowed. Start binds the tabs of
 * selectGroup, so that field has to be set before Start runs. A tab's callback stores the term's
 * length and calls InitInfo, which refills the text lines. OnClick goes to PressDeposit or
 * Exchange, which open dialogs or withdraw at once. The money line also follows MoneyChange while
 * the page is enabled.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The bank page of the treasure bowl: the eight deposit terms, the deposit held or the chosen
/// term's offer, the deposit / withdraw button, and the two currency exchanges. The rules are
/// <see cref="DepositRules"/>.
/// </summary>
public class TouZhDaiKuan : BasePanel
{
    /// <summary>The bank's shop and its two exchange offers.</summary>
    public const int ExchangeShop = 200299, ToJade = 20029902, ToStones = 20029901;

    public SelectGroup? selectGroup;
    public Text? cunkuanname;
    Text? time;
    Text? rate;
    Text? money;
    Text? reward;
    Text? moneyShow;
    public int cunkuantime;
    Action<E_BagSubType>? onMoney;

    public override IEnumerable<string> RequiredControls =>
        ["cunkuan", "duihuanxianyu", "duihuanlingshi", "cunkuanname", "time", "rate", "money", "reward", "moneyShow"];

    protected override void Awake()
    {
        base.Awake();
        cunkuanname = GetControl<Text>("cunkuanname");
        time = GetControl<Text>("time");
        rate = GetControl<Text>("rate");
        money = GetControl<Text>("money");
        reward = GetControl<Text>("reward");
        moneyShow = GetControl<Text>("moneyShow");
    }

    protected override void Start()
    {
        if (selectGroup == null)
            return;
        for (var i = 0; i < selectGroup.objs.Count; i++)
        {
            // The loop has a single i that its callbacks would share, so each gets its own copy.
            // Sharing i, every one of eight tabs would call SelectTerm(8), past the last index 7.
            var n = i;
            var sub = selectGroup.objs[i].GetComponent<SelectGroupSub>()!;
            sub.InitInfo(i, selectGroup, () => SelectTerm(n), null, null);
            sub.NoSelectFun();
        }
        selectGroup.SelectSub(0);
    }

    protected override void OnEnable()
    {
        // The delegate is made once and kept, so OnDisable removes the very one added here. The
        // ShowMoney call below catches up on changes missed while the page was disabled.
        onMoney ??= _ => ShowMoney();
        EventCenter.GetInstance().AddEventListener(EventDefine.MoneyChange, onMoney);
        ShowMoney();
    }

    protected override void OnDisable()
    {
        if (onMoney != null)
            EventCenter.GetInstance().RemoveEventListener(EventDefine.MoneyChange, onMoney);
    }

    /// <summary>
    /// Without a tab group the page works as if the first term, index 0, were chosen.
    /// </summary>
    public int SelectedTab => selectGroup?.index ?? 0;

    void SelectTerm(int i)
    {
        cunkuantime = DepositRules.cunkuantimes[i];
        InitInfo();
    }

    /// <summary>Redraws the page.</summary>
    public void InitInfo()
    {
        var (t, r, m, w, b) = DepositRules.Lines(SelectedTab);
        Set(time, t);
        Set(rate, r);
        Set(money, m);
        Set(reward, w);
        Set(cunkuanname, b);
        ShowMoney();
    }

    void ShowMoney() => Set(moneyShow, "灵石：" + MyMethod.GetInstance().ShowNum(PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money)));

    static void Set(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }

    protected override void OnClick(string btnName)
    {
        switch (btnName)
        {
            case "cunkuan":
                PressDeposit();
                break;
            case "duihuanxianyu":
                Exchange(ToJade);
                break;
            case "duihuanlingshi":
                Exchange(ToStones);
                break;
        }
    }

    void PressDeposit()
    {
        switch (DepositRules.State())
        {
            case DepositState.Running:
                // The withdrawal of a running deposit waits in the callback handed to the dialog,
                // so the button press alone changes nothing.
                CommonTipsMgr.CreateTipsPanel(() =>
                {
                    DepositRules.Withdraw();
                    InitInfo();
                }, null, DepositRules.EarlyConfirm, "");
                break;
            case DepositState.Matured:
                DepositRules.Withdraw();
                InitInfo();
                break;
            default:
                if (!DepositRules.CanOpenDeposit())
                    return;
                // Read before the dialog opens, so it gets the term chosen at the press; InitInfo
                // goes along as its callback to redraw this page.
                var tab = SelectedTab;
                UIMgr.GetInstance().ShowPanel<MoneyDuiHuan>(MoneyDuiHuan.PanelNameConst, p => p.InitInfo(tab, InitInfo), E_UI_Layer.Top);
                break;
        }
    }

    /// <summary>An exchange: the quantity dialog on the bank's offer, with no limit.</summary>
    static void Exchange(int offer)
    {
        if (!GameSheetMgr.dc_shopItem.ContainsKey(offer))
            return;
        // The offer record is made on the spot with an unlimited count, not taken from a shop's
        // rolled offers.
        UIMgr.GetInstance().ShowPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst,
            p => p.InitInfo(ExchangeShop, new ShopInfo { ShopItemId = offer, BuyTimes = ShopRules.Unlimited }, E_ItemClickType.Buy), E_UI_Layer.Top);
    }
}
