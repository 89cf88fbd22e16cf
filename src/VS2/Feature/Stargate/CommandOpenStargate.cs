/*
 * Asks StargateSystem to charge for the carried gate and open it.
 */
using ZanKit.Events;

namespace VS2.Feature.Stargate;

public sealed class CommandOpenStargate : ZanP1Command<StargateEntity>
{
    public CommandOpenStargate(StargateEntity param)
        : base(param)
    {
    }
}
