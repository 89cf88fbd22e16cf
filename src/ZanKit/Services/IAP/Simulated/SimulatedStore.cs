/*
 * Initialize loads the saved state, builds the products and answers the listener through the
 * main-thread dispatcher, after which purchases left pending are delivered. InitiatePurchase opens
 * a dialog, whose answer comes back through CloseDialog and then CompletePurchase or FailPurchase.
 * A completed purchase stays in the pending state until the listener returns Complete or
 * ConfirmPendingPurchase is called, while receipts of non-consumables stay for
 * RestoreTransactions. Initialize must come first, since it sets the listener that receives
 * purchase outcomes.
 */
using ZanKit.Core;
using ZanKit.Services.IAP.Store;

namespace ZanKit.Services.IAP.Simulated;

/// <summary>
/// Stands in for an app store. Products get their authored prices; a purchase opens a
/// <see cref="SimulatedPurchaseDialog"/> that the player answers. Purchases not yet confirmed and the receipts of
/// bought non-consumables are kept in the store's own file, and unconfirmed purchases are delivered again when the
/// store starts next time. Everything runs on the main thread.
/// </summary>
public sealed class SimulatedStore : IStore, IStoreController, IStoreExtensions, IAppleExtensions
{
    public const string StoreName = "SimulatedStore";

    private readonly Func<string, SimulatedPrice?> _priceOf;
    private readonly SimulatedStoreFile _file;
    private readonly bool _offersRestore;
    private readonly List<SimulatedProduct> _products = [];
    private SimulatedStoreState _state = new();
    private IStoreListener? _listener;

    /// <param name="priceOf">The price of a product id, asked when the store starts; a product without one cannot be bought.</param>
    /// <param name="offersRestore">Acts as an Apple platform, which can restore earlier purchases.</param>
    public SimulatedStore(Func<string, SimulatedPrice?> priceOf, SimulatedStoreFile file, bool offersRestore = false)
    {
        ArgumentNullException.ThrowIfNull(priceOf);
        ArgumentNullException.ThrowIfNull(file);
        _priceOf = priceOf;
        _file = file;
        _offersRestore = offersRestore;
    }

    /// <summary>A purchase waits for the player's answer; the dialog view shows it.</summary>
    public event Action<SimulatedPurchaseDialog>? DialogOpened;

    public SimulatedPurchaseDialog? OpenDialog { get; private set; }

    public IReadOnlyList<IStoreProduct> All => _products;

    public IAppleExtensions? Apple => _offersRestore ? this : null;

    public Task InitializeServices(string environmentName) => Task.CompletedTask;

    public void Initialize(IStoreListener listener, IReadOnlyList<BriefProduct> products)
    {
        ArgumentNullException.ThrowIfNull(listener);
        ArgumentNullException.ThrowIfNull(products);
        _listener = listener;
        _state = _file.Load();
        _products.Clear();
        foreach (var brief in products)
        {
            var product = new SimulatedProduct(brief, _priceOf(brief.IapId));
            // A product bought in an earlier run shows its receipt before the listener first sees
            // it.
            product.HasReceipt = HoldsReceipt(product.Id);
            _products.Add(product);
        }

        ZanDispatcher.RunOnMainThread(AnswerInitialize);
    }

    public IStoreProduct? WithId(string id) => Find(id);

    /// <summary>
    /// Each refusal goes to the listener as a failure, not an exception, and the first matching
    /// case wins: unknown or unpriced product, a dialog already open, then a non-consumable already
    /// owned. Consumables skip the last check and can be bought repeatedly.
    /// </summary>
    public void InitiatePurchase(IStoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        var listener = Listener;
        var simulated = Find(product.Id);
        if (simulated is null || !simulated.AvailableToPurchase)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ProductUnavailable);
        }
        else if (OpenDialog is not null)
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.ExistingPurchasePending);
        }
        else if (simulated.Type == ProductType.NonConsumable && _state.Receipts.Contains(simulated.Id))
        {
            listener.OnPurchaseFailed(product, PurchaseFailureReason.DuplicateTransaction);
        }
        else
        {
            // Set before the event is raised, so a handler that answers at once finds the dialog
            // registered and CloseDialog can clear it.
            OpenDialog = new SimulatedPurchaseDialog(this, simulated);
            DialogOpened?.Invoke(OpenDialog);
        }
    }

    public void ConfirmPendingPurchase(IStoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        // An id that is not pending ends here, so confirming twice neither saves again nor touches
        // the product.
        if (!_state.Pending.Remove(product.Id))
        {
            return;
        }

        _file.Save(_state);
        if (Find(product.Id) is { } simulated)
        {
            // A consumable usually loses its receipt now, while a non-consumable keeps it because
            // its id is also in Receipts.
            simulated.HasReceipt = HoldsReceipt(simulated.Id);
        }
    }

    public void RestoreTransactions(Action<bool> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        // Loops over a copy, because the listener's code runs inside the loop and may lead to
        // changes in the list.
        foreach (var id in _state.Receipts.ToArray())
        {
            if (Find(id) is { } product)
            {
                Listener.ProcessPurchase(product);
            }
        }

        callback(true);
    }

    internal void CompletePurchase(SimulatedProduct product)
    {
        _state.Pending.Add(product.Id);
        if (product.Type == ProductType.NonConsumable && !_state.Receipts.Contains(product.Id))
        {
            _state.Receipts.Add(product.Id);
        }

        // Saved before delivery: if the program stops before the purchase is confirmed, the
        // pending entry is on file and is delivered at the next start.
        _file.Save(_state);
        product.HasReceipt = true;
        Deliver(product);
    }

    internal void FailPurchase(SimulatedProduct product, PurchaseFailureReason reason) => Listener.OnPurchaseFailed(product, reason);

    internal void CloseDialog(SimulatedPurchaseDialog dialog)
    {
        // Clears only the dialog that is really the open one. SimulatedPurchaseDialog calls this
        // before reporting its outcome, so the listener can start another purchase from its
        // callback.
        if (ReferenceEquals(OpenDialog, dialog))
        {
            OpenDialog = null;
        }
    }

    private IStoreListener Listener => _listener ?? throw new InvalidOperationException("The simulated store has not been initialised");

    private void AnswerInitialize()
    {
        var listener = Listener;
        if (_products.Count == 0)
        {
            listener.OnInitializeFailed(InitializationFailureReason.NoProductsAvailable, "No product is available.");
            return;
        }

        // The listener receives the controller and extensions first, so it has them when the
        // pending purchases arrive.
        listener.OnInitialized(this, this);
        // Loops over a copy because Deliver can remove the entry through ConfirmPendingPurchase.
        // Ids no longer among the products are passed over and stay pending.
        foreach (var id in _state.Pending.ToArray())
        {
            if (Find(id) is { } product)
            {
                Deliver(product);
            }
        }
    }

    /// <summary>
    /// Any result other than Complete leaves the purchase pending until the game calls
    /// ConfirmPendingPurchase itself.
    /// </summary>
    private void Deliver(SimulatedProduct product)
    {
        if (Listener.ProcessPurchase(product) == PurchaseProcessingResult.Complete)
        {
            ConfirmPendingPurchase(product);
        }
    }

    private bool HoldsReceipt(string id) => _state.Receipts.Contains(id) || _state.Pending.Contains(id);

    private SimulatedProduct? Find(string id) => _products.Find(p => p.Id == id);
}
