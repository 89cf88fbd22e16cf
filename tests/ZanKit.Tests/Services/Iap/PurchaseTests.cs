/*
 * Covers the purchase service from set-up to restore over the simulated store. A test calls SetUp,
 * opens a dialog with Buy, answers it through Store.OpenDialog and steps frames until the result
 * arrives; refusals come back within the call. Results holds the answers and Granted the products
 * handed out. Both outlive Restart, so checks after a restart also see entries from the earlier
 * run.
 */
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Store;

namespace ZanKit.Tests.Services.Iap;

public sealed class PurchaseTests : StoreFixture
{
    /// <summary>
    /// The first row skips set-up, the second asks for an id outside the product list, and the
    /// third for a listed product that has no price and so cannot be bought.
    /// </summary>
    [Theory]
    [InlineData(false, Gems, "IAP Initialize Status isn't success!")]
    [InlineData(true, "unknown", "Can't Find Product By IapId:unknown")]
    [InlineData(true, Unpriced, "Product.availableToPurchase is false.")]
    public void RefusalsAnswerAtOnceWithTheirReason(bool setUp, string iapId, string message)
    {
        if (setUp)
        {
            SetUp();
        }

        // No frame is stepped after this, so the refusal must arrive before the call returns.
        Buy(iapId);

        Assert.Equal([new IapResult(IapResultCode.IapError, message)], Results);
        Assert.Null(Store.OpenDialog);
    }

    [Fact]
    public void AStoreThatFailsToStartStaysNotReady()
    {
        // An empty product list makes the store fail to start, and the ready callback must then
        // not run.
        Service.SetupIap([], _ => Assert.Fail("not ready"), null);
        Pass();

        Buy(Gems);

        Assert.Contains(LogRecorder.Warnings, w => w.StartsWith(">>> ZanIapService->OnInitializeFailed()\terror:NoProductsAvailable", StringComparison.Ordinal));
        Assert.Equal([new IapResult(IapResultCode.IapError, "IAP Initialize Status isn't success!")], Results);
    }

    [Fact]
    public void ASecondPurchaseIsRefusedWhileTheFirstStillCompletes()
    {
        SetUp();
        Buy(Gems);

        Buy(RemoveAds);
        // The refusal answers the second purchase alone; the first keeps its dialog and can still
        // complete.
        Assert.Equal([new IapResult(IapResultCode.IapError, "Another purchase in processing!")], Results);

        Store.OpenDialog!.Buy();
        Passes(3);
        Assert.Equal([Gems], Granted);
    }

    [Fact]
    public void ABoughtProductIsGrantedOnceAFrameLaterThenConfirmed()
    {
        SetUp();
        Buy(Gems);
        Assert.Contains("$4.99", Store.OpenDialog!.Message, StringComparison.Ordinal);
        Assert.Contains("no real money", Store.OpenDialog.Message, StringComparison.Ordinal);

        Store.OpenDialog.Buy();
        Assert.Empty(Granted);
        // The payment is in the store file before the grant runs, so a program that ends in this
        // gap can deliver it at the next start.
        Assert.Equal([Gems], File.Load().Pending);

        Passes(3);
        // Extra frames would reveal a second grant of the same purchase.
        Passes(3);

        Assert.Equal([Gems], Granted);
        Assert.Empty(File.Load().Pending);
        Assert.Equal(
            [
                "EIapClientStart id=sim.gems.500 iap=gems.500",
                "EIapClientSucc id=sim.gems.500 iap=gems.500",
                "EIapCheckSucc id=sim.gems.500 iap=gems.500 currency=USD amount=4.99",
            ],
            Stats.EventLines());
    }

    [Theory]
    [InlineData(false, IapResultCode.IapUserCanceled, "UserCancelled")]
    [InlineData(true, IapResultCode.IapError, "PaymentDeclined")]
    public void ARefusedPaymentGrantsNothingAndFreesTheNextPurchase(bool declined, IapResultCode code, string message)
    {
        SetUp();
        Buy(Gems);

        if (declined)
        {
            Store.OpenDialog!.Fail();
        }
        else
        {
            Store.OpenDialog!.Cancel();
        }

        Passes(3);
        Assert.Equal([new IapResult(code, message)], Results);
        Assert.Empty(Granted);

        // The service refuses a purchase while another is in progress, so a new dialog proves the
        // refused one was cleared.
        Buy(Gems);
        Assert.NotNull(Store.OpenDialog);
    }

    [Fact]
    public void ABoughtNonConsumableKeepsItsReceiptAcrossRuns()
    {
        SetUp();
        Buy(RemoveAds);
        Store.OpenDialog!.Buy();
        Passes(3);

        Restart();
        List<IStoreProduct>? ready = null;
        // SetupIap is called directly because the fixture's SetUp passes no ready callback, and
        // the receipts are read from the products it hands over.
        Service.SetupIap(Products, products => ready = products, null);
        Pass();

        Assert.True(ready!.Single(p => p.Id == RemoveAds).HasReceipt);
        Assert.False(ready!.Single(p => p.Id == Gems).HasReceipt);
        Buy(RemoveAds);
        Assert.Equal(new IapResult(IapResultCode.IapError, "DuplicateTransaction"), Results[^1]);
        // The single entry dates from the first run; the refused repeat adds none.
        Assert.Equal([RemoveAds], Granted);
    }

    [Fact]
    public async Task AStoreThatCannotStartItsServicesIsLoggedAndStartUpGoesOn()
    {
        var service = new ZanIapService(new UnreachableStore());

        // The store throws here, and Start must log that and complete, or awaiting it would fail
        // the test.
        await service.Start();

        Assert.Contains(LogRecorder.Errors, e => e.StartsWith("store services are down", StringComparison.Ordinal));
    }

    [Fact]
    public void RestoreIsRefusedBeforeTheStoreIsReady()
    {
        var failures = new List<string>();

        // Both callbacks write to one list, so a wrong success would show up beside the expected
        // refusal.
        Service.RestoreIaps(_ => failures.Add("restored"), e => failures.Add(e.Message));

        Assert.Equal(["IAP Initialize Status isn't success!"], failures);
    }

    [Fact]
    public void RestoreIsRefusedOffTheApplePlatforms()
    {
        // The fixture builds its store with offersRestore false, so the restore is refused even
        // after a good set-up.
        SetUp();
        var failures = new List<string>();

        Service.RestoreIaps(_ => failures.Add("restored"), e => failures.Add(e.Message));

        Assert.Equal(["This platform does not support restore."], failures);
    }

    [Fact]
    public void ARestoreListsTheOwnedNonConsumablesWithoutGrantingThem()
    {
        SetUp();
        Buy(RemoveAds);
        Store.OpenDialog!.Buy();
        Passes(3);
        Restart(offersRestore: true);
        SetUp();
        // The purchase in the first run was granted, so the list is emptied to show that the
        // restore adds nothing.
        Granted.Clear();
        List<IStoreProduct>? restored = null;

        Service.RestoreIaps(products => restored = products, e => Assert.Fail(e.Message));
        Passes(3);

        Assert.Equal([RemoveAds], restored!.Select(p => p.Id));
        Assert.Empty(Granted);
    }

    private sealed class UnreachableStore : IStore
    {
        public Task InitializeServices(string environmentName) => throw new InvalidOperationException("store services are down");

        public void Initialize(IStoreListener listener, IReadOnlyList<BriefProduct> products) => throw new InvalidOperationException("not started");
    }
}
