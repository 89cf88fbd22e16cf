/*
 * Checks that CountdownParts.Of rounds a time up to whole seconds before splitting it, so the
 * carry reaches the larger units and the pattern key follows the rounded value.
 */
using VS2.Common;

namespace VS2.Tests.Common;

public sealed class CountdownPartsTests
{
    /// <summary>
    /// 86399.5 becomes 86400, exactly one day, and 90061.2 becomes 90062, which is 1 day, 1 hour, 1
    /// minute and 2 seconds.
    /// </summary>
    [Theory]
    [InlineData(0, CountdownParts.KeySecond, 0, 0, 0, 0)]
    [InlineData(0.1, CountdownParts.KeySecond, 0, 0, 0, 1)]
    [InlineData(59, CountdownParts.KeySecond, 0, 0, 0, 59)]
    [InlineData(59.5, CountdownParts.KeyMinute, 0, 0, 1, 0)]
    [InlineData(60, CountdownParts.KeyMinute, 0, 0, 1, 0)]
    [InlineData(3599.5, CountdownParts.KeyHour, 0, 1, 0, 0)]
    [InlineData(3600, CountdownParts.KeyHour, 0, 1, 0, 0)]
    [InlineData(3661, CountdownParts.KeyHour, 0, 1, 1, 1)]
    [InlineData(86399.5, CountdownParts.KeyDay, 1, 0, 0, 0)]
    [InlineData(90061.2, CountdownParts.KeyDay, 1, 1, 1, 2)]
    public void SecondsRoundUpAndCarry(double time, string key, int days, int hours, int minutes, int seconds)
    {
        var parts = CountdownParts.Of(time);

        Assert.Equal(new CountdownParts(days, hours, minutes, seconds), parts);
        Assert.Equal(key, parts.PatternKey);
    }
}
