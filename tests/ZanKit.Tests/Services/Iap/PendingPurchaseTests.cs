/*
 * Follows purchases that were paid but not yet granted, as recorded in the simulated store's file.
 * A test seeds that file through PreviousRunBoughtWithoutGrant, calls SetUp and steps frames;
 * Restart then plays the next run over the same file. An entry leaves Pending once its grant has
 * succeeded, so a failed grant is retried and a finished one is not repeated.
 */
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Simulated;

namespace ZanKit.Tests.Services.Iap;

/// <summary>Purchases the store delivers again: after a restart, after a failed grant, or while another purchase waits.</summary>
public sealed class PendingPurchaseTests : StoreFixture
{
    [Fact]
    public void APurchaseNotGrantedBeforeTheProgramEndedIsDeliveredAtTheNextStart()
    {
        PreviousRunBoughtWithoutGrant(Gems);

        SetUp();
        // SetUp already runs one frame, yet the delivery needs further ones before it is granted.
        Assert.Empty(Granted);
        Passes(3);

        Assert.Equal(["pending:" + Gems], Granted);
        Assert.Empty(File.Load().Pending);

        Restart();
        SetUp();
        Passes(3);
        Assert.Single(Granted);
    }

    [Fact]
    public void AGrantThatFailsIsNotConfirmedAndComesBackAtTheNextStart()
    {
        PreviousRunBoughtWithoutGrant(Gems);
        // SetUp's callback reads PendingGrant at each delivery, and Restart puts the recording
        // handler back, so the second run succeeds.
        PendingGrant = _ => throw new InvalidOperationException("save failed");
        SetUp();
        Passes(3);

        Assert.Equal([Gems], File.Load().Pending);
        Assert.Contains(LogRecorder.Errors, e => e.Contains("Grant of gems.500 failed", StringComparison.Ordinal));

        Restart();
        SetUp();
        Passes(3);
        Assert.Equal(["pending:" + Gems], Granted);
        Assert.Empty(File.Load().Pending);
    }

    [Fact]
    public void ADeliveryOfAnotherProductDoesNotAnswerTheWaitingPurchase()
    {
        PreviousRunBoughtWithoutGrant(RemoveAds);
        SetUp();

        // The RemoveAds delivery is still queued when this purchase starts, so the two overlap.
        Buy(Gems);
        Passes(3);

        Assert.Equal(["pending:" + RemoveAds], Granted);
        Assert.Empty(Results);
        Store.OpenDialog!.Buy();
        Passes(3);
        Assert.Equal(["pending:" + RemoveAds, Gems], Granted);
        Assert.Equal([new IapResult(IapResultCode.IapSuccess, null)], Results);
    }

    [Fact]
    public void BuyingAProductWhoseDeliveryIsQueuedGrantsItOnce()
    {
        PreviousRunBoughtWithoutGrant(Gems);
        SetUp();

        Buy(Gems);
        Assert.Null(Store.OpenDialog);
        Passes(6);

        // The queued delivery answers the running purchase, which is why the entry lacks the
        // "pending:" prefix.
        Assert.Equal([Gems], Granted);
        Assert.Empty(File.Load().Pending);
    }

    [Fact]
    public void BuyingAProductLeftPendingByAFailedGrantGrantsItAtOnce()
    {
        PreviousRunBoughtWithoutGrant(Gems);
        PendingGrant = _ => throw new InvalidOperationException("save failed");
        SetUp();
        Passes(3);

        Buy(Gems);

        // No frame runs between the purchase and this check: the grant happens inside the call.
        Assert.Equal([Gems], Granted);
        Assert.Empty(File.Load().Pending);
        Passes(3);
        Assert.Single(Granted);
    }

    // What a purchase leaves in the store file when the program ends before its grant ran.
    private void PreviousRunBoughtWithoutGrant(string iapId) =>
        File.Save(new SimulatedStoreState { Pending = [iapId], Receipts = iapId == RemoveAds ? [iapId] : [] });
}
