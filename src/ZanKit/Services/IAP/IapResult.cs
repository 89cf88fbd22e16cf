namespace ZanKit.Services.IAP;

/// <summary>How a purchase ended; the message is null on success.</summary>
public readonly record struct IapResult(IapResultCode Code, string? Message);
