namespace ZanKit.Services.IAP.Simulated;

/// <summary>What the simulated store keeps between runs: purchases not yet confirmed and the owned receipts.</summary>
public sealed class SimulatedStoreState
{
    /// <summary>Product ids of purchases made and not yet confirmed, one entry per purchase.</summary>
    public List<string> Pending { get; set; } = [];

    /// <summary>Product ids of the non-consumables that were bought.</summary>
    public List<string> Receipts { get; set; } = [];
}
