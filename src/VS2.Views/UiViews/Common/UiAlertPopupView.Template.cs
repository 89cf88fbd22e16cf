using System.Numerics;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiAlertPopupView : IViewTemplate<UiAlertPopupView>
{
    public static UiAlertPopupView BuildTemplate()
    {
        var frame = PopupFrame.Build(nameof(UiAlertPopupView), new Vector2(880, 620));
        var view = frame.Root.AddComponent<UiAlertPopupView>();
        view.TextTitle = frame.Title;
        view.TextContent = PopupFrame.Content(frame.Panel);
        view.ButtonClose = frame.Close;
        return view;
    }
}
