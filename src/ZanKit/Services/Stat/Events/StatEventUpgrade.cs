namespace ZanKit.Services.Stat.Events;

/// <summary>A level gained: "delta" goes before "value", although the value is given first.</summary>
public sealed class StatEventUpgrade : StatEvent
{
    public StatEventUpgrade(string type, string id, int value, int delta)
        : base(StatEventNames.EUpgrade)
    {
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamDelta, delta);
        AddParam(StatEventParamNames.ParamValue, value);
    }
}
