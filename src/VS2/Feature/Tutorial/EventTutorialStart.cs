using ZanKit.Events;

namespace VS2;

public sealed class EventTutorialStart : ZanP1Event<SDTutorial>
{
    public EventTutorialStart(SDTutorial param)
        : base(param)
    {
    }
}
