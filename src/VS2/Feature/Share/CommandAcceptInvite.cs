/*
 * Carries a request to accept an invite; ShareSystem looks RewardKey up as a card and grants one
 * copy.
 */
using ZanKit.Events;

namespace VS2.Feature.Share;

public sealed class CommandAcceptInvite : ZanCommand
{
    public CommandAcceptInvite(string inviteCode, string rewardKey)
    {
        InviteCode = inviteCode;
        RewardKey = rewardKey;
    }

    public string InviteCode { get; }

    public string RewardKey { get; }
}
