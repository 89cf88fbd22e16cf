using ZanKit.Events;

namespace VS2;

public sealed class EventShopBoxBoughtSuccess : ZanEvent
{
    public EventShopBoxBoughtSuccess(SDShop shop, IReadOnlyList<SNU> rewards)
    {
        Shop = shop;
        Rewards = rewards;
    }

    public SDShop Shop { get; }

    public IReadOnlyList<SNU> Rewards { get; }
}
