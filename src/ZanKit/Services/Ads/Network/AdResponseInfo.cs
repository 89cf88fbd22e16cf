namespace ZanKit.Services.Ads.Network;

/// <summary>Which response and which mediation adapter delivered an ad.</summary>
public sealed record AdResponseInfo(string ResponseId, string MediationAdapterClassName);
