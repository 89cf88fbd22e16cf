/*
 * Sent by StargateSystem once the gate is paid, active and buffed.
 */
using ZanKit.Events;

namespace VS2.Feature.Stargate;

public sealed class EventStargateOpened : ZanP1Event<StargateEntity>
{
    public EventStargateOpened(StargateEntity param)
        : base(param)
    {
    }
}
