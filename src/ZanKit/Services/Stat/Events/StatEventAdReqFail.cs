/*
 * Reports a failed ad request; placement comes before source here, unlike in the ad behaviour
 * events.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdReqFail : StatEventAdsBase
{
    public StatEventAdReqFail(AdFormat format, string? placement, string? source, string? error)
        : base(StatEventNames.EAdReqFail, format, placement, source, null, error)
    {
    }
}
