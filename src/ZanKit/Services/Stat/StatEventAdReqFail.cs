/*
 * Passes null as the id, so a failed request records none.
 */
namespace ZanKit.Services.Stat;

public sealed class StatEventAdReqFail(AdFormat format, string? placement, string? source, string? error)
    : StatEventAdsBase(StatEventNames.EAdReqFail, format, placement, source, null, error);
