using ZanKit.Events;

namespace VS2;

public sealed class CommandExpSpeedup : ZanP1Command<ExpeditionInfo>
{
    public CommandExpSpeedup(ExpeditionInfo param)
        : base(param)
    {
    }
}
