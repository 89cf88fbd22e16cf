/*
 * Reports a reward earned from an ad, identified by format, source, id and placement.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdRewarded : StatEventAdBehaviour
{
    public StatEventAdRewarded(AdFormat format, string? source, string? id, string? placement)
        : base(StatEventNames.EAdRewarded, format, source, id, placement)
    {
    }
}
