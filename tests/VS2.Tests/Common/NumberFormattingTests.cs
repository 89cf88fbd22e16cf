/*
 * Pins the texts of the number formatters in Utils, chiefly at the edges where they change between
 * decimals, whole numbers and exponents. The constructor switches the current culture for each
 * test and Dispose restores it.
 */
using System.Globalization;
using VS2.Common;

namespace VS2.Tests.Common;

/// <summary>Runs under a comma-decimal culture, so any format call that forgets the invariant culture shows.</summary>
public sealed class NumberFormattingTests : IDisposable
{
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public NumberFormattingTests() => CultureInfo.CurrentCulture = new CultureInfo("de-DE");

    public void Dispose() => CultureInfo.CurrentCulture = _previous;

    /// <summary>
    /// Whole numbers last up to 99999 and exponents start at 100000. 999999.5 shows that the
    /// mantissa may round up into the next power.
    /// </summary>
    [Theory]
    [InlineData(99999, "99999")]
    [InlineData(100000, "1.00e5")]
    [InlineData(1234.5, "1235")]
    [InlineData(234567, "2.35e5")]
    [InlineData(999999.5, "1.00e6")]
    [InlineData(0.4, "0")]
    public void IntAmounts(double amount, string expected) => Assert.Equal(expected, Utils.FormatIntAmount(amount));

    /// <summary>
    /// Two decimals are kept up to 99, whole numbers up to 999, and exponents take over above that.
    /// The limits apply to the unrounded amount: 99.5 already shows as 100, and 999.4 as 9.99e2.
    /// </summary>
    [Theory]
    [InlineData(0.5, "0.50")]
    [InlineData(5, "5.00")]
    [InlineData(99, "99.00")]
    [InlineData(99.5, "100")]
    [InlineData(98.999, "99.00")]
    [InlineData(150, "150")]
    [InlineData(999, "999")]
    [InlineData(999.4, "9.99e2")]
    [InlineData(1500, "1.50e3")]
    public void Amounts(double amount, string expected)
    {
        Assert.Equal(expected, Utils.FormatAmount(amount));
        Assert.Equal(expected, Utils.FormatMoney(amount));
        Assert.Equal(expected, Utils.FormatResearch(amount));
    }

    /// <summary>
    /// Only exact whole values lose the decimal among small numbers, so 1.0000001 still shows as
    /// ×1.0.
    /// </summary>
    [Theory]
    [InlineData(2, "×2")]
    [InlineData(1.5, "×1.5")]
    [InlineData(1.25, "×1.3")]
    [InlineData(12345.6, "×12346")]
    [InlineData(234567, "×2.35e5")]
    [InlineData(1.0000001, "×1.0")]
    public void Multipliers(double percent, string expected) => Assert.Equal(expected, Utils.FormatBuffValue(percent));

    /// <summary>
    /// The input is a fraction, so 2000 means 200000 percent and takes the exponent form.
    /// </summary>
    [Theory]
    [InlineData(0.25, "25%")]
    [InlineData(0.125, "13%")]
    [InlineData(2000, "2.00e5%")]
    public void Percentages(double percent, string expected) => Assert.Equal(expected, Utils.FormatPercent(percent));

    [Theory]
    [InlineData(0.125, "12.50%")]
    [InlineData(1, "100.00%")]
    public void Probabilities(double probability, string expected) =>
        Assert.Equal(expected, Utils.FormatProbability(probability));

    /// <summary>
    /// A megabyte here is 1048576 bytes, which makes 1572864 exactly 1.5.
    /// </summary>
    [Theory]
    [InlineData(1572864, "1.50M")]
    [InlineData(0, "0.00M")]
    public void DownloadSizes(long size, string expected) => Assert.Equal(expected, Utils.FormatDownloadSize(size));

    /// <summary>
    /// The fraction is ignored, so 7.9 stays in 5~7 and 10.5 in 8~10. Bands widen with size: 37
    /// sits in a step of 10, 150 in one of 20, 999 in one of 100 and 2000 in one of 200.
    /// </summary>
    [Theory]
    [InlineData(0, "1")]
    [InlineData(1, "1")]
    [InlineData(1.9, "1")]
    [InlineData(2, "2~4")]
    [InlineData(4.9, "2~4")]
    [InlineData(5, "5~7")]
    [InlineData(7.9, "5~7")]
    [InlineData(8, "8~10")]
    [InlineData(10.5, "8~10")]
    [InlineData(11, "10~20")]
    [InlineData(37, "30~40")]
    [InlineData(100, "100~120")]
    [InlineData(150, "140~160")]
    [InlineData(999, "900~1000")]
    [InlineData(1000, "1000~1200")]
    [InlineData(2000, "2000~2200")]
    public void Bounds(double n, string expected) => Assert.Equal(expected, Utils.GetBound(n));
}
