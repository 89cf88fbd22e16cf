/*
 * Distinguishes ad formats, as a separate type from the same-named enum in the Events namespace.
 */
namespace ZanKit.Services.Stat;

public enum AdFormat
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    Native = 3,
}
