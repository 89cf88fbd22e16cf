namespace ZanKit.Services.Stat.Events;

/// <summary>A resource gained or spent: kind, key, change, holding after it, and what caused it.</summary>
public abstract class StatEventResBase : StatEvent
{
    protected StatEventResBase(string name, string type, string id, double delta, double amount, string source, string sourceId)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamDelta, delta);
        AddParam(StatEventParamNames.ParamAmount, amount);
        AddParam(StatEventParamNames.ParamSource, source);
        AddParam(StatEventParamNames.ParamSourceId, sourceId);
    }
}
