/*
 * Reports a step done; TutorialSystem rejects it unless it is the current one.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Tutorial;

public sealed class CommandCompleteTutorial : ZanP1Command<SDTutorial>
{
    public CommandCompleteTutorial(SDTutorial param)
        : base(param)
    {
    }
}
