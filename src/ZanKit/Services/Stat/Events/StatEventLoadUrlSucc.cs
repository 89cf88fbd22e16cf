/*
 * Reports a finished URL load, adding the time exactly as the caller measured it.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventLoadUrlSucc : StatEventLoadUrlBase
{
    public StatEventLoadUrlSucc(string type, string url, double time)
        : base(StatEventNames.EAppLoadURLSucc, type, url, null)
    {
        AddParam(StatEventParamNames.ParamTime, time);
    }
}
