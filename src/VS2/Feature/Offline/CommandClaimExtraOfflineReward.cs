using ZanKit.Events;

namespace VS2;

public sealed class CommandClaimExtraOfflineReward : ZanP1Command<IReadOnlyList<SNU>>
{
    public CommandClaimExtraOfflineReward(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
