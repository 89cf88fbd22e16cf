using VS2.Common;

namespace BalancePlayer;

/// <summary>A clock that only moves when the run moves it, so a day of play takes seconds.</summary>
public sealed class SimulatedClock : IClock
{
    public SimulatedClock(DateTime startUtc)
    {
        UtcNow = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    }

    public DateTime UtcNow { get; private set; }

    public DateTime LocalNow => UtcNow;

    public void Advance(TimeSpan span) => UtcNow += span;
}
