/*
 * Sent by TutorialSystem once the carried step, even the end marker, is current.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Tutorial;

public sealed class EventTutorialStart : ZanP1Event<SDTutorial>
{
    public EventTutorialStart(SDTutorial param)
        : base(param)
    {
    }
}
