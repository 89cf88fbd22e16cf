namespace ZanKit.Services.Ads.Network;

/// <summary>What an ad earned, in micro-units of the currency.</summary>
public readonly record struct AdValue(AdValuePrecision Precision, string CurrencyCode, long ValueMicros);
