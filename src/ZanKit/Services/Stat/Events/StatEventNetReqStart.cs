/*
 * Reports the start of a network request, identified by id alone.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventNetReqStart : StatEventNetBase
{
    public StatEventNetReqStart(string id)
        : base(StatEventNames.ENetReqStart, id)
    {
    }
}
