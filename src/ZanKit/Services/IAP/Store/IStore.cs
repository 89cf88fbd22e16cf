namespace ZanKit.Services.IAP.Store;

/// <summary>The app store's purchasing layer.</summary>
public interface IStore
{
    Task InitializeServices(string environmentName);

    /// <summary>Starts the store with the given products; it answers the listener later.</summary>
    void Initialize(IStoreListener listener, IReadOnlyList<BriefProduct> products);
}
