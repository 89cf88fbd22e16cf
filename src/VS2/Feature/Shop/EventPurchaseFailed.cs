/*
 * Carries the shop row of a failed purchase to its listeners.
 */
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

public sealed class EventPurchaseFailed : ZanP1Event<SDShop>
{
    public EventPurchaseFailed(SDShop param)
        : base(param)
    {
    }
}
