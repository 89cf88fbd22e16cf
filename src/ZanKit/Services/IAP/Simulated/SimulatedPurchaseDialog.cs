using ZanKit.Services.IAP.Store;

namespace ZanKit.Services.IAP.Simulated;

/// <summary>
/// The modal "Buy / Cancel" question of one simulated purchase. The view shows it; tests answer it directly.
/// </summary>
public sealed class SimulatedPurchaseDialog
{
    public const string Title = "Simulated purchase";

    private readonly SimulatedStore _store;

    internal SimulatedPurchaseDialog(SimulatedStore store, SimulatedProduct product)
    {
        _store = store;
        Product = product;
    }

    public SimulatedProduct Product { get; }

    /// <summary>Makes plain that buying here costs nothing.</summary>
    public string Message =>
        $"Buy {Product.Id} for {Product.LocalizedPriceString}?\nThis store is simulated: no real money is involved.";

    public bool IsOpen { get; private set; } = true;

    public void Buy() => Answer(() => _store.CompletePurchase(Product));

    public void Cancel() => Answer(() => _store.FailPurchase(Product, PurchaseFailureReason.UserCancelled));

    /// <summary>The store turns the purchase down, as a declined payment would.</summary>
    public void Fail(PurchaseFailureReason reason = PurchaseFailureReason.PaymentDeclined) => Answer(() => _store.FailPurchase(Product, reason));

    private void Answer(Action outcome)
    {
        if (!IsOpen)
        {
            return;
        }

        IsOpen = false;
        _store.CloseDialog(this);
        outcome();
    }
}
