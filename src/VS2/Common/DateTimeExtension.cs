using System.Runtime.CompilerServices;

namespace VS2.Common;

/// <summary>Timestamps in whole milliseconds since 1970-01-01 UTC, as the model and the save keep time.</summary>
public static class DateTimeExtension
{
    public static readonly DateTime StartDate4Timestamp = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>Counts the clock value only: a local date-time is counted as if it were UTC. The fraction is dropped.</summary>
    // On the autosave's tick path, so compiled once, fully (see AutosaveTickCode).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static long GetTimestamp(this DateTime dt) =>
        (long)TimeSpan.FromTicks(dt.Ticks - StartDate4Timestamp.Ticks).TotalMilliseconds;

    /// <summary>The UTC date-time of a timestamp; outside years 1 to 9999 it is an argument error.</summary>
    public static DateTime GetDateTime(long timestamp) => StartDate4Timestamp.AddMilliseconds(timestamp);
}
