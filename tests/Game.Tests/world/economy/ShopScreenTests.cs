/*
 * Presses the buttons of the fixed market and of the treasure bowl's shop page, then compares the
 * player's money, bag, remaining purchase counts and tips with the sheet rows. A test first calls
 * Boot, because the sheet tables, daily record and player data are reached through static managers
 * that the running game fills. OpenShop and OpenBowlShop then wait until the panel shows as many
 * cells as ShopRules.Offers lists, and only after that are cells looked up or pressed. An entry's
 * BuyTimes holds purchases still left, not purchases made, so zero means sold out.
 */
using Game.config;
using Game.player;
using Game.Tests.player;
using Game.ui;
using Game.world;
using static Game.Tests.world.economy.EconomyBoot;

namespace Game.Tests.world.economy;

/// <summary>The shop screen and the treasure bowl's rolled shop on the real content, driven through their buttons.</summary>
public class ShopScreenTests
{
    /// <summary>Offers of the fixed market: without a limit, and with five purchases a day.</summary>
    const int Unlimited = 20010101, FiveADay = 20010102, Market = 200101;

    /// <summary>
    /// Cells arrive over several steps, so the wait for the expected count has to finish before
    /// Cell is called; an earlier lookup could find nothing.
    /// </summary>
    static ShopPanel OpenShop(PlayerBoot boot, int shopid)
    {
        var panel = Open<ShopPanel>(boot, ShopPanel.PanelNameConst, p => p.InitInfo(shopid));
        var count = ShopRules.Offers(GameSheetMgr.dc_shop[shopid]).Count;
        Until(boot, () => panel.list.objs.Count == count);
        return panel;
    }

    /// <summary>
    /// Finds the cell by offer id, not by position. Single throws if the offer is missing or shown
    /// twice. Callers look the cell up again after a purchase instead of keeping a reference to it.
    /// </summary>
    static ShopItemPrefab Cell(ShopPanel panel, int offer) =>
        panel.list.objs.Select(o => o.GetComponent<ShopItemPrefab>()!).Single(c => c.shopItem!.ID == offer);

    /// <summary>
    /// The dialog starts at a quantity of one: no press buys 1 and leaves 5 - 1 = 4, two presses of
    /// btn_add buy 3 and leave 2.
    /// </summary>
    [Theory]
    [InlineData(new string[0], 1, "(4/5)")]
    [InlineData(new[] { "btn_add", "btn_add" }, 3, "(2/5)")]
    public void BuyingFromACellPaysTheQuantityAndCountsItDown(string[] presses, int bought, string limit)
    {
        using var boot = Boot();
        SetMoney(1_000_000);
        var row = GameSheetMgr.dc_shopItem[FiveADay];
        var held = boot.Info.GetItemNum(row.ItemId);
        var shop = OpenShop(boot, Market);
        Assert.Equal("(5/5)", Text(Cell(shop, FiveADay), "limit"));

        Press(boot, Cell(shop, FiveADay), "btn_buy");
        var dialog = Open<ShopBuyNumPanel>(boot, ShopBuyNumPanel.PanelNameConst);
        foreach (var p in presses)
            Press(boot, dialog, p);
        Press(boot, dialog, "btn_buy");

        // The price is the first Consume line times the quantity, while the goods are ItemNum
        // times the quantity, as one purchase may deliver several pieces.
        Assert.Equal(1_000_000 - bought * row.Consume![0].Num, Money());
        Assert.Equal(held + bought * row.ItemNum, boot.Info.GetItemNum(row.ItemId));
        Assert.Equal(limit, Text(Cell(shop, FiveADay), "limit"));
        Assert.Equal(5 - bought, DailyInfoMgr.GetInstance().dc_ListShopItemInfos[FiveADay].BuyTimes);
    }

    [Fact]
    public void AnOfferWithoutALimitIsBuyableAndOneWithNoneLeftIsRefusedBeforeTheDialog()
    {
        using var boot = Boot();
        SetMoney(1_000_000);
        var shop = OpenShop(boot, Market);
        Assert.Equal("不限购", Text(Cell(shop, Unlimited), "limit"));
        Press(boot, Cell(shop, Unlimited), "btn_buy");
        var dialog = Open<ShopBuyNumPanel>(boot, ShopBuyNumPanel.PanelNameConst);
        // One press of btn_addten brings the quantity from one to 10, not 11, which the charge
        // below confirms.
        Press(boot, dialog, "btn_addten");
        Press(boot, dialog, "btn_buy");
        Assert.Equal(1_000_000 - 10 * GameSheetMgr.dc_shopItem[Unlimited].Consume![0].Num, Money());
        // The dialog must be gone before the second half, since the later check that no dialog
        // exists would otherwise find this one.
        UIMgr_Hide(ShopBuyNumPanel.PanelNameConst);
        boot.W.Step();

        // Writing zero into the live entry marks the offer as sold out without any purchase.
        DailyInfoMgr.GetInstance().dc_ListShopItemInfos[FiveADay].BuyTimes = 0;
        Press(boot, Cell(shop, FiveADay), "btn_buy");
        // The steps give a dialog time to appear, so its absence shows a refusal and not merely a
        // pending load.
        boot.W.Step(3);
        Assert.Null(Panel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst));
        Assert.Contains(ShopRules.BuyLimitTip, boot.F!.Tips.Texts);
    }

    static void UIMgr_Hide(string name) => Game.framework.UIMgr.GetInstance().HidePanel(name);

    /// <summary>The bowl's shop page: opened on its tab, with its rolled offers.</summary>
    static ShopPanel OpenBowlShop(PlayerBoot boot)
    {
        var bowl = Open<JuBaoPenPanel>(boot, JuBaoPenPanel.PanelNameConst);
        // The bowl opens on another page, so the shop has to be reached through the second tab.
        Assert.True(bowl.sheetShow!.GetNodeObj("daikuan")!.activeSelf);
        Assert.True(boot.W.Host.Click(bowl.tabs!.objs[1]));
        boot.W.Step();
        var shop = bowl.shopPanel!;
        var count = ShopRules.Offers(GameSheetMgr.dc_shop[JuBaoPenPanel.ShopId]).Count;
        // A matching count is not enough here: the cells must also be active in the hierarchy
        // before the page counts as shown.
        Until(boot, () => shop.list.objs.Count == count && shop.list.objs.All(o => o.activeInHierarchy));
        return shop;
    }

    /// <summary>
    /// Keeps the order of the offers, so comparing two results also detects the same offers in a
    /// different order.
    /// </summary>
    static List<int> Rolled() =>
        ShopRules.Offers(GameSheetMgr.dc_shop[JuBaoPenPanel.ShopId]).Select(o => o.Row.ID).ToList();

    [Fact]
    public void TheBowlKeepsItsRollAcrossARestartAndBuyAllDeliversWhatIsLeftThenRollsAnew()
    {
        Dictionary<string, byte[]> files;
        List<int> first;
        using (var boot = Boot())
        {
            OpenBowlShop(boot);
            first = Rolled();
            Assert.NotEmpty(first);
            // The saved files are taken while the first game still runs; the second one starts
            // from them after the first is disposed.
            files = boot.Files();
        }
        using var again = Boot(files);
        var shop = OpenBowlShop(again);
        Assert.Equal(first, Rolled());

        // One offer already bought out: buy-all charges and delivers only the others.
        var offers = ShopRules.Offers(shop.shop!);
        // An unlimited offer keeps its marker, because zero would turn it into a sold-out one; in
        // that case nothing is excluded from the purchase.
        offers[0].Entry.BuyTimes = offers[0].Entry.BuyTimes == ShopRules.Unlimited ? ShopRules.Unlimited : 0;
        var left = offers.Where(o => ShopRules.HasPurchasesLeft(o.Entry)).ToList();
        long total = left.Sum(o => o.Row.Consume![0].Num * ShopRules.BuyAllTimes(o.Entry));
        // The entry was changed directly, so the panel has to recompute its total before it is
        // compared.
        shop.UpdateGoods();
        Assert.Equal(total, shop.money);
        // The surplus of 7 must remain afterwards, which pins the charge to the exact total.
        SetMoney(total + 7);
        var expected = left.ToDictionary(o => o.Row.ItemId, o => 0L);
        foreach (var o in left)
            expected[o.Row.ItemId] += ShopRules.BuyAllTimes(o.Entry) * o.Row.ItemNum;
        var before = expected.Keys.ToDictionary(id => id, id => again.Info.GetItemNum(id));

        Press(again, shop, "btnbuyall");
        Assert.Equal(7, Money());
        foreach (var (id, n) in expected)
            Assert.Equal(before[id] + n, again.Info.GetItemNum(id));
        var shown = Assert.Single(again.F!.Screens.RewardPanels);
        Assert.Equal(left.Count, shown.Count);
        // A new roll with full counts.
        Assert.All(ShopRules.Offers(shop.shop!), o => Assert.Equal(o.Row.LimitNum, o.Entry.BuyTimes));
    }

    [Fact]
    public void BuyAllIsRefusedBeforePayingWhenShortOrWhenNothingIsLeft()
    {
        using var boot = Boot();
        var shop = OpenBowlShop(boot);
        var rolled = Rolled();
        // One unit short is the nearest refused amount.
        SetMoney(shop.money - 1);
        Press(boot, shop, "btnbuyall");
        Assert.Equal(shop.money - 1, Money());
        Assert.Equal(rolled, Rolled());
        Assert.NotEmpty(boot.F!.Tips.NotEnough);

        foreach (var o in ShopRules.Offers(shop.shop!))
            o.Entry.BuyTimes = 0;
        // With ample money, the refusal can only come from the used-up counts.
        SetMoney(10_000_000);
        Press(boot, shop, "btnbuyall");
        Assert.Equal(10_000_000, Money());
        Assert.Contains(ShopRules.NothingLeftTip, boot.F.Tips.Texts);
        Assert.Equal(rolled, Rolled());
    }

    [Fact]
    public void ARolledPositionThatGivesNothingIsSkippedAndTheRollIsKept()
    {
        using var boot = Boot();
        var bowl = GameSheetMgr.dc_shop[JuBaoPenPanel.ShopId];
        // Must precede the first Ensure, which makes the roll; the emptied drop list leaves
        // position 0 with nothing to give.
        GameSheetMgr.dc_rewardInfo[bowl.Items![0]].Drops = [];
        var list = ShopRules.Ensure(bowl);
        Assert.Equal(bowl.Items.Length - 1, list.shopTypeInfos.Count);
        // Position 0's own offers are 20020601 to 20020603.
        Assert.DoesNotContain(list.shopTypeInfos, e => e.ShopItemId is >= 20020601 and <= 20020603);
        var kept = Rolled();
        // A second Ensure has to accept the shorter list as complete and not roll again because
        // one position is missing.
        ShopRules.Ensure(bowl);
        Assert.Equal(kept, Rolled());
    }

    [Fact]
    public void ARefreshChargesItsFirstLineAndRollsEveryPositionWithFullCounts()
    {
        using var boot = Boot();
        var shop = OpenBowlShop(boot);
        var cost = ShopRules.FreshCost(shop.shop!)!.Num;
        // Counted offers are sold out first, so full counts afterwards can only come from the new
        // roll.
        foreach (var o in ShopRules.Offers(shop.shop!))
            if (o.Entry.BuyTimes > 0)
                o.Entry.BuyTimes = 0;
        SetMoney(cost);
        Press(boot, shop, "btnfresh");
        Assert.Equal(0, Money());
        Assert.All(ShopRules.Offers(shop.shop!), o => Assert.Equal(o.Row.LimitNum, o.Entry.BuyTimes));
        Assert.Empty(boot.W.Errors);
    }
}
