/*
 * Reports the app becoming active, by event name with no parameters added.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAppActive : StatEvent
{
    public StatEventAppActive()
        : base(StatEventNames.EAppActive)
    {
    }
}
