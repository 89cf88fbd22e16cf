/*
 * Passes the ETaskStart name and the task's id to the base constructor.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventTaskStart : StatEventProgressBase
{
    public StatEventTaskStart(string id)
        : base(StatEventNames.ETaskStart, id)
    {
    }
}
