/*
 * Reports a cast spell, adding its type and id after the base has taken the event name.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventCastSpell : StatEvent
{
    public StatEventCastSpell(string type, string id)
        : base(StatEventNames.ECastSpell)
    {
        AddParam(StatEventParamNames.ParamType, type);
        AddParam(StatEventParamNames.ParamId, id);
    }
}
