using ZanKit.Events;

namespace VS2;

public sealed class EventShopSingleResBoughtSuccess : ZanP1Event<SDShop>
{
    public EventShopSingleResBoughtSuccess(SDShop param, SNU reward)
        : base(param)
    {
        Reward = reward;
    }

    public SNU Reward { get; }
}
