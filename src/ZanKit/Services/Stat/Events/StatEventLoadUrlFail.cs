/*
 * Reports a failed URL load; the base adds the error after type and url.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventLoadUrlFail : StatEventLoadUrlBase
{
    public StatEventLoadUrlFail(string type, string url, string error)
        : base(StatEventNames.EAppLoadURLFail, type, url, error)
    {
    }
}
