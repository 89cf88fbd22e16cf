/*
 * Asks ExpeditionSystem to run out the carried expedition's timer for gems.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class CommandExpFinishNow : ZanP1Command<ExpeditionInfo>
{
    public CommandExpFinishNow(ExpeditionInfo param)
        : base(param)
    {
    }
}
