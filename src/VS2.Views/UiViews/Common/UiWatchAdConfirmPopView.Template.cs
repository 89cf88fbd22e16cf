/*
 * Reuses the confirm pop-up's layout unchanged and binds a fixed title, which is why Popup fills
 * in only the description.
 */
using System.Numerics;
using ZanKit.Services.Localization;
using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

public partial class UiWatchAdConfirmPopView : IViewTemplate<UiWatchAdConfirmPopView>
{
    public static new UiWatchAdConfirmPopView BuildTemplate()
    {
        var (view, _) = Build<UiWatchAdConfirmPopView>(nameof(UiWatchAdConfirmPopView), new Vector2(900, 640));
        L10NText.Bind(view.TextTitle!, "POP_TITLE_WATCH_AD");
        return view;
    }
}
