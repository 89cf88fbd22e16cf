using ZanKit.Events;

namespace VS2;

public sealed class CommandClaimFlyAdAward : ZanP1Command<SNU>
{
    public CommandClaimFlyAdAward(SNU param)
        : base(param)
    {
    }
}
