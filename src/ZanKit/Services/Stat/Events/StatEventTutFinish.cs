/*
 * Fixes the name to ETutFinish, so callers supply just the id.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventTutFinish : StatEventProgressBase
{
    public StatEventTutFinish(string id)
        : base(StatEventNames.ETutFinish, id)
    {
    }
}
