using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using VS2.Views.Kit;
using VS2.Views.UiViews.Common;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Offline;

public sealed partial class UiOfflinePopupView : IViewTemplate<UiOfflinePopupView>
{
    private const float Width = 900f;
    private const float DescHeight = 130f;

    /// <summary>The time away over the list of earnings, and the two ways to take them: as they are, or doubled by a video.</summary>
    public static UiOfflinePopupView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiOfflinePopupView>(nameof(UiOfflinePopupView), new Vector2(Width, 900));
        var panel = frame.Panel;
        L10NText.Bind(view.TextTitle!, "POP_TITLE_OFFLINE");

        // The body text becomes the line about the time away, sized to two lines under the title.
        view.TextDesc = view.TextContent!;
        view.TextContent = null;
        var desc = view.TextDesc.RectTransform;
        desc.SizeDelta = new Vector2(Width - 100, DescHeight);
        view.TextDesc.FontSize = UiMetrics.CaptionSize;
        view.TextDesc.Color = UiPalette.TextSecondary;

        // The earnings stack around the middle of the space between the text and the buttons.
        var list = ResourceAmountColumn.Build(panel.SceneObject, new Vector2(0, 10));
        view.LvRewards = list;

        var (collect, watch) = PopupFrame.ButtonRow(panel, "BtnCollect", "BtnWatchAd");
        L10NText.Bind(collect.Label, "TEXT_CLAIM");
        L10NText.Bind(watch.Label, "TEXT_CLAIM_DOUBLE");
        view.BtnCollect = collect.Button;
        view.BtnWatchAd = watch.Button;
        return view;
    }
}
