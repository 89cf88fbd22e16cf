/*
 * Reports an ad being closed, with its format and whichever ad details are not null.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdClose : StatEventAdBehaviour
{
    public StatEventAdClose(AdFormat format, string? source, string? id, string? placement)
        : base(StatEventNames.EAdClose, format, source, id, placement)
    {
    }
}
