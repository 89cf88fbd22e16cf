/*
 * Builds the event for claiming a quest's reward, with the quest key as id.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class StatEventTaskClaim : StatEvent
{
    public StatEventTaskClaim(string id)
        : base(GameStatEventNames.ETaskClaim)
    {
        AddParam(StatEventParamNames.ParamId, id);
    }
}
