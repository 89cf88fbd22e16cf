/*
 * Builds the alert on GamePopupFrame, centring its message and adding an OK button. Title and
 * message get no text here, since Popup passes them to SetupView for each alert.
 */
using System.Numerics;
using Engine.Ui.Layout;
using Engine.Ui.Style;
using Engine.Ui.Typography;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiAlertPopupView : IViewTemplate<UiAlertPopupView>
{
    public static UiAlertPopupView BuildTemplate()
    {
        var (view, frame) = GamePopupFrame.Build<UiAlertPopupView>(nameof(UiAlertPopupView), new Vector2(880, 620));
        view.TextContent!.Alignment = TextAnchor.MiddleCenter;
        var ok = UiBuilder.Button(UiBuilder.Box(frame.Panel.SceneObject, "Ok", Anchor.LowerCenter, new Vector2(0, 50), new Vector2(380, UiTheme.Current.ButtonHeight)), "");
        L10NText.Bind(ok.Label, "TEXT_OK");
        // The same component GamePopupFrame puts on the close button, so both buttons close the
        // alert in the same way.
        ok.Button.SceneObject.AddComponent<UiPopupCloseButton>();
        return view;
    }
}
