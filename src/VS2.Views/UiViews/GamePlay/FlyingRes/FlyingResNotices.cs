using VS2.Infos;

namespace VS2.Views.UiViews.GamePlay.FlyingRes;

/// <summary>Who hears of icons reaching their target, for this run.</summary>
public sealed class FlyingResNotices
{
    public Action<SDR, double>? FlyingComplete { get; set; }
}
