/*
 * Records an unlock as two text parameters, type before id, the order GetParameters returns.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventUnlock : StatEvent
{
    public StatEventUnlock(string type, string id)
        : base(StatEventNames.EUnlock)
    {
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamId, id);
    }
}
