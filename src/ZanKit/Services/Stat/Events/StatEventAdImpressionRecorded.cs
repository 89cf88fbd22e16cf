/*
 * Reports a recorded ad impression, built like the other ad behaviour events but under its own
 * name.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdImpressionRecorded : StatEventAdBehaviour
{
    public StatEventAdImpressionRecorded(AdFormat format, string? source, string? id, string? placement)
        : base(StatEventNames.EAdImpRecorded, format, source, id, placement)
    {
    }
}
