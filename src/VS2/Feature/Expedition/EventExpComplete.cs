/*
 * Announces a completed expedition whose rewards have already been rolled.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class EventExpComplete : ZanP1Event<ExpeditionInfo>
{
    public EventExpComplete(ExpeditionInfo param)
        : base(param)
    {
    }
}
