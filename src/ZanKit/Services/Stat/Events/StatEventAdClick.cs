/*
 * Reports an ad click; a null source, id or placement is left out by the base.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdClick : StatEventAdBehaviour
{
    public StatEventAdClick(AdFormat format, string? source, string? id, string? placement)
        : base(StatEventNames.EAdClick, format, source, id, placement)
    {
    }
}
