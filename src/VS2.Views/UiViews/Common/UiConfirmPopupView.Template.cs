using System.Numerics;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiConfirmPopupView : IViewTemplate<UiConfirmPopupView>
{
    public static UiConfirmPopupView BuildTemplate()
    {
        var (view, frame) = PopupFrame.Build<UiConfirmPopupView>(nameof(UiConfirmPopupView), new Vector2(900, 640));
        var (cancel, confirm) = PopupFrame.ConfirmButtons(view, frame);
        L10NText.Bind(cancel.Label, "TEXT_CANCEL");
        L10NText.Bind(confirm.Label, "TEXT_CONFIRM");
        return view;
    }
}
