/*
 * Buys shop rows through ZanIapService over a SimulatedStore and checks what the game grants,
 * counts, saves and confirms. The constructor installs the services and tables, Started puts a new
 * store over the store file and starts a game, and Buy posts the purchase, accepts the dialog and
 * steps the host. That store file outlives a store instance, so a test writes pending purchases or
 * receipts into it before calling Started. Purchase events land in _events, while SavedGems reads
 * the amount back through the archive service instead of from the running game.
 */
using System.Text.Json.Nodes;
using Engine.Hosting;
using Engine.Scene;
using VS2.Feature.Archive;
using VS2.Feature.Context;
using VS2.Feature.Ship;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Core;
using ZanKit.Services;
using ZanKit.Services.Archive;
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Services.IAP.Store;
using ZanKit.Services.Storage;

namespace VS2.Tests.Shop;

/// <summary>Store products bought through the purchase service over the simulated store, granted and saved.</summary>
public sealed class StorePurchaseTests : FeatureFixture
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// dispatcher object is created there.
    /// </summary>
    private readonly HeadlessHost _host = new();
    /// <summary>
    /// xUnit makes a new instance for each test case, so the new Guid gives each case its own store
    /// file and no receipt leaks into the next.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "store-purchase-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _events = [];
    /// <summary>
    /// Null until Started runs; a second Started replaces it, and Buy then answers dialogs on the
    /// newer store only.
    /// </summary>
    private SimulatedStore _store = null!;

    public StorePurchaseTests()
    {
        new SceneObject("dispatcher").AddComponent<ZanDispatcher>();
        ZanServices.StorageService = new PrefsStorageService();
        // The clock goes in as a function, so the service gets the fixture's fixed time whenever
        // it asks.
        ZanServices.ArchiveService = new LocalJsonArchiveService("tessel", () => Clock.UtcNow);
        Tables["r"] = StaticDataFixture.Resources("8 hc");
        Tables["ships"] = Tsv.Lines("id|key", "id|key", "1|scout");
        // The first two lines give column names and types. Rows 4, 6, 7 and 8 are the odd cases: a
        // type that is no kind, a consumable remove-ads product, a row of the Common store and an
        // unknown product type. Tests assert on these keys, ids and counts, so a changed row
        // changes their expected numbers.
        Tables["shop"] = Tsv.Lines(
            "id|key|type|store|content_id|product_type|count|display_price",
            "id|key|string|string|string|string|int|string",
            "1|gems|GEM|GooglePlay|gems.500|Consumable|500|$4.99",
            "2|beginner|BeginnerPack|GooglePlay|pack.begin|Consumable|300|$0.99",
            "3|no_ads|RemoveAD|GooglePlay|remove_ads|NonConsumable|0|$2.99",
            "4|odd|Gems|GooglePlay|gems.odd|Consumable|50|$0.49",
            "5|scout|SHIP|GooglePlay|ship.scout|NonConsumable|1|$1.99",
            "6|no_ads_c|RemoveAD|GooglePlay|remove_ads_c|Consumable|0|$1.00",
            "7|common_gems|GEM|Common|gems.common|Consumable|10|",
            "8|broken|GEM|GooglePlay|gems.broken|Expensive|10|$9.99");
    }

    [Fact]
    public void ABoughtGemPackIsGrantedCountedAndSavedBeforeItIsConfirmed()
    {
        var game = Started();

        Buy(game, "gems");

        Assert.Equal(500, Held(game, "hc"));
        Assert.Equal(1, game.PurchaseHistory["gems.500"]);
        Assert.Equal(["success gems"], _events);
        // Read from the saved archive, so it fails if the grant reached only the game in memory.
        Assert.Equal(500, SavedGems());
        // A new SimulatedStoreFile loads the state from disk; an empty pending list there means
        // the purchase was confirmed to the store.
        Assert.Empty(new SimulatedStoreFile(StoreFile).Load().Pending);
        Assert.Contains("EGet type=Res id=hc delta=500 amount=500 source=Iap source_id=gems.500", Stats.Calls);
    }

    [Fact]
    public void AFailingPurchaseViewDoesNotKeepTheGrantFromBeingSavedAndConfirmed()
    {
        var game = Started();
        // The listener throws while the success event is delivered. The grant must still be saved
        // and confirmed, and the exception must end up as a logged error.
        game.AddListener<EventPurchaseSuccess>(_ => throw new InvalidOperationException("view broke"));

        Buy(game, "gems");

        Assert.Equal(500, SavedGems());
        Assert.Empty(new SimulatedStoreFile(StoreFile).Load().Pending);
        Assert.Contains(LogRecorder.Errors, e => e.Contains("A listener failed on the purchase of gems", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("remove_ads", true)]
    [InlineData("gems.500", false)]
    [InlineData("not.sold", false)]
    public void ARestoredRemoveAdsIsOwnedAgainAndSaved(string productId, bool owned)
    {
        var game = Started();

        // The command is posted directly, with no store dialog. Restored calls every id
        // non-consumable, so gems.500 staying unowned shows that this claim alone does not grant
        // remove-ads.
        game.PostCommand(new CommandRestorePurchases([new Restored(productId)]));

        Assert.Equal(owned, game.OwnedRemoveAd);
        // Holds for gems.500 too: restoring a gem pack must not pay its 500 gems.
        Assert.Equal(0, Held(game, "hc"));
    }

    [Fact]
    public void WithoutAPurchaseServiceAPurchaseFailsAtOnce()
    {
        // StartGame is used in place of Started, so this test assigns no purchase service and has
        // to add its own failure listener. No pass follows the command, so the event has to be
        // raised before PostCommand returns.
        var game = StartGame();
        game.AddListener<EventPurchaseFailed>(e => _events.Add("failed " + e.Param.Key));

        game.PostCommand(new CommandPurchase(SDShop.Get("gems")!));

        Assert.Equal(["failed gems"], _events);
    }

    [Fact]
    public void ACancelledPurchaseChangesNothing()
    {
        var game = Started();

        // Posted by hand because Buy would accept the dialog that this test cancels.
        game.PostCommand(new CommandPurchase(SDShop.Get("gems")!));
        _store.OpenDialog!.Cancel();
        Passes(3);

        Assert.Equal(["failed gems"], _events);
        Assert.Equal(0, Held(game, "hc"));
        Assert.Empty(game.PurchaseHistory);
    }

    [Fact]
    public void APurchaseDeliveredAtStartUpIsGrantedWithoutAnEvent()
    {
        // Must be written before Started, which builds the store over this file.
        new SimulatedStoreFile(StoreFile).Save(new SimulatedStoreState { Pending = ["gems.500"] });

        var game = Started();
        Passes(3);

        Assert.Equal(500, Held(game, "hc"));
        Assert.Equal(1, game.PurchaseHistory["gems.500"]);
        Assert.Empty(_events);
        Assert.Equal(500, SavedGems());
    }

    [Fact]
    public void AStoreBoughtShipDeliveredAtStartUpIsUnlocked()
    {
        new SimulatedStoreFile(StoreFile).Save(new SimulatedStoreState { Pending = ["ship.scout"], Receipts = ["ship.scout"] });
        var unlocked = new List<string>();

        // The callback runs after StartGame and before the first pass, so the listener is in place
        // when the pending ship is delivered and its unlock command posted.
        var game = Started(g =>
        {
            g.AddListener<CommandShipUnlock>(c => unlocked.Add(c.Param.Id));
        });
        Passes(3);

        Assert.Equal(["scout"], unlocked);
        Assert.Equal(1, game.PurchaseHistory["ship.scout"]);
    }

    [Fact]
    public void TheBeginnerPackEndsItsOfferOnceBought()
    {
        var game = Started();
        game.IsShopUnlocked = true;
        Run(game, 60);

        Buy(game, "beginner");
        Run(game, 60);

        Assert.True(game.BoughtBeginnerPack);
        Assert.False(game.CouldBuyBeginPack);
        Assert.Equal(300, Held(game, "hc"));
        // The value counts time used up, not time left: 60 seconds ran before the purchase, and
        // the 60 after it add nothing, so it stays at 60 and does not reach 120.
        Assert.Equal(60, game.BeginPackLeftTime.Value, 3);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 86_399)]
    public void TheBeginnerPackOfferRunsOnlyWhileTheShopIsUnlocked(bool unlocked, double expected)
    {
        var game = Started();
        game.IsShopUnlocked = unlocked;

        Run(game, 86_399);

        Assert.Equal(expected, game.BeginPackLeftTime.Value, 3);
        Assert.True(game.CouldBuyBeginPack);
        // Run does nothing for 0 seconds, so the locked case is checked again without time
        // passing.
        Run(game, unlocked ? 1 : 0);
        Assert.Equal(!unlocked, game.CouldBuyBeginPack);
    }

    [Fact]
    public void RemovingAdsStopsAdLoadsAndIsRestoredFromTheReceiptInANewGame()
    {
        var ads = new ZanKit.Services.Ads.DummyAdService { EnableLoadAd = true };
        ZanServices.AdService = ads;
        var game = Started();

        Buy(game, "no_ads");
        Assert.True(game.OwnedRemoveAd);
        Assert.False(ads.EnableLoadAd);

        // This game starts from no archive, so it can own remove-ads only through the receipt that
        // the first store left in the shared file.
        var fresh = Started();
        Assert.True(fresh.OwnedRemoveAd);
    }

    [Fact]
    public void AConsumableRemoveAdsProductIsNotRestoredFromAReceipt()
    {
        // remove_ads_c has the remove-ads type but is sold as Consumable, so a receipt for it must
        // not bring ownership back.
        new SimulatedStoreFile(StoreFile).Save(new SimulatedStoreState { Receipts = ["remove_ads_c"] });

        var game = Started();

        Assert.False(game.OwnedRemoveAd);
    }

    [Fact]
    public void ARowWhoseTypeIsNoKindIsGrantedAsAGemPack()
    {
        var game = Started();

        // The row's type is Gems where the known kind is GEM; its count of 50 is still paid out as
        // hc.
        Buy(game, "odd");

        Assert.Equal(50, Held(game, "hc"));
    }

    [Fact]
    public void TheStoresPricesReplaceTheAuthoredOnesAndBadRowsAreNotSold()
    {
        var game = Started();

        Assert.Equal("$4.99", SDShop.Get("gems")!.FinalDisplayPrice);
        // Seven of the eight rows name GooglePlay, the row broken among them; common_gems is the
        // one left out, as the last assertion also shows.
        Assert.Equal(7, game.ShopIapItems.Count);
        Assert.Contains(LogRecorder.Errors, e => e.Contains("Shop row broken has no store product type", StringComparison.Ordinal));
        Assert.Null(SDShop.GetByIapId("gems.common"));
    }

    public override void Dispose()
    {
        _host.Dispose();
        // The folder is missing when a test saved no store state, and Directory.Delete throws on a
        // missing folder.
        if (Directory.Exists(_folder))
        {
            Directory.Delete(_folder, recursive: true);
        }

        base.Dispose();
    }

    private string StoreFile => Path.Combine(_folder, SimulatedStoreFile.FileName);

    /// <summary>
    /// The purchase service must be set before StartGame so that the game finds it while starting.
    /// The listeners come after the start and before the first pass, so _events holds what is
    /// raised from then on.
    /// </summary>
    private Game Started(Action<Game>? before = null)
    {
        _store = new SimulatedStore(ShopStorePrices.PriceOf, new SimulatedStoreFile(StoreFile));
        ZanServices.IapService = new ZanIapService(_store);
        var game = StartGame();
        before?.Invoke(game);
        game.AddListener<EventPurchaseSuccess>(e => _events.Add("success " + e.Param.Key));
        game.AddListener<EventPurchaseFailed>(e => _events.Add("failed " + e.Param.Key));
        Passes(1);
        return game;
    }

    private void Buy(Game game, string rowKey)
    {
        game.PostCommand(new CommandPurchase(SDShop.Get(rowKey)!));
        // The dialog has to be open as soon as PostCommand returns; the passes afterwards let the
        // store's answer travel through the grant, the save and the confirmation.
        _store.OpenDialog!.Buy();
        Passes(3);
    }

    private void Passes(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.Step(1f / 60f);
        }
    }

    /// <summary>
    /// Waits on the load and picks the saved inventory entry whose k is hc. Single throws when
    /// there is no such entry or more than one, so a missing save fails the test and is not read as
    /// zero.
    /// </summary>
    private static double SavedGems()
    {
        var archive = (JsonArchive)ZanServices.ArchiveService!.LoadArchive(ArchiveKey.DefaultPlayerId, ArchiveSystemSlot()).Result;
        var items = (JsonArray)archive.Data!["ary_ivt"]!;
        return items.Where(i => (string?)i!["k"] == "hc").Select(i => (double)i!["v"]!).Single();
    }

    private static string ArchiveSystemSlot()
    {
        var metas = ZanServices.ArchiveService!.LoadMetas(ArchiveKey.DefaultPlayerId).Result;
        // Takes the last listed save; with no saves the index throws.
        return metas[^1].Id!;
    }

    /// <summary>
    /// A product that claims to be non-consumable with a receipt whatever its id, so only the id
    /// can decide what a restore does.
    /// </summary>
    private sealed class Restored(string id) : IStoreProduct
    {
        public string Id { get; } = id;

        public string StoreSpecificId => Id;

        public ProductType Type => ProductType.NonConsumable;

        public bool AvailableToPurchase => true;

        public bool HasReceipt => true;

        public string? Receipt => null;

        public string IsoCurrencyCode => "USD";

        public decimal LocalizedPrice => 0m;

        public string LocalizedPriceString => "";
    }
}
