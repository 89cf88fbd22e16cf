/*
 * Reports a purchase that passed its check, with currency and price.
 */
namespace ZanKit.Services.Stat.Events;

public sealed class StatEventIapCheckSucc : StatEventIapBase
{
    public StatEventIapCheckSucc(string id, string iapId, string currency, float price)
        : base(StatEventNames.EIapCheckSucc, id, iapId)
    {
        // Also kept as properties, so code holding the event can read them directly.
        Currency = currency;
        Price = price;
        AddParam(StatEventParamNames.ParamCurrency, currency);
        // The price is recorded under the key "amount".
        AddParam(StatEventParamNames.ParamAmount, price);
    }

    public string Currency { get; }

    public float Price { get; }
}
