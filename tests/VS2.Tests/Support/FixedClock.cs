/*
 * Stands still at one moment; UtcNow relabels the same reading as UTC without converting it.
 */
using VS2.Common;

namespace VS2.Tests.Support;

public sealed class FixedClock : IClock
{
    public FixedClock(DateTime local)
    {
        LocalNow = local;
        UtcNow = DateTime.SpecifyKind(local, DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; }

    public DateTime LocalNow { get; }
}
