using VS2.Feature.Share;

namespace VS2.Feature.Context;

/// <summary>The invite record; it is not saved.</summary>
public sealed partial class Game
{
    public InviteInfo? InviteInfo { get; internal set; }

    public bool HaveAcceptInvite => InviteInfo is not null && !string.IsNullOrWhiteSpace(InviteInfo.AcceptInviteCode);
}
