namespace ZanKit.Services.IAP.Store;

/// <summary>The ready store: its products and the purchase flow.</summary>
public interface IStoreController
{
    IReadOnlyList<IStoreProduct> All { get; }

    IStoreProduct? WithId(string id);

    void InitiatePurchase(IStoreProduct product);

    /// <summary>Tells the store that a purchase reported as pending has been delivered.</summary>
    void ConfirmPendingPurchase(IStoreProduct product);
}
