/*
 * Fixes the numeric results of the level series and of F, the short text form for doubles and
 * ints.
 */
using ZanKit.Libs.Economy;

namespace ZanKit.Tests.Economy;

public sealed class EconomyTests
{
    /// <summary>
    /// Level 0 gives 0 in both series. From level 1 the expected values are 10 + 5 * (level - 1)
    /// and 10 * 2^(level - 1), so level 3 gives 20 and 40.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 10, 10)]
    [InlineData(2, 15, 20)]
    [InlineData(3, 20, 40)]
    public void SeriesByLevel(int level, double linear, double exponential)
    {
        Assert.Equal(linear, new SerialLinear(10, 5).Get(level));
        Assert.Equal(exponential, new SerialExponential(10, 2).Get(level));
    }

    [Fact]
    public void MultiSeriesReadsEachSeriesInOrder()
    {
        var series = new MultiSerialExponential([(10, 2), (1, 3)]);

        Assert.Equal([40, 9], series.Get(3));
        Assert.Equal([0, 0], series.Get(0));
    }

    [Fact]
    public void SumsAreNotAvailable()
    {
        Assert.Throws<NotImplementedException>(() => new SerialLinear(1, 1).SumOf(1, 2));
        Assert.Throws<NotImplementedException>(() => new SerialExponential(1, 1).LevelsOfTotalValue(1, 2));
    }

    /// <summary>
    /// The form is chosen from the signed value before rounding: 999.96 keeps one decimal and
    /// becomes 1000.0, while -5000 gets two decimals like a small number.
    /// </summary>
    [Theory]
    [InlineData(3.14159, "3.14")]
    [InlineData(9.999, "10.00")]
    [InlineData(-5000, "-5000.00")]
    [InlineData(123.45, "123.5")]
    [InlineData(999.96, "1000.0")]
    [InlineData(12345, "1.2E4")]
    [InlineData(1e15, "1.0E15")]
    public void DoublesFormatShort(double value, string expected) => Assert.Equal(expected, value.F());

    [Theory]
    [InlineData(999, "999")]
    [InlineData(-20000, "-20000")]
    [InlineData(1234, "1.2E3")]
    [InlineData(1250, "1.3E3")]
    public void IntsFormatShort(int value, string expected) => Assert.Equal(expected, value.F());
}
