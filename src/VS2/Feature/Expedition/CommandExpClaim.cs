/*
 * Asks ExpeditionSystem to pay out the carried expedition's rewards.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class CommandExpClaim : ZanP1Command<ExpeditionInfo>
{
    public CommandExpClaim(ExpeditionInfo param)
        : base(param)
    {
    }
}
