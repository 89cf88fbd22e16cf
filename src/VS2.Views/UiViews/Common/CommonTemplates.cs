/*
 * Registers the shared views with ViewTemplates: the pop-ups, such as the alert that
 * UiAlertPopupView.Popup obtains through CreateInstance, and also the toast and the indicator.
 */
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>The templates of the common pop-ups.</summary>
public static class CommonTemplates
{
    public static void Register()
    {
        ViewTemplates.Register<UiAlertPopupView>();
        ViewTemplates.Register<UiConfirmPopupView>();
        ViewTemplates.Register<UiConsumeResConfirmPopupView>();
        ViewTemplates.Register<UiWatchAdConfirmPopView>();
        ViewTemplates.Register<UiRewardsAmountPopupView>();
        ViewTemplates.Register<UiToast>();
        ViewTemplates.Register<UiIndicator>();
    }
}
