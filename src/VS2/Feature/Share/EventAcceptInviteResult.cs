/*
 * Reports how accepting an invite ended; ShareSystem emits it on success and refusal alike, with
 * an empty reward list when nothing was granted.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Share;

public sealed class EventAcceptInviteResult : ZanEvent
{
    public EventAcceptInviteResult(bool success, string inviteCode, IReadOnlyList<SNU> rewards)
    {
        Success = success;
        InviteCode = inviteCode;
        Rewards = rewards;
    }

    public bool Success { get; }

    public string InviteCode { get; }

    public IReadOnlyList<SNU> Rewards { get; }
}
