using ZanKit.Events;
using ZanKit.Services.IAP.Store;

namespace VS2.Feature.Shop;

/// <summary>The store gave back earlier purchases: the ones the game keeps (remove-ads) are owned again.</summary>
public sealed class CommandRestorePurchases : ZanP1Command<IReadOnlyList<IStoreProduct>>
{
    public CommandRestorePurchases(IReadOnlyList<IStoreProduct> param)
        : base(param)
    {
    }
}
