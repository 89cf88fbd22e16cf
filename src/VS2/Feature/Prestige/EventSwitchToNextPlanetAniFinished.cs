/*
 * Hands listeners one SDPlanet, passed straight to the event base.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Prestige;

public sealed class EventSwitchToNextPlanetAniFinished : ZanP1Event<SDPlanet>
{
    public EventSwitchToNextPlanetAniFinished(SDPlanet param)
        : base(param)
    {
    }
}
