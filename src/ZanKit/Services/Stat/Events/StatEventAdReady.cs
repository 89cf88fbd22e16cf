/*
 * Reports an ad that is ready, passing no error, so that parameter is absent.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdReady : StatEventAdBehaviour
{
    public StatEventAdReady(AdFormat format, string? source, string? id, string? placement)
        : base(StatEventNames.EAdReady, format, source, id, placement)
    {
    }
}
