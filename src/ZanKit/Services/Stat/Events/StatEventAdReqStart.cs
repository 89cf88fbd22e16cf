/*
 * Reports the start of an ad request with its format and, if given, placement.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventAdReqStart : StatEventAdsBase
{
    public StatEventAdReqStart(AdFormat format, string? placement)
        : base(StatEventNames.EAdReqStart, format, placement, null, null, null)
    {
    }
}
