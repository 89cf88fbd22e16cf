using ZanKit.Events;

namespace VS2;

public sealed class EventSwitchToCurPlanetAniFinished : ZanP1Event<SDPlanet>
{
    public EventSwitchToCurPlanetAniFinished(SDPlanet param)
        : base(param)
    {
    }
}
