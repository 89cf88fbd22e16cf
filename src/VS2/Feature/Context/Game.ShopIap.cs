using VS2.Feature.Components;
using VS2.Infos;
using ZanKit.Services.IAP.Store;

namespace VS2.Feature.Context;

/// <summary>Store purchases: the current store's products, what was bought and the beginner-pack offer.</summary>
public sealed partial class Game
{
    /// <summary>The shop rows of the current store; not saved.</summary>
    public List<SDShop> ShopIapItems { get; } = [];

    /// <summary>A store product waiting for its purchase to be confirmed; the purchase service keeps those itself, so nothing sets it.</summary>
    public IStoreProduct? ConfirmPendingProduct { get; internal set; }

    public bool CouldBuyBeginPack => !BoughtBeginnerPack && BeginPackLeftTime.Value < BeginPackLeftTime.TotalValue;

    /// <summary>A new game's purchase state: nothing bought, the beginner-pack offer just opened.</summary>
    internal void InitShopIap()
    {
        BeginPackLeftTime = new Progress(Global.IAP_BEGINNER_PACK_LIMIT_TIME * 3600, 1);
        OwnedRemoveAd = false;
        BoughtBeginnerPack = false;
        PurchaseHistory.Clear();
    }

    internal void LogPurchaseSuccess(string iapId) => PurchaseHistory[iapId] = PurchaseHistory.GetValueOrDefault(iapId) + 1;
}
