namespace ZanKit.Services.Stat;

/// <summary>A purchase event: the store-specific id, then the product id.</summary>
public class StatEventIapBase : StatEvent
{
    public StatEventIapBase(string name, string id, string iapId)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamId, id);
        AddParam(StatEventParamNames.ParamIap, iapId);
    }
}
