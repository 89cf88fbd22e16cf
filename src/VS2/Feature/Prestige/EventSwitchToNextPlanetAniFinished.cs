using ZanKit.Events;

namespace VS2;

public sealed class EventSwitchToNextPlanetAniFinished : ZanP1Event<SDPlanet>
{
    public EventSwitchToNextPlanetAniFinished(SDPlanet param)
        : base(param)
    {
    }
}
