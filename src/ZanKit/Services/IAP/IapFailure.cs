namespace ZanKit.Services.IAP;

/// <summary>Why a restore could not run or did not succeed.</summary>
public sealed class IapFailure(string message) : Exception(message);
