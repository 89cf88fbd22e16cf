/*
 * Fixes the event name to EStageFail; the base constructor receives the id.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventStageFail : StatEventProgressBase
{
    public StatEventStageFail(string id)
        : base(StatEventNames.EStageFail, id)
    {
    }
}
