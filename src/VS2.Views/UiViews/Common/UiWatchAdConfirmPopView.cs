using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>Asks whether to watch a video for what the description offers; answers as the confirm pop-up does.</summary>
public partial class UiWatchAdConfirmPopView : UiConfirmPopupView
{
    public static UiWatchAdConfirmPopView Popup(string description, Action<ZanViewEventCanceled>? cancel, Action<ZanViewEventConfirmed>? confirm)
    {
        var view = CreateInstance<UiWatchAdConfirmPopView>();
        view.TextContent!.Value = description;
        return PopOut(view, cancel, confirm);
    }
}
