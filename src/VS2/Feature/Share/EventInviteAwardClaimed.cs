using ZanKit.Events;

namespace VS2;

public sealed class EventInviteAwardClaimed : ZanP1Event<IReadOnlyList<SNU>>
{
    public EventInviteAwardClaimed(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
