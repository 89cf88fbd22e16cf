/*
 * Fixes the name to ETutStart, so callers supply just the id.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventTutStart : StatEventProgressBase
{
    public StatEventTutStart(string id)
        : base(StatEventNames.ETutStart, id)
    {
    }
}
