using Engine.Scene;
using VS2.Feature.Context;
using VS2.Feature.Shop;
using VS2.Feature.Ui;
using VS2.Infos;
using VS2.Views.UiViews.GamePlay.Shop;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Simulated;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>
/// The shop over the simulated store, as the program runs it: the purchase service, the store's file in a folder
/// of the test's own and its Buy / Cancel question on the screen. A restart starts a new store, service and game
/// over the same file.
/// </summary>
public class StoreFixture : ShopFixture
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "shop-store-" + Guid.NewGuid().ToString("N"));

    public StoreFixture()
    {
        Directory.CreateDirectory(_folder);
        Scene.SceneObject.AddComponent<ZanDispatcher>();
        Store = StartStore();
        Game.AddListener<EventUiCollectHudResWithPos>(e => GemFlights.Add(e.Amount));
    }

    public SimulatedStore Store { get; private set; }

    public ZanIapService Iap => (ZanIapService)ZanServices.IapService!;

    /// <summary>The gems flown to the display, as the pop-ups send them.</summary>
    public List<double> GemFlights { get; } = [];

    public string StoreFile => Path.Combine(_folder, SimulatedStoreFile.FileName);

    public double Gems(Game game) => game.GetOrCreateItem("hc").V;

    /// <summary>The program starting again over the store's file: a new store and service, then a new game that registers its products.</summary>
    public Game Restart()
    {
        Store = StartStore();
        var game = new Game(null);
        game.ZanStart();
        Step(10);
        return game;
    }

    /// <summary>The store's question for the purchase under way; it waits on the screen.</summary>
    public SimulatedPurchaseDialog Dialog => Store.OpenDialog ?? throw new InvalidOperationException("No purchase waits for an answer");

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }
    }

    private SimulatedStore StartStore()
    {
        var store = new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(StoreFile));
        SimulatedPurchaseDialogView.Create(store);
        ZanServices.IapService = new ZanIapService(store);
        return store;
    }

    /// <summary>The gem page's first pack, opened from its cell.</summary>
    public UiShopNormalDetailPopView OpenGemPack()
    {
        OpenShop();
        TapPage(UiShopPanelView.IndexGem);
        var shop = ShopPanel!;
        var cell = shop.LvGem.LvGems.CellObjects[0].GetComponent<UiShopGemListCellView>()!;
        WheelTo(cell.BtnBuy);
        Tap(cell.BtnBuy);
        return StepUntilShown<UiShopNormalDetailPopView>();
    }
}
