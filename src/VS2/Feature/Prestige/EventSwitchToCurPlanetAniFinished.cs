/*
 * Carries an SDPlanet to its listeners through the one-parameter event base, adding no state.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Prestige;

public sealed class EventSwitchToCurPlanetAniFinished : ZanP1Event<SDPlanet>
{
    public EventSwitchToCurPlanetAniFinished(SDPlanet param)
        : base(param)
    {
    }
}
