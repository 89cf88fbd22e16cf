/*
 * Announces that a speed-up has already advanced the carried expedition's timer.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class EventExpSpeedup : ZanP1Event<ExpeditionInfo>
{
    public EventExpSpeedup(ExpeditionInfo param)
        : base(param)
    {
    }
}
