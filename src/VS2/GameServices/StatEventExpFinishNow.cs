using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

/// <summary>Also carries the time that was left, in seconds.</summary>
public sealed class StatEventExpFinishNow : StatEventExpBase
{
    public StatEventExpFinishNow(string id, double time, double leftTime)
        : base(GameStatEventNames.EExpFinishNow, id, time)
    {
        AddParam(StatEventParamNames.ParamValue, leftTime);
    }
}
