namespace ZanKit.Services.IAP.Simulated;

/// <summary>What the simulated store shows as a product's price. Nothing is ever charged.</summary>
public sealed record SimulatedPrice(decimal Amount, string Text, string CurrencyCode);
