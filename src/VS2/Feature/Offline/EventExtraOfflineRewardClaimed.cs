using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Offline;

/// <summary>An event, although its base is the one-parameter command type.</summary>
public sealed class EventExtraOfflineRewardClaimed : ZanP1Command<IReadOnlyList<SNU>>
{
    public EventExtraOfflineRewardClaimed(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
