namespace ZanKit.Services.Stat;

/// <summary>Revenue of an ad: its precision type, currency and value in micro-units.</summary>
public sealed class StatEventAdPaid : StatEventAdBehaviour
{
    public StatEventAdPaid(AdFormat format, string? source, string? id, string? placement, string precision, string currencyCode, long value)
        : base(StatEventNames.EAdPaid, format, source, id, placement)
    {
        AddParam(StatEventParamNames.ParamPrecision, precision);
        AddParam(StatEventParamNames.ParamCurrency, currencyCode);
        AddParam(StatEventParamNames.ParamValue, value);
    }
}
