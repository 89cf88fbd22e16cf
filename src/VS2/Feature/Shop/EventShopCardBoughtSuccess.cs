/*
 * Announces a bought card offer; ShopProductSystem passes one entry, the card's id with its
 * copies.
 */
using VS2.Feature.Inventory;
using ZanKit.Events;

namespace VS2.Feature.Shop;

/// <summary>What the purchase gained.</summary>
public sealed class EventShopCardBoughtSuccess : ZanP1Event<IReadOnlyList<SNU>>
{
    public EventShopCardBoughtSuccess(IReadOnlyList<SNU> param)
        : base(param)
    {
    }
}
