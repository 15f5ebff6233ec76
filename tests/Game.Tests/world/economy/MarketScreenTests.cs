/*
 * Tests the share market, where each date lists certain shares and a price belongs to a
 * five-minute slot of the day. Most tests boot with a fixed clock, because the listing, the slot
 * and the opening hours all follow from it. They then open the market, take its cells and trade
 * through the quantity dialog, comparing jade and holdings before and after. History and price
 * arithmetic are checked on SharesMarket itself, without a panel.
 */
using Game.config;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;
using static Game.Tests.world.economy.EconomyBoot;

namespace Game.Tests.world.economy;

/// <summary>The stock market on the real content: the day's listing, prices, trades and the history.</summary>
public class MarketScreenTests
{
    /// <summary>A listed day at 10:00 (slot 12).</summary>
    static readonly DateTime Morning = new(2026, 3, 5, 10, 0, 0);

    /// <summary>
    /// The cells can arrive after the panel does, so this waits until there are as many as the day
    /// lists. Reading them sooner could give a short list.
    /// </summary>
    static TouZhiLiChai OpenMarket(PlayerBoot boot)
    {
        var market = Open<TouZhiLiChai>(boot, TouZhiLiChai.PanelNameConst);
        var listed = SharesMarket.GetInstance().Listed().Count;
        Until(boot, () => market.attrList.objs.Count == listed);
        return market;
    }

    /// <summary>
    /// Keeps the order of the attribute list, which the restart test compares with the order of the
    /// day's listing.
    /// </summary>
    static List<GuPiaoSub> Cells(TouZhiLiChai market) => market.attrList.objs.Select(o => o.GetComponent<GuPiaoSub>()!).ToList();

    [Fact]
    public void PricesAreTheSameAfterARestartOnTheSameDay()
    {
        Dictionary<string, byte[]> files;
        List<(int, long, string)> first;
        using (var boot = Boot(clock: Morning))
        {
            var cells = Cells(OpenMarket(boot));
            // The content's date keys carry no leading zeros, so the fifth of March is written
            // 2026/3/5.
            Assert.Equal(GameSheetMgr.dc_SharesDays["2026/3/5"].SharesId!, cells.Select(c => c.sharesInfo!.ID));
            first = cells.Select(c => (c.sharesInfo!.ID, c.price_now, Text(c, "pricenow"))).ToList();
            // Without this, two lists of zero prices would count as equal after the restart.
            Assert.All(first, f => Assert.True(f.Item2 > 0));
            files = boot.Files();
        }
        using var again = Boot(files, Morning);
        // Compares id, price and displayed text together, so a changed order, value or format
        // fails as well.
        Assert.Equal(first, Cells(OpenMarket(again)).Select(c => (c.sharesInfo!.ID, c.price_now, Text(c, "pricenow"))));
    }

    [Fact]
    public void ADayWithoutAListingShowsAnEmptyMarket()
    {
        // The content lists no shares for this date. The panel is opened directly and given five
        // frames, so that any cells would have had time to appear.
        using var boot = Boot(clock: new DateTime(2024, 3, 5, 10, 0, 0));
        var market = Open<TouZhiLiChai>(boot, TouZhiLiChai.PanelNameConst);
        boot.W.Step(5);
        Assert.Empty(market.attrList.objs);
        Assert.True(market.GetControl<Engine.UI.Text>("empty")!.gameObject.activeSelf);
    }

    [Fact]
    public void BuyingAndSellingMoveJadeIn64BitsAtThePriceTheDialogOpenedWith()
    {
        using var boot = Boot(clock: Morning);
        var share = GameSheetMgr.dc_SharesInfo[GameSheetMgr.dc_SharesDays["2026/3/5"].SharesId![0]];
        // An issue price near the 32-bit limit: a thousand shares cost far more than 2^31.
        SharesMarket.GetInstance().Holding(share).PriceInit = int.MaxValue - 1;
        // Opened only after the issue price is raised, so that the cell's price is worked out from
        // the raised value.
        var cell = Cells(OpenMarket(boot))[0];
        var price = cell.price_now;
        Assert.True(price > int.MaxValue / 2);
        // Exactly the cost of the whole stock plus 5, so a balance of 5 after the purchase proves
        // the full 64-bit amount was charged.
        SetMoney(price * share.Num + 5, E_BagSubType.XianYu);

        Press(boot, cell, "buttonbuy");
        var buy = Open<GuPiaoBuyNumPanel>(boot, GuPiaoBuyNumPanel.PanelNameConst);
        Assert.Equal(("购买股票", "剩余库存：" + share.Num), (buy.TitleCode!.text, Text(buy, "limit")));
        // The clock moves on: the dialog keeps its price.
        SetClock(Morning.AddMinutes(30));
        // Typing more than the stock is cut back to the stock, so the purchase below takes every
        // share.
        Type(boot, buy.inputField!, "99999");
        Assert.Equal(share.Num, buy.num);
        Press(boot, buy, "btn_buy");
        Assert.Equal(5, Money(E_BagSubType.XianYu));
        Assert.Equal(share.Num, SharesMarket.GetInstance().Holding(share).Num);
        Assert.Equal("持有：" + share.Num + "股", Text(cell, "nowhave"));
        // Buying and selling use the same panel name. If this one stayed open, Open would find it
        // at once and return the buying dialog for the sale.
        Game.framework.UIMgr.GetInstance().HidePanel(GuPiaoBuyNumPanel.PanelNameConst);
        boot.W.Step();

        // Read again because the clock has moved to 10:30, and the price of that slot may differ
        // from the one paid.
        var sellPrice = cell.price_now;
        Press(boot, cell, "buttonsale");
        var sell = Open<GuPiaoBuyNumPanel>(boot, GuPiaoBuyNumPanel.PanelNameConst);
        // The selling dialog starts with the whole holding filled in.
        Assert.Equal(share.Num, sell.num);
        Type(boot, sell.inputField!, "400");
        Press(boot, sell, "btn_buy");
        Assert.Equal(5 + sellPrice * 400, Money(E_BagSubType.XianYu));
        // After a part sale the dialog stays open with the typed 400 still in it, over the number
        // of shares left.
        Assert.Equal("(400/" + (share.Num - 400) + ")", Text(sell, "limit"));
        Type(boot, sell.inputField!, (share.Num - 400).ToString());
        Press(boot, sell, "btn_buy");
        Assert.Equal(5 + sellPrice * share.Num, Money(E_BagSubType.XianYu));
        boot.W.Step(2);
        // Selling the last shares closes the dialog, which gets two frames to do so.
        Assert.Null(Panel<GuPiaoBuyNumPanel>(GuPiaoBuyNumPanel.PanelNameConst));
    }

    [Fact]
    public void ABuyThatCannotBePaidOrExceedsTheLimitChangesNothing()
    {
        using var boot = Boot(clock: Morning);
        var cell = Cells(OpenMarket(boot))[0];
        // One jade short of the price of two shares, the nearest balance that must still be
        // refused.
        SetMoney(cell.price_now * 2 - 1, E_BagSubType.XianYu);
        Press(boot, cell, "buttonbuy");
        var buy = Open<GuPiaoBuyNumPanel>(boot, GuPiaoBuyNumPanel.PanelNameConst);
        Type(boot, buy.inputField!, "2");
        Press(boot, buy, "btn_buy");
        Assert.Equal(cell.price_now * 2 - 1, Money(E_BagSubType.XianYu));
        Assert.Equal(0, SharesMarket.GetInstance().Holding(cell.sharesInfo!).Num);
        Assert.NotEmpty(boot.F!.Tips.NotEnough);

        // Typed past the limit, the field itself shows the limit; a buy beyond it is refused.
        buy.inputField!.SetTextWithoutNotify("5000");
        Press(boot, buy, "btn_buy");
        Assert.Contains(SharesMarket.WrongNumTip, boot.F.Tips.Texts);
        Assert.Equal(0, SharesMarket.GetInstance().Holding(cell.sharesInfo!).Num);
    }

    [Fact]
    public void OutsideTradingHoursTheCellsShowTheMarketClosedAndRefuseTheDialogs()
    {
        // Twelve hours after 10:00 is 22:00, when the market is shut. The cells are still listed,
        // but show no price and open no dialog.
        using var boot = Boot(clock: Morning.AddHours(12));
        var cell = Cells(OpenMarket(boot))[0];
        Assert.Equal("现价：尚未开市", Text(cell, "pricenow"));
        Press(boot, cell, "buttonbuy");
        boot.W.Step(3);
        Assert.Null(Panel<GuPiaoBuyNumPanel>(GuPiaoBuyNumPanel.PanelNameConst));
        Assert.Contains(SharesMarket.ClosedTip, boot.F!.Tips.Texts);
    }

    /// <summary>
    /// Slots last five minutes from 9:00, and the list covers at most the 24 before the current
    /// one. At 9:00 there are none yet; 10:00 is slot 12, so 12 lines start at 9:00. At 21:59 the
    /// slot is 155, and 155 - 24 = 131 slots, or 655 minutes, after 9:00 is 19:55.
    /// </summary>
    [Theory]
    [InlineData(9, 0, 0, null)]
    [InlineData(10, 0, 12, "9:00")]
    [InlineData(12, 0, 24, "10:00")]
    [InlineData(21, 59, 24, "19:55")]
    public void TheHistoryListsTheLastTwoHoursOfSlots(int hour, int minute, int lines, string? firstTime)
    {
        using var boot = Boot(clock: new DateTime(2026, 3, 5, hour, minute, 0));
        var market = SharesMarket.GetInstance();
        var share = GameSheetMgr.dc_SharesInfo[market.Listed()[0]];
        var history = market.History(market.Holding(share), SharesMarket.Slot(SharesMarket.Now()));
        Assert.Equal(lines, history.Count);
        if (firstTime != null)
            Assert.StartsWith("时间：" + firstTime + "-价格：", history[0]);
    }

    /// <summary>
    /// The multiplier counts ten-thousandths and the result is cut, not rounded: 1000 × 9999 /
    /// 10000 is 999.9 and gives 999. The last case goes past the 32-bit range and needs 64-bit
    /// arithmetic.
    /// </summary>
    [Theory]
    [InlineData(1000, 10500, 1050)]
    [InlineData(1000, 9999, 999)]
    [InlineData(int.MaxValue, 13000, 2791728741)]
    public void ThePriceIsTheIssuePriceTimesTheSlotsMultiplier(int priceInit, int multiplier, long price)
    {
        using var boot = Boot(clock: Morning);
        var market = SharesMarket.GetInstance();
        var id = market.Listed()[0];
        // Replaces the day's multipliers for this share with a single one, so slot 0 is the only
        // slot that can be asked for.
        DailyInfoMgr.GetInstance().dc_SharesHoursPrice[id] = new SharesPrice { ID = 99, Price = [multiplier] };
        Assert.Equal(price, market.Price(id, priceInit, 0));
    }

    [Fact]
    public void TheTreasureBowlLeadsToTheStockMarket()
    {
        using var boot = Boot();
        var bowl = Open<JuBaoPenPanel>(boot, JuBaoPenPanel.PanelNameConst);
        Press(boot, bowl, JuBaoPenPanel.MarketButton);
        // No clock is set here, so the day may list nothing. The test therefore waits for the
        // panel alone and not for its cells.
        Until(boot, () => Panel<TouZhiLiChai>(TouZhiLiChai.PanelNameConst) != null);
        Assert.Empty(boot.W.Errors);
    }
}
