/*
 * Binds a stage id to the EStagePass name through the base constructor.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventStagePass : StatEventProgressBase
{
    public StatEventStagePass(string id)
        : base(StatEventNames.EStagePass, id)
    {
    }
}
