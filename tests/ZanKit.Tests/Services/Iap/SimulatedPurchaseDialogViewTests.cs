/*
 * Taps the real buttons of the purchase dialog and checks that buying and cancelling each give the
 * matching result.
 */
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Simulated;

namespace ZanKit.Tests.Services.Iap;

public sealed class SimulatedPurchaseDialogViewTests : StoreFixture
{
    [Theory]
    [InlineData(true, IapResultCode.IapSuccess)]
    [InlineData(false, IapResultCode.IapUserCanceled)]
    public void TheDialogsButtonsAnswerThePurchase(bool buy, IapResultCode expected)
    {
        var view = SimulatedPurchaseDialogView.Create(Store);
        SetUp();
        Buy(Gems);
        Pass();

        TapOn(buy ? view.BuyButton! : view.CancelButton!);
        Passes(3);

        Assert.Equal(expected, Assert.Single(Results).Code);
        // Both sides must be cleared: the view lets go of its button and the store of its open
        // dialog.
        Assert.Null(view.BuyButton);
        Assert.Null(Store.OpenDialog);
    }
}
