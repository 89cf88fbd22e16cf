namespace ZanKit.Services.Stat.Events;

/// <summary>The loaded ad's id is not recorded.</summary>
public sealed class StatEventAdReqSucc : StatEventAdsBase
{
    public StatEventAdReqSucc(AdFormat format, string? placement, string? source, string? id)
        : base(StatEventNames.EAdReqSucc, format, placement, source, null, null)
    {
    }
}
