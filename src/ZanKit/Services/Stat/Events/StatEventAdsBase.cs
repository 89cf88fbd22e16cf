namespace ZanKit.Services.Stat.Events;

/// <summary>An ad event: the format by name, then placement, source, id and error when given.</summary>
public class StatEventAdsBase : StatEvent
{
    public StatEventAdsBase(string name, AdFormat format, string? placement, string? source, string? id, string? error)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamFormat, format.ToString());
        AddOptional(StatEventParamNames.ParamPlacement, placement);
        AddOptional(StatEventParamNames.ParamSource, source);
        AddOptional(StatEventParamNames.ParamId, id);
        AddOptional(StatEventParamNames.ParamError, error);
    }

    private void AddOptional(string name, string? value)
    {
        if (value is not null)
        {
            AddParam(name, value);
        }
    }
}
