/*
 * Claims the award for new invites; ShareSystem grants RewardKey's card once per new invite.
 */
using ZanKit.Events;

namespace VS2.Feature.Share;

public sealed class CommandClaimInviteAward : ZanCommand
{
    public CommandClaimInviteAward(string rewardKey)
    {
        RewardKey = rewardKey;
    }

    public string RewardKey { get; }
}
