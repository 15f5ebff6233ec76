/*
 * Checks the item pop-ups: which action block they show, what the use line says, and what using or
 * composing does to the stack. Give puts a stack in the bag and Open shows ItemBagDetailInfo on
 * it; the tests then press its buttons and compare the labels, the item counts and the recorded
 * tips. Block choice and refusals are also checked by calling ItemDetailRules without a pop-up.
 */
using Engine.UI;
using Game.config;
using Game.framework;
using Game.items;
using Game.player;
using Game.ui;

namespace Game.Tests.items;

/// <summary>The item detail pop-ups on real stacks: the action blocks, the use line, using one, using a number, composing.</summary>
public class ItemDetailTests
{
    const int RerollManual = 2000016, StonePouch = 2001002, Fragment = 3000101, Herb = 3002001, Pill = 3003001;

    /// <summary>
    /// Returns the player's own stack, which also includes anything held before. The item must be
    /// one that is kept in comsume, or the lookup throws.
    /// </summary>
    static ItemInfo Give(ItemsBed bed, int id, long num)
    {
        bed.Info.AddItemByID(id, num);
        return bed.Info.comsume[id];
    }

    static ItemBagDetailInfo Open(ItemsBed bed, ItemInfo stack) =>
        bed.Open<ItemBagDetailInfo>(ItemBagDetailInfo.PanelNameConst, p => p.InitInfo(stack));

    /// <summary>
    /// A price adds selling to a usable item, 4 with 30 giving saleuse, but on its own it brings no
    /// block: function 0 shows only the small background at 0 and at 30.
    /// </summary>
    [Theory]
    [InlineData(4, 0, new[] { "onlyuse", "MidBg" })]
    [InlineData(4, 30, new[] { "saleuse", "BigBg" })]
    [InlineData(2, 0, new[] { "compose", "MidBg" })]
    [InlineData(0, 30, new[] { "SmallBg" })]
    [InlineData(0, 0, new[] { "SmallBg" })]
    public void TheActionBlockFollowsTheFunctionAndThePrice(int function, long price, string[] shown) =>
        Assert.Equal(shown, ItemDetailRules.Blocks(function, price));

    [Fact]
    public void APillShowsItsUsesOfItsLimitWithTheRebirthAllowance()
    {
        using var bed = new ItemsBed();
        var row = GameSheetMgr.dc_itemInfo[Pill];
        // The table's limit of 5 and the rebirth allowance of 2 make 7, and the 3 uses entered
        // below give the 3/7 in the text.
        GameSheetMgr.dc_Count[row.UseMaxNum].Num = 5;
        GameSheetMgr.dc_Reincarnation[bed.Info.playerInfo.ZhuanShenTimes].DanYaoLimit = 2;
        // Uses are counted under the item's UseMaxNum, not its ID, so items with the same
        // UseMaxNum share one count.
        bed.Info.dc_ItemAllUseCount[row.UseMaxNum] = 3;
        var panel = Open(bed, Give(bed, Pill, 4));
        Assert.Equal(row.Desc + "\n(使用次数：3/7)", panel.GetControl<Text>("desc")!.text);
        Assert.Equal("数量：4", panel.GetControl<Text>("itemnum")!.text);
    }

    [Fact]
    public void UsingTheLastOneAppliesItAndClosesThePopUp()
    {
        using var bed = new ItemsBed();
        var panel = Open(bed, Give(bed, RerollManual, 1));
        Assert.True(panel.transform.FindDeep("onlyuse")!.gameObject.activeSelf);
        // This button sits inside a block, so its parents have to be taken into account to tell
        // that it is hidden.
        Assert.False(panel.transform.FindDeep("btn_sale1")!.gameObject.activeInHierarchy);
        bed.Press(panel, "btn_use1");
        Assert.True(bed.Info.playerInfo.EquipFunctionState[1]);
        Assert.Equal(0, bed.Info.GetItemNum(RerollManual));
        bed.Until(() => !bed.IsOpen(ItemBagDetailInfo.PanelNameConst));
    }

    [Fact]
    public void AnItemUsedInNumbersGoesThroughTheQuantityDialog()
    {
        using var bed = new ItemsBed();
        var stack = Give(bed, StonePouch, 20);
        var panel = Open(bed, stack);
        bed.Press(panel, "btn_use1");
        bed.Until(() => bed.IsOpen(ShopBuyNumPanel.PanelNameConst));
        var dialog = bed.UI.GetPanel<ShopBuyNumPanel>(ShopBuyNumPanel.PanelNameConst)!;
        bed.Boot.W.Step();
        Assert.Equal(E_ItemClickType.Use, dialog.clickType);
        bed.Press(dialog, "btn_reduce");
        // The dialog's starting number is not fixed here, so the number is read after the press.
        // Staying below 20 leaves something in the stack, which keeps the pop-up open for the last
        // check.
        var n = dialog.usenum;
        Assert.InRange(n, 1, 19);
        bed.Press(dialog, "btn_buy");
        Assert.Equal(20 - n, bed.Info.GetItemNum(StonePouch));
        Assert.Equal("数量：" + (20 - n), panel.GetControl<Text>("itemnum")!.text);
    }

    [Fact]
    public void ComposingSpendsThePiecesAndAnEmptyStackIsRefused()
    {
        using var bed = new ItemsBed();
        var row = GameSheetMgr.dc_itemInfo[Fragment];
        // Composing spends Prama1 pieces, so with 3 more than that exactly 3 must remain.
        var stack = Give(bed, Fragment, row.Prama1 + 3);
        var panel = Open(bed, stack);
        Assert.True(panel.transform.FindDeep("compose")!.gameObject.activeSelf);
        bed.Press(panel, "btn_compase");
        Assert.Equal(3, bed.Info.GetItemNum(Fragment));
        // Drops whatever tips composing left, so the list can only hold the refusal that follows.
        bed.F.Tips.Texts.Clear();
        ItemDetailRules.ComposeItem(row, new ItemInfo { ID = Fragment, Num = 0 });
        Assert.Equal([ItemDetailRules.NoStock], bed.F.Tips.Texts);
    }

    [Fact]
    public void AHerbAtItsUseLimitIsRefused()
    {
        using var bed = new ItemsBed();
        var row = GameSheetMgr.dc_itemInfo[Herb];
        row.BagUseMaxNum = 0;
        var stack = Give(bed, Herb, 5);
        // Sets the count equal to the limit, the lowest count that must be refused; the stack has
        // to stay at 5.
        bed.Info.dc_ItemAllUseCount[row.UseMaxNum] = GameSheetMgr.dc_Count[row.UseMaxNum].Num;
        ItemDetailRules.Use(row, stack, fromBag: true);
        Assert.Equal([ItemDetailRules.UseLimit], bed.F.Tips.Texts);
        Assert.Equal(5, bed.Info.GetItemNum(Herb));
    }

    [Fact]
    public void ACostOrRewardPreviewOffersNoAction()
    {
        using var bed = new ItemsBed();
        // The same pouch has a use button in the bag's pop-up. Here the record is made by hand and
        // belongs to no stack, so there is nothing to act on.
        var panel = bed.Open<ItemDetailInfo>(ItemDetailInfo.PanelNameConst, p => p.InitInfo(new ItemInfo { ID = StonePouch, Num = 3 }));
        foreach (var block in new[] { "onlyuse", "saleuse", "onlysale", "compose" })
            Assert.False(panel.transform.FindDeep(block)!.gameObject.activeSelf, block);
        Assert.True(panel.transform.FindDeep("SmallBg")!.gameObject.activeSelf);
    }
}
