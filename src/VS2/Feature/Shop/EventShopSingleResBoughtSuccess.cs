/*
 * Announces a fuel or sci purchase, pairing the shop row with the one reward deposited for it.
 */
using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class EventShopSingleResBoughtSuccess : ZanP1Event<SDShop>
{
    public EventShopSingleResBoughtSuccess(SDShop param, SNU reward)
        : base(param)
    {
        Reward = reward;
    }

    public SNU Reward { get; }
}
