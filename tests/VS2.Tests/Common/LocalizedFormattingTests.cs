/*
 * Checks that the Utils formatters put their numbers into localised patterns, which the
 * constructor supplies through a fake localisation service.
 */
using VS2.Common;
using VS2.Tests.Support;
using ZanKit.Services;

namespace VS2.Tests.Common;

public sealed class LocalizedFormattingTests : IsolatedServices
{
    /// <summary>
    /// Countdown arguments run from small to large: 0 is seconds, 1 minutes, 2 hours and 3 days.
    /// The day pattern uses only the last two, so 90061.2 shows as "1d 01h".
    /// </summary>
    public LocalizedFormattingTests() =>
        ZanServices.LocalizationService = new PatternTexts(new Dictionary<string, string>
        {
            ["FORMAT_SPEED_PER_SECOND"] = "{0}/s",
            ["FORMAT_CD_DAY"] = "{3}d {2:00}h",
            ["FORMAT_CD_HOUR"] = "{2}:{1:00}:{0:00}",
            ["FORMAT_CD_MINUTE"] = "{1}:{0:00}",
            ["FORMAT_CD_SECOND"] = "{0}s",
        });

    [Theory]
    [InlineData(0, "0s")]
    [InlineData(59.5, "1:00")]
    [InlineData(3661, "1:01:01")]
    [InlineData(90061.2, "1d 01h")]
    public void CountdownsFillThePatternOfTheirLargestUnitWithWholeNumbers(double time, string text) =>
        Assert.Equal(text, Utils.FormatCd(time));

    [Fact]
    public void RatesGoThroughThePerSecondPattern()
    {
        Assert.Equal("1.00e5/s", Utils.FormatIntAmountSpeed(100000));
        Assert.Equal("0.50/s", Utils.FormatAmountSpeed(0.5));
        Assert.Equal("150/s", Utils.FormatMoneySpeed(150));
        Assert.Equal("5.00/s", Utils.FormatResearchSpeed(5));
    }

    /// <summary>
    /// No argument has index 9, so filling the pattern fails; the raw pattern is returned and one
    /// warning logged, and no exception reaches the caller.
    /// </summary>
    [Fact]
    public void ABrokenPatternIsShownAsItStandsAndLogged()
    {
        ZanServices.LocalizationService = new PatternTexts(new Dictionary<string, string> { ["FORMAT_CD_SECOND"] = "{0}s {9}" });

        Assert.Equal("{0}s {9}", Utils.FormatCd(3));
        Assert.Single(LogRecorder.Warnings);
    }
}
