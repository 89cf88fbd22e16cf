/*
 * Gives URL load events their type and url parameters, plus an error where there is one.
 */
namespace ZanKit.Services.Stat.Events;

public class StatEventLoadUrlBase : StatEvent
{
    public StatEventLoadUrlBase(string name, string type, string url, string? error)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamURL, url);
        // The start and success events pass null, so they carry no error parameter at all.
        if (error is not null)
        {
            AddParam(StatEventParamNames.ParamError, error);
        }
    }
}
