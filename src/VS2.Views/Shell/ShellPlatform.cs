using ZanKit.Services.Ads.Network;
using ZanKit.Services.Ads.Simulated;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Services.IAP.Store;
using VS2.Feature.Shop;
using VS2.GameServices.Backend;

namespace VS2.Shell;

/// <summary>
/// What stands in for the outside world at start-up: the backend, the ad network and the store. The program uses
/// the local stand-ins; tests give their own.
/// </summary>
public sealed class ShellPlatform
{
    public required IBackendClient Backend { get; init; }

    public required Func<IAdNetwork> AdNetwork { get; init; }

    public required Func<IStore> Store { get; init; }

    /// <summary>The stand-ins of this machine, kept in the data folder; their callbacks arrive on <paramref name="adThread"/>.</summary>
    public static ShellPlatform Local(string dataPath, bool isTester, AdCallbackThread adThread) => new()
    {
        Backend = new LocalBackend(Path.Combine(dataPath, "backend.json"), isTester),
        AdNetwork = () =>
        {
            var network = new SimulatedAdNetwork(new SimulatedAdOptions(), new Random(), adThread.Post);
            SimulatedAdOverlay.Create(network);
            return network;
        },
        Store = () =>
        {
            var store = new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(Path.Combine(dataPath, SimulatedStoreFile.FileName)));
            SimulatedPurchaseDialogView.Create(store);
            return store;
        },
    };
}
