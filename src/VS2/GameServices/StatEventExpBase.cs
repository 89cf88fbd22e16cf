using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

/// <summary>An expedition step: its analytics id and its duration in seconds.</summary>
public class StatEventExpBase : StatEvent
{
    public StatEventExpBase(string name, string id, double time)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamTime, time);
    }
}
