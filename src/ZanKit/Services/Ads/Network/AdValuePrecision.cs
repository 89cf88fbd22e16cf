/*
 * Grades how exact an AdValue's amount is; simulated ads report Estimated.
 */
namespace ZanKit.Services.Ads.Network;

public enum AdValuePrecision
{
    Unknown = 0,
    Estimated = 1,
    PublisherProvided = 2,
    Precise = 3,
}
