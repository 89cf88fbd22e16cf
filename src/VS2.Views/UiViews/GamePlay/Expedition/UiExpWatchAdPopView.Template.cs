/*
 * Builds the popup that offers to shorten an expedition for a video, with a watch button whose
 * click is wired later, in Awake.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.GamePlay.Expedition;

public sealed partial class UiExpWatchAdPopView : IViewTemplate<UiExpWatchAdPopView>
{
    /// <summary>What a video cuts off the trip, over the watch button.</summary>
    public static UiExpWatchAdPopView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiExpWatchAdPopView>(nameof(UiExpWatchAdPopView), new Vector2(860, 540));
        L10NText.Bind(view.TextTitle!, "TEXT_ACCELERATION");
        // The frame's body text becomes the offer line that RefreshText fills, so it is kept under
        // TextInfo and TextContent lets go of it.
        view.TextInfo = view.TextContent!;
        view.TextContent = null;
        var watch = UiBuilder.Button(UiBuilder.Box(frame.Panel.SceneObject, "BtnWatchAd", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(460, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(watch.Label, "TEXT_WATCH_AD");
        view.BtnWatchAd = watch.Button;
        return view;
    }
}
