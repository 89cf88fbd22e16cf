using VS2.Feature.Inventory;
using VS2.Infos;
using ZanKit.Events;

namespace VS2.Feature.Shop;

/// <summary>Rewards are the gain the view computed for the spell.</summary>
public sealed class CommandShopTimeSpellBuy : ZanCommand
{
    public CommandShopTimeSpellBuy(SDShop shop, IReadOnlyList<SNU> rewards)
    {
        Shop = shop;
        Rewards = rewards;
    }

    public SDShop Shop { get; }

    public IReadOnlyList<SNU> Rewards { get; }
}
