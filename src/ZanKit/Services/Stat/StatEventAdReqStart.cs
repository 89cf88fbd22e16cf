/*
 * Records the format and, if given, the placement; the rest is null.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdReqStart(AdFormat format, string? placement)
    : StatEventAdsBase(StatEventNames.EAdReqStart, format, placement, null, null, null);
