/*
 * Reports a network request that succeeded, with the same id parameter as its start.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventNetReqSuccess : StatEventNetBase
{
    public StatEventNetReqSuccess(string id)
        : base(StatEventNames.ENetReqSuccess, id)
    {
    }
}
