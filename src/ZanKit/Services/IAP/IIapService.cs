using ZanKit.Services.IAP.Store;

namespace ZanKit.Services.IAP;

/// <summary>Sells the game's store products. Every callback runs on the main thread.</summary>
public interface IIapService
{
    /// <param name="actionSuccess">Gets every store product once the store is ready.</param>
    /// <param name="actionConfirmPendingPurchase">Grants a purchase the store delivered outside a purchase of this run.</param>
    void SetupIap(List<BriefProduct> products, Action<List<IStoreProduct>>? actionSuccess, Action<IStoreProduct>? actionConfirmPendingPurchase);

    void Purchase(string iapId, Action<IapResult> done);

    void RestoreIaps(Action<List<IStoreProduct>>? actionSuccess, Action<Exception>? actionFailed);
}
