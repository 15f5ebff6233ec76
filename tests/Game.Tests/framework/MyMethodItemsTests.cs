/*
 * Checks how item records are built from the item table and how currency types map to item IDs.
 * WithItems puts three rows in the static table, and the tests then call GetItemInfo,
 * GetMoneyItemInfo and GetMoneyItemConSume on the MyMethod instance. Granting and paying use
 * separate ID mappings, so both are checked for the same currency type.
 */
using Game.config;
using Game.framework;
using Game.player;

namespace Game.Tests.framework;

public class MyMethodItemsTests
{
    static TestWorld WithItems()
    {
        var w = new TestWorld();
        GameSheetMgr.dc_itemInfo[5001] = new Item { ID = 5001, Type = 2, SellRewardId = 30, Quality = 3, Stage = 2 };
        GameSheetMgr.dc_itemInfo[104] = new Item { ID = 104, Type = 1, Quality = 2 };
        GameSheetMgr.dc_itemInfo[204] = new Item { ID = 204, Type = 1, Quality = 4 };
        return w;
    }

    /// <summary>
    /// Zero for quality or stage means taking the row's value, here 3 and 2; other values replace
    /// it, as 5 and 7 do.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 0)]
    [InlineData(5, 7, 5, 7)]
    public void GetItemInfoFillsFromTheRow(int quality, int stage, int expectQuality, int expectStage)
    {
        using var w = WithItems();
        var info = MyMethod.GetInstance().GetItemInfo(5001, 12, quality, stage);
        Assert.Equal((5001, 12L, 2, 30, expectQuality, expectStage), (info.ID, info.Num, info.BagType, info.Price, info.Quality, info.Stage));
        // An ID without a row throws, unlike the currency lookup, which accepts one.
        Assert.Throws<KeyNotFoundException>(() => MyMethod.GetInstance().GetItemInfo(4242, 1));
    }

    /// <summary>
    /// Money is granted as 104 but paid as 101, and Exp as 204 but paid as 201; the other types use
    /// one ID for both. Types without a currency item, including the undefined value 7, give ID 0
    /// but still carry the amount.
    /// </summary>
    [Theory]
    [InlineData(E_BagSubType.Money, 104, 101)]
    [InlineData(E_BagSubType.Exp, 204, 201)]
    [InlineData(E_BagSubType.Contribute, 301, 301)]
    [InlineData(E_BagSubType.Aura, 401, 401)]
    [InlineData(E_BagSubType.FavorExp, 0, 0)]
    [InlineData(E_BagSubType.MeiLi, 0, 0)]
    [InlineData(E_BagSubType.QiYun, 0, 0)]
    [InlineData(E_BagSubType.HunPo, 801, 801)]
    [InlineData(E_BagSubType.VipExp, 901, 901)]
    [InlineData(E_BagSubType.JingLi, 1001, 1001)]
    [InlineData(E_BagSubType.XianYu, 1101, 1101)]
    [InlineData(E_BagSubType.HunLi, 1201, 1201)]
    [InlineData(E_BagSubType.YuanQi, 1301, 1301)]
    [InlineData(E_BagSubType.Seed, 0, 0)]
    [InlineData((E_BagSubType)7, 0, 0)]
    public void CurrencyItemTables(E_BagSubType type, int grantId, int costId)
    {
        using var w = WithItems();
        var m = MyMethod.GetInstance();
        Assert.Equal(grantId, m.GetMoneyId(type));
        var grant = m.GetMoneyItemInfo(type, 500);
        Assert.Equal((grantId, 500L, 1), (grant.ID, grant.Num, grant.BagType));
        var cost = m.GetMoneyItemConSume(type, 70);
        Assert.Equal((costId, 70L), (cost.ID, cost.Num));
    }

    [Fact]
    public void ACurrencyItemTakesItsRowsQuality()
    {
        using var w = WithItems();
        Assert.Equal(2, MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.Money, 1).Quality);
        Assert.Equal(4, MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.Exp, 1).Quality);
        // WithItems adds no row for 801, and the result is quality 0 rather than an exception.
        Assert.Equal(0, MyMethod.GetInstance().GetMoneyItemInfo(E_BagSubType.HunPo, 1).Quality);
    }

    [Fact]
    public void ANewItemInfoHasItsDefaults()
    {
        var info = new ItemInfo();
        Assert.Empty(info.EquipAttrItem);
        // Six zeros are expected from the start, so code can index the array without creating it.
        Assert.Equal(new int[6], info.IsPerfect);
        Assert.Equal((0, 0L, 0L, 0, false), (info.ID, info.Num, info.UID, info.BagType, info.IsGet));
    }
}
