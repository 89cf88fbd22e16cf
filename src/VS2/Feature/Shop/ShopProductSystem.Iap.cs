using VS2.Feature.Inventory;
using VS2.Feature.Ship;
using VS2.GameServices;
using VS2.Infos;
using ZanKit.Services;
using ZanKit.Services.IAP;
using ZanKit.Services.IAP.Store;
using ZanKit.Services.Logging;

namespace VS2.Feature.Shop;

/// <summary>
/// Store purchases. Each purchase is granted once: through the purchase's own answer, or, when the store delivers
/// it outside a purchase of this run, through the pending-purchase callback. Every grant is saved at once, before
/// the purchase service confirms it to the store.
/// </summary>
public sealed partial class ShopProductSystem
{
    private const string GemKey = "hc";

    /// <summary>Registers the current store's products with the purchase service.</summary>
    public void SetupStoreIap()
    {
        Game.ShopIapItems.Clear();
        var store = SDShop.CurStore.ToString();
        var products = new List<BriefProduct>();
        foreach (var row in SDShop.All())
        {
            if (row.Store != store)
            {
                continue;
            }

            Game.ShopIapItems.Add(row);
            if (Enum.IsDefined(typeof(ProductType), row.ProductType))
            {
                products.Add(new BriefProduct(row.ContentId, Enum.Parse<ProductType>(row.ProductType)));
            }
            else
            {
                Log.Error($"Shop row {row.Key} has no store product type (\"{row.ProductType}\"); it cannot be sold");
            }
        }

        ZanServices.IapService?.SetupIap(products, IapSetupSuccess, IapConfirmPendingPurchase);
    }

    public void IapSetupSuccess(List<IStoreProduct> products)
    {
        foreach (var product in products)
        {
            var row = Game.ShopIapItems.Find(item => item.ContentId == product.Id);
            if (row is null)
            {
                continue;
            }

            row.LocalizedPriceString = product.LocalizedPriceString;
            if (product.Type == ProductType.NonConsumable && product.HasReceipt && row.ItemType == SDShop.EType.RemoveAD && !Game.OwnedRemoveAd)
            {
                GrantRemoveAd();
            }
        }
    }

    /// <summary>A purchase the store delivered without a purchase of this run waiting for it.</summary>
    public void IapConfirmPendingPurchase(IStoreProduct product)
    {
        if (SDShop.GetByIapId(product.Id) is not { } row)
        {
            Log.Warning("Delivered store product " + product.Id + " is sold by no shop row; nothing granted");
            return;
        }

        AddItemsByShop(row);
        // The ship offer view unlocks a ship bought in this run; one delivered later has no view waiting for it.
        if (row.ItemType == SDShop.EType.SHIP && row.Ship is { } ship && Game.GetEntity<ShipEntity>(ship.Key) is { } entity)
        {
            Game.PostCommand(new CommandShipUnlock(entity));
        }

        Game.SaveGame();
    }

    public void OnEvent(CommandRestorePurchases e)
    {
        foreach (var product in e.Param)
        {
            if (SDShop.GetByIapId(product.Id) is { IsRemoveAd: true } && !Game.OwnedRemoveAd)
            {
                GrantRemoveAd();
                Game.SaveGame();
            }
        }
    }

    public void OnEvent(CommandPurchase e)
    {
        var row = e.Param;
        if (ZanServices.IapService is not { } iap)
        {
            Game.EmitEvent(new EventPurchaseFailed(row));
            return;
        }

        iap.Purchase(row.ContentId, result =>
        {
            switch (result.Code)
            {
                case IapResultCode.IapSuccess:
                    AddItemsByShop(row);
                    AnnounceGranted(row);
                    Game.SaveGame();
                    break;
                case IapResultCode.IapUserCanceled:
                case IapResultCode.IapError:
                    Game.EmitEvent(new EventPurchaseFailed(row));
                    break;
            }
        });
    }

    /// <summary>Grants what a store row sells; a type text that names no kind is granted as a gem pack.</summary>
    public void AddItemsByShop(SDShop row)
    {
        var type = Enum.IsDefined(typeof(SDShop.EType), row.Type) ? row.ItemType : SDShop.EType.GEM;
        switch (type)
        {
            case SDShop.EType.GEM:
            case SDShop.EType.BeginnerPack:
                if (type == SDShop.EType.BeginnerPack)
                {
                    Game.BoughtBeginnerPack = true;
                }

                Game.DepositU(new SNU(GemKey, row.Count));
                GameStat.GetGemFromIap(row.Count, Game.GetOrCreateItem(GemKey).V, row.ContentId);
                break;
            case SDShop.EType.RemoveAD:
                GrantRemoveAd();
                break;
        }

        Game.LogPurchaseSuccess(row.ContentId);
    }

    public void UpdateBeginnerPack(float deltaTime)
    {
        if (Game.CouldBuyBeginPack)
        {
            Game.BeginPackLeftTime.Update(deltaTime);
        }
    }

    // The purchase is granted whatever a listener does; a failing view must not leave it unsaved and unconfirmed,
    // which would deliver it a second time at the next start.
    private void AnnounceGranted(SDShop row)
    {
        try
        {
            Game.EmitEvent(new EventPurchaseSuccess(row));
        }
        catch (Exception failure)
        {
            Log.Error($"A listener failed on the purchase of {row.Key}: {failure}");
        }
    }

    private void GrantRemoveAd()
    {
        Game.OwnedRemoveAd = true;
        if (ZanServices.AdService is { } ads)
        {
            ads.EnableLoadAd = !Game.OwnedRemoveAd;
        }
    }
}
