namespace ZanKit.Services.IAP.Store;

/// <summary>A product as the store knows it.</summary>
public interface IStoreProduct
{
    /// <summary>The product id the game registered.</summary>
    string Id { get; }

    string StoreSpecificId { get; }

    ProductType Type { get; }

    bool AvailableToPurchase { get; }

    bool HasReceipt { get; }

    /// <summary>JSON with "Store" and "Payload", or null without a receipt.</summary>
    string? Receipt { get; }

    string IsoCurrencyCode { get; }

    decimal LocalizedPrice { get; }

    string LocalizedPriceString { get; }
}
