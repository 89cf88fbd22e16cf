using System.Numerics;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiConfirmPopupView : IViewTemplate<UiConfirmPopupView>
{
    public static UiConfirmPopupView BuildTemplate()
    {
        var frame = PopupFrame.Build(nameof(UiConfirmPopupView), new Vector2(900, 640));
        var view = frame.Root.AddComponent<UiConfirmPopupView>();
        view.TextTitle = frame.Title;
        view.TextContent = PopupFrame.Content(frame.Panel);
        view.ButtonClose = frame.Close;
        var (cancel, confirm) = PopupFrame.ButtonRow(frame.Panel, "Cancel", "Confirm");
        L10NText.Bind(cancel.Label, "TEXT_CANCEL");
        L10NText.Bind(confirm.Label, "TEXT_CONFIRM");
        view.ButtonCancel = cancel.Button;
        view.ButtonConfirm = confirm.Button;
        return view;
    }
}
