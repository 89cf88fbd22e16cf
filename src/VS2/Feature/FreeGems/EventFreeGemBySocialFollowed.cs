using ZanKit.Events;

namespace VS2;

public sealed class EventFreeGemBySocialFollowed : ZanP1Event<Game.ESocial>
{
    public EventFreeGemBySocialFollowed(Game.ESocial param)
        : base(param)
    {
    }
}
