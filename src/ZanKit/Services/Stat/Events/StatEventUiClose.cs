/*
 * Couples the EUiClose event name with the id given by the caller.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventUiClose : StatEventProgressBase
{
    public StatEventUiClose(string id)
        : base(StatEventNames.EUiClose, id)
    {
    }
}
