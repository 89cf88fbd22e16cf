namespace ZanKit.Services.Ads.Network;

/// <summary>A mediation adapter and whether it finished its start.</summary>
public sealed record AdapterStatus(string Name, bool IsReady);
