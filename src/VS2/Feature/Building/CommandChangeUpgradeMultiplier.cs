using ZanKit.Events;

namespace VS2;

public sealed class CommandChangeUpgradeMultiplier : ZanP1Command<EUpgradeMultiplier>
{
    public CommandChangeUpgradeMultiplier(EUpgradeMultiplier param)
        : base(param)
    {
    }
}
