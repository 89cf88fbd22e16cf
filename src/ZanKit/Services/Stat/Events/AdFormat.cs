/*
 * Names the formats that ad events record as text, so renaming a member changes the recorded
 * value.
 */
namespace ZanKit.Services.Stat.Events;

public enum AdFormat
{
    Banner = 0,
    Interstitial = 1,
    RewardedVideo = 2,
    Native = 3,
}
