/*
 * Sent by TutorialSystem after it marks the carried step completed.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Tutorial;

public sealed class EventTutorialCompleted : ZanP1Event<SDTutorial>
{
    public EventTutorialCompleted(SDTutorial param)
        : base(param)
    {
    }
}
