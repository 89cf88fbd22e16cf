/*
 * Builds the region-switch event; its parameter names are literals here, not taken from
 * StatEventParamNames.
 */
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace VS2.GameServices;

public sealed class GameStatEventSwitchRegion : StatEvent
{
    public GameStatEventSwitchRegion(string from, string to)
        : base(GameStatEventNames.ESwitchRegion)
    {
        AddParam("from", from);
        AddParam("to", to);
    }
}
