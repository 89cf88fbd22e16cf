using ZanKit.Core;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>
/// The one busy indicator, shown while a purchase or an ad is pending. It holds back every tap beneath it, and
/// neither a tap outside nor the back key closes it: only <see cref="Hide"/> does.
/// </summary>
public partial class UiIndicator : UiBasePopView
{
    /// <summary>Replaces the indicator on show, if any, with a new one.</summary>
    public static UiIndicator Show()
    {
        Hide();
        var indicator = CreateInstance<UiIndicator>();
        ZanRun.Get<Shown>().Indicator = indicator;
        ZanScene.CurrentScene?.PopOutView(indicator);
        return indicator;
    }

    /// <summary>Closes the indicator on show; nothing when there is none (one destroyed some other way counts as none).</summary>
    public static void Hide()
    {
        var shown = ZanRun.Get<Shown>();
        if (shown.Indicator is { IsDestroyed: false } indicator)
        {
            indicator.DestroyView();
        }

        shown.Indicator = null;
    }

    protected override void Awake()
    {
        base.Awake();
        CloseWhenTapOutside = false;
    }

    protected override void OnDestroy()
    {
        // Whatever closed it, nothing keeps a closed indicator.
        var shown = ZanRun.Get<Shown>();
        if (shown.Indicator == this)
        {
            shown.Indicator = null;
        }

        base.OnDestroy();
    }

    private sealed class Shown
    {
        public UiIndicator? Indicator { get; set; }
    }
}
