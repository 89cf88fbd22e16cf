using System.Numerics;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiAlertPopupView : IViewTemplate<UiAlertPopupView>
{
    public static UiAlertPopupView BuildTemplate() => PopupFrame.Build<UiAlertPopupView>(nameof(UiAlertPopupView), new Vector2(880, 620)).View;
}
