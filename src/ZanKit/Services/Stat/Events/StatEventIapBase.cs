/*
 * Gives purchase events their common id and iap parameters, added before those of a derived class.
 */
namespace ZanKit.Services.Stat.Events;

public class StatEventIapBase : StatEvent
{
    public StatEventIapBase(string name, string id, string iapId)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamIap, iapId);
    }
}
