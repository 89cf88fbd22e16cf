using ZanKit.Events;

namespace VS2.Feature.Factory;

/// <summary>A region was unlocked, by id.</summary>
public sealed class EventFactoryUnlocked : ZanP1Event<int>
{
    public EventFactoryUnlocked(int param)
        : base(param)
    {
    }
}
