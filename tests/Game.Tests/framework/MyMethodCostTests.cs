/*
 * Checks how a shop price is worked out, from item lines through formula amounts, quantity and
 * price buffs to the final charge. Each test builds its own world through Shop, which adds one
 * buff row that lowers prices and one that raises them, then puts entries of buff ID and strength
 * in shopBuffs before asking for the costs. ConsumeDoubleNum is expected to return new lines,
 * while ConsumeTrans changes the list it is given.
 */
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodCostTests
{
    const int Cheaper = 3801;
    const int Dearer = 3802;

    static FormulaWorld Shop()
    {
        var w = new FormulaWorld();
        // The two rows differ only in effectType: 0 takes the strength off the price, 1 adds it.
        FormulaWorld.AddBuff(Cheaper, effect: 38, targetType: 0, effectType: 0);
        FormulaWorld.AddBuff(Dearer, effect: 38, targetType: 0, effectType: 1);
        return w;
    }

    /// <summary>
    /// Builds a new list per call, because ConsumeTrans writes into its lines. With Atk at 100 the
    /// formula line comes to 5 + 0.5 × 100 = 55.
    /// </summary>
    static List<ItemConsume> Price() => [new(101, 100), new(301, 0) { Param = "formula1:5,0.5,Atk" }];

    /// <summary>
    /// Strengths are summed in ten-thousandths before they are applied: 3000 - 1000 takes off 2000
    /// and leaves 8000. The cut stops at 4000, so both 6000 and 4999 give 6000.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 0, 10000)]
    [InlineData(new[] { 2000 }, 0, 8000)]
    [InlineData(new[] { 2000, 2000, 2000 }, 0, 6000)]
    [InlineData(new[] { 500 }, 1, 10500)]
    [InlineData(new[] { 3000, -1000 }, 0, 8000)]
    [InlineData(new[] { 1000 }, 0, 9000)]
    [InlineData(new[] { 4999 }, 0, 6000)]
    public void ShopPriceBuffsScaleThePrice(int[] cuts, int dearer, int rate)
    {
        using var w = Shop();
        foreach (var c in cuts)
            w.Scene.shopBuffs.Add((dearer == 1 ? Dearer : Cheaper, c));
        var costs = w.Method.ConsumeDoubleNum([new ItemConsume(101, 10000)], 1, 1);
        Assert.Equal(rate, costs[0].Num);
    }

    [Fact]
    public void BuffsAreIgnoredUnlessTheShopTakesThem()
    {
        using var w = Shop();
        w.Scene.shopBuffs.Add((Cheaper, 2000));
        Assert.Equal(30000, w.Method.ConsumeDoubleNum([new ItemConsume(101, 10000)], 3, 0)[0].Num);
        Assert.Equal(24000, w.Method.ConsumeDoubleNum([new ItemConsume(101, 10000)], 3, 1)[0].Num);
    }

    [Fact]
    public void AmountsAreEvaluatedOnCopiesAndScaledByTheQuantity()
    {
        using var w = Shop();
        w.Player.nowAttrInfo!.Atk = 100;
        var price = Price();
        var costs = w.Method.ConsumeDoubleNum(price, 4, 0);
        Assert.Equal([400L, 220L], costs.Select(c => c.Num));
        Assert.Equal([101, 301], costs.Select(c => c.ID));
        Assert.DoesNotContain(costs, c => price.Contains(c));
        // The shared lines keep their stored amounts.
        Assert.Equal([100L, 0L], price.Select(c => c.Num));
        // A quantity of zero gives zero for the formula line as well.
        Assert.Equal([0L, 0L], w.Method.ConsumeDoubleNum(price, 0, 1).Select(c => c.Num));
    }

    [Fact]
    public void ALargePurchaseIsChargedInFull()
    {
        using var w = Shop();
        // 3,000,000 a unit × 5,000 units is 1.5e10, far past the 32-bit range.
        Assert.Equal(15000000000L, w.Method.ConsumeDoubleNum([new ItemConsume(101, 3000000)], 5000, 0)[0].Num);
        w.Scene.shopBuffs.Add((Cheaper, 2000));
        Assert.Equal(12000000000L, w.Method.ConsumeDoubleNum([new ItemConsume(101, 3000000)], 5000, 1)[0].Num);
        // Doubling the largest long must stop at that value instead of wrapping to a negative
        // price.
        Assert.Equal(long.MaxValue, w.Method.ConsumeDoubleNum([new ItemConsume(101, long.MaxValue)], 2, 0)[0].Num);
    }

    [Fact]
    public void APriceBuffWithoutARowIsLeftOut()
    {
        using var w = Shop();
        w.Scene.shopBuffs.Add((FormulaWorld.NoBuff, 3000));
        w.Scene.shopBuffs.Add((Cheaper, 1000));
        // Only the 1000 cut counts; with the rowless 3000 included the price would be 6000.
        Assert.Equal(9000, w.Method.ConsumeDoubleNum([new ItemConsume(101, 10000)], 1, 1)[0].Num);
        Assert.Contains(w.Test.Lines, l => l.text.Contains(FormulaWorld.NoBuff.ToString()));
    }

    [Fact]
    public void ConsumeTransEvaluatesInPlace()
    {
        using var w = Shop();
        w.Player.nowAttrInfo!.Atk = 100;
        var price = Price();
        Assert.Same(price, w.Method.ConsumeTrans(price));
        Assert.Equal([100L, 55L], price.Select(c => c.Num));
    }
}
