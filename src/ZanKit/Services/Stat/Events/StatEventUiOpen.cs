/*
 * Couples the EUiOpen event name with the id given by the caller.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventUiOpen : StatEventProgressBase
{
    public StatEventUiOpen(string id)
        : base(StatEventNames.EUiOpen, id)
    {
    }
}
