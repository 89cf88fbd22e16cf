/*
 * Carries a reward's type and amount to the rewarded ad's show callback.
 */
namespace ZanKit.Services.Ads.Network;

public sealed record AdReward(string Type, double Amount);
