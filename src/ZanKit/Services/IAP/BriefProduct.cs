using ZanKit.Services.IAP.Store;

namespace ZanKit.Services.IAP;

/// <summary>A product the game sells: its store id and kind.</summary>
public readonly record struct BriefProduct(string IapId, ProductType PType);
