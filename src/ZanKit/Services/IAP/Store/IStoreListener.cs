namespace ZanKit.Services.IAP.Store;

/// <summary>What the store reports to the game's purchase service, always on the main thread.</summary>
public interface IStoreListener
{
    void OnInitialized(IStoreController controller, IStoreExtensions extensions);

    void OnInitializeFailed(InitializationFailureReason reason, string? message);

    PurchaseProcessingResult ProcessPurchase(IStoreProduct product);

    void OnPurchaseFailed(IStoreProduct product, PurchaseFailureReason reason);
}
