/*
 * Carries the shop row of a successful purchase to its listeners.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class EventPurchaseSuccess : ZanP1Event<SDShop>
{
    public EventPurchaseSuccess(SDShop param)
        : base(param)
    {
    }
}
