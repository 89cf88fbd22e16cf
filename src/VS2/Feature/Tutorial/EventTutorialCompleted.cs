using ZanKit.Events;

namespace VS2;

public sealed class EventTutorialCompleted : ZanP1Event<SDTutorial>
{
    public EventTutorialCompleted(SDTutorial param)
        : base(param)
    {
    }
}
