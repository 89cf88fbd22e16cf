using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>A message the player acknowledges: its close and OK buttons close it (a tap outside too, unless the template says not).</summary>
public partial class UiAlertPopupView : UiBasePopView
{
    public static UiAlertPopupView Popup(string title, string content)
    {
        var view = CreateInstance<UiAlertPopupView>();
        view.SetupView(title, content);
        ZanScene.CurrentScene?.PopOutView(view);
        return view;
    }
}
