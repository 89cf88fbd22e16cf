/*
 * Buys a gem pack from its offer pop-up while the store's answer varies, then checks the balance,
 * the gem flights, the pop-ups left on the scene and the pending list in the store's file. Each
 * test opens the offer with OpenGemPack; those that buy then tap the button and step a frame so
 * the store's question is up, and Answer plays the store's side. Balances are compared with the
 * one read before the tap, except after a restart, where the new game has no archive.
 */
using Engine.Ui.Layout;
using VS2.Feature.Shop;
using VS2.Infos;
using VS2.Views.UiViews.Common;
using VS2.Views.UiViews.GamePlay.Shop;
using ZanKit.Services.IAP.Simulated;
using ZanKit.Services.IAP.Store;

namespace VS2.Views.Tests.UiViews.GamePlay.Shop;

/// <summary>A gem pack bought from its offer through the simulated store, whatever the store answers and however often.</summary>
public sealed class StorePurchaseFlowTests : StoreFixture
{
    /// <summary>
    /// Buy and Cancel are tapped on the store's question and Decline is reported through the
    /// dialog, while BuyAnsweredTwice also sends repeats straight to the purchase service.
    /// </summary>
    public enum EAnswer
    {
        Buy,
        Cancel,
        Decline,
        BuyAnsweredTwice,
    }

    [Theory]
    [InlineData(EAnswer.Buy, true)]
    [InlineData(EAnswer.Cancel, false)]
    [InlineData(EAnswer.Decline, false)]
    [InlineData(EAnswer.BuyAnsweredTwice, true)]
    public void APurchaseGrantsOnceOrChargesNothingAndSaysSo(EAnswer answer, bool granted)
    {
        var offer = OpenGemPack();
        var row = offer.Shop!;
        var before = Gems(Game);
        // Kept as a point, not as a button, so the second press goes to this spot whatever lies on
        // top by then.
        var buy = ((RectTransform)offer.BtnIapBuy.Transform).WorldRect.Center;

        Tap(offer.BtnIapBuy);
        Step();
        Assert.True(Scene.PopOuts.OfType<UiIndicator>().Any());
        // A second press lands on the busy indicator, not on the buy button.
        Tap(buy);
        Step();
        Answer(answer);
        Step(6);

        // A double grant would show here as before plus twice row.Count, and in the next check as
        // a second flight.
        Assert.Equal(before + (granted ? row.Count : 0), Gems(Game));
        Assert.Equal(granted ? [row.Count] : [], GemFlights);
        Assert.False(Scene.PopOuts.OfType<UiIndicator>().Any());
        Assert.Equal(granted, offer.IsDestroyed);
        var alert = Scene.PopOuts.OfType<UiAlertPopupView>().SingleOrDefault();
        Assert.Equal(!granted, alert is not null);
        if (alert is not null)
        {
            Assert.Contains(Global.CONTACT_EMAIL_MORVEL, alert.TextContent!.Value, StringComparison.Ordinal);
        }

        Assert.Null(Store.OpenDialog);
        // Read through a new file object, so the check sees what was written to disk and not the
        // running store's memory.
        Assert.Empty(new SimulatedStoreFile(StoreFile).Load().Pending);
        Assert.Empty(Errors);
    }

    [Fact]
    public void APurchaseBoughtButNotYetGrantedWhenTheGameStopsIsGrantedOnceAtTheNextStart()
    {
        var offer = OpenGemPack();
        var row = offer.Shop!;
        Tap(offer.BtnIapBuy);
        Step();
        // The program stops while the store's question is up, and the payment goes through at the store meanwhile.
        Assert.NotNull(Dialog);
        // Written behind the running store's back; only the store that Restart creates over the
        // same file picks the entry up.
        new SimulatedStoreFile(StoreFile).Save(new SimulatedStoreState { Pending = [row.ContentId] });

        var next = Restart();
        Assert.Equal(row.Count, Gems(next));
        Assert.Empty(new SimulatedStoreFile(StoreFile).Load().Pending);
        // Neither restarted game gets an archive, so its balance is only what its own start
        // granted: row.Count the first time, then 0 because the pending entry is used up.
        var after = Restart();
        Assert.Equal(0, Gems(after));
    }

    [Fact]
    public void AnotherOffersPurchaseDoesNotMoveThisOne()
    {
        var offer = OpenGemPack();
        var other = SDShop.Get("gem_2")!;

        // Both outcomes name another shop row, so the offer has to compare rows before it closes,
        // sends gems or shows an alert.
        Game.EmitEvent(new EventPurchaseSuccess(other));
        Game.EmitEvent(new EventPurchaseFailed(other));
        Step(2);

        Assert.False(offer.IsDestroyed);
        Assert.Empty(GemFlights);
        Assert.Empty(Scene.PopOuts.OfType<UiAlertPopupView>());
    }

    [Fact]
    public void APurchaseTheStoreLeavesPendingStopsBlockingTheScreenAndIsStillGrantedWhenItCompletes()
    {
        var offer = OpenGemPack();
        var row = offer.Shop!;
        var before = Gems(Game);
        Tap(offer.BtnIapBuy);
        Step();

        // Stops 0.1 seconds short of the limit to prove the indicator is still up, then steps on
        // until it goes.
        Host.RunFor(StorePurchaseFlow.PendingPatience - 0.1f);
        Assert.NotEmpty(Scene.PopOuts.OfType<UiIndicator>());
        StepUntil(() => !Scene.PopOuts.OfType<UiIndicator>().Any(), "the busy indicator gone");
        Assert.Equal(Localization.GetLocalizedText("TEXT_SHOP_PURCHASE_PENDING"), Find(nameof(UiToast)).GetComponent<UiToast>()!.TextInfo.Value);
        Tap("Simulated purchase/Panel/Buy");
        Step(6);

        Assert.Equal(before + row.Count, Gems(Game));
        Assert.Equal([row.Count], GemFlights);
        Assert.True(offer.IsDestroyed);
    }

    private void Answer(EAnswer answer)
    {
        switch (answer)
        {
            case EAnswer.Buy:
                Tap("Simulated purchase/Panel/Buy");
                break;
            case EAnswer.Cancel:
                Tap("Simulated purchase/Panel/Cancel");
                break;
            case EAnswer.Decline:
                Dialog.Fail(PurchaseFailureReason.PaymentDeclined);
                break;
            case EAnswer.BuyAnsweredTwice:
                // Read before the tap, since Dialog throws once no question is open.
                var product = Dialog.Product;
                Tap("Simulated purchase/Panel/Buy");
                // The store reports the same purchase again before the first grant has run.
                Iap.ProcessPurchase(product);
                // A frame passes between the two repeats, so one comes at once and the other
                // later.
                Step();
                Iap.ProcessPurchase(product);
                break;
        }
    }
}
