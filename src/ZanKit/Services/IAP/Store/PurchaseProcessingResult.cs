namespace ZanKit.Services.IAP.Store;

/// <summary>The listener's answer to a purchase report: done with it, or keep it until it is confirmed.</summary>
public enum PurchaseProcessingResult
{
    Complete = 0,
    Pending = 1,
}
