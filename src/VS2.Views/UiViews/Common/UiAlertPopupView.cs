using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>A message with a close button.</summary>
public partial class UiAlertPopupView : ZanUiPopView
{
    public static UiAlertPopupView Popup(string title, string content)
    {
        var view = CreateInstance<UiAlertPopupView>();
        view.SetupView(title, content);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }
}
