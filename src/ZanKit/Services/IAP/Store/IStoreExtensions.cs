namespace ZanKit.Services.IAP.Store;

public interface IStoreExtensions
{
    /// <summary>The restore of earlier purchases; only the Apple platforms have one.</summary>
    IAppleExtensions? Apple { get; }
}
