using Engine.Hosting;
using Engine.Scene;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Services.IAP.Store;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services.Iap;

/// <summary>
/// The purchase service over the simulated store, with a store file in a fresh folder. A "restart" builds a new
/// store and service over the same file, as the next run of the program would.
/// </summary>
public abstract class StoreFixture : IsolatedServices
{
    protected const string Gems = "gems.500";
    protected const string RemoveAds = "remove_ads";
    protected const string Unpriced = "no_price";

    private readonly HeadlessHost _host = new();
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "iap-tests-" + Guid.NewGuid().ToString("N"));

    protected StoreFixture()
    {
        new SceneObject("dispatcher").AddComponent<ZanDispatcher>();
        ZanServices.StatService = Stats;
        Restart();
    }

    protected RecordingStat Stats { get; } = new();

    protected SimulatedStore Store { get; private set; } = null!;

    protected ZanIapService Service { get; private set; } = null!;

    /// <summary>What the game granted, in order: "pending:id" for deliveries outside a purchase.</summary>
    protected List<string> Granted { get; } = [];

    protected List<IapResult> Results { get; } = [];

    protected Action<IStoreProduct>? PendingGrant { get; set; }

    protected SimulatedStoreFile File => new(Path.Combine(_folder, SimulatedStoreFile.FileName));

    protected static List<BriefProduct> Products =>
    [
        new(Gems, ProductType.Consumable),
        new(RemoveAds, ProductType.NonConsumable),
        new(Unpriced, ProductType.Consumable),
    ];

    protected static Dictionary<string, SimulatedPrice> Prices => new()
    {
        [Gems] = new SimulatedPrice(4.99m, "$4.99", "USD"),
        [RemoveAds] = new SimulatedPrice(2.99m, "$2.99", "USD"),
    };

    /// <summary>A new run: a new store and service over the same store file, not yet set up.</summary>
    protected void Restart(bool offersRestore = false)
    {
        Store = new SimulatedStore(id => Prices.GetValueOrDefault(id), File, offersRestore);
        Service = new ZanIapService(Store);
        PendingGrant = product => Granted.Add("pending:" + product.Id);
    }

    protected void SetUp()
    {
        Service.SetupIap(Products, null, product => PendingGrant?.Invoke(product));
        Pass();
    }

    protected void Buy(string iapId) =>
        Service.Purchase(iapId, result =>
        {
            Results.Add(result);
            if (result.Code == IapResultCode.IapSuccess)
            {
                Granted.Add(iapId);
            }
        });

    protected void Pass() => _host.Step(1f / 60f);

    /// <summary>Presses and releases at the centre of a widget, one frame each.</summary>
    protected void TapOn(Engine.Scene.Component widget) =>
        _host.Tap(((Engine.Ui.Layout.RectTransform)widget.SceneObject.Transform).WorldRect.Center);

    protected void TapAt(System.Numerics.Vector2 point) => _host.Tap(point);

    protected void Passes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Pass();
        }
    }

    protected override void Dispose(bool disposing)
    {
        _host.Dispose();
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }

        base.Dispose(disposing);
    }
}
