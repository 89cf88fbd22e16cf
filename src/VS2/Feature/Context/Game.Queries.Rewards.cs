namespace VS2.Feature.Context;

/// <summary>Badge queries of the reward features; they need the state the systems create at start.</summary>
public sealed partial class Game
{
    /// <summary>The daily reward is ready.</summary>
    public bool CanClaimDailyReward() => NextDailyRewardProgress!.IsFinished;

    /// <summary>New invitations wait to be paid.</summary>
    public bool CanClaimShareReward() => InviteInfo!.NewInviteNum > 0;
}
