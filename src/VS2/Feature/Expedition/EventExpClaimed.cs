/*
 * Announces a paid expedition, already removed from the map when sent.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class EventExpClaimed : ZanP1Event<ExpeditionInfo>
{
    public EventExpClaimed(ExpeditionInfo param)
        : base(param)
    {
    }
}
