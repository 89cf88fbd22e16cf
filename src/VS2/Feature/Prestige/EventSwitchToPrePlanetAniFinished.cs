using ZanKit.Events;

namespace VS2;

public sealed class EventSwitchToPrePlanetAniFinished : ZanP1Event<SDPlanet>
{
    public EventSwitchToPrePlanetAniFinished(SDPlanet param)
        : base(param)
    {
    }
}
