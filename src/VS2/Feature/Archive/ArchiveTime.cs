namespace VS2.Feature.Archive;

/// <summary>Dates as the save stores them: whole milliseconds since 1970-01-01 00:00, truncated towards zero.</summary>
public static class ArchiveTime
{
    private const long TicksPerMillisecond = TimeSpan.TicksPerMillisecond;

    public static long ToMilliseconds(DateTime time) => (time.Ticks - DateTime.UnixEpoch.Ticks) / TicksPerMillisecond;

    /// <summary>The date of a timestamp that <see cref="ArchiveFields.Timestamp"/> accepted.</summary>
    public static DateTime FromMilliseconds(long ms, DateTimeKind kind) =>
        new(DateTime.UnixEpoch.Ticks + (ms * TicksPerMillisecond), kind);
}
