/*
 * Reports an error by type and text; both are added unconditionally, unlike the optional error of
 * ad events.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventError : StatEvent
{
    public StatEventError(string type, string error)
        : base(StatEventNames.EError)
    {
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamError, error);
    }
}
