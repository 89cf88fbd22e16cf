/*
 * Asks OfflineSystem to deposit the carried amounts, which it does only while an offer is pending.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Offline;

public sealed class CommandClaimExtraOfflineReward : ZanP1Command<IReadOnlyList<SNU>>
{
    public CommandClaimExtraOfflineReward(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
