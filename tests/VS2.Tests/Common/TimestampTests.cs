/*
 * Checks the conversion between DateTime and millisecond timestamps, both ways.
 */
using VS2.Common;

namespace VS2.Tests.Common;

public sealed class TimestampTests
{
    /// <summary>
    /// 9000 ticks are 0.9 ms, so rounding would give 1001.
    /// </summary>
    [Fact]
    public void TheFractionOfAMillisecondIsDropped() =>
        Assert.Equal(1000, new DateTime(1970, 1, 1, 0, 0, 1, DateTimeKind.Utc).AddTicks(9000).GetTimestamp());

    /// <summary>
    /// The clock reading is used as it stands, with no shift for the time zone.
    /// </summary>
    [Fact]
    public void LocalTimeIsCountedAsIfItWereUtc() =>
        Assert.Equal(
            new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Utc).GetTimestamp(),
            new DateTime(2026, 5, 6, 7, 8, 9, DateTimeKind.Local).GetTimestamp());

    [Fact]
    public void TimestampsRoundTrip()
    {
        var date = new DateTime(2026, 12, 26, 6, 55, 1, 234, DateTimeKind.Utc);

        var back = DateTimeExtension.GetDateTime(date.GetTimestamp());

        Assert.Equal(date, back);
        // Checked separately because DateTime equality ignores the kind.
        Assert.Equal(DateTimeKind.Utc, back.Kind);
        Assert.Equal(DateTimeExtension.StartDate4Timestamp, DateTimeExtension.GetDateTime(0));
    }

    [Fact]
    public void ATimestampOutsideTheCalendarIsAnArgumentError() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => DateTimeExtension.GetDateTime(long.MaxValue / 2));
}
