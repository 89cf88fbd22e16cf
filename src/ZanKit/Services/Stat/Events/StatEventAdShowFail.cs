/*
 * Reports an ad that failed to show; the error is recorded unless it is null.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdShowFail : StatEventAdBehaviour
{
    public StatEventAdShowFail(AdFormat format, string? source, string? id, string? placement, string? error)
        : base(StatEventNames.EAdShowFail, format, source, id, placement, error)
    {
    }
}
