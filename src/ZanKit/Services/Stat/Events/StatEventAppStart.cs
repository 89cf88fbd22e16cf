/*
 * Reports the app's start, by event name with no parameters added.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAppStart : StatEvent
{
    public StatEventAppStart()
        : base(StatEventNames.EAppStart)
    {
    }
}
