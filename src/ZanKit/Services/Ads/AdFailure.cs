namespace ZanKit.Services.Ads;

/// <summary>Why an ad could not be shown, as handed to a caller's failure callback.</summary>
public sealed class AdFailure(string message) : Exception(message);
