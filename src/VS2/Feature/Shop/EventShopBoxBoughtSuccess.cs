/*
 * Announces an opened shop box, free or paid, with the row and the rewards rolled for it, cards
 * included.
 */
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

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
