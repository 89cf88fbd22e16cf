using ZanKit.Events;

namespace VS2.Feature.Quest;

/// <summary>Claim a finished quest's rewards, by quest key.</summary>
public sealed class CommandQuestClaimRewards : ZanP1Command<string>
{
    public CommandQuestClaimRewards(string param)
        : base(param)
    {
    }
}
