using ZanKit.Events;

namespace VS2;

public sealed class CommandAddResFromTutorial : ZanP1Command<IReadOnlyList<SNU>>
{
    public CommandAddResFromTutorial(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
