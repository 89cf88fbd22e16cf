/*
 * Couples the EUiBtn event name with the id given by the caller.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventUiButton : StatEventProgressBase
{
    public StatEventUiButton(string id)
        : base(StatEventNames.EUiBtn, id)
    {
    }
}
