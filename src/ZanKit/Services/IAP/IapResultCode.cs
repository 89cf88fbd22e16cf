namespace ZanKit.Services.IAP;

public enum IapResultCode
{
    IapSuccess = 0,
    IapUserCanceled = 1,
    IapError = 2,

    /// <summary>Never reported by the purchase service.</summary>
    IapPending = 3,
}
