using ZanKit.Views;

namespace VS2.Views.UiViews.Common;

/// <summary>The busy indicator shown while a purchase or an ad is pending; the back key never closes it.</summary>
public class UiIndicator : ZanUiPopView
{
}
