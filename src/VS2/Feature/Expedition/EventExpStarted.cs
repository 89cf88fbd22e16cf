/*
 * Announces an expedition just entered in the map under its ship's id.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class EventExpStarted : ZanP1Event<ExpeditionInfo>
{
    public EventExpStarted(ExpeditionInfo param)
        : base(param)
    {
    }
}
