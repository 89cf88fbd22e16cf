/*
 * Carries the chosen multiplier, one of the inputs UpgradeStateStamp compares to decide whether an
 * upgrade answer still stands.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Building;

public sealed class CommandChangeUpgradeMultiplier : ZanP1Command<EUpgradeMultiplier>
{
    public CommandChangeUpgradeMultiplier(EUpgradeMultiplier param)
        : base(param)
    {
    }
}
