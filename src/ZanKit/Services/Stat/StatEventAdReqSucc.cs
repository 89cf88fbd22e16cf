namespace ZanKit.Services.Stat;

/// <summary>A loaded ad. The response id is taken for the shape of the call but not recorded.</summary>
public sealed class StatEventAdReqSucc : StatEventAdsBase
{
    public StatEventAdReqSucc(AdFormat format, string? placement, string? source, string? id)
        : base(StatEventNames.EAdReqSucc, format, placement, source, null, null)
    {
        _ = id;
    }
}
