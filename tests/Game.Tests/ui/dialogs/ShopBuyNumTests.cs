/*
 * Opens ShopBuyNumPanel on real shop offers and bag stacks, then checks quantity, captions, price,
 * purse and bag after presses or typed amounts. Tests open the panel through OpenOffer or
 * OpenStack, both of which go through Open, and act on it with Press and TypeAmount. Boot must run
 * first, because it registers the cell template the panel loads. Purse, bag and daily purchase
 * counts are shared by the dialog and the managers, so some tests change them behind an open
 * dialog to see what a press does with an outdated quantity.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.config;
using Game.framework;
using Game.player;
using Game.Tests.player;
using Game.ui;

namespace Game.Tests.ui.dialogs;

/// <summary>The quantity dialog opened on real shop offers and bag stacks, driven by presses and typing.</summary>
public class ShopBuyNumTests
{
    /// <summary>Offers of the real shop: without a limit, with 5, and with 3 purchases a day.</summary>
    const int Unlimited = 20010101, FiveADay = 20010102, ThreeADay = 20010104;

    /// <summary>
    /// Using a Pouch pays out money, which the whole-stack test relies on; using a Herb is counted
    /// against a use limit shared by its group.
    /// </summary>
    const int Pouch = 2001002, Herb = 3002001;

    /// <summary>A stand-in item cell under the item cell's path that records what it shows.</summary>
    sealed class CellStandIn : Behaviour, CommonListGoodsBase<ItemInfo>
    {
        public ItemInfo? shown;

        public void InitInfo(ItemInfo data, int index) => shown = data;

        public void InitInfoNull(int index) => shown = null;
    }

    static PlayerBoot Boot()
    {
        // The template has to be registered before a panel opens, since the dialog asks for its
        // item cell by this path.
        var boot = UiKitBoot.Boot();
        boot.World.Resources.RegisterTemplate(ShopBuyNumPanel.ItemCellPath, () =>
        {
            var root = GameObject.CreateUI("BaseItem");
            root.rectTransform!.sizeDelta = new Vector2(100, 100);
            root.AddComponent<CellStandIn>();
            return root;
        });
        return boot;
    }

    static ShopBuyNumPanel Open(PlayerBoot boot, Action<ShopBuyNumPanel> init)
    {
        // The panel is not there when ShowPanel returns, so this waits until GetPanel finds it.
        // The two further frames let the item cell arrive, because callers read bagItem without
        // waiting themselves.
        var ui = UIMgr.GetInstance();
        ui.ShowPanel(ShopBuyNumPanel.PanelNameConst, init, E_UI_Layer.Top);
        UiKitBoot.Until(boot, () => ui.GetPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst) != null);
        boot.W.Step(2);
        return ui.GetPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst)!;
    }

    /// <summary>
    /// InitInfo gets the daily record for the offer, not the sheet row, so the dialog works on the
    /// purchases left today.
    /// </summary>
    static ShopBuyNumPanel OpenOffer(PlayerBoot boot, int offer) =>
        Open(boot, p => p.InitInfo(GameSheetMgr.dc_shopItem[offer].ShopId, DailyInfoMgr.GetInstance().GetShopInfo(offer), (int)E_ItemClickType.Buy));

    /// <summary>
    /// Click reports whether the press reached the button, so a button hidden under another widget
    /// fails here and not in a later assertion.
    /// </summary>
    static void Press(PlayerBoot boot, ShopBuyNumPanel panel, string button) =>
        Assert.True(boot.W.Host.Click(panel.GetControl<Button>(button)!.gameObject), button + " is covered");

    /// <summary>Types an amount into the field as a player does: focus, clear, type, Return.</summary>
    static void TypeAmount(PlayerBoot boot, ShopBuyNumPanel panel, string text)
    {
        // The click must come first, as the keys go to the focused field. Backspace is pressed
        // until the old text is gone; otherwise typing 2 over an opening 1 would not give 2.
        // Return commits the amount, and for an empty text it commits the emptied field.
        var field = panel.inputField!;
        Assert.True(boot.W.Host.Click(field.gameObject));
        while (field.text.Length > 0)
            boot.W.Host.PressKey(KeyCode.Backspace);
        boot.W.Host.Type(text);
        boot.W.Host.PressKey(KeyCode.Return);
    }

    static long Money() => PlayerInfoMgr.GetInstance().GetMoneyNum((int)E_BagSubType.Money);

    /// <summary>
    /// MoneyChangeSave takes a change and not a total, so the difference is passed: with 300 held
    /// and a target of 1000 it gets 700.
    /// </summary>
    static void SetMoney(long money) => PlayerInfoMgr.GetInstance().MoneyChangeSave((int)E_BagSubType.Money, money - Money());

    /// <summary>
    /// An offer without a limit opens at 0 with a ceiling of 100,000,000 and no limit caption; a
    /// limited one opens at 1, capped by the purchases left.
    /// </summary>
    [Theory]
    [InlineData(Unlimited, 0, 100_000_000, "")]
    [InlineData(FiveADay, 1, 5, "(5/5)")]
    [InlineData(ThreeADay, 1, 3, "(3/3)")]
    public void AnOfferOpensWithItsQuantityLimitAndCaptions(int offer, long start, long max, string limit)
    {
        using var boot = Boot();
        var panel = OpenOffer(boot, offer);
        var row = GameSheetMgr.dc_shopItem[offer];
        Assert.Equal((start, max), (panel.usenum, panel.usemaxnum));
        Assert.Equal(start.ToString(), panel.inputField!.text);
        Assert.Equal(limit, panel.GetControl<Text>("limit")!.text);
        Assert.Equal(("批量购买", "购买"), (panel.TitleCode!.text, panel.bntname!.text));
        Assert.Equal(GameSheetMgr.dc_itemInfo[row.ItemId].Name, panel.GetControl<Text>("itemname")!.text);
        Assert.Equal(row.ItemId, panel.bagItem!.GetComponent<CellStandIn>()!.shown!.ID);
        // The price of one purchase until the quantity changes.
        UiKitBoot.Until(boot, () => panel.consumeList!.objs.Count == 1);
        // This holds for the unlimited offer too: its quantity is 0 at this point, yet the list
        // shows the price of one and not zero.
        Assert.Equal(row.Consume![0].Num, panel.consumeList!.itemConsumes[0].Num);
        Assert.Single(DailyInfoMgr.GetInstance().dc_ListShopInfos[row.ShopId].shopTypeInfos, s => s.ShopItemId == offer);
        Assert.Empty(boot.W.Errors);
    }

    /// <summary>
    /// Landing exactly on the limit is silent: two presses of btn_add go 1, 2, 3 without a tip, and
    /// only the third, which would give 4, shows one. Stopping at zero never shows a tip. In the
    /// last row the quantity goes 1, 3 with a tip, 0, 1, so a press counts from the clamped value
    /// and not from the overshoot.
    /// </summary>
    public static TheoryData<string[], long, int> Presses() => new()
    {
        // On an offer with 3 left, starting at 1: presses, the quantity after them, limit tips shown.
        { ["btn_addfiveten"], 3, 1 },
        { ["btn_addten"], 3, 1 },
        { ["btn_add", "btn_add"], 3, 0 },
        { ["btn_add", "btn_add", "btn_add"], 3, 1 },
        { ["btn_reduce", "btn_reduce"], 0, 0 },
        { ["btn_add", "btn_reduceten"], 0, 0 },
        { ["btn_addfiveten", "btn_reducefiveten", "btn_add"], 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Presses))]
    public void TheQuantityButtonsStayBetweenZeroAndTheLimitAndRepriceThePurchase(string[] presses, long after, int tips)
    {
        using var boot = Boot();
        var panel = OpenOffer(boot, ThreeADay);
        foreach (var button in presses)
            Press(boot, panel, button);
        Assert.Equal(after, panel.usenum);
        Assert.Equal(after.ToString(), panel.inputField!.text);
        Assert.Equal(tips, boot.F!.Tips.Texts.Count(t => t == ShopBuyNum.LimitTip));
        // The price follows the clamped quantity, so at zero the list shows a cost of 0.
        Assert.Equal(GameSheetMgr.dc_shopItem[ThreeADay].Consume![0].Num * after, panel.consumeList!.itemConsumes[0].Num);
    }

    /// <summary>
    /// Two ceilings apply. The offer's own limit cuts silently, so 5 becomes 3 without a tip, while
    /// the typing cap of 100,000 shows a tip once it is exceeded, though not when it is met
    /// exactly. The 21-digit amount is too big for a long and still counts as too large, not as bad
    /// input. An empty field gives 1 and the bad input tip.
    /// </summary>
    [Theory]
    [InlineData(ThreeADay, "5", 3, null)]
    [InlineData(ThreeADay, "2", 2, null)]
    [InlineData(ThreeADay, "-4", 0, null)]
    [InlineData(ThreeADay, "", 1, ShopBuyNum.BadInputTip)]
    [InlineData(ThreeADay, "99999999999", 3, null)]
    [InlineData(Unlimited, "200000", 100_000, ShopBuyNum.TypedMaxTip)]
    [InlineData(Unlimited, "100000", 100_000, null)]
    [InlineData(Unlimited, "999999999999999999999", 100_000, ShopBuyNum.TypedMaxTip)]
    public void ATypedAmountIsClampedToTheLimitAndToOneHundredThousand(int offer, string typed, long after, string? tip)
    {
        using var boot = Boot();
        var panel = OpenOffer(boot, offer);
        TypeAmount(boot, panel, typed);
        Assert.Equal(after, panel.usenum);
        Assert.Equal(after.ToString(), panel.inputField!.text);
        // The whole list is compared, so a second tip or one where none is expected also fails.
        Assert.Equal(tip == null ? [] : [tip], boot.F!.Tips.Texts);
    }

    [Fact]
    public void BuyingPaysGrantsAndCountsDownTheOffer()
    {
        // The quantity opens at 1 and one btn_add makes it 2, so the purchase costs twice the
        // row's price and leaves 3 of 5.
        using var boot = Boot();
        SetMoney(100_000);
        var row = GameSheetMgr.dc_shopItem[FiveADay];
        var refreshed = new List<int>();
        EventCenter.GetInstance().AddEventListener<int>(EventDefine.RefreshShopItem, refreshed.Add);
        var held = boot.Info.GetItemNum(row.ItemId);
        var panel = OpenOffer(boot, FiveADay);
        Press(boot, panel, "btn_add");
        Press(boot, panel, "btn_buy");
        Assert.Equal(100_000 - 2 * row.Consume![0].Num, Money());
        Assert.Equal(held + 2, boot.Info.GetItemNum(row.ItemId));
        Assert.Equal("(3/5)", panel.GetControl<Text>("limit")!.text);
        // BuyTimes holds the purchases left, not those made: it falls from 5 to 3.
        Assert.Equal(3, DailyInfoMgr.GetInstance().GetShopInfo(FiveADay).BuyTimes);
        // One purchase of two units raises the refresh event once, with the offer's id.
        Assert.Equal([FiveADay], refreshed);
        // The dialog stays open, its limit now the purchases left.
        Assert.Equal((2L, 3L), (panel.usenum, panel.usemaxnum));
        Assert.NotNull(UIMgr.GetInstance().GetPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst));
    }

    [Fact]
    public void APurchaseBeyondThePurchasesLeftOrThePurseChangesNothing()
    {
        using var boot = Boot();
        SetMoney(100_000);
        var row = GameSheetMgr.dc_shopItem[FiveADay];
        var panel = OpenOffer(boot, FiveADay);
        Press(boot, panel, "btn_addfiveten");
        // The 3 is added in advance for the purchase made below, so held is the count expected
        // after each refused press.
        var held = boot.Info.GetItemNum(row.ItemId) + 3;
        Assert.Equal(5, panel.usenum);
        // Bought elsewhere while the dialog was open: 2 left.
        boot.Info.ShopExChange(row, 3);
        // Read after the outside purchase, so that its cost is not taken for a charge by the
        // dialog.
        var money = Money();
        Press(boot, panel, "btn_buy");
        Assert.Contains(PlayerInfoMgr.BuyLimitText, boot.F!.Tips.Texts);
        Assert.Equal((money, held, 2L), (Money(), boot.Info.GetItemNum(row.ItemId), DailyInfoMgr.GetInstance().GetShopInfo(FiveADay).BuyTimes));

        // Now the purse is what stops the purchase: 2 are still left today, but there is no money
        // for them. The tip names the currency item that is short, and nothing is granted or
        // counted.
        SetMoney(0);
        Press(boot, panel, "btn_buy");
        Assert.Equal([Stone()], boot.F.Tips.NotEnough);
        Assert.Equal((0L, held, 2L), (Money(), boot.Info.GetItemNum(row.ItemId), DailyInfoMgr.GetInstance().GetShopInfo(FiveADay).BuyTimes));

        static int Stone() => GameSheetMgr.dc_shopItem[FiveADay].Consume![0].ID;
    }

    [Fact]
    public void AQuantityOfZeroDoesNothing()
    {
        using var boot = Boot();
        SetMoney(100_000);
        // The unlimited offer is used because it opens at 0, so the press needs no setup; it must
        // neither charge, grant nor show a tip.
        var panel = OpenOffer(boot, Unlimited);
        Assert.Equal(0, panel.usenum);
        Press(boot, panel, "btn_buy");
        Assert.Equal(100_000, Money());
        Assert.Equal(0, boot.Info.GetItemNum(GameSheetMgr.dc_shopItem[Unlimited].ItemId));
        Assert.Empty(boot.F!.Tips.Texts);
    }

    /// <summary>
    /// Puts the units in the bag and hands the dialog the bag's own stack object, not a copy, which
    /// lets a test compare it with itemInfo later. The id must belong to an item the bag keeps in
    /// comsume, or the lookup fails.
    /// </summary>
    static ShopBuyNumPanel OpenStack(PlayerBoot boot, int id, long count, E_ItemClickType mode, Action? callback)
    {
        boot.Info.AddItemByID(id, count);
        var stack = boot.Info.comsume[id];
        return Open(boot, p => p.InitInfo(stack, (int)mode, callback));
    }

    [Fact]
    public void UsingAWholeStackUsesItRunsTheCallbackAndCloses()
    {
        using var boot = Boot();
        var calls = 0;
        // The use form opens at the whole stack, 7 of 7, so a single btn_add is already over the
        // limit and shows the tip without changing what is used.
        var panel = OpenStack(boot, Pouch, 7, E_ItemClickType.Use, () => calls++);
        Assert.Equal((7L, 7L), (panel.usenum, panel.usemaxnum));
        Assert.Equal(("批量使用", "使用", ""), (panel.TitleCode!.text, panel.bntname!.text, panel.GetControl<Text>("limit")!.text));
        Assert.Equal(Pouch, panel.bagItem!.GetComponent<CellStandIn>()!.shown!.ID);
        var money = Money();
        Press(boot, panel, "btn_add");
        Assert.Equal([ShopBuyNum.LimitTip], boot.F!.Tips.Texts);
        Press(boot, panel, "btn_buy");
        Assert.Equal(0, boot.Info.GetItemNum(Pouch));
        Assert.True(Money() > money);
        Assert.Equal(1, calls);
        // The panel is looked for one frame after the press that closes it.
        boot.W.Step();
        Assert.Null(UIMgr.GetInstance().GetPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst));
        // No price in the use form, and the item cell went back to its pool.
        Assert.Empty(panel.consumeList!.objs);
        Assert.True(PoolMgr.GetInstance().poolDic.ContainsKey(ShopBuyNumPanel.ItemCellPath));
    }

    [Fact]
    public void UsingPartOfAStackKeepsTheDialogOnTheStackLeft()
    {
        using var boot = Boot();
        var panel = OpenStack(boot, Pouch, 7, E_ItemClickType.Use, null);
        // Using 3 of 7 leaves 4. The dialog keeps the typed 3 as its quantity and only lowers its
        // ceiling to 4.
        TypeAmount(boot, panel, "3");
        Press(boot, panel, "btn_buy");
        Assert.Equal(4, boot.Info.GetItemNum(Pouch));
        Assert.Equal((3L, 4L), (panel.usenum, panel.usemaxnum));
        Assert.Same(boot.Info.comsume[Pouch], panel.itemInfo);

        // The bag lost units elsewhere: the use is refused.
        Press(boot, panel, "btn_add");
        boot.Info.ReduceBagItem(new ItemInfo { ID = Pouch, Num = 2 });
        Press(boot, panel, "btn_buy");
        Assert.Contains(ShopBuyNum.NotEnoughTip, boot.F!.Tips.Texts);
        Assert.Equal(2, boot.Info.GetItemNum(Pouch));
    }

    [Fact]
    public void AHerbPastItsGroupsUseLimitIsRefused()
    {
        using var boot = Boot();
        var calls = 0;
        var panel = OpenStack(boot, Herb, 2, E_ItemClickType.Use, () => calls++);
        // UseMaxNum serves here as the key of the use counter, so items with the same value share
        // one count. Setting the count to its maximum after the dialog has opened shows that the
        // limit is checked on the press.
        var group = GameSheetMgr.dc_itemInfo[Herb].UseMaxNum;
        boot.Info.dc_ItemAllUseCount[group] = boot.Info.GetItemLimitMax(Herb);
        Press(boot, panel, "btn_buy");
        Assert.Equal([ShopBuyNum.UseLimitTip], boot.F!.Tips.Texts);
        Assert.Equal(2, boot.Info.GetItemNum(Herb));
        Assert.Equal(0, calls);
    }

    [Fact]
    public void TheSaleFormOnlyAsksForAQuantity()
    {
        using var boot = Boot();
        var calls = 0;
        var panel = OpenStack(boot, Pouch, 7, E_ItemClickType.Sale, () => calls++);
        Assert.Equal(("批量出售", "出售"), (panel.TitleCode!.text, panel.bntname!.text));
        Assert.Equal((0L, 0L), (panel.usenum, panel.usemaxnum));
        // The sale form opens with a ceiling of 0, which would hold the quantity at 0 and make the
        // last press prove nothing. With 7 allowed, btn_addten can raise it, and the press must
        // still leave the bag alone and not run the callback.
        panel.rules.usemaxnum = 7;
        Press(boot, panel, "btn_addten");
        Press(boot, panel, "btn_buy");
        Assert.Equal(7, boot.Info.GetItemNum(Pouch));
        Assert.Equal(0, calls);
    }
}
