/*
 * Reports a purchase that failed on the client, adding the error after the shared id and iap.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventIapClientFail : StatEventIapBase
{
    public StatEventIapClientFail(string id, string iapId, string error)
        : base(StatEventNames.EIapClientFail, id, iapId)
    {
        AddParam(StatEventParamNames.ParamError, error);
    }
}
