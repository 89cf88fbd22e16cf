using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>A question with cancel and confirm; the answer arrives through the given callbacks, then it closes.</summary>
public partial class UiConfirmPopupView : ZanUiConfirmView
{
    public static UiConfirmPopupView Popup(string title, string content, Action<ZanViewEventCanceled>? cancel,
        Action<ZanViewEventConfirmed>? confirm, string? templateName = null)
    {
        var view = CreateInstance<UiConfirmPopupView>(templateName ?? nameof(UiConfirmPopupView));
        view.SetupView(title, content);
        if (cancel is not null)
        {
            view.AddListener(cancel);
        }

        if (confirm is not null)
        {
            view.AddListener(confirm);
        }

        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }
}
