namespace ZanKit.Services.IAP.Store;

public interface IAppleExtensions
{
    /// <summary>Reports every owned product again through the listener, then calls back with whether it worked.</summary>
    void RestoreTransactions(Action<bool> callback);
}
