namespace VS2.Feature.Share;

/// <summary>The invite record: the player's own code, an accepted code and the invitations counted.</summary>
public sealed class InviteInfo
{
    public string SelfInviteCode { get; internal set; } = "";

    /// <summary>The code of the invitation this player accepted; blank when none.</summary>
    public string AcceptInviteCode { get; internal set; } = "";

    public int TotalInviteNum { get; internal set; }

    public int NewInviteNum { get; internal set; }

    /// <summary>Seconds the own code stays valid.</summary>
    public long ValidityPeriod { get; internal set; }

    /// <summary>Seconds since 1970-01-01 UTC when the own code expires.</summary>
    public long Expiration { get; internal set; }
}
