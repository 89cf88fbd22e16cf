using System.Globalization;
using System.Text.RegularExpressions;
using VS2.Infos;
using ZanKit.Services.IAP.Simulated;

namespace VS2.Feature.Shop;

/// <summary>The simulated store's prices: each product's authored display price from its shop row.</summary>
public static partial class ShopStorePrices
{
    private const string Currency = "USD";

    /// <summary>The price of a product of the current store, or null when no shop row sells it.</summary>
    public static SimulatedPrice? PriceOf(string iapId)
    {
        if (SDShop.GetByIapId(iapId) is not { } row)
        {
            return null;
        }

        var number = Amount().Match(row.DisplayPrice);
        var amount = number.Success && decimal.TryParse(number.Value, NumberStyles.Number, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0m;
        return new SimulatedPrice(amount, row.DisplayPrice, Currency);
    }

    [GeneratedRegex(@"\d+(\.\d+)?", RegexOptions.CultureInvariant)]
    private static partial Regex Amount();
}
