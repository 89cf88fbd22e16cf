using ZanKit.Core;

namespace VS2.DevTools;

/// <summary>
/// The switches testers set in the developer panel and production views read. Both are off until a tester sets
/// them and then last until the process ends, across restarts.
/// </summary>
public sealed class DeveloperFlags : IOutlivesRestart
{
    public static DeveloperFlags Current => ZanRun.Get<DeveloperFlags>();

    /// <summary>Reward reveals show their close button at once, so the box animation can be skipped.</summary>
    public bool ShowSkipBoxAniButton { get; set; }

    /// <summary>Watch-ad buttons grant their reward without showing an ad.</summary>
    public bool AutoCompleteAd { get; set; }
}
