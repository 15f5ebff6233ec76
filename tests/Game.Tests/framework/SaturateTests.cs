/*
 * Checks that Saturate converts doubles by cutting off the fraction, stopping at the limits of the
 * target type and turning NaN into zero.
 */
using Game.framework;

namespace Game.Tests.framework;

public class SaturateTests
{
    [Theory]
    [InlineData(1.9, 1)]
    [InlineData(-1.9, -1)]
    [InlineData(double.NaN, 0)]
    [InlineData(1e12, int.MaxValue)]
    [InlineData(-1e12, int.MinValue)]
    [InlineData(double.PositiveInfinity, int.MaxValue)]
    public void ToIntTruncatesAndSaturates(double v, int expected) => Assert.Equal(expected, Saturate.ToInt(v));

    /// <summary>
    /// 1e19 lies above long.MaxValue, about 9.22e18, while 2.5e18 fits and must come through
    /// exactly.
    /// </summary>
    [Theory]
    [InlineData(2.5e18, 2500000000000000000L)]
    [InlineData(1e19, long.MaxValue)]
    [InlineData(-1e19, long.MinValue)]
    [InlineData(double.NaN, 0L)]
    public void ToLongTruncatesAndSaturates(double v, long expected) => Assert.Equal(expected, Saturate.ToLong(v));
}
