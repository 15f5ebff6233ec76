/*
 * Checks the activities' arithmetic directly, with no screen open: buff signs, bonuses, spin
 * costs, the slot draw and the cooldown text. Tests whose rules read the game's sheets boot a
 * PlayerBoot first; the bonus and cooldown rules are called without one.
 */
using Game.Tests.player;
using Game.world;

namespace Game.Tests.world.activities;

public class ActivityRulesTests
{
    /// <summary>The money tree's bonus takes buffs of effect type 0 as gains; the wheel's cost change takes them as savings.</summary>
    [Theory]
    [InlineData(11001, 2500, 2500, -2500)]
    [InlineData(201102, 2500, -2500, 2500)]
    public void EachActivityReadsTheBuffSignItsOwnWay(int buffid, int param1, int lingshiadd, int luckycost)
    {
        // Both rows pass the same param1 of 2500, so the opposite signs come from the buff id
        // alone.
        using var boot = new PlayerBoot();
        Assert.Equal(lingshiadd, ActivityRules.LingShiAdd([(buffid, param1)]));
        Assert.Equal(luckycost, ActivityRules.LuckyCost([(buffid, param1)]));
    }

    /// <summary>
    /// The bonus is in ten-thousandths: 1900 + 1900 * 2500 / 10000 = 2375, and 20 - 4 = 16. At
    /// -20000 the sum would be 800 - 1600 = -800, which is held at 0.
    /// </summary>
    [Theory]
    [InlineData(1900, 2500, 2375)]
    [InlineData(20, -2000, 16)]
    [InlineData(5000, 0, 5000)]
    [InlineData(800, -20000, 0)]
    public void ABonusRaisesOrLowersAnAmountButNeverBelowZero(long amount, int per10000, long expected) =>
        Assert.Equal(expected, ActivityRules.WithBonus(amount, per10000));

    /// <summary>The thresholds are [0, 3, 6, 10] over the costs [10, 20, 40, 80]; the last applies past the end.</summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 20)]
    [InlineData(3, 20)]
    [InlineData(4, 40)]
    [InlineData(7, 80)]
    [InlineData(25, 80)]
    public void ASpinCostsTheStepOfTodaysSpins(int spins, int need)
    {
        using var boot = new PlayerBoot();
        // A threshold belongs to its own step: 3 spins still cost 20, the fourth spin's count
        // moves to 40, and 7 is past 6 and costs 80.
        Assert.Equal(need, ActivityRules.SpinNeed(spins));
    }

    [Fact]
    public void ASpinNeverWinsSlotZero()
    {
        using var boot = new PlayerBoot();
        // If the seven slots are equally likely, 300 draws miss a given one with a chance of about
        // 1 in 10^20, so the exact set comparison is stable.
        var slots = Enumerable.Range(0, 300).Select(_ => ActivityRules.DrawSlot()).ToHashSet();
        Assert.Equal(Enumerable.Range(1, 7).ToHashSet(), slots);
    }

    /// <summary>
    /// Part seconds are dropped, so 95.5 reads as 1 minute 35. Zero and negative times give an
    /// empty text.
    /// </summary>
    [Theory]
    [InlineData(95.5f, "1分35秒")]
    [InlineData(30f, "0分30秒")]
    [InlineData(0f, "")]
    [InlineData(-1f, "")]
    public void TheCooldownReadsInMinutesAndSeconds(float left, string text) =>
        Assert.Equal(text, ActivityRules.CooldownText(left, 1 / 60f));
}
