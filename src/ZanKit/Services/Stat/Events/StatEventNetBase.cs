namespace ZanKit.Services.Stat.Events;

/// <summary>A network request, named by the id of what it fetches.</summary>
public class StatEventNetBase : StatEvent
{
    public StatEventNetBase(string name, string id)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamId, id);
    }
}
