/*
 * Runs purchases and restores through an IStore and is itself the listener the store answers.
 * SetupIap starts the store, and OnInitialized keeps the controller without which Purchase and
 * RestoreIaps refuse to work. A purchase leaves its callback in a single slot; the store's report
 * comes in at ProcessPurchase, which queues GrantQueued, and that leads through Grant and
 * DeliverGrant to the confirmation. While _isRestoring is set, reports are collected instead and
 * handed over by OnRestoreEnded. The shared fields have no locks, so the calls must come from one
 * thread.
 */
using ZanKit.Core;
using ZanKit.Services.IAP.Store;
using ZanKit.Services.Logging;
using ZanKit.Services.Stat;
using ZanKit.Services.Stat.Events;

namespace ZanKit.Services.IAP;

/// <summary>
/// Sells store products one purchase at a time. A purchase the store reports is granted on the main thread a
/// frame later, exactly once, to the product that was bought, and confirmed to the store only after the grant
/// returned: a grant that throws leaves the purchase pending, so the store delivers it again at the next start.
/// Purchases reported while no purchase of that product waits go to the pending-purchase callback.
/// </summary>
public sealed class ZanIapService : ZanBaseService, IIapService, IStoreListener
{
    private readonly IStore _store;
    /// <summary>
    /// Ids reported as bought and not yet confirmed; an id stays here when its grant throws or
    /// nobody takes it.
    /// </summary>
    private readonly HashSet<string> _hashSetPendingIapIds = [];
    /// <summary>
    /// Number of GrantQueued calls still to run for each id, which tells Purchase whether a grant
    /// is already on its way.
    /// </summary>
    private readonly Dictionary<string, int> _queuedGrants = [];
    private readonly List<IStoreProduct> _restoredProducts = [];
    private Action<List<IStoreProduct>>? _cbSetupIapSuccess;
    private Action<IStoreProduct>? _cbConfirmPendingPurchase;
    /// <summary>
    /// Non-null means a purchase is in progress; it is set and cleared together with
    /// _purchaseIapId.
    /// </summary>
    private Action<IapResult>? _cbPurchase;
    private string? _purchaseIapId;
    private Action<List<IStoreProduct>>? _cbRestoreSuccess;
    private Action<Exception>? _cbRestoreFailed;
    private IStoreController? _storeController;
    private IStoreExtensions? _extensionProvider;
    private bool _isRestoring;

    public ZanIapService(IStore store)
    {
        ArgumentNullException.ThrowIfNull(store);
        _store = store;
    }

    public override async Task Start()
    {
        await base.Start();
        Log.Debug(Trace(nameof(Start)));
        try
        {
            // A failure is logged and not rethrown, so Start still completes and start-up can go
            // on to the next service.
            await _store.InitializeServices("production");
        }
        catch (Exception failure)
        {
            Log.Error(failure.Message);
        }
    }

    public void SetupIap(List<BriefProduct> products, Action<List<IStoreProduct>>? actionSuccess, Action<IStoreProduct>? actionConfirmPendingPurchase)
    {
        ArgumentNullException.ThrowIfNull(products);
        Log.Debug(Trace(nameof(SetupIap)));
        // The callbacks are stored before the store starts, because the listener methods read them
        // when it answers.
        _cbSetupIapSuccess = actionSuccess;
        _cbConfirmPendingPurchase = actionConfirmPendingPurchase;
        _store.Initialize(this, products);
    }

    public void Purchase(string iapId, Action<IapResult> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        Log.Debug(Trace(nameof(Purchase)) + "\tiapId:" + iapId);
        // Both fields are null until OnInitialized, so an early purchase is refused. Each refusal
        // calls done before Purchase returns and leaves the slot untouched.
        if (_storeController is null || _extensionProvider is null)
        {
            done(new IapResult(IapResultCode.IapError, "IAP Initialize Status isn't success!"));
            return;
        }

        // There is one callback slot, so a second purchase is refused, not queued; overwriting the
        // slot would leave the first caller without an answer.
        if (_cbPurchase is not null)
        {
            done(new IapResult(IapResultCode.IapError, "Another purchase in processing!"));
            return;
        }

        var product = _storeController.WithId(iapId);
        if (product is null)
        {
            done(new IapResult(IapResultCode.IapError, "Can't Find Product By IapId:" + iapId));
            return;
        }

        if (!product.AvailableToPurchase)
        {
            done(new IapResult(IapResultCode.IapError, "Product.availableToPurchase is false."));
            return;
        }

        // The slot is filled before Grant or InitiatePurchase runs, because TakeWaitingPurchase
        // finds the caller only through these two fields.
        _cbPurchase = done;
        _purchaseIapId = iapId;
        if (_hashSetPendingIapIds.Contains(iapId))
        {
            // Bought already and not yet delivered: a grant still queued answers this purchase; otherwise grant now.
            if (!_queuedGrants.ContainsKey(iapId))
            {
                // No queued grant means an earlier one was not delivered, for example because its
                // callback threw. The product is handed to this caller without starting another
                // store purchase.
                Grant(product);
            }

            return;
        }

        _storeController.InitiatePurchase(product);
        Report(new StatEventIapClientStart(product.StoreSpecificId, product.Id));
    }

    public void RestoreIaps(Action<List<IStoreProduct>>? actionSuccess, Action<Exception>? actionFailed)
    {
        Log.Debug(Trace(nameof(RestoreIaps)));
        if (_storeController is null || _extensionProvider is null)
        {
            actionFailed?.Invoke(new IapFailure("IAP Initialize Status isn't success!"));
            return;
        }

        if (_extensionProvider.Apple is not { } apple)
        {
            actionFailed?.Invoke(new IapFailure("This platform does not support restore."));
            return;
        }

        _cbRestoreSuccess = actionSuccess;
        _cbRestoreFailed = actionFailed;
        // The flag and the emptied list must be ready before RestoreTransactions, whose reports
        // arrive through ProcessPurchase; otherwise they would be treated as new purchases or
        // mixed with an earlier restore.
        _isRestoring = true;
        _restoredProducts.Clear();
        apple.RestoreTransactions(OnRestoreEnded);
    }

    public void OnInitialized(IStoreController controller, IStoreExtensions extensions)
    {
        Log.Debug(Trace(nameof(OnInitialized)));
        _storeController = controller;
        _extensionProvider = extensions;
        // The callback gets a new list, so changing it does not touch the controller's own.
        _cbSetupIapSuccess?.Invoke([.. controller.All]);
    }

    public void OnInitializeFailed(InitializationFailureReason reason, string? message) =>
        Log.Warning(Trace(nameof(OnInitializeFailed)) + "\terror:" + reason + "\tmessage:" + message);

    public PurchaseProcessingResult ProcessPurchase(IStoreProduct product)
    {
        ArgumentNullException.ThrowIfNull(product);
        Log.Debug(Trace(nameof(ProcessPurchase)) + "\tiapID:" + product.Id);
        // Reports during a restore are answered as Complete and never enter the pending ids, so
        // nothing is granted or confirmed for them later.
        if (_isRestoring)
        {
            CollectRestored(product);
            return PurchaseProcessingResult.Complete;
        }

        Report(new StatEventIapClientSucc(product.StoreSpecificId, product.Id));
        Log.Debug(Trace(nameof(ProcessPurchase)) + "\tpending:" + product.Id);
        // The id and the count are recorded before the grant is queued, so a Purchase of the same
        // product made in between sees both and simply waits for that grant.
        _hashSetPendingIapIds.Add(product.Id);
        _queuedGrants[product.Id] = _queuedGrants.GetValueOrDefault(product.Id) + 1;
        ZanDispatcher.RunOnMainThread(() => GrantQueued(product), Engine.Time.UnscaledDeltaTime);
        return PurchaseProcessingResult.Pending;
    }

    public void OnPurchaseFailed(IStoreProduct product, PurchaseFailureReason reason)
    {
        ArgumentNullException.ThrowIfNull(product);
        var reasonName = reason.ToString();
        Log.Debug(Trace(nameof(OnPurchaseFailed)) + "\treason:" + reasonName);
        // Only a failure of the product being waited for frees the slot; a failure of another
        // product is just reported to the statistics.
        if (TakeWaitingPurchase(product.Id) is { } waiting)
        {
            var code = reason == PurchaseFailureReason.UserCancelled ? IapResultCode.IapUserCanceled : IapResultCode.IapError;
            waiting(new IapResult(code, reasonName));
        }

        Report(new StatEventIapClientFail(product.StoreSpecificId, product.Id, reasonName));
    }

    private static string Trace(string operation) => ">>> " + nameof(ZanIapService) + "->" + operation + "()";

    /// <summary>
    /// Without a registered statistics service the event is dropped.
    /// </summary>
    private static void Report(StatEvent e) => ZanServices.StatService?.LogEvent(e);

    private void GrantQueued(IStoreProduct product)
    {
        // The count goes down before Grant runs, so code called by the grant no longer sees this
        // run as queued. With 2 queued, the first run stores 1 and the second removes the id.
        var left = _queuedGrants.GetValueOrDefault(product.Id) - 1;
        if (left > 0)
        {
            _queuedGrants[product.Id] = left;
        }
        else
        {
            _queuedGrants.Remove(product.Id);
        }

        Grant(product);
    }

    private void Grant(IStoreProduct product)
    {
        // An id that has left the set was already granted and confirmed, so a late run ends here.
        // An undelivered grant also ends here, with the id still in the set.
        if (!_hashSetPendingIapIds.Contains(product.Id) || !DeliverGrant(product))
        {
            return;
        }

        _storeController!.ConfirmPendingPurchase(product);
        _hashSetPendingIapIds.Remove(product.Id);
        Log.Debug(Trace(nameof(Grant)) + "\tconfirmed:" + product.Id);
        Report(new StatEventIapCheckSucc(product.StoreSpecificId, product.Id, product.IsoCurrencyCode, (float)product.LocalizedPrice));
    }

    /// <summary>Hands the product to whoever grants it; false when nobody did, so it stays pending.</summary>
    private bool DeliverGrant(IStoreProduct product)
    {
        // The slot is emptied before the callback is invoked, so the callback can start a purchase
        // of another product without being refused.
        var waiting = TakeWaitingPurchase(product.Id);
        // A waiting buyer comes before the pending-purchase callback, which is not used during a
        // restore; the product then stays pending.
        var grant = waiting is null && !_isRestoring ? _cbConfirmPendingPurchase : null;
        if (waiting is null && grant is null)
        {
            return false;
        }

        try
        {
            if (waiting is not null)
            {
                waiting(new IapResult(IapResultCode.IapSuccess, null));
            }
            else
            {
                grant!(product);
            }

            return true;
        }
        catch (Exception failure)
        {
            Log.Error($"Grant of {product.Id} failed, kept pending for the next start: {failure}");
            return false;
        }
    }

    /// <summary>The waiting purchase callback when it waits for this product; it stops waiting.</summary>
    private Action<IapResult>? TakeWaitingPurchase(string iapId)
    {
        // A different product id leaves the slot as it is, so the caller keeps waiting for its own
        // product.
        if (_cbPurchase is null || _purchaseIapId != iapId)
        {
            return null;
        }

        var waiting = _cbPurchase;
        _cbPurchase = null;
        _purchaseIapId = null;
        return waiting;
    }

    private void CollectRestored(IStoreProduct product)
    {
        // Types without a case here are left out of the restored list. A subscription is listed
        // once and needs a usable receipt; the id is checked first, so the receipt of one already
        // listed is not parsed again.
        switch (product.Type)
        {
            case ProductType.NonConsumable:
                _restoredProducts.Add(product);
                break;
            case ProductType.Subscription:
                if (!_restoredProducts.Exists(p => p.Id == product.Id) && SubscriptionReceipt.HasSubscriptionInfo(product.Receipt))
                {
                    _restoredProducts.Add(product);
                }

                break;
        }
    }

    private void OnRestoreEnded(bool success)
    {
        // Cleared before the callbacks run, so a purchase report or a new restore that they cause
        // is handled normally.
        _isRestoring = false;
        Log.Debug(Trace(nameof(RestoreIaps)) + "\tsuccess:" + success);
        if (success)
        {
            // A copy is handed out because the next restore clears the shared list.
            _cbRestoreSuccess?.Invoke([.. _restoredProducts]);
        }
        else
        {
            _cbRestoreFailed?.Invoke(new IapFailure("Restored failed with reason unknown."));
        }
    }
}
