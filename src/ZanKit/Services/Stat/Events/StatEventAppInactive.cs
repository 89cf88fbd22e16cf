/*
 * Reports the app becoming inactive, by event name with no parameters added.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAppInactive : StatEvent
{
    public StatEventAppInactive()
        : base(StatEventNames.EAppInactive)
    {
    }
}
