/*
 * Asks ExpeditionSystem to advance the carried expedition's timer by EXP_AD_ACC_TIME.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class CommandExpSpeedup : ZanP1Command<ExpeditionInfo>
{
    public CommandExpSpeedup(ExpeditionInfo param)
        : base(param)
    {
    }
}
