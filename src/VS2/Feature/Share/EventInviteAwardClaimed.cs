/*
 * Ends an invite award claim; the list is empty when nothing was granted.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Share;

public sealed class EventInviteAwardClaimed : ZanP1Event<IReadOnlyList<SNU>>
{
    public EventInviteAwardClaimed(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
