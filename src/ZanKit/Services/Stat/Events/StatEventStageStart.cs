/*
 * Hands EStageStart and the caller's id to the base, adding nothing else.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventStageStart : StatEventProgressBase
{
    public StatEventStageStart(string id)
        : base(StatEventNames.EStageStart, id)
    {
    }
}
