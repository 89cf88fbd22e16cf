namespace ZanKit.Services.Ads.Network;

/// <summary>A failure reported by the ad network: its numeric code and message.</summary>
public sealed record AdError(int Code, string Message);
