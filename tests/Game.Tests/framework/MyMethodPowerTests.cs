/*
 * Checks how MyMethod.CalculateAttrPower turns a block of attributes into one power number. Each
 * field is multiplied by the weight of the same name in the PowerRate of hero row 1, the products
 * are summed, and the sum is divided by 40. WithWeights builds a world and writes that row, so a
 * test only states its weights and its block. The remaining cases cover sums beyond 32 bits and
 * input with nothing to weigh.
 */
using Game.config;
using Game.framework;

namespace Game.Tests.framework;

public class MyMethodPowerTests
{
    /// <summary>
    /// The caller owns the returned world and must dispose it. The world is created before row 1 is
    /// written, and the row has to carry ID 1 because the weights are looked up there.
    /// </summary>
    static TestWorld WithWeights(Action<BaseAttrInfo> weights)
    {
        var w = new TestWorld();
        var rate = new BaseAttrInfo();
        weights(rate);
        GameSheetMgr.dc_heroInfo[1] = new HeroInfo { ID = 1, PowerRate = rate };
        return w;
    }

    [Theory]
    [InlineData(41, 41)]
    [InlineData(-41, -41)]
    [InlineData(39, 39)]
    [InlineData(1, 1)]
    public void PowerIsTheWeightedSumOverForty(int atk, int expected)
    {
        // A weight of 40 cancels the division, so 41 · 40 / 40 gives 41 and the sign of the attack
        // is kept.
        using var w = WithWeights(r => r.Atk = 40);
        Assert.Equal(expected, MyMethod.GetInstance().CalculateAttrPower(new BaseAttrInfo { Atk = atk }));
    }

    [Fact]
    public void EveryWeightedFieldCounts()
    {
        using var w = WithWeights(r =>
        {
            (r.Atk, r.Def, r.Hp, r.Hit, r.Dodge, r.Cirt, r.DeCirt) = (1, 2, 3, 4, 5, 6, 7);
            (r.CirtHurt, r.Block, r.DeBlock, r.BlockHurt, r.DeHurt, r.Hurt) = (8, 9, 10, 11, 12, 13);
            r.ElementAtk = [14, 15, 16, 17, 18];
            r.ElementDef = [19, 20, 21, 22, 23];
            // Unweighted fields: never read.
            (r.AtkSpeed, r.AtkPre, r.LiLiang, r.BaseHit) = (999, 999, 999, 999);
        });
        // These fields must not add to the sum. If AtkSpeed were counted, 5 · 999 / 40 would push
        // the result about 124 above the expected 276.
        var block = new BaseAttrInfo { AtkSpeed = 5, AtkPre = 5, LiLiang = 5, BaseHit = 5, ElementCirt = [5, 5, 5, 5, 5] };
        (block.Atk, block.Def, block.Hp, block.Hit, block.Dodge, block.Cirt, block.DeCirt) = (40, 40, 40, 40, 40, 40, 40);
        (block.CirtHurt, block.Block, block.DeBlock, block.BlockHurt, block.DeHurt, block.Hurt) = (40, 40, 40, 40, 40, 40);
        block.ElementAtk = [40, 40, 40, 40, 40];
        block.ElementDef = [40, 40, 40, 40, 40];
        // 40 · (1 + 2 + ... + 23) / 40
        Assert.Equal(276, MyMethod.GetInstance().CalculateAttrPower(block));
    }

    [Fact]
    public void AStrongBlockDoesNotWrapNegative()
    {
        using var w = WithWeights(r => (r.Atk, r.Hp, r.Def) = (1000, 50, 1000));
        // 32-bit sums would wrap at 2^31: 3,000,000 · 1000 alone is 3e9.
        var block = new BaseAttrInfo { Atk = 3000000, Def = 3000000, Hp = 100000000L };
        // The weighted sum is 11,000,000,000 but the power is 275,000,000, which fits an int, so
        // only the intermediate sum needs the wider range.
        Assert.Equal((3000000000L + 3000000000L + 5000000000L) / 40, MyMethod.GetInstance().CalculateAttrPower(block));
        // Past the int range the power saturates instead of wrapping.
        Assert.Equal(int.MaxValue, MyMethod.GetInstance().CalculateAttrPower(new BaseAttrInfo { Hp = long.MaxValue }));
        // With the Hp weight of 50 the product passes even the 64-bit range, and the result must
        // still stop at the limit of the right sign.
        Assert.Equal(int.MinValue, MyMethod.GetInstance().CalculateAttrPower(new BaseAttrInfo { Hp = -long.MaxValue }));
    }

    [Fact]
    public void WithoutWeightsThePowerIsZero()
    {
        using var w = new TestWorld();
        Assert.Equal(0, MyMethod.GetInstance().CalculateAttrPower(new BaseAttrInfo { Atk = 500 }));
        // Row 1 now exists but its PowerRate was not set, which has to give zero just as the
        // absent row did above.
        GameSheetMgr.dc_heroInfo[1] = new HeroInfo { ID = 1 };
        Assert.Equal(0, MyMethod.GetInstance().CalculateAttrPower(new BaseAttrInfo { Atk = 500 }));
        Assert.Equal(0, MyMethod.GetInstance().CalculateAttrPower(null));
    }
}
