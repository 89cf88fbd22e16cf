/*
 * Joins a product's id and kind with its simulated price; without a price it stays listed but
 * cannot be bought, with an amount of 0 and empty texts.
 */
using ZanKit.Services.IAP.Store;

namespace ZanKit.Services.IAP.Simulated;

public sealed class SimulatedProduct : IStoreProduct
{
    internal SimulatedProduct(BriefProduct brief, SimulatedPrice? price)
    {
        Id = brief.IapId;
        Type = brief.PType;
        AvailableToPurchase = price is not null;
        IsoCurrencyCode = price?.CurrencyCode ?? "";
        LocalizedPrice = price?.Amount ?? 0m;
        LocalizedPriceString = price?.Text ?? "";
    }

    public string Id { get; }

    public string StoreSpecificId => "sim." + Id;

    public ProductType Type { get; }

    public bool AvailableToPurchase { get; }

    /// <summary>
    /// Set by SimulatedStore from its saved state; Receipt follows it, so clearing this flag makes
    /// the receipt null again.
    /// </summary>
    public bool HasReceipt { get; internal set; }

    public string? Receipt => HasReceipt ? $$"""{"Store":"{{SimulatedStore.StoreName}}","Payload":"{{Id}}"}""" : null;

    public string IsoCurrencyCode { get; }

    public decimal LocalizedPrice { get; }

    public string LocalizedPriceString { get; }
}
