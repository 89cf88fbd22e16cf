/*
 * Asks ExpeditionSystem to run the carried expedition, unless ship or planet is busy.
 */
using ZanKit.Events;

namespace VS2.Feature.Expedition;

public sealed class CommandExpStart : ZanP1Command<ExpeditionInfo>
{
    public CommandExpStart(ExpeditionInfo param)
        : base(param)
    {
    }
}
