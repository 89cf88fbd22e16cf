/*
 * Carries resources that TutorialSystem deposits into Game, whatever step the tutorial is at.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Tutorial;

public sealed class CommandAddResFromTutorial : ZanP1Command<IReadOnlyList<SNU>>
{
    public CommandAddResFromTutorial(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
