using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

/// <summary>Also carries the time that was left, in seconds.</summary>
public sealed class StatEventExpAcc : StatEventExpBase
{
    public StatEventExpAcc(string id, double time, double leftTime)
        : base(GameStatEventNames.EExpAcc, id, time)
    {
        AddParam(StatEventParamNames.ParamValue, leftTime);
    }
}
