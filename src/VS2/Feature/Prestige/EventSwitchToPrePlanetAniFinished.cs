/*
 * Differs from its sibling planet events only by type, which is what handlers select on.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Prestige;

public sealed class EventSwitchToPrePlanetAniFinished : ZanP1Event<SDPlanet>
{
    public EventSwitchToPrePlanetAniFinished(SDPlanet param)
        : base(param)
    {
    }
}
