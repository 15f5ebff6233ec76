/*
 * Lets the player choose a quantity of one share and trade it for jade. InitInfo fixes the share,
 * price, direction and limit; the quantity buttons go through Press and typed text through Typed,
 * and both end in ShowNum, which redraws the input and the total. Confirm hands the quantity to
 * SharesMarket, which moves the jade and the shares, then lowers the limit so the dialog can trade
 * again. InitInfo has to come after Awake, since captions whose controls are not yet found are
 * skipped.
 */
using System.Globalization;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.ui;

namespace Game.world;

/// <summary>
/// The trade dialog of a share: buy or sell a quantity at the price the dialog opened with. The
/// quantity stays between 0 and the limit (the stock left to buy, or the shares held to sell).
/// </summary>
public class GuPiaoBuyNumPanel : BasePanel
{
    public const string PanelNameConst = "GuPiaoBuyNumPanel";

    public SharesInfo? sharesInfo;
    public ConsumeList? consumeList;
    /// <summary>
    /// The market's own record, not a snapshot: Buy and Sell change its Num, so Confirm can read
    /// the new holding right after a trade.
    /// </summary>
    public PlayerSharesInfo? playerSharesInfo;
    public long num;
    public long maxnum;
    public long nowprice;
    public InputField? inputField;
    public E_ItemClickType clickType;
    public Text? TitleCode;
    public Text? bntname;
    Text? limit;

    static IPlayerTips Tips => PlayerSeams.Tips;

    public override IEnumerable<string> RequiredControls =>
        ["TitleCode", "bntname", "itemname", "limit", "inputField", "btn_buy", .. ShopBuyNumPanel.QuantityButtons];

    protected override void Awake()
    {
        base.Awake();
        TitleCode = GetControl<Text>("TitleCode");
        bntname = GetControl<Text>("bntname");
        limit = GetControl<Text>("limit");
        inputField = GetControl<InputField>("inputField");
        consumeList ??= gameObject.GetComponentInChildren<ConsumeList>();
        inputField?.onEndEdit.AddListener(Typed);
    }

    public void InitInfo(SharesInfo sharesInfo, long nowprice, E_ItemClickType clickType)
    {
        this.sharesInfo = sharesInfo;
        this.nowprice = nowprice;
        this.clickType = clickType;
        playerSharesInfo = SharesMarket.GetInstance().Holding(sharesInfo);
        SharesLook.Picture(this, sharesInfo);
        if (GetControl<Text>("itemname") is { } name)
            name.text = sharesInfo.Name ?? "";
        var held = playerSharesInfo.Num;
        if (clickType == E_ItemClickType.Buy)
        {
            Set(TitleCode, "购买股票");
            Set(bntname, "购买");
            // With 1,000 issued and 300 held the limit is 700 and the quantity starts at 1; with
            // all 1,000 held both are 0.
            maxnum = Math.Max(0, sharesInfo.Num - held);
            num = held < sharesInfo.Num ? 1 : 0;
            Set(limit, "剩余库存：" + maxnum);
        }
        else
        {
            Set(TitleCode, "出售股票");
            Set(bntname, "出售");
            // A sale starts at the whole holding, a purchase at one share.
            num = maxnum = held;
            Set(limit, "当前拥有：" + maxnum);
        }
        ShowNum();
    }

    static void Set(Text? t, string s)
    {
        if (t != null)
            t.text = s;
    }

    void ShowNum()
    {
        // Set without notifying, so a redraw does not raise the input's change events.
        inputField?.SetTextWithoutNotify(num.ToString(CultureInfo.InvariantCulture));
        consumeList?.InitInfo(MyMethod.GetInstance().GetMoneyItemConSume(E_BagSubType.XianYu, SharesMarket.Cost(nowprice, num)));
    }

    /// <summary>The quantity buttons; false for a name that is none of them.</summary>
    public bool Press(string button)
    {
        switch (button)
        {
            case "btn_add":
                if (num >= maxnum)
                    Tips.CreateTips(SharesMarket.LimitTip);
                else
                    num++;
                break;
            case "btn_reduce":
                if (num > 0)
                    num--;
                break;
            case "btn_addten":
                // Landing exactly on the limit counts as reaching it: from 10 with a limit of 20,
                // 20 < 20 fails, so the quantity becomes 20 and the tip shows. The step of 50
                // keeps the same boundary with the test reversed.
                if (num + 10 < maxnum)
                    num += 10;
                else
                {
                    num = maxnum;
                    Tips.CreateTips(SharesMarket.LimitTip);
                }
                break;
            case "btn_reduceten":
                num = Math.Max(0, num - 10);
                break;
            case "btn_addfiveten":
                if (num + 50 >= maxnum)
                {
                    num = maxnum;
                    Tips.CreateTips(SharesMarket.LimitTip);
                }
                else
                    num += 50;
                break;
            case "btn_reducefiveten":
                num = Math.Max(0, num - 50);
                break;
            default:
                return false;
        }
        ShowNum();
        return true;
    }

    /// <summary>A typed quantity: not a number keeps the quantity (with a tip); above the limit becomes the limit.</summary>
    public void Typed(string text)
    {
        // Only digits with an optional leading sign pass: "-5" parses and becomes 0, while "1.5",
        // "1,000" or a number too large for 64 bits is refused and the redraw restores the old
        // quantity.
        if (!long.TryParse(text.Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
            Tips.CreateTips(SharesMarket.BadInputTip);
        else
            num = Math.Max(0, Math.Min(n, maxnum));
        ShowNum();
    }

    /// <summary>Confirms the quantity in the input: refused above the limit; a sale that leaves nothing closes the dialog.</summary>
    public void Confirm()
    {
        if (sharesInfo == null || playerSharesInfo == null)
            return;
        // Reads the input itself, not num, so text that Typed has not yet handled is checked here
        // too; above the limit it is refused, not cut down.
        if (!long.TryParse((inputField?.text ?? "").Trim(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n))
        {
            Tips.CreateTips(SharesMarket.BadInputTip);
            return;
        }
        if (n < 1)
            return;
        if (n > maxnum)
        {
            Tips.CreateTips(SharesMarket.WrongNumTip);
            return;
        }
        var market = SharesMarket.GetInstance();
        var done = clickType == E_ItemClickType.Sale ? market.Sell(sharesInfo, nowprice, n) : market.Buy(sharesInfo, nowprice, n);
        if (!done)
            return;
        // Buying 600 with a limit of 700 leaves 100: the line reads "(600/100)" and a quantity of
        // 600 is cut to 100 below.
        maxnum -= n;
        Set(limit, "(" + n + "/" + maxnum + ")");
        // Buying the last of the stock does not close the dialog; it stays open with limit and
        // quantity at 0.
        if (clickType == E_ItemClickType.Sale && playerSharesInfo.Num == 0)
        {
            UIMgr.GetInstance().HidePanel(PanelNameConst);
            return;
        }
        num = Math.Min(num, maxnum);
        ShowNum();
    }

    protected override void OnClick(string btnName)
    {
        // Press returns false only for names it does not handle, so the confirm and close buttons
        // fall through to the switch below.
        if (Press(btnName))
            return;
        switch (btnName)
        {
            case "btn_buy":
                Confirm();
                break;
            case "close":
                UIMgr.GetInstance().HidePanel(PanelNameConst);
                break;
        }
    }
}
