namespace ZanKit.Services.Stat.Events;

/// <summary>A progression step named by its id.</summary>
public class StatEventProgressBase : StatEvent
{
    public StatEventProgressBase(string name, string id)
        : base(name)
    {
        AddParam(StatEventParamNames.ParamId, id);
    }
}
