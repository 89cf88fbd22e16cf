namespace ZanKit.Services.Stat.Events;

/// <summary>Revenue of a shown ad; the value is in millionths of the currency.</summary>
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
