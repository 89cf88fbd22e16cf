/*
 * Names the event ETaskFinish and leaves the id to the base constructor.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventTaskFinish : StatEventProgressBase
{
    public StatEventTaskFinish(string id)
        : base(StatEventNames.ETaskFinish, id)
    {
    }
}
