using ZanKit.Events;

namespace VS2;

public sealed class CommandCompleteTutorial : ZanP1Command<SDTutorial>
{
    public CommandCompleteTutorial(SDTutorial param)
        : base(param)
    {
    }
}
